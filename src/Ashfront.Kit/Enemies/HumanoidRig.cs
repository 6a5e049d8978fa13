using System.Numerics;
using Ashfront.Kit.Enemies.Animation;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Enemies;

/// <summary>
/// Animates a figure built of part objects. The legs step at the body's real ground speed (measured from
/// how far it went, so a figure pushed against a wall does not walk on the spot), standing, walking or
/// running by that speed; the hips ride up and down on the planted leg. Zombies reach forward and swing
/// a blow; soldiers hold the rifle low, raise it to aim at their foe and kick with each shot, and crouch in
/// cover. A hit jerks the body away from the side it came from.
/// </summary>
public sealed class HumanoidRig : Component
{
    private const float NearSquared = 18f * 18f;
    private const float FarSquared = 45f * 45f;
    private const float RecoverSeconds = 0.3f;
    private const float RecoilSeconds = 0.09f;
    private const float StrikeSeconds = 0.12f;
    // The torso's hit box reaches down the legs from the hips: lower and it would sink into the ground.
    private const float LowestHips = -0.09f;

    private readonly Transform?[] _parts = new Transform?[7];
    private readonly Vector3[] _written = new Vector3[7];
    private HumanoidPose _pose;
    private float _phase;
    private float _pending;
    private int _slot = -1;
    private Vector3 _lastPosition;
    private bool _placed;
    private float _speed;
    private float _aim;
    private float _crouch;
    private float _attackStartedAt = float.NegativeInfinity;
    private float _windUp = 0.35f;
    private float _shotAt = float.NegativeInfinity;
    private Flinch _flinch;

    public Transform? Body { get; set; }
    public Transform? Head { get; set; }
    public Transform? ArmLeft { get; set; }
    public Transform? ArmRight { get; set; }
    public Transform? LegLeft { get; set; }
    public Transform? LegRight { get; set; }

    /// <summary>The outline and carriage the figure was built with.</summary>
    public BodyBuild Build { get; set; } = BodyBuild.Soldier;

    /// <summary>A soldier's rifle in the right hand: held low at rest, raised to aim.</summary>
    public bool Rifleman { get; set; }

    public bool Aiming { get; set; }

    /// <summary>Where the rifle points while aiming (world); the arms rise or dip toward it.</summary>
    public Vector3 AimPoint { get; set; }

    public bool Crouching { get; set; }

    /// <summary>The ground speed the legs last stepped to, smoothed (m/s).</summary>
    public float GroundSpeed => _speed;

    public GaitState CurrentGait => Gait.StateAt(_speed, Size);

    /// <summary>Where in its step cycle the left leg is (cycles; the right leg is half a cycle on).</summary>
    public float Phase => _phase;

    /// <summary>The pose last written to the parts.</summary>
    public ref readonly HumanoidPose LastPose => ref _pose;

    public HitSide LastHitSide => _flinch.Side;

    private float Size => Transform.LocalScale.Y;

    /// <summary>A blow: the arms rise for <paramref name="windUp"/> seconds, come down as it lands, then recover.</summary>
    public void PlayAttack(float windUp)
    {
        _windUp = MathF.Max(windUp, 0.05f);
        _attackStartedAt = Clock.Time;
    }

