using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies.Animation;
using Ashfront.Kit.Navigation;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Enemies;

/// <summary>
/// The first moment of a death: from the pose the figure was in when it died, the knees give and the body
/// pitches over the feet away from the blow, gathering speed as a falling weight does, bigger bodies more
/// slowly. When the hips have dropped it hands over to the ragdoll, each part keeping the speed and spin it
/// had, so nothing snaps.
/// </summary>
public sealed class DeathFall : Component
{
    /// <summary>How far the hips drop before the ragdoll takes over, at size 1 (m).</summary>
    public const float HipDrop = 0.42f;
    private const float HipThrow = 0.22f;
    private const float Gravity = 9.81f;
    private const float BodyTilt = 30f;

    private readonly Transform[] _parts = new Transform[6];
    private readonly Vector3[] _lastPositions = new Vector3[6];
    private Quaternion _lastTorsoTurn;
    private EnemyDamageHandler _enemy = null!;
    private HumanoidRig _rig = null!;
    private HumanoidPose _from;
    private HumanoidPose _to;
    private Vector3 _point;
    private Vector3 _direction;
    private float _push;
    private float _startedAt;
    private float _lastAt;

    /// <summary>Seconds from the death to the ragdoll: the time a weight takes to fall the hip drop.</summary>
    public float Seconds { get; private set; }

    /// <summary>The pose the fall started from: the figure's last living pose.</summary>
    public ref readonly HumanoidPose StartPose => ref _from;

    /// <summary>
    /// Stops the figure's behaviour and walking and starts its fall; a figure without parts or rig falls as a
    /// ragdoll at once. <paramref name="push"/> is the blow's shove in m/s on a man-sized body.
    /// </summary>
    public static void Begin(EnemyDamageHandler enemy, Vector3 point, Vector3 direction, float push)
    {
        var root = enemy.SceneObject;
        var velocity = Vector3.Zero;
        if (enemy.Brain is Component brain) brain.IsSwitchedOn = false;
        if (root.Get<NavAgent>() is { } agent)
        {
            velocity = agent.Velocity;
            agent.IsSwitchedOn = false;
        }
        if (enemy.Rig is { } rig) rig.IsSwitchedOn = false;
        if (enemy.Parts is not { } parts || enemy.Rig is not { } figure)
        {
            Ragdoll.Topple(enemy, point, direction, push, ReadOnlySpan<Vector3>.Empty, Vector3.Zero);
            return;
        }
        parts.Torso.Tag = Tags.Untagged;
        parts.Head.Tag = Tags.Untagged;
        // The body falls and flies apart from the spot it died on: its shadow goes where its middle goes.
        root.Get<BlobShadow>()?.Follow(parts.Torso.Transform);
        var fall = root.Add<DeathFall>();
        fall.Start(enemy, figure, parts, point, direction, push, velocity);
    }

    private void Start(EnemyDamageHandler enemy, HumanoidRig rig, HumanoidParts parts, Vector3 point, Vector3 direction, float push, Vector3 velocity)
    {
        _enemy = enemy;
        _rig = rig;
        _point = point;
        _direction = direction;
        _push = push;
        _parts[0] = parts.Torso.Transform;
        _parts[1] = parts.Head.Transform;
        _parts[2] = parts.ArmLeft.Transform;
        _parts[3] = parts.ArmRight.Transform;
        _parts[4] = parts.LegLeft.Transform;
        _parts[5] = parts.LegRight.Transform;
        float size = Transform.LocalScale.Y;
        Seconds = MathF.Sqrt(2f * HipDrop * size / Gravity);
        _from = rig.LastPose;
        _to = Collapsed(_from, FallDirection(direction, velocity), Engine.PlayRandom.Range(-1f, 1f));
        _startedAt = Clock.Time;
        _lastAt = _startedAt;
        Remember();
    }

