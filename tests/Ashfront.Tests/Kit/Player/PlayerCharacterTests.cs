/*
 * Follows the player through damage, death, respawn and bullet time, and checks how the combat
 * gate limits them. The arena's hooks record the calls that reach the game, and an optional
 * snapshot adds the player's state at that moment, so a test can prove the order of steps as well
 * as their outcome. Routines are started on the player and then advanced by running the host.
 * Several tests close the gate before or after starting a routine, and that order decides what is
 * expected.
 */
using System.Numerics;
using Ashfront.Game.Rules;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Hud;
using Ashfront.Kit.Player;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.UI;

namespace Ashfront.Tests.Kit.Player;

public class PlayerCharacterTests
{
    [Fact]
    public void Nothing_hurts_fires_or_attacks_while_combat_is_not_allowed()
    {
        var arena = new KitArena();
        var player = arena.Player(Vector3.Zero);
        var inventory = player.Inventory!;
        var pistol = inventory.Weapons[inventory.IndexOf(2)];
        pistol.Owned = true;
        inventory.StartRoutine(inventory.SelectWeapon(2, false, false));
        var zombie = EnemyFactory.CreateZombie(arena.Scene, ZombieKinds.Walker, new Vector3(0, 0, 1.2f));
        // The gate closes after the weapon change has begun and the zombie stands within reach, so
        // it is the gate that stops shot and blow.
        arena.Gate.CombatAllowed = false;

        player.ApplyDamage(30, null, false);
        arena.Host.Run(1f);
        inventory.PullTrigger();
        arena.Host.Run(4f);

        Assert.Equal(100f, player.HitPoints);
        Assert.Equal(pistol.MagazineSize, pistol.InMagazine);
        Assert.Equal(0, zombie.Get<ZombieBrain>()!.BlowsLanded);
        Assert.Empty(arena.Hooks.Calls);

        // Opening the gate in the same scene is the counter-check: the zombie strikes now, so it
        // could have done so before had the gate let it.
        arena.Gate.CombatAllowed = true;
        arena.Host.Run(3f);
        Assert.True(zombie.Get<ZombieBrain>()!.BlowsLanded > 0);
        Assert.True(player.HitPoints < 100f);
    }

    [Fact]
    public void The_player_dies_once_and_a_dead_player_takes_no_more_damage()
    {
        var arena = new KitArena();
        var player = arena.Player(Vector3.Zero);
        arena.Host.Step(2);

        player.ApplyDamage(60, null, false);
        Assert.False(player.IsDead);
        player.ApplyDamage(60, null, false);
        player.ApplyDamage(60, null, false);

        Assert.True(player.IsDead);
        Assert.Equal(new[] { "died" }, arena.Hooks.Calls);
        Assert.Equal(1, player.Deaths);
        // 100 - 60 - 60 = -20. The third blow is ignored and would otherwise have left -80; health
        // is not raised to zero at death.
        Assert.Equal(-20f, player.HitPoints);
        Assert.False(player.MouseLook!.IsSwitchedOn);
        arena.Host.Run(1.5f);
        Assert.True(player.View!.Transform.LocalPosition.Y < 0.5f, "the view drops to the ground");
    }

    [Fact]
    public void Hit_points_already_below_one_are_not_counted_as_a_second_death()
    {
        var arena = new KitArena();
        var player = arena.Player(Vector3.Zero);
        // Less than one hit point already counts as dead, so the blow returns without changing
        // health or reporting a death.
        player.HitPoints = 0.5f;

        player.ApplyDamage(10, null, false);

        Assert.Empty(arena.Hooks.Calls);
        Assert.Equal(0.5f, player.HitPoints);
    }

