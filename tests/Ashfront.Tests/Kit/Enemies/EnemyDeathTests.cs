/*
 * Follows enemies through fights and deaths in a full arena: what happens, in which order, when
 * one is killed, how difficulty scales it, what a head shot sets off and how two soldiers engage.
 * The tests deal damage through TakeHit or let the brains fight, then step the host and read
 * handlers, hooks and registry. The death runs in stages, from the report to the game through the
 * fall and the loose ragdoll to the sinking body's removal, so the steps between the checks follow
 * the lengths of those stages.
 */
using System.Numerics;
using Ashfront.Game.Rules;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Hud;
using Ashfront.Kit.Player;
using Ashfront.Platform.Physics;

namespace Ashfront.Tests.Kit.Enemies;

public class EnemyDeathTests
{
    [Fact]
    public void A_killed_zombie_unregisters_then_tells_the_game_and_goes_down_into_a_loose_body_that_sinks_away()
    {
        var arena = new KitArena();
        var zombie = EnemyFactory.CreateZombie(arena.Scene, ZombieKinds.Walker, new Vector3(0, 0, 5));
        var handler = zombie.Get<EnemyDamageHandler>()!;
        var registry = EnemyRegistry.For(arena.Engine);
        arena.Host.Step(2);
        Assert.Equal(1, registry.Count);
        // The snapshot's text ends up in the recorded hook call, so it shows whether the handler
        // was still registered when the game was told.
        arena.Hooks.Snapshot = () => $"registered={registry.Live.Contains(handler)}";
        var torso = handler.Parts!.Torso;
        float standing = torso.Transform.Position.Y;

        handler.TakeHit(new HitInfo(500, torso.Transform.Position, Vector3.UnitZ, false, null, false));

        Assert.Equal(new[] { "ragdoll Enemy registered=False" }, arena.Hooks.Calls);
        // The hit box is gone at once, well before the ragdoll takes over.
        Assert.Null(HitBox.Of(torso));
        // Just past the end of the fall, when the torso must have its rigid body and each limb its
        // joint.
        arena.Host.Run(zombie.Get<DeathFall>()!.Seconds + 0.05f);
        Assert.NotNull(torso.Get<Rigidbody>());
        Assert.All(handler.Parts.Limbs, limb => Assert.NotNull(limb.Get<DistanceJoint>()));
        arena.Host.Run(2f);
        Assert.True(torso.Transform.Position.Y < standing - 0.3f, "the body has fallen");
        Assert.True(torso.Transform.Position.Z > 5.2f, "the blow pushed it away");

        // A second deadly hit on the corpse must not report another death.
        handler.TakeHit(new HitInfo(500, torso.Transform.Position, Vector3.UnitZ, false, null, false));
        Assert.Single(arena.Hooks.Calls);

        arena.Host.Run(RagdollCorpse.LieSeconds + RagdollCorpse.SinkSeconds);
        Assert.False(zombie.IsAlive);
    }

    // Effects draw their chance on paths a replay does not run the same way (the bot's shots, a script's steps),
    // so a body's fall, its pose and its limbs' shove must not come from that chance.
    [Fact]
    public void A_killed_zombie_falls_the_same_whatever_chance_effects_drew_before()
    {
        // Every call builds its own arena, so the number of draws is all that differs between two
        // runs.
        static Vector3[] Fall(int effectDraws)
        {
            var arena = new KitArena();
            var zombie = EnemyFactory.CreateZombie(arena.Scene, ZombieKinds.Walker, new Vector3(0, 0, 5));
            var handler = zombie.Get<EnemyDamageHandler>()!;
            for (int i = 0; i < effectDraws; i++) arena.Engine.CosmeticRandom.Range(0f, 1f);
            arena.Host.Step(2);
            var torso = handler.Parts!.Torso;
            handler.TakeHit(new HitInfo(500, torso.Transform.Position, Vector3.UnitZ, false, null, false));
            // Runs a second past the fall, so the ragdoll's movement is compared as well as the
            // fall itself.
            arena.Host.Run(zombie.Get<DeathFall>()!.Seconds + 1f);
            return [torso.Transform.Position, .. handler.Parts.Limbs.Select(limb => limb.Transform.Position)];
        }

        var quiet = Fall(effectDraws: 0);
        // Positions are compared exactly, without a tolerance, so a slight shift from an extra
        // draw is enough to fail.
        Assert.All(new[] { 1, 2, 7 }, draws => Assert.Equal(quiet, Fall(draws)));
    }