    /// <summary>A jerk of the body away from a hit coming along <paramref name="direction"/> (world).</summary>
    public void PlayFlinch(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-8f) return;
        _flinch.Start(Flinch.SideOf(direction, Transform.Rotation));
    }

    /// <summary>The rifle's kick at a shot.</summary>
    public void PlayShot() => _shotAt = Clock.Time;

    protected override void OnActivated()
    {
        _parts[0] = Body;
        _parts[1] = Head;
        _parts[2] = ArmLeft;
        _parts[3] = ArmRight;
        _parts[4] = LegLeft;
        _parts[5] = LegRight;
        _placed = false;
    }

    protected override void OnFrame()
    {
        float dt = Clock.FrameTime;
        if (dt <= 0) return;
        // Figures far from the eyes are posed less often: every second frame past 18 m, every fourth past 45 m.
        _pending += dt;
        if (_slot < 0) _slot = Engine.PlayRandom.Range(0, 4);
        int every = Every();
        if (every > 1 && (Clock.FrameCount + _slot) % every != 0) return;
        dt = _pending;
        _pending = 0;
        Step(dt);
        Write(Compose());
    }

    /// <summary>Writes a pose to the parts; a part whose turn did not change is not written again.</summary>
    public void Write(in HumanoidPose pose)
    {
        _pose = pose;
        if (Body is { } body)
        {
            var hips = new Vector3(0, HumanoidModel.HipHeight, 0) + pose.HipOffset;
            if (Vector3.DistanceSquared(body.LocalPosition, hips) > 1e-8f) body.LocalPosition = hips;
        }
        Set(0, pose.Body);
        Set(1, pose.Head);
        Set(2, pose.ArmLeft);
        Set(3, pose.ArmRight);
        Set(4, pose.LegLeft);
        Set(5, pose.LegRight);
    }

    private void Step(float dt)
    {
        var position = Transform.Position;
        var moved = _placed ? position - _lastPosition : Vector3.Zero;
        _lastPosition = position;
        _placed = true;
        moved.Y = 0;
        float distance = moved.Length();
        float speed = distance / dt;
        _speed += (speed - _speed) * MathF.Min(1f, dt * 10f);
        // The legs cover the ground actually covered; walking backwards turns the cycle back.
        var forward = Transform.Forward;
        float sign = Vector3.Dot(moved, new Vector3(forward.X, 0, forward.Z)) < -0.3f * distance ? -1f : 1f;
        float step = Gait.StepLength(_speed, Size);
        if (_speed / Size < Gait.IdleBelow)
        {
            // Standing: the legs come together at the next crossing instead of freezing mid-stride.
            float toCross = MathF.Round(_phase * 2f) * 0.5f - _phase;
            _phase += Math.Clamp(toCross, -dt, dt);
        }
        else
        {
            _phase += sign * distance / (2f * step);
        }
        _phase -= MathF.Floor(_phase);
        _aim = MathUtil.StepTowards(_aim, Aiming ? 1f : 0f, dt * 6f);
        _crouch = MathUtil.StepTowards(_crouch, Crouching ? 1f : 0f, dt * 4f);
        _flinch.Advance(dt);
    }

    private HumanoidPose Compose()
    {
        var build = Build;
        float size = Size;
        float swing = Gait.SwingDegrees(_speed, size);
        // The run's lean and arm swing come in over the last half metre a second before the run proper.
        float run = Math.Clamp(_speed / size - Gait.RunFrom + 0.5f, 0f, 1f);
        float moving = Math.Clamp(_speed / size / 1.2f, 0f, 1f);
        float time = Clock.Time + _slot * 1.7f;

        // Both legs reach as far, so neither sole slides; a limp shows in the hips and the lurch.
        float left = Gait.LegPitch(_phase, swing);
        float right = Gait.LegPitch(_phase + 0.5f, swing);
        float planted = _phase - MathF.Floor(_phase) < 0.5f ? left : right;
        float bob = -Gait.HipDrop(planted, size) / size;
        float stride = MathF.Sin(_phase * MathF.PI * 2f);

        var pose = new HumanoidPose();
        float breathe = MathF.Sin(time * 1.9f) * (1f - moving);
        float lean = build.Stoop + (Rifleman ? 4f : 6f) * moving + 10f * run;
        float roll = stride * (build.Sway + 3f * build.Limp) * moving + MathF.Sin(time * 0.8f) * build.Sway * 0.5f * (1f - moving);
        pose.Body = new Vector3(lean + breathe * 1.5f, stride * 6f * moving, roll);
        pose.HipOffset = new Vector3(0, bob - 0.05f * build.Limp * MathF.Max(stride, 0f), 0);
        pose.Head = new Vector3(-build.Stoop * 0.6f + MathF.Sin(time * 1.3f) * 4f * build.Limp, -stride * 4f * moving, -roll * 0.6f);

        // Legs are children of the body: take its lean and twist back out so the soles stay on the ground.
        var undo = Quaternion.Inverse(MathUtil.FromEuler(pose.Body));
        pose.LegLeft = Under(undo, left);
        pose.LegRight = Under(undo, right);

        if (Rifleman) ArmsWithRifle(ref pose, stride, moving, run);
        else ArmsOfZombie(ref pose, build, stride, moving, run, time);
        // The arms were posed as seen from outside; they hang from the leaning body.
        var bodyPitch = new Vector3(pose.Body.X, 0, 0);
        pose.ArmLeft -= bodyPitch;
        pose.ArmRight -= bodyPitch;
        if (_crouch > 0) Crouch(ref pose, _crouch);
        if (_flinch.Strength > 0)
        {
            pose.Body += _flinch.BodyTurn();
            pose.Head += _flinch.HeadTurn();
        }
        var hips = pose.HipOffset;
        if (hips.Y < LowestHips) pose.HipOffset = hips with { Y = LowestHips };
        return pose;
    }

    private void ArmsWithRifle(ref HumanoidPose pose, float stride, float moving, float run)
    {
        // Low ready: the muzzle toward the ground ahead, the left hand under the barrel.
        float swing = stride * 10f * moving * (1f + run);
        var rightLow = new Vector3(-38f - 8f * run + swing * 0.3f, 0, 8f);
        var leftLow = new Vector3(-48f - 8f * run - swing * 0.3f, 0, -28f);
        float elevation = AimElevation();
        float kick = Clock.Time - _shotAt < RecoilSeconds ? 1f - (Clock.Time - _shotAt) / RecoilSeconds : 0f;
        var rightAim = new Vector3(-90f - elevation - 7f * kick + swing * 0.1f, 0, 6f);
        var leftAim = new Vector3(-84f - elevation - 5f * kick, 0, -30f);
        pose.ArmRight = Vector3.Lerp(rightLow, rightAim, _aim);
        pose.ArmLeft = Vector3.Lerp(leftLow, leftAim, _aim);
        pose.Body += new Vector3(-3f * kick, 10f * _aim, 0);
        pose.Head += new Vector3(6f * _aim, -10f * _aim, 0);
    }

    private void ArmsOfZombie(ref HumanoidPose pose, BodyBuild build, float stride, float moving, float run, float time)
    {
        // Reaching arms drift and bob; a sprinting zombie throws them back instead.
        float reach = -build.ArmsReach * (1f - run);
        float pump = stride * (12f + 30f * run) * moving;
        float drift = MathF.Sin(time * 2.3f) * 5f;
        pose.ArmLeft = new Vector3(reach + pump * (0.3f + 0.7f * run) + drift + 35f * run, 0, 6f + 10f * run);
        pose.ArmRight = new Vector3(reach - pump * (0.3f + 0.7f * run) - drift + 35f * run, 0, -6f - 10f * run);

        float attack = Clock.Time - _attackStartedAt;
        float total = _windUp + StrikeSeconds + RecoverSeconds;
        if (attack >= total) return;
        // Up over the head while the blow winds up, down hard as it lands, then back to the reach.
        float raise, lunge;
        if (attack < _windUp)
        {
            float t = attack / _windUp;
            raise = 1f - (1f - t) * (1f - t);
            lunge = -0.4f * raise;
        }
        else if (attack < _windUp + StrikeSeconds)
        {
            float t = (attack - _windUp) / StrikeSeconds;
            raise = 1f - 2.2f * t;
            lunge = -0.4f + 1.4f * t;
        }
        else
        {
            float t = (attack - _windUp - StrikeSeconds) / RecoverSeconds;
            raise = -1.2f * (1f - t);
            lunge = 1f - t;
        }
        float up = -150f - reach;
        pose.ArmLeft += new Vector3(up * raise, 0, 0);
        pose.ArmRight += new Vector3(up * raise * 0.85f, 0, 0);
        pose.Body += new Vector3(22f * lunge, 0, 0);
        pose.Head -= new Vector3(10f * lunge, 0, 0);
    }

    // Ducked behind cover: the hips sink as far as they may, the legs spread, the back hunches over.
    private static void Crouch(ref HumanoidPose pose, float amount)
    {
        float sink = -LowestHips * amount;
        float fold = MathF.Acos(Math.Clamp((Gait.LegLength - sink) / Gait.LegLength, -1f, 1f)) * 180f / MathF.PI;
        pose.HipOffset -= new Vector3(0, sink, 0.5f * sink);
        pose.Body += new Vector3(20f * amount, 0, 0);
        pose.Head -= new Vector3(12f * amount, 0, 0);
        float back = pose.Body.X;
        pose.LegLeft = Vector3.Lerp(pose.LegLeft, new Vector3(-fold - 14f * amount - back, 0, 6f), amount);
        pose.LegRight = Vector3.Lerp(pose.LegRight, new Vector3(-fold + 16f * amount - back, 0, -6f), amount);
    }

    /// <summary>The turn under a body whose turn <paramref name="undo"/> takes back that leaves a limb pitched by <paramref name="pitch"/> as seen from outside.</summary>
    private static Vector3 Under(Quaternion undo, float pitch)
    {
        var local = undo * MathUtil.FromEuler(pitch, 0, 0);
        var e = MathUtil.ToEuler(local);
        return new Vector3(Half(e.X), Half(e.Y), Half(e.Z));
    }

    private static float Half(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    private float AimElevation()
    {
        if (ArmRight is not { } arm) return 0;
        var to = AimPoint - arm.Position;
        float flat = MathF.Sqrt(to.X * to.X + to.Z * to.Z);
        if (flat < 0.5f) return 0;
        return Math.Clamp(MathF.Atan2(to.Y, flat) * 180f / MathF.PI, -40f, 40f);
    }

    private int Every()
    {
        if (Engine.Rendering.MainCamera is not { } eyes) return 1;
        float d = Vector3.DistanceSquared(eyes.Transform.Position, Transform.Position);
        return d < NearSquared ? 1 : d < FarSquared ? 2 : 4;
    }

    private void Set(int slot, Vector3 degrees)
    {
        if (_parts[slot] is not { } part) return;
        if (Vector3.DistanceSquared(_written[slot], degrees) < 0.0025f) return;
        _written[slot] = degrees;
        part.LocalRotation = MathUtil.FromEuler(degrees);
    }
}