    [Fact]
    public void Respawn_waits_two_seconds_then_runs_its_steps_in_order_with_full_health()
    {
        var arena = new KitArena();
        var player = arena.Player(Vector3.Zero);
        var hud = KitHud.For(arena.Engine);
        hud.HealthText = arena.Scene.CreateObject("health").Add<Text>();
        // The hook log calls this at each report and appends the text, which shows which state had
        // already changed when the report was made.
        arena.Hooks.Snapshot = () => $"hp={player.HitPoints} look={player.MouseLook!.IsSwitchedOn}";
        arena.Hooks.OnPlace = p => p.Transform.Position = new Vector3(5, 0, 5);
        arena.Host.Step(2);
        player.ApplyDamage(500, null, false);
        Assert.Equal(Color.Red, hud.HealthText.Color);

        player.StartRoutine(player.RespawnRoutine());
        // Closed after the routine has started, the gate no longer stops it. The next test closes
        // it first, and then nothing happens.
        arena.Gate.CombatAllowed = false;
        arena.Host.Run(1.9f);
        // At 1.9 s the report of the death is still the one entry; the 0.2 s that follow carry the
        // run past the two-second wait.
        Assert.Single(arena.Hooks.Calls);
        arena.Host.Run(0.2f);

        // Placing happens while the player still has -400 hit points and the look is off; both are
        // restored between placing and the finished report.
        Assert.Equal(new[]
        {
            "died hp=-400 look=False",
            "respawn-starting hp=-400 look=False",
            "place hp=-400 look=False",
            "respawn-finished hp=100 look=True",
        }, arena.Hooks.Calls);
        Assert.False(player.IsDead);
        Assert.Equal("100", hud.HealthText.Value);
        Assert.Equal(Color.White, hud.HealthText.Color);
        Assert.Equal(5f, player.Transform.Position.X, 3);
        Assert.Equal(5f, player.Transform.Position.Z, 3);
    }

    [Fact]
    public void Respawn_started_outside_play_does_nothing()
    {
        var arena = new KitArena();
        var player = arena.Player(Vector3.Zero);
        arena.Gate.CombatAllowed = false;

        player.StartRoutine(player.RespawnRoutine());
        arena.Host.Run(3f);

        Assert.Empty(arena.Hooks.Calls);
    }

    /// <summary>
    /// What interferes with the slowed clock while bullet time is running.
    /// </summary>
    public enum PauseCase { None, PauseAndResume, PauseOutlastsIt, PlayerRemoved, SomeoneElseSetsSpeed }

    [Theory]
    [InlineData(PauseCase.None, 1f)]
    [InlineData(PauseCase.PauseAndResume, 1f)]
    [InlineData(PauseCase.PauseOutlastsIt, 0f)]
    [InlineData(PauseCase.PlayerRemoved, 1f)]
    [InlineData(PauseCase.SomeoneElseSetsSpeed, 0.5f)]
    public void Bullet_time_never_leaves_the_game_slow_and_never_ends_a_pause(PauseCase pause, float expectedScale)
    {
        var arena = new KitArena();
        var player = arena.Player(Vector3.Zero);
        var clock = arena.Engine.Clock;
        player.StartRoutine(player.BulletTime(1f));
        // The clock slows as soon as the routine is started, before the host runs.
        Assert.Equal(PlayerCharacter.BulletTimeScale, clock.TimeScale);
        arena.Host.Run(0.4f);

        switch (pause)
        {
            case PauseCase.PauseAndResume:
                // The pause lasts longer than the bullet time asked for, yet the scale must stay 0
                // throughout. Setting it to 1 is left to whoever ends the pause.
                clock.TimeScale = 0;
                arena.Host.Run(3f);
                Assert.Equal(0f, clock.TimeScale);
                clock.TimeScale = 1;
                break;
            case PauseCase.PauseOutlastsIt:
                clock.TimeScale = 0;
                break;
            // Removing the player also removes the owner of the routine, so normal speed must come
            // back without the routine reaching its end.
            case PauseCase.PlayerRemoved:
                player.SceneObject.Destroy();
                break;
            // A scale that bullet time did not set belongs to someone else and must stand when
            // bullet time ends.
            case PauseCase.SomeoneElseSetsSpeed:
                clock.TimeScale = 0.5f;
                break;
        }
        arena.Host.Run(2f);

        Assert.Equal(expectedScale, clock.TimeScale);
    }

    [Fact]
    public void Bullet_time_is_not_started_outside_play()
    {
        var arena = new KitArena();
        var player = arena.Player(Vector3.Zero);
        arena.Gate.CombatAllowed = false;

        player.StartRoutine(player.BulletTime(1f));

        // Read without running the host: a refused start leaves the clock untouched from the first
        // moment.
        Assert.Equal(1f, arena.Engine.Clock.TimeScale);
    }
}
