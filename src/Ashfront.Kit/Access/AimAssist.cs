using System.Numerics;
using Ashfront.Kit.Hooks;

namespace Ashfront.Kit.Access;

/// <summary>
/// The aim assist's strengths, from a table checked when it loads, and what a strength does to the view: over a
/// foe near the crosshair the look slows (friction) and, while the player turns or aims, the view is drawn toward
/// him (pull). Both fade out toward the cone's edge, so the assist never snaps.
/// </summary>
public static class AimAssist
{
    /// <summary>Foes farther than this get no help.</summary>
    public const float Range = 60f;

    private static readonly AimAssistTuning[] Table = Checked(new AimAssistTuning[]
    {
        new(AimAssistLevel.Off, 0f, 0f, 0f),
        new(AimAssistLevel.Low, 4f, 0.3f, 4f),
        new(AimAssistLevel.High, 7f, 0.55f, 10f),
    });

    public static AimAssistTuning For(AimAssistLevel level) =>
        level is >= AimAssistLevel.Off and <= AimAssistLevel.High ? Table[(int)level] : Table[0];

    /// <summary>1 with the foe under the crosshair, falling to 0 at the cone's edge and beyond.</summary>
    public static float Closeness(AimAssistTuning tuning, float offsetDegrees) =>
        tuning.ConeDegrees > 0 ? Math.Clamp(1f - offsetDegrees / tuning.ConeDegrees, 0f, 1f) : 0f;

    /// <summary>What multiplies the look speed with a foe at <paramref name="offsetDegrees"/> from the crosshair.</summary>
    public static float LookScale(AimAssistTuning tuning, float offsetDegrees) => 1f - tuning.Friction * Closeness(tuning, offsetDegrees);

    /// <summary>
    /// The turn toward the foe this frame, in degrees (x right, y up), for an <paramref name="error"/> of the
    /// same sense; none unless <paramref name="engaged"/> (the player is turning or aiming), and never past him.
    /// </summary>
    public static Vector2 Pull(AimAssistTuning tuning, Vector2 error, bool engaged, float dt)
    {
        float length = error.Length();
        if (!engaged || length < 1e-4f || dt <= 0) return Vector2.Zero;
        float step = tuning.PullDegreesPerSecond * dt * Closeness(tuning, length);
        return step >= length ? error : error * (step / length);
    }

    private static AimAssistTuning[] Checked(AimAssistTuning[] rows)
    {
        var byLevel = EnumKeyedTable.Index("Aim assist", rows, r => r.Level, (int)AimAssistLevel.High + 1);
        foreach (var row in byLevel)
        {
            string who = $"Aim assist {row.Level}";
            if (row.ConeDegrees < 0 || row.ConeDegrees > 20) throw new RulesException($"{who}: the cone must be 0 to 20 degrees.");
            if (row.Friction is < 0 or >= 1) throw new RulesException($"{who}: the friction must be at least 0 and below 1, or the view would stop.");
            if (row.PullDegreesPerSecond < 0) throw new RulesException($"{who}: the pull cannot be negative.");
        }
        if (byLevel[0].ConeDegrees != 0) throw new RulesException("Aim assist Off: must give no help.");
        return byLevel;
    }
}
