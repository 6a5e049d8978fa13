/*
 * Runs short scenes in a KitArena and checks how the world answers a hit or the appearance of an
 * enemy. A test builds its objects, steps the host, acts through a hitscan ray, a released bullet
 * or a direct call, then steps again, because most of the reactions take one or more frames to
 * show. Barrels and practice targets answer to different bullet tags, and two of the tests send
 * each the other's tag. The remaining tests follow the last-enemy camera and the health bars over
 * an enemy's life.
 */
using System.Numerics;
using Ashfront.Game.Gameplay.Components;
using Ashfront.Game.Levels;
using Ashfront.Game.Rules;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Platform.Scenes;
using Ashfront.Tests.Kit;

namespace Ashfront.Tests.Game.Gameplay.Components;

public class ShotReactionTests
{
    private readonly KitArena _arena = new();

    /// <summary>
    /// Builds the prop first and arms it second; the component that arming returns is the one whose
    /// Exploded flag the tests read.
    /// </summary>
    private customDamage Barrel(Vector3 at)
    {
        var barrel = PropBuilder.Build(_arena.Scene, _arena.Scene.CreateObject("Props"), new PropPlacement(PropKind.ExplosiveBarrel, at));
        return ExplosiveBarrels.Arm(_arena.Scene, barrel);
    }

    /// <summary>
    /// The direction is the normalised difference of the two points, so they must differ: a zero
    /// vector would normalise to NaN.
    /// </summary>
    private ShotResult Shoot(Vector3 from, Vector3 at) =>
        Hitscan.Fire(_arena.Engine.Physics, from, Vector3.Normalize(at - from), 100f, 30f, null, Team.Blue);

    [Fact]
    public void A_shot_barrel_blows_up_hurting_the_enemies_and_the_player_near_it_and_sets_off_its_neighbour()
    {
        var player = _arena.Player(new Vector3(-3, 0, -4));
        var barrel = Barrel(new Vector3(0, 0, 0));
        var neighbour = Barrel(new Vector3(3.5f, 0, 0));
        var zombie = EnemyFactory.CreateZombie(_arena.Scene, ZombieKinds.Walker, new Vector3(-1.5f, 0, 1)).Get<EnemyDamageHandler>()!;
        var distant = EnemyFactory.CreateZombie(_arena.Scene, ZombieKinds.Walker, new Vector3(0, 0, 25)).Get<EnemyDamageHandler>()!;
        _arena.Host.Step();

        // The ray runs along +Z at x = 0, so the player at x = -3 and the near walker at x = -1.5
        // stand off its line. The distant walker stands on that line behind the barrel, so its
        // full 100 hit points also show that the shot went no further than the barrel.
        var shot = Shoot(new Vector3(0, 0.6f, -6), new Vector3(0, 0.6f, 0));
        Assert.True(shot.HitTarget);
        _arena.Host.Step(3);

        Assert.True(barrel.Exploded);
        Assert.True(barrel.explosion!.IsSwitchedOn);
        Assert.True(zombie.IsDead, "a walker beside the barrel dies in the blast");
        Assert.False(distant.IsDead);
        Assert.Equal(100f, distant.HitPoints);
        // The player stands at (-3, 0, -4), which is 5 units from the barrel by the 3-4-5
        // triangle. The range is wide so that it pins down "hurt but alive" and not an exact
        // falloff.
        Assert.True(player.HitPoints is < 90f and > 30f, $"the player five metres off is hurt but lives ({player.HitPoints})");

        // The chain reaction gets three more frames, since the neighbour need not go off in the
        // same frame as the first barrel.
        _arena.Host.Step(3);
        Assert.True(neighbour.Exploded, "the blast sets off the next barrel");
        _arena.Host.Run(customDamage.DestroyDelay + 0.1f);
        Assert.False(barrel.SceneObject.IsAlive);
    }

    [Fact]
    public void A_barrel_ignores_a_capitalised_Bullet_and_a_blade()
    {
        var barrel = Barrel(Vector3.Zero);
        _arena.Host.Step();

        // This is the practice target's tag, not customDamage.BulletTag, on a bullet that starts
        // 0.45 before the barrel's centre and heads into it.
        ShotBullet.Release(_arena.Scene, tARGETS.BulletTag, new Vector3(0, 0.6f, -0.45f), Vector3.UnitZ);
        barrel.SceneObject.Get<ShotCatcher>()!.TakeHit(new HitInfo(50, new Vector3(0, 0.6f, -0.45f), Vector3.UnitZ, false, null, true));
        _arena.Host.Step(5);

        Assert.False(barrel.Exploded);
    }

