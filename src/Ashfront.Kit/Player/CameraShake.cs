using System.Numerics;
using Ashfront.Platform.Hosting;

namespace Ashfront.Kit.Player;

/// <summary>
/// Every shake of the player's view goes through here, per engine. Knocks add to a trauma from 0 to 1 that
/// drains away; the view turns by smooth wobbles as large as the square of the trauma, so a small knock
/// barely stirs it and a big one throws it about. <see cref="Strength"/> scales every shake (0 stops them).
/// </summary>
public sealed class CameraShake
{
    public const float DrainPerSecond = 1.4f;
    public const float MaxPitchYawDegrees = 3.5f;
    public const float MaxRollDegrees = 4f;

    /// <summary>A blast of size 1 shakes the view out to this many metres.</summary>
    public const float BlastReach = 28f;

    /// <summary>Within this share of the reach a blast gives its whole trauma.</summary>
    private const float BlastCore = 0.15f;

    private float _strength = 1f;
    private float _time;

    /// <summary>How much of every shake reaches the view, 0 to 1.</summary>
    public float Strength
    {
        get => _strength;
        set => _strength = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
    }

    public float Trauma { get; private set; }

    /// <summary>Pitch, yaw and roll in degrees to add to the view this frame.</summary>
    public Vector3 Angles { get; private set; }

    public static CameraShake For(Engine engine) => engine.Registry.GetOrCreate<CameraShake>();

    /// <summary>Adds a knock of <paramref name="amount"/> (0 to 1) to the trauma.</summary>
    public void Add(float amount)
    {
        if (!(amount > 0)) return;
        Trauma = MathF.Min(1f, Trauma + amount);
    }

    /// <summary>The knock a blast of <paramref name="size"/> (1 a barrel) gives at <paramref name="distance"/> metres.</summary>
    public static float BlastTrauma(float distance, float size)
    {
        float reach = BlastReach * MathF.Max(size, 0f);
        if (reach <= 0 || !(distance < reach)) return 0f;
        float t = Math.Clamp((distance / reach - BlastCore) / (1f - BlastCore), 0f, 1f);
        float near = 1f - t;
        return MathF.Min(1f, size) * near * near;
    }

    public void AddBlast(float distance, float size) => Add(BlastTrauma(distance, size));

    /// <summary>Drains the trauma by game time and works out this frame's angles.</summary>
    public void Tick(float dt)
    {
        if (Trauma <= 0)
        {
            Angles = Vector3.Zero;
            return;
        }
        _time += dt;
        Trauma = MathF.Max(0f, Trauma - DrainPerSecond * dt);
        float amount = Trauma * Trauma * _strength;
        Angles = new Vector3(
            MaxPitchYawDegrees * amount * Wobble(_time, 23f, 1.3f),
            MaxPitchYawDegrees * amount * Wobble(_time, 19f, 4.1f),
            MaxRollDegrees * amount * Wobble(_time, 13f, 2.7f));
    }

    public void Clear()
    {
        _time = 0;
        Trauma = 0;
        Angles = Vector3.Zero;
    }

    // Two sines at unrelated rates: smooth, never repeating in a way the eye catches, and no chance drawn.
    private static float Wobble(float time, float rate, float phase) =>
        0.65f * MathF.Sin(time * rate + phase) + 0.35f * MathF.Sin(time * rate * 2.37f + phase * 1.7f);
}
