namespace Ashfront.Kit.Enemies.Animation;

/// <summary>
/// Legs that carry a figure at its real ground speed. A planted foot slides back under the hip exactly as
/// fast as the body goes forward, so each step is as long as the swing of a rigid leg can reach, and the
/// cadence is the speed over that length. Speeds are taken at size 1: a figure twice as big walks at twice
/// the speed with the same cadence.
/// </summary>
public static class Gait
{
    /// <summary>Hip to sole at size 1, in metres.</summary>
    public const float LegLength = 0.9f;

    /// <summary>Below this a figure stands (m/s at size 1).</summary>
    public const float IdleBelow = 0.25f;

    /// <summary>From this a figure runs (m/s at size 1).</summary>
    public const float RunFrom = 2.8f;

    /// <summary>The furthest a leg swings either way of straight down, in degrees.</summary>
    public const float MostSwing = 45f;

    // Steps lengthen with speed, but less than the speed grows, so the cadence rises too.
    private const float StepAtOneMetreASecond = 0.62f;
    private const float StepGrowth = 0.55f;

    public static GaitState StateAt(float speed, float size)
    {
        float s = speed / size;
        return s < IdleBelow ? GaitState.Idle : s < RunFrom ? GaitState.Walk : GaitState.Run;
    }

    /// <summary>How far the body goes while one foot is planted: the foot travels from in front of the hip to behind it.</summary>
    public static float StepLength(float speed, float size)
    {
        float s = MathF.Max(speed / size, 0f);
        float longest = 2f * LegLength * MathF.Sin(MostSwing * MathF.PI / 180f);
        return MathF.Min(StepAtOneMetreASecond * MathF.Pow(s, StepGrowth), longest) * size;
    }

    /// <summary>The leg's swing either way of straight down that makes a step of that length, in degrees.</summary>
    public static float SwingDegrees(float speed, float size) =>
        MathF.Asin(Math.Clamp(StepLength(speed, size) / (2f * LegLength * size), 0f, 1f)) * 180f / MathF.PI;

    /// <summary>Whole cycles (two steps) a second at this speed.</summary>
    public static float CycleRate(float speed, float size) => speed > 0 ? speed / (2f * StepLength(speed, size)) : 0f;

    /// <summary>
    /// A leg's forward pitch in degrees (negative swings it forward, as the rig's limbs turn) at
    /// <paramref name="phase"/> of the cycle (0 to 1). The first half is the stance: the sole moves back at
    /// an even pace from a half step in front of the hip to a half step behind; the second half swings it
    /// forward again.
    /// </summary>
    public static float LegPitch(float phase, float swingDegrees)
    {
        float p = phase - MathF.Floor(phase);
        float reach = MathF.Sin(swingDegrees * MathF.PI / 180f);
        float ahead = p < 0.5f ? reach * (1f - 4f * p) : reach * (-1f + 2f * SmoothStep((p - 0.5f) * 2f));
        return -MathF.Asin(Math.Clamp(ahead, -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>How far the hips sit below standing height with the planted leg at this pitch (a rigid leg vaults).</summary>
    public static float HipDrop(float plantedPitchDegrees, float size) =>
        LegLength * size * (1f - MathF.Cos(plantedPitchDegrees * MathF.PI / 180f));

    private static float SmoothStep(float t) => t * t * (3f - 2f * t);
}
