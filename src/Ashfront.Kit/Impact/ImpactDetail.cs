using Ashfront.Platform.Hosting;

namespace Ashfront.Kit.Impact;

/// <summary>
/// How much of the impact feedback a level builds, fixed when its pools are made: how many bullet marks
/// stay, how many shell casings fly, whether shots light their surroundings for a moment, and the share of
/// chips, puffs and smoke a strike or a blast throws up. The quality setting picks one per engine;
/// <see cref="Full"/> until it does.
/// </summary>
public sealed record ImpactDetail(string Name, int Marks, int Casings, int MuzzleLights, bool EnemyMuzzleLights, float EffectShare = 1f)
{
    public static readonly ImpactDetail Full = new("full", 160, 24, 4, true);

    /// <summary>For a slow renderer: fewer marks and casings, only the player's own shots light up, and half the bits flung about.</summary>
    public static readonly ImpactDetail Reduced = new("reduced", 48, 8, 1, false, 0.5f);

    /// <summary>How many of <paramref name="count"/> bits to throw at this detail: never none of a kind that has some.</summary>
    public int Share(int count) => count <= 0 ? 0 : Math.Max(1, (int)MathF.Round(count * Math.Clamp(EffectShare, 0f, 1f)));

    public static ImpactDetail For(Engine engine) => engine.Registry.Get<ImpactDetail>() ?? Full;

    /// <summary>Takes effect with the next level built.</summary>
    public static void Use(Engine engine, ImpactDetail detail) => engine.Registry.Set(detail);
}
