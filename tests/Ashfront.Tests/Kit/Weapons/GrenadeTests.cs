/*
 * Exercises grenade throwing through a live arena in which a player stands at z = -20 and throws
 * toward rising z. Tests take the player's grenade pouch, call Throw, then let the arena's host
 * advance the clock so that flight, bounce, fuse and cooldown play out in simulated time. Throw's
 * result, the remaining count and LastThrown together show whether a grenade really left the hand.
 * The arena is a field shared by the helper and the test body, so walls and zombies are added to
 * the scene the player already stands in.
 */
using System.Numerics;
using Ashfront.Game.Rules;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Player;
using Ashfront.Kit.Weapons;

namespace Ashfront.Tests.Kit.Weapons;

public class GrenadeTests
{
    private readonly KitArena _arena = new();

    /// <summary>
    /// Steps the host twice after creating the player, so the tests start from a player that has
    /// already been through two frames.
    /// </summary>
    private PlayerCharacter Player()
    {
        var player = _arena.Player(new Vector3(0, 0, -20));
        _arena.Host.Step(2);
        return player;
    }

    [Fact]
    public void A_thrown_grenade_arcs_out_bounces_and_settles_then_blows_at_its_fuse_hurting_what_is_near()
    {
        var player = Player();
        var grenades = player.Inventory!.Grenades!;
        Assert.Equal(Grenades.Frag.StartCount, grenades.Count);

        Assert.True(grenades.Throw());
        var grenade = grenades.LastThrown!;
        var start = grenade.Transform.Position;
        float highest = start.Y;
        // The peak height is sampled inside the stop condition because that runs as the simulation
        // advances. The run ends 0.6 seconds before the fuse, with 5 seconds as the limit.
        _arena.Host.RunUntil(() =>
        {
            highest = MathF.Max(highest, grenade.Transform.Position.Y);
            return _arena.Engine.Clock.Time >= grenade.ExplodesAt - 0.6f;
        }, 5f);

        Assert.Equal(Grenades.Frag.StartCount - 1, grenades.Count);
        Assert.True(highest > start.Y + 0.2f, $"a lob rises first ({start.Y} to {highest})");
        var rest = grenade.Transform.Position;
        Assert.InRange(rest.Y, 0f, GrenadeFactory.ShellRadius + 0.05f);
        Assert.InRange(rest.Z - start.Z, 5f, 25f);
        Assert.True(grenade.Body!.Velocity.Length() < 0.3f, $"it has come to rest ({grenade.Body.Velocity})");
        Assert.False(grenade.Exploded);

        // The walkers are added only once the grenade lies still, so they cannot disturb its
        // flight and their distances of 2 and 12 metres are measured from the resting place.
        var near = EnemyFactory.CreateZombie(_arena.Scene, ZombieKinds.Walker, rest + new Vector3(2, 0, 0)).Get<EnemyDamageHandler>()!;
        var far = EnemyFactory.CreateZombie(_arena.Scene, ZombieKinds.Walker, rest + new Vector3(0, 0, 12)).Get<EnemyDamageHandler>()!;
        // With 0.6 seconds of fuse left, running 0.7 goes just past the explosion.
        _arena.Host.Run(0.7f);

        Assert.True(grenade.Exploded);
        Assert.True(near.IsDead || near.HitPoints < 40f, $"a walker two metres off is torn up ({near.HitPoints})");
        Assert.Equal(far.MaxHitPoints, far.HitPoints);
        Assert.Equal(100f, player.HitPoints);
        _arena.Host.Run(Grenade.LingerSeconds);
        Assert.False(grenade.SceneObject.IsAlive);
    }

    [Fact]
    public void A_grenade_thrown_against_a_wall_close_by_stays_on_the_throwers_side()
    {
        var player = Player();
        // The wall is 0.2 thick around z = -19.7, so its near face is at -19.8, only 0.2 ahead of
        // the player's position. A grenade that ends beyond -19.8 has entered or crossed it.
        _arena.Box("Wall", new Vector3(0, 2, -19.7f), new Vector3(6, 4, 0.2f));
        _arena.Host.Step(2);

        Assert.True(player.Inventory!.Grenades!.Throw());
        var grenade = player.Inventory.Grenades.LastThrown!;
        _arena.Host.Run(1.5f);

        Assert.True(grenade.Transform.Position.Z < -19.8f, $"it bounced back off the wall ({grenade.Transform.Position})");
    }

    public static TheoryData<string> Refusals => new() { "none left", "combat held", "player dead", "just thrown" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void No_grenade_leaves_the_hand_when_there_is_none_to_throw_or_no_fight(string why)
    {
        var player = Player();
        var grenades = player.Inventory!.Grenades!;
        switch (why)
        {
            case "none left":
                // Waiting out the cooldown after each throw lets the next one succeed, and after
                // the last one leaves the empty pouch as the reason for refusal.
                for (int i = 0; i < Grenades.Frag.StartCount; i++)
                {
                    Assert.True(grenades.Throw());
                    _arena.Host.Run(GrenadeThrower.Cooldown + 0.05f);
                }
                break;
            case "combat held": _arena.Gate.CombatAllowed = false; break;
            case "player dead": player.ApplyDamage(500, null, false); break;
            case "just thrown": Assert.True(grenades.Throw()); break;
        }
        // Read after the case is set up, so throws made by the setup are not mistaken for the
        // refused one.
        int left = grenades.Count;
        var last = grenades.LastThrown;

        Assert.False(grenades.Throw());
        Assert.Equal(left, grenades.Count);
        Assert.Same(last, grenades.LastThrown);
    }
}
