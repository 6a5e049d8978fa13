/*
 * Defines the settings that levels cycle through, each joining ground, walls, cover, props, light,
 * skyline and sound. The list is built and checked once, during type initialisation, and ForLevel
 * then only looks entries up. Position in the list carries meaning, because it ties a theme to the
 * scene variant and the look with the same index.
 */
using Ashfront.Game.Levels.Layout;
using Ashfront.Game.Scenes;
using Ashfront.Kit.Audio;

namespace Ashfront.Game.Levels;

/// <summary>The four environments, in the order of the scenes' environment variants (level n uses entry (n - 1) mod 4).</summary>
public static class EnvironmentThemes
{
    /// <summary>
    /// An entry's position must match its LevelLooks index, so reordering means changing both.
    /// Farmland sets neither Building nor Skyline and keeps the record's defaults, Ruin and the
    /// farmland skyline.
    /// </summary>
    public static IReadOnlyList<EnvironmentTheme> All { get; } = Validate(new EnvironmentTheme[]
    {
        new("Farmland", SurfaceKind.Grass, SurfaceKind.Brick,
            new[] { CoverPiece.Barn, CoverPiece.HayStack, CoverPiece.Fence, CoverPiece.Fence, CoverPiece.CrateStack, CoverPiece.HayStack },
            new[] { PropKind.Tree, PropKind.Tree, PropKind.HayBale, PropKind.HayBale, PropKind.CratePile }, LevelLooks.Environments[0])
            { Ambience = Ambience.Farmland },
        new("Desert Town", SurfaceKind.Sand, SurfaceKind.Sandstone,
            new[] { CoverPiece.AdobeHouse, CoverPiece.MarketStall, CoverPiece.MarketStall, CoverPiece.Sandbags, CoverPiece.CrateStack },
            new[] { PropKind.Palm, PropKind.Palm, PropKind.DeadTree, PropKind.Barrel, PropKind.ExplosiveBarrel, PropKind.CratePile },
            LevelLooks.Environments[1]) { Building = CoverPiece.AdobeHouse, Skyline = Skylines.DesertTown, Ambience = Ambience.DesertTown },
        new("Docks", SurfaceKind.Slabs, SurfaceKind.ContainerBlue,
            new[] { CoverPiece.ContainerStack, CoverPiece.ContainerStack, CoverPiece.Container, CoverPiece.Crane, CoverPiece.CrateStack, CoverPiece.Barrier },
            new[] { PropKind.Bollard, PropKind.BarrelGroup, PropKind.BarrelGroup, PropKind.ExplosiveBarrel, PropKind.CratePile, PropKind.Bollard },
            LevelLooks.Environments[2]) { Building = CoverPiece.Warehouse, Skyline = Skylines.Docks, Ambience = Ambience.Docks },
        new("Night City", SurfaceKind.Asphalt, SurfaceKind.Facade,
            new[] { CoverPiece.Tower, CoverPiece.Car, CoverPiece.Car, CoverPiece.Barrier, CoverPiece.Tower },
            new[] { PropKind.StreetLamp, PropKind.StreetLamp, PropKind.NeonSign, PropKind.TrafficCone, PropKind.ExplosiveBarrel },
            LevelLooks.Environments[3]) { Building = CoverPiece.Tower, Skyline = Skylines.NightCity, Ambience = Ambience.City },
    });

    /// <summary>
    /// Levels count from 1: level 1 gives entry 0, level 4 entry 3, level 5 entry 0 again. Zero or
    /// less gives a negative index for most numbers, so callers must pass 1 or more.
    /// </summary>
    public static EnvironmentTheme ForLevel(int number) => All[(number - 1) % All.Count];

    private static EnvironmentTheme[] Validate(EnvironmentTheme[] themes)
    {
        // A theme added without a matching scene variant, or the reverse, stops the type from
        // initialising, so the mismatch shows at first use and not in some later level.
        if (themes.Length != LevelSceneContent.EnvironmentCount)
            throw new InvalidOperationException($"{themes.Length} environments given, {LevelSceneContent.EnvironmentCount} needed.");
        foreach (var t in themes)
            if (t.Cover.Count == 0 || t.Props.Count == 0)
                throw new InvalidOperationException($"Environment '{t.Name}' needs cover pieces and props.");
        return themes;
    }
}
