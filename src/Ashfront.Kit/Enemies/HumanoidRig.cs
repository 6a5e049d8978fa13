using System.Numerics;
using Ashfront.Kit.Navigation;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Enemies;

/// <summary>
/// Animates a figure built of part objects: legs and arms swing with the walking speed, a zombie
/// reaches forward, a soldier holds its rifle up, an attack swings the arms, and a hit jerks the body back.
/// </summary>
public sealed class HumanoidRig : Component
{
    private const float AttackSeconds = 0.45f;
    private const float NearSquared = 18f * 18f;
    private const float FarSquared = 45f * 45f;
    private float _phase;
    private float _pending;
    private readonly Vector2[] _posed = new Vector2[7];
    private int _slot = -1;
    private float _attackStartedAt = float.NegativeInfinity;
    private float _flinch;
    private float _flinchSide;

    public Transform? Body { get; set; }
    public Transform? Torso { get; set; }
    public Transform? Head { get; set; }
    public Transform? ArmLeft { get; set; }
    public Transform? ArmRight { get; set; }
    public Transform? LegLeft { get; set; }
    public Transform? LegRight { get; set; }
    public NavAgent? Agent { get; set; }

    /// <summary>Arms held out in front: zombies reach, soldiers aim.</summary>
    public bool ArmsForward { get; set; }
    public bool Aiming { get; set; }

    /// <summary>Stride length in metres at size 1; the swing rate follows the speed.</summary>
    public float Stride { get; set; } = 1.3f;

    public void PlayAttack() => _attackStartedAt = Clock.Time;

    /// <summary>A jerk of the body away from a hit coming along <paramref name="direction"/> (world).</summary>
    public void PlayFlinch(Vector3 direction)
    {
        _flinch = 1f;
        var local = Vector3.Transform(direction, Quaternion.Inverse(Transform.Rotation));
        _flinchSide = Math.Clamp(local.X, -1f, 1f);
    }

    protected override void OnFrame()
    {
        float dt = Clock.FrameTime;
        if (dt <= 0) return;
        // Figures far from the eyes are posed less often: every second frame past 18 m, every fourth past 45 m.
        _pending += dt;
        if (_slot < 0) _slot = Engine.CosmeticRandom.Range(0, 4);
        int every = Every();
        if (every > 1 && (Clock.FrameCount + _slot) % every != 0) return;
        dt = _pending;
        _pending = 0;
        var velocity = Agent?.Velocity ?? Vector3.Zero;
        float speed = MathF.Sqrt(velocity.X * velocity.X + velocity.Z * velocity.Z);
        float size = Transform.LocalScale.Y;
        _phase += dt * speed / (Stride * size) * MathF.PI;
        float swing = MathF.Sin(_phase) * 38f * Math.Clamp(speed / 1.5f, 0f, 1f);
        _flinch = MathF.Max(0, _flinch - dt * 5f);
        float attack = Clock.Time - _attackStartedAt;
        float strike = attack < AttackSeconds ? MathF.Sin(attack / AttackSeconds * MathF.PI) : 0;

        float armBase = Aiming ? -75f : ArmsForward ? -82f : 0f;
        float armSwing = Aiming ? swing * 0.1f : ArmsForward ? swing * 0.25f : -swing * 0.8f;
        Set(0, LegLeft, swing, 0);
        Set(1, LegRight, -swing, 0);
        Set(2, ArmLeft, armBase + armSwing - 70f * strike, Aiming ? -25f : 0);
        Set(3, ArmRight, armBase - armSwing - 90f * strike, Aiming ? 10f : 0);
        float lean = ArmsForward ? 12f : 4f;
        Set(4, Body, lean * Math.Clamp(speed / 2f, 0f, 1f) + 20f * strike - 22f * _flinch, 14f * _flinch * _flinchSide);
        Set(5, Head, ArmsForward ? 10f + MathF.Sin(_phase * 0.5f) * 6f : 0, 0);
    }

    private int Every()
    {
        if (Engine.Rendering.MainCamera is not { } eyes) return 1;
        float d = Vector3.DistanceSquared(eyes.Transform.Position, Transform.Position);
        return d < NearSquared ? 1 : d < FarSquared ? 2 : 4;
    }

    // A pose that did not change is not written again: a still figure moves no transforms.
    private void Set(int slot, Transform? part, float pitch, float roll)
    {
        if (part is null) return;
        var last = _posed[slot];
        if (MathF.Abs(last.X - pitch) < 0.05f && MathF.Abs(last.Y - roll) < 0.05f) return;
        _posed[slot] = new Vector2(pitch, roll);
        part.LocalRotation = MathUtil.FromEuler(pitch, 0, roll);
    }
}
