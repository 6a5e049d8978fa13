/*
 * Tests how a spawner paces its enemies and keeps count of them. The helper builds a spawner with
 * a delay of one second, and the tests run the host a little past or short of whole seconds to
 * catch single spawns. Two counts matter: the live list, which shrinks when an enemy dies or is
 * destroyed, and the spawned total, which grows alone and is held to the quota. Kills are followed
 * from the enemy through its spawner to the arena's hooks, where their order and state are
 * recorded.
 */
using System.Numerics;
using Ashfront.Game.Rules;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Spawning;

namespace Ashfront.Tests.Kit.Spawning;

public class EnemySpawnerTests
{
    private static EnemySpawner Spawner(KitArena arena, int liveLimit, int quota, bool unlimited = false)
    {
        arena.Engine.Resources.RegisterTemplate("walker", scene =>
            EnemyFactory.CreateZombie(scene, ZombieKinds.Walker, Vector3.Zero, active: false));
        // The object is made inactive and activated after its settings are in place, so the
        // spawner never starts on default values.
        var o = arena.Scene.CreateObject("Spawner A", active: false);
        o.Transform.Position = new Vector3(10, 0, 10);
        var spawner = o.Add<EnemySpawner>();
        spawner.Template = "walker";
        spawner.SpawnDelay = 1f;
        spawner.LiveLimit = liveLimit;
        spawner.Quota = quota;
        spawner.Unlimited = unlimited;
        o.Activate();
        return spawner;
    }

    [Fact]
    public void Spawns_one_per_delay_up_to_the_live_limit_and_then_to_the_quota()
    {
        var arena = new KitArena();
        var spawner = Spawner(arena, liveLimit: 2, quota: 3);

        arena.Host.Run(0.9f);
        Assert.Equal(0, spawner.SpawnedCount);
        arena.Host.Run(0.2f);
        Assert.Equal(1, spawner.SpawnedCount);
        arena.Host.Run(5f);
        // Five more seconds would allow five more spawns, but the live limit of 2 stops it after
        // one.
        Assert.Equal(2, spawner.SpawnedCount);
        Assert.Equal(2, spawner.LiveEnemies.Count);

        spawner.LiveEnemies[0].Kill();
        arena.Host.Run(1.1f);
        Assert.Equal(3, spawner.SpawnedCount);

        spawner.LiveEnemies[0].Kill();
        arena.Host.Run(5f);
        // A slot is free again, yet nothing comes: the quota of 3 counts enemies made, not enemies
        // alive. One of the three is left.
        Assert.Equal(3, spawner.SpawnedCount);
        Assert.Single(spawner.LiveEnemies);
    }

    [Fact]
    public void A_paused_spawner_makes_nothing_and_an_unlimited_one_passes_its_quota()
    {
        var arena = new KitArena();
        var paused = Spawner(arena, liveLimit: 5, quota: 5);
        paused.Paused = true;
        arena.Host.Run(4f);
        Assert.Equal(0, paused.SpawnedCount);

        var unlimited = Spawner(arena, liveLimit: 1, quota: 1, unlimited: true);
        for (int i = 0; i < 3; i++)
        {
            arena.Host.Run(1.1f);
            // Each kill empties the single slot for the next second's spawn, so three rounds make
            // three enemies against a quota of 1.
            unlimited.LiveEnemies[0].Kill();
        }
        Assert.Equal(3, unlimited.SpawnedCount);
    }

    [Fact]
    public void Hunting_spawners_make_enemies_that_go_after_the_player()
    {
        var arena = new KitArena();
        // The player is nearly 50 m from the spawner.
        arena.Player(new Vector3(-25, 0, -25));
        var spawner = Spawner(arena, liveLimit: 1, quota: 1);
        // Set after activation but before the first spawn, a second in; the enemy must take the
        // setting over when it is made.
        spawner.HuntPlayer = true;

        arena.Host.Run(1.1f);

        var brain = (ZombieBrain)spawner.LiveEnemies[0].Brain!;
        Assert.True(brain.HuntPlayer);
        arena.Host.Run(1f);
        Assert.NotNull(brain.Target);
    }

    [Fact]
    public void A_death_leaves_registry_and_spawner_before_both_reports_reach_the_game()
    {
        var arena = new KitArena();
        var spawner = Spawner(arena, liveLimit: 2, quota: 2);
        arena.Host.Run(2.1f);
        var registry = EnemyRegistry.For(arena.Engine);
        var dying = spawner.LiveEnemies[1];
        // Evaluated when a hook is called, so it shows what registry and spawner hold at the time
        // of each report, not after the kill has finished.
        arena.Hooks.Snapshot = () => $"registry={registry.Count} live={spawner.LiveEnemies.Count} listed={spawner.LiveEnemies.Contains(dying)}";

        dying.Kill();

        Assert.Equal(new[]
        {
            "spawner-kill Spawner A registry=1 live=1 listed=False",
            "ragdoll Enemy registry=1 live=1 listed=False",
        }, arena.Hooks.Calls);
        Assert.True(dying.IsDead);
    }

    [Fact]
    public void The_kill_report_finds_the_dead_enemy_by_identity_and_ignores_strangers()
    {
        var arena = new KitArena();
        var spawner = Spawner(arena, liveLimit: 1, quota: 1);
        arena.Host.Run(1.1f);
        var stranger = EnemyFactory.CreateZombie(arena.Scene, ZombieKinds.Walker, new Vector3(3, 0, 3)).Get<EnemyDamageHandler>()!;

        // This enemy was made without the spawner, so reporting it must reach neither the game nor
        // the live list.
        spawner.ReportKill(stranger);
        Assert.Empty(arena.Hooks.Calls);
        Assert.Single(spawner.LiveEnemies);

        var own = spawner.LiveEnemies[0];
        spawner.ReportKill(own);
        // The first report took the enemy off the list, so the second no longer finds it and the
        // game hears of one kill.
        spawner.ReportKill(own);
        Assert.Equal(new[] { "spawner-kill Spawner A" }, arena.Hooks.Calls);
        Assert.Empty(spawner.LiveEnemies);
    }

    [Fact]
    public void An_enemy_destroyed_without_dying_frees_its_live_slot()
    {
        var arena = new KitArena();
        var spawner = Spawner(arena, liveLimit: 1, quota: 5);
        arena.Host.Run(1.1f);

        // Destroyed without Kill, the enemy must free its slot for a second spawn but must not be
        // reported as a kill.
        spawner.LiveEnemies[0].SceneObject.Destroy();
        arena.Host.Run(1.1f);

        Assert.Equal(2, spawner.SpawnedCount);
        Assert.Empty(arena.Hooks.Calls);
    }

    [Fact]
    public void A_missing_template_is_logged_once()
    {
        var arena = new KitArena();
        var spawner = Spawner(arena, liveLimit: 3, quota: 3);
        spawner.Template = "nothing";

        arena.Host.Run(3.5f);

        Assert.Equal(0, spawner.SpawnedCount);
        // Three spawn times pass in 3.5 s, and the log must still hold a single entry about the
        // template.
        Assert.Single(arena.Engine.Log.Recent, e => e.Message.Contains("no template named 'nothing'"));
    }
}