    [Theory]
    [InlineData(1f, 1f, 100f, 10f)]
    [InlineData(1.5f, 2f, 200f, 15f)]
    public void Difficulty_scales_toughness_and_blows(float damageScale, float healthScale, float hitPoints, float blow)
    {
        var arena = new KitArena();
        // The scales are set before the zombie is made, and its hit points are read before any
        // frame has run. With 2 and 1.5 the zombie gets 200 points and its blow takes 15, which
        // leaves the player 85.
        arena.Difficulty.EnemyDamageScale = damageScale;
        arena.Difficulty.EnemyHealthScale = healthScale;
        var player = arena.Player(Vector3.Zero);
        var zombie = EnemyFactory.CreateZombie(arena.Scene, ZombieKinds.Walker, new Vector3(0, 0, 1.1f));

        Assert.Equal(hitPoints, zombie.Get<EnemyDamageHandler>()!.HitPoints);
        // Stops on the first frame with health lost, so the sum below covers a single blow.
        arena.Host.RunUntil(() => player.HitPoints < 100, 5f);
        Assert.Equal(100f - blow, player.HitPoints, 3);
    }

    [Fact]
    public void A_head_shot_kill_by_the_player_starts_bullet_time_and_shows_its_notice()
    {
        var arena = new KitArena();
        var player = arena.Player(Vector3.Zero);
        var popUps = arena.Scene.CreateObject("PopUps");
        for (int i = 0; i < 3; i++) arena.Scene.CreateObject("popup " + i, popUps, active: false);
        KitHud.For(arena.Engine).PopUps = popUps;
        var first = EnemyFactory.CreateZombie(arena.Scene, ZombieKinds.Walker, new Vector3(0, 0, 9)).Get<EnemyDamageHandler>()!;
        // This one stays alive, so the kill below is not that of the last enemy.
        EnemyFactory.CreateZombie(arena.Scene, ZombieKinds.Walker, new Vector3(5, 0, 9));
        arena.Host.Step(1);

        // The first 80 points leave the zombie alive and time at normal speed; the second hit
        // kills it and carries the head shot flag.
        first.TakeHit(new HitInfo(80, first.AimPosition, Vector3.UnitZ, false, player.SceneObject, false));
        Assert.Equal(1f, arena.Engine.Clock.TimeScale);
        first.TakeHit(new HitInfo(80, first.AimPosition, Vector3.UnitZ, true, player.SceneObject, false));

        Assert.True(player.InBulletTime);
        Assert.Equal(PlayerCharacter.BulletTimeScale, arena.Engine.Clock.TimeScale);
        // The head shot's notice is the third child, so the order in which the pop-ups are created
        // matters.
        Assert.True(popUps.GetChild(2).IsSwitchedOn);
        Assert.False(popUps.GetChild(0).IsSwitchedOn);
    }

    [Fact]
    public void Soldiers_of_both_teams_find_and_shoot_each_other_with_tracers()
    {
        var arena = new KitArena();
        var red = EnemyFactory.CreateSoldier(arena.Scene, Team.Red, new Vector3(0, 0, -8));
        var blue = EnemyFactory.CreateSoldier(arena.Scene, Team.Blue, new Vector3(0, 0, 8));
        Assert.Equal(KitTags.Enemy, red.Tag);
        Assert.Equal(KitTags.Ally, blue.Tag);

        var hurt = red.Get<EnemyDamageHandler>()!;
        arena.Host.Run(4f);
        // Aim spread decides when the first round lands; over many seeds one always did within 7 s.
        Assert.True(arena.Host.RunUntil(() => hurt.HitPoints < hurt.MaxHitPoints || hurt.IsDead, 6f), "a blue round hit the red soldier");

        var redBrain = red.Get<SoldierBrain>()!;
        var blueBrain = blue.Get<SoldierBrain>()!;
        Assert.Same(blue.Get<EnemyDamageHandler>(), redBrain.Target);
        Assert.Same(red.Get<EnemyDamageHandler>(), blueBrain.Target);
        Assert.True(redBrain.ShotsFired > 0 && blueBrain.ShotsFired > 0);
    }
}
