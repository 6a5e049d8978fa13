/*
 * Kills walking figures and checks the DeathFall that carries them from their last pose down into
 * the ragdoll: its start, its smoothness, its direction and its length by body size. Walking sets
 * up a figure in mid-stride, a hit or Kill ends it, and the tests then step the shared arena and
 * read the transforms of the body parts. Each hit must kill, because DeathFall is looked up
 * straight after it.
 */
using System.Numerics;
using Ashfront.Game.Rules;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Enemies.Animation;
using Ashfront.Kit.Navigation;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Tests.Kit.Enemies.Animation;

public class DeathFallTests
{
    private readonly KitArena _arena = new();

    public DeathFallTests() => _arena.Gate.CombatAllowed = false;

    [Fact]
    public void The_fall_starts_from_the_pose_the_figure_died_in_and_no_part_jumps_on_the_way_down()
    {
        var (zombie, handler) = Walking(ZombieKinds.Walker);
        var rig = zombie.Get<HumanoidRig>()!;
        // Read before the hit, so it is the last pose of the living walk, which the fall has to
        // take over unchanged.
        var last = rig.LastPose;
        var parts = Watched(handler.Parts!);
        var before = Positions(parts);

        handler.TakeHit(new HitInfo(150, handler.AimPosition, new Vector3(0, 0, -1), false, null, false));
        var fall = zombie.Get<DeathFall>()!;
        Assert.Equal(last, fall.StartPose);
        // The torso has no rigid body while the fall is playing; it gains one when the ragdoll
        // takes over, which is checked after the loop.
        Assert.Null(handler.Parts!.Torso.Get<Rigidbody>());

        // From the death until a tenth of a second into the ragdoll; its landing is the physics' own.
        float largest = 0;
        string worst = "";
        // Rounded up to whole frames: a fall of 0.29 s gives 0.39 * 60 = 23.4, so 24 frames are
        // watched.
        int frames = (int)MathF.Ceiling((fall.Seconds + 0.1f) * 60f);
        for (int frame = 0; frame < frames; frame++)
        {
            _arena.Host.Step();
            var now = Positions(parts);
            for (int i = 0; i < now.Length; i++)
            {
                float jump = Vector3.Distance(now[i], before[i]);
                if (jump > largest) (largest, worst) = (jump, $"{parts[i].Parent!.SceneObject.Name} {parts[i].SceneObject.Name} in frame {frame}");
            }
            before = now;
        }
        Assert.NotNull(handler.Parts.Torso.Get<Rigidbody>());
        // At 60 frames a second, 0.12 m in one frame is a speed of 7.2 m/s.
        Assert.True(largest < 0.12f, $"{worst} jumped {largest:F2} m");
    }

    [Theory]
    [InlineData("Walker", 0f, 0f, -1f)]
    [InlineData("Walker", 0f, 0f, 1f)]
    [InlineData("Walker", 1f, 0f, 0f)]
    [InlineData("Runner", 0f, 0f, -1f)]
    [InlineData("Brute", 0f, -0.3f, 1f)]
    public void A_body_goes_down_away_from_the_blow_the_bigger_ones_more_slowly_and_ends_lying_with_its_legs_on_the_ground(
        string kind, float x, float y, float z)
    {
        var (zombie, handler) = Walking(_arena.Rules.ZombieKinds.Find(kind)!);
        var start = handler.Parts!.Torso.Transform.Position;
        var direction = new Vector3(x, y, z);
        // One point more than the figure has left, so the same line kills a Walker and a Brute.
        handler.TakeHit(new HitInfo(handler.HitPoints + 1, handler.AimPosition, direction, false, null, false));
        float seconds = zombie.Get<DeathFall>()!.Seconds;
        // The bounds grow with the square root of the height scale, as the time of a free fall
        // does. A scale of 1.8 gives a factor of about 1.34, so 0.34 to 0.47 s.
        Assert.InRange(seconds, 0.25f * MathF.Sqrt(zombie.Transform.LocalScale.Y), 0.35f * MathF.Sqrt(zombie.Transform.LocalScale.Y));
        _arena.Host.Run(2.5f);

        var torso = handler.Parts.Torso.Transform;
        var moved = torso.Position - start;
        // Height is left out of both vectors, so sinking to the ground does not count as moving
        // with the blow.
        Assert.True(Vector3.Dot(new Vector3(moved.X, 0, moved.Z), new Vector3(x, 0, z)) > 0.2f, $"it went {moved} from a blow along {direction}");
        // Up.Y is 1 for an upright torso and 0 for a flat one; below 0.6 it is tilted by more than
        // about 53 degrees.
        Assert.True(MathF.Abs(torso.Up.Y) < 0.6f, $"the torso lies (up {torso.Up})");
        foreach (var leg in new[] { handler.Parts.LegLeft, handler.Parts.LegRight })
            Assert.True(leg.Transform.ToWorld(new Vector3(0, -0.86f, 0)).Y < 0.4f * zombie.Transform.LocalScale.Y, $"{leg.Name} is up in the air");
    }

    [Fact]
    public void A_bigger_body_takes_longer_to_go_down()
    {
        var (walker, _) = Walking(ZombieKinds.Walker);
        var (boss, _) = Walking(ZombieKinds.Boss, new Vector3(6, 0, 0));
        walker.Get<EnemyDamageHandler>()!.Kill();
        boss.Get<EnemyDamageHandler>()!.Kill();
        Assert.True(boss.Get<DeathFall>()!.Seconds > walker.Get<DeathFall>()!.Seconds * 1.2f);
    }

    /// <summary>
    /// The brain is switched off so that it does not steer, and the goal lies 30 m ahead so that
    /// the figure is still under way after 0.8 s.
    /// </summary>
    private (SceneObject Zombie, EnemyDamageHandler Handler) Walking(ZombieKind kind, Vector3 at = default)
    {
        var zombie = EnemyFactory.CreateZombie(_arena.Scene, kind, at);
        zombie.Get<ZombieBrain>()!.IsSwitchedOn = false;
        zombie.Get<NavAgent>()!.SetDestination(at + new Vector3(0, 0, 30));
        _arena.Host.Run(0.8f);
        return (zombie, zombie.Get<EnemyDamageHandler>()!);
    }

    /// <summary>
    /// The head and the limb ends are watched because a small turn at a joint moves the far end the
    /// most. Each limb needs a child named "End".
    /// </summary>
    private static Transform[] Watched(HumanoidParts parts) => new[]
    {
        parts.Head.Transform,
        parts.ArmLeft.Transform.FindChild("End")!, parts.ArmRight.Transform.FindChild("End")!,
        parts.LegLeft.Transform.FindChild("End")!, parts.LegRight.Transform.FindChild("End")!,
    };

    private static Vector3[] Positions(Transform[] parts) => parts.Select(p => p.Position).ToArray();
}
