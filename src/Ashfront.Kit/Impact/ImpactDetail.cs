using Ashfront.Platform.Hosting;

namespace Ashfront.Kit.Impact;

/// <summary>
/// How much of the impact feedback a level builds, fixed when its pools are made: how many bullet marks
/// stay, how many shell casings fly, whether shots light their surroundings for a moment, the share of
/// chips, puffs and smoke a strike or a blast throws up, and how near the eyes (metres) another shooter's
/// rifle must be for its shots to throw cases. The quality setting picks one per engine; <see cref="Full"/>
/// until it does.
/// </summary>
public sealed record ImpactDetail(string Name, int Marks, int Casings, int MuzzleLights, bool EnemyMuzzleLights, float EffectShare = 1f,
    float OtherCasingsReach = 30f)
{
    // Past 30 m a case is under a pixel even at 1080 lines.
    public static readonly ImpactDetail Full = new("full", 160, 24, 4, true);

    /// <summary>
    /// For a slow renderer: fewer marks and casings, only the player's own shots light up, half the bits flung
    /// about, and only rifles close by throw cases, so a team fight far off adds none.
    /// </summary>
    public static readonly ImpactDetail Reduced = new("reduced", 48, 8, 1, false, 0.5f, 12f);

    /// <summary>How many of <paramref name="count"/> bits to throw at this detail: never none of a kind that has some.</summary>
    public int Share(int count) => count <= 0 ? 0 : Math.Max(1, (int)MathF.Round(count * Math.Clamp(EffectShare, 0f, 1f)));

    public static ImpactDetail For(Engine engine) => engine.Registry.Get<ImpactDetail>() ?? Full;

    /// <summary>Takes effect with the next level built.</summary>
    public static void Use(Engine engine, ImpactDetail detail) => engine.Registry.Set(detail);
}