    [Fact]
    public void A_shot_practice_target_goes_a_tenth_of_a_second_later_but_a_lower_case_bullet_leaves_it()
    {
        var range = PracticeRange.Build(_arena.Scene, _arena.Scene.CreateObject("Level"), RangeLevel(), 40f)!;
        _arena.Host.Step();
        var targets = new List<tARGETS>();
        range.FindAllBelow(targets);
        // Checking the count first also guarantees that targets[0] below exists.
        Assert.Equal(PracticeRange.TargetCount, targets.Count);
        var target = targets[0];
        var face = target.Transform.Position + new Vector3(0, 1.45f, 0);

        // Uses the barrel's tag and flies against the target's Forward, into its front. The 0.2
        // seconds that follow give a wrong reaction time to show.
        ShotBullet.Release(_arena.Scene, customDamage.BulletTag, face, target.Transform.Forward * -1);
        _arena.Host.Run(0.2f);
        Assert.False(target.Struck);

        // Starts five units in front of the face, so the shot travels the same way as the bullet
        // that was ignored.
        var from = face + target.Transform.Forward * 5;
        Assert.True(Shoot(from, face).HitTarget);
        // Three frames are enough to mark the target as struck but still fall inside its
        // DestroyDelay, so it must be alive here and gone only after the longer run.
        _arena.Host.Step(3);
        Assert.True(target.Struck);
        Assert.True(target.SceneObject.IsAlive);
        _arena.Host.Run(tARGETS.DestroyDelay + 0.05f);
        Assert.False(target.SceneObject.IsAlive);
    }

    /// <summary>
    /// Holds no blocks, props, enemies or spawners, so the level itself adds nothing to the range
    /// under test.
    /// </summary>
    private static LevelDefinition RangeLevel() => new(1, ZombieLevels.Table[0].Name, EnvironmentThemes.All[0], 0, new Vector3(0, 0, -20), 0f,
        Array.Empty<Ashfront.Game.Levels.Layout.BlockPlacement>(), Array.Empty<PropPlacement>(), Array.Empty<Ashfront.Game.Levels.Layout.EnemyPlacement>(),
        Array.Empty<Ashfront.Game.Levels.Layout.SpawnerPlacement>());

    [Fact]
    public void The_last_enemy_is_filmed_by_the_action_camera_for_a_moment_then_the_player_sees_again()
    {
        _arena.Player(new Vector3(0, 0, -10));
        var enemy = EnemyFactory.CreateZombie(_arena.Scene, ZombieKinds.Walker, new Vector3(0, 0, 10));
        // Starts switched off, so finding it on later proves that the cinematic turned it on.
        var callout = _arena.Scene.CreateObject("Callout", active: false);
        var cinematic = LastEnemyCinematic.Build(_arena.Scene, callout);
        _arena.Host.Step();
        Assert.True(_arena.Engine.Rendering.ViewCamera!.SceneObject.HasTag(Tags.MainCamera));

        cinematic.SceneObject.Activate();
        _arena.Host.Step();
        Assert.Same(enemy, cinematic.Subject);
        Assert.True(callout.IsSwitchedOn);
        Assert.Same(cinematic.CameraObject, _arena.Engine.Rendering.ViewCamera!.SceneObject);
        _arena.Host.Run(1.5f);
        var cam = cinematic.CameraObject!.Transform.Position;
        // Compares X and Z only, so the camera's height does not count toward the 1.5 to 8 units
        // allowed.
        Assert.InRange(Vector2.Distance(new Vector2(cam.X, cam.Z), new Vector2(enemy.Transform.Position.X, enemy.Transform.Position.Z)), 1.5f, 8f);

        // With the 1.5 seconds already run, this passes the end of the filming. The view returns
        // to the main camera while the cinematic's object is still on, and the callout follows
        // that object, not the view.
        _arena.Host.Run(LastEnemyCinematic.Seconds);
        Assert.True(_arena.Engine.Rendering.ViewCamera!.SceneObject.HasTag(Tags.MainCamera));
        Assert.True(callout.IsSwitchedOn, "the callout stays while the action camera object is on");
        // No frame runs before the next check, so the callout has to go off within Deactivate
        // itself.
        cinematic.SceneObject.Deactivate();
        Assert.False(callout.IsSwitchedOn);
    }

    [Fact]
    public void Enemies_get_a_health_bar_that_shrinks_with_their_hit_points_and_goes_when_they_die()
    {
        _arena.Player(new Vector3(0, 0, -10));
        // The test never adds a bar by hand; it looks for one below the walker after this
        // component has had two frames.
        _arena.Scene.CreateObject("Level").Add<CombatDressing>();
        var zombie = EnemyFactory.CreateZombie(_arena.Scene, ZombieKinds.Walker, new Vector3(0, 0, 10)).Get<EnemyDamageHandler>()!;
        _arena.Host.Step(2);
        var bar = zombie.SceneObject.FindBelow<EnemyHealthBar>()!;
        Assert.Equal(1f, bar.Fraction);
        Assert.NotNull(zombie.SceneObject.Get<VoiceCue>());

        zombie.ApplyDamage(25, zombie.AimPosition, Vector3.UnitZ, false);
        _arena.Host.Step();
        // A walker has 100 hit points, so 25 damage leaves 75 / 100 = 0.75, compared to three
        // decimals.
        Assert.Equal(0.75f, bar.Fraction, 3);

        zombie.Kill();
        _arena.Host.Step();
        Assert.False(bar.SceneObject.IsSwitchedOn);
    }
}