    /// <summary>Which way the body goes over, in the figure's own space: with the blow, and a little with its stride.</summary>
    private Vector3 FallDirection(Vector3 direction, Vector3 velocity)
    {
        var flat = new Vector3(direction.X, 0, direction.Z);
        if (flat.LengthSquared() > 1e-6f) flat = Vector3.Normalize(flat);
        flat += new Vector3(velocity.X, 0, velocity.Z) * 0.12f;
        if (flat.LengthSquared() < 1e-6f) flat = -Transform.Forward;
        var local = Vector3.Transform(flat, Quaternion.Inverse(Transform.Rotation));
        local.Y = 0;
        return local.LengthSquared() > 1e-6f ? Vector3.Normalize(local) : -Vector3.UnitZ;
    }

    /// <summary>
    /// The pose at the hand-over: hips dropped and a little over toward <paramref name="fall"/>, the legs
    /// splayed back, the body and head pitched on over, the arms gone slack.
    /// </summary>
    private static HumanoidPose Collapsed(in HumanoidPose from, Vector3 fall, float twist)
    {
        // Without knees the legs splay to keep the soles above ground; the feet kick out more than the hips go over.
        float legs = MathF.Acos(Math.Clamp((HumanoidModel.HipHeight - HipDrop) / Gait.LegLength, -1f, 1f)) * 180f / MathF.PI;
        var pose = new HumanoidPose
        {
            HipOffset = new Vector3(fall.X * HipThrow, -HipDrop, fall.Z * HipThrow),
            Body = Toward(fall, BodyTilt) + new Vector3(0, 25f * twist, 0),
        };
        pose.Head = Toward(fall, 22f) + new Vector3(0, 30f * twist, 0);
        pose.LegLeft = Toward(fall, legs + 8f) - pose.Body + new Vector3(0, 0, 7f);
        pose.LegRight = Toward(fall, legs - 10f) - pose.Body + new Vector3(0, 0, -7f);
        // The arms go slack where the living pose had them, splaying a little as the body drops.
        pose.ArmLeft = Vector3.Lerp(from.ArmLeft, Toward(fall, -35f) + new Vector3(-20f, 0, 28f), 0.35f);
        pose.ArmRight = Vector3.Lerp(from.ArmRight, Toward(fall, -35f) + new Vector3(-20f, 0, -28f), 0.35f);
        return pose;
    }

    // A turn that tips the part's up axis toward the figure-space direction by the given degrees.
    private static Vector3 Toward(Vector3 fall, float degrees) => new(degrees * fall.Z, 0, -degrees * fall.X);

    protected override void OnFrame()
    {
        if (!_enemy.IsAlive) return;
        float dt = Clock.Time - _lastAt;
        if (dt <= 0) return;
        float t = Math.Clamp((Clock.Time - _startedAt) / Seconds, 0f, 1f);
        Remember();
        _lastAt = Clock.Time;
        // Quadratic in time, as a falling weight gathers speed.
        _rig.Write(HumanoidPose.Lerp(_from, _to, t * t));
        if (t < 1f) return;
        Span<Vector3> velocities = stackalloc Vector3[6];
        for (int i = 0; i < 6; i++) velocities[i] = (_parts[i].Position - _lastPositions[i]) / dt;
        var spin = Spin(_lastTorsoTurn, _parts[0].Rotation, dt);
        IsSwitchedOn = false;
        Ragdoll.Topple(_enemy, _point, _direction, _push, velocities, spin);
    }

    private void Remember()
    {
        for (int i = 0; i < 6; i++) _lastPositions[i] = _parts[i].Position;
        _lastTorsoTurn = _parts[0].Rotation;
    }

    /// <summary>The world turn rate (radians a second) that takes <paramref name="from"/> to <paramref name="to"/> in <paramref name="dt"/>.</summary>
    private static Vector3 Spin(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0) delta = Quaternion.Negate(delta);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sin = axis.Length();
        if (sin < 1e-6f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sin, delta.W);
        return axis / sin * (angle / dt);
    }
}
