/*
 * Defines the look and contents of the four environments and picks one for a level number. The
 * list is checked as it is built, during the type's static initialisation, so a bad table fails at
 * first use rather than in the middle of building a level. Order matters: each entry takes the
 * LevelLooks environment with the same index.
 */
using Ashfront.Game.Scenes;
using Ashfront.Game.Scenes.Levels;

namespace Ashfront.Game.Levels;

/// <summary>The four environments, in the order of the scenes' environment variants (level n uses entry (n - 1) mod 4).</summary>
public static class EnvironmentThemes
{
    public static IReadOnlyList<EnvironmentTheme> All { get; } = Validate(new EnvironmentTheme[]
    {
        new("Farmland", SurfaceKind.Grass, SurfaceKind.Brick,
            new[] { CoverPiece.Ruin, CoverPiece.HayStack, CoverPiece.CrateStack, CoverPiece.Barrier },
            new[] { PropKind.Tree, PropKind.Tree, PropKind.HayBale }, LevelLooks.Environments[0]),
        new("Desert Town", SurfaceKind.Sand, SurfaceKind.Sandbag,
            new[] { CoverPiece.Ruin, CoverPiece.Sandbags, CoverPiece.Container, CoverPiece.CrateStack },
            new[] { PropKind.DeadTree, PropKind.Barrel, PropKind.ExplosiveBarrel }, LevelLooks.Environments[1]),
        new("Docks", SurfaceKind.Concrete, SurfaceKind.Metal,
            new[] { CoverPiece.Container, CoverPiece.Barrier, CoverPiece.CrateStack, CoverPiece.Pillar },
            new[] { PropKind.Barrel, PropKind.ExplosiveBarrel, PropKind.Barrel }, LevelLooks.Environments[2]),
        new("Night City", SurfaceKind.Asphalt, SurfaceKind.Concrete,
            new[] { CoverPiece.Car, CoverPiece.Barrier, CoverPiece.Ruin, CoverPiece.Pillar },
            new[] { PropKind.StreetLamp, PropKind.ExplosiveBarrel }, LevelLooks.Environments[3]),
    });

    /// <summary>
    /// Levels count from 1 and the themes repeat: level 1 gives entry 0, level 4 entry 3, level 5
    /// entry 0 again. Zero would give index -1 and throw.
    /// </summary>
    public static EnvironmentTheme ForLevel(int number) => All[(number - 1) % All.Count];

    /// <summary>
    /// Hands back the same array, so it can wrap the initialiser. The count has to equal the
    /// scenes' variant count, or the cycle in ForLevel would drift from theirs.
    /// </summary>
    private static EnvironmentTheme[] Validate(EnvironmentTheme[] themes)
    {
        if (themes.Length != LevelSceneContent.EnvironmentCount)
            throw new InvalidOperationException($"{themes.Length} environments given, {LevelSceneContent.EnvironmentCount} needed.");
        // An empty cover or prop list is refused here, with the environment's name in the message
        // to show which entry is wrong.
        foreach (var t in themes)
            if (t.Cover.Count == 0 || t.Props.Count == 0)
                throw new InvalidOperationException($"Environment '{t.Name}' needs cover pieces and props.");
        return themes;
    }
}
