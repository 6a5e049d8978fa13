using Ashfront.Platform.Hosting;

namespace Ashfront.Kit.Impact;

/// <summary>
/// How much of the impact feedback a level builds, fixed when its pools are made: how many bullet marks
/// stay, how many shell casings fly, and whether shots light their surroundings for a moment. The quality
/// setting picks one per engine; <see cref="Full"/> until it does.
/// </summary>
public sealed record ImpactDetail(string Name, int Marks, int Casings, int MuzzleLights, bool EnemyMuzzleLights)
{
    public static readonly ImpactDetail Full = new("full", 160, 24, 4, true);

    /// <summary>For a slow renderer: fewer marks and casings, and only the player's own shots light up.</summary>
    public static readonly ImpactDetail Reduced = new("reduced", 48, 8, 1, false);

    public static ImpactDetail For(Engine engine) => engine.Registry.Get<ImpactDetail>() ?? Full;

    /// <summary>Takes effect with the next level built.</summary>
    public static void Use(Engine engine, ImpactDetail detail) => engine.Registry.Set(detail);
}
