/*
 * Checks what shields a player who has just come back from death: nearby zombies are thrown off
 * and damage is ignored for a short time. The same checks run for an immediate revive and for the
 * delayed respawn routine. The other tests look at the stagger on its own, which cancels a blow
 * already under way, and at a player who never died and so gets no protection.
 */
using System.Numerics;
using Ashfront.Game.Rules;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Player;

namespace Ashfront.Tests.Kit.Player;

public class ComebackGraceTests
{
    public static TheoryData<string> Comebacks => new() { "revive", "respawn" };

    [Theory]
    [MemberData(nameof(Comebacks))]
    public void Coming_back_throws_off_the_zombies_at_arms_length_and_protects_the_player_for_two_seconds(string comeback)
    {
        var arena = new KitArena();
        var player = arena.Player(Vector3.Zero);
        var crowd = new[] { new Vector3(1, 0, 0), new Vector3(-0.7f, 0, 0.7f), new Vector3(0, 0, -1.5f) }
            .Select(at => EnemyFactory.CreateZombie(arena.Scene, ZombieKinds.Walker, at)).ToArray();
        // This zombie stands about 8.5 m away, outside the push, and must be found roughly where
        // it was.
        var apart = EnemyFactory.CreateZombie(arena.Scene, ZombieKinds.Walker, new Vector3(6, 0, 6));
        arena.Host.Step(2);
        player.ApplyDamage(500, null, false);
        Assert.True(player.IsDead);

        if (comeback == "revive") player.Revive();
        else
        {
            player.StartRoutine(player.RespawnRoutine());
            // Runs just past the respawn delay, so the checks below fall at the very start of the
            // protection.
            arena.Host.Run(PlayerCharacter.RespawnDelay + 0.05f);
        }

        Assert.True(player.IsProtected);
        foreach (var zombie in crowd)
            Assert.InRange(Planar(zombie.Transform.Position), ArmsLengthPush.PushedTo - 0.3f, ArmsLengthPush.PushedTo + 0.3f);
        Assert.InRange(Planar(apart.Transform.Position), 8f, 8.6f);
        Assert.All(crowd, z => Assert.Equal(0, z.Get<ZombieBrain>()!.BlowsLanded));

        player.ApplyDamage(60, crowd[0], melee: true);
        // Stops 0.2 s before the protection ends; the next run of 0.3 s goes just past it.
        // Together they pin the length from both sides.
        arena.Host.Run(PlayerCharacter.GraceSeconds - 0.2f);
        Assert.Equal(100f, player.HitPoints);

        arena.Host.Run(0.3f);
        Assert.False(player.IsProtected);
        player.ApplyDamage(30, null, false);
        Assert.Equal(70f, player.HitPoints);
    }

    [Fact]
    public void A_staggered_zombie_at_arms_length_loses_its_wound_up_blow_and_strikes_only_after_the_stagger()
    {
        var arena = new KitArena();
        var player = arena.Player(Vector3.Zero);
        var zombie = EnemyFactory.CreateZombie(arena.Scene, ZombieKinds.Walker, new Vector3(0, 0, 1)).Get<ZombieBrain>()!;
        arena.Host.Run(1.6f);
        Assert.True(zombie.BlowsLanded > 0, "a zombie beside the player strikes");
        // Health is restored because the zombie has already struck, and a dead player could not
        // show whether it strikes again.
        player.HitPoints = 100f;
        int before = zombie.BlowsLanded;

        zombie.Stagger(1.5f);
        // Checked 0.05 s before the stagger ends. A blow that was merely delayed by less than the
        // stagger would have landed by now.
        arena.Host.Run(1.45f);
        Assert.Equal(before, zombie.BlowsLanded);
        arena.Host.Run(1.2f);
        Assert.True(zombie.BlowsLanded > before);
    }

    [Fact]
    public void A_player_who_never_died_has_no_grace()
    {
        var arena = new KitArena();
        var player = arena.Player(Vector3.Zero);
        arena.Host.Step();

        Assert.False(player.IsProtected);
        player.ApplyDamage(30, null, false);
        Assert.Equal(70f, player.HitPoints);
    }

    /// <summary>
    /// Distance from the origin, where the player was placed, with height left out.
    /// </summary>
    private static float Planar(Vector3 p) => new Vector2(p.X, p.Z).Length();
}
