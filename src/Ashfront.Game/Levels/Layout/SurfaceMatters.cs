/*
 * Tells which SurfaceMatter a surface kind counts as, through an array indexed by the enum's
 * value. Index checks the rows and builds the array once, during static initialisation, and Of
 * then reads it directly. SurfaceMaterials.Build copies the answer onto the material it creates.
 */
using Ashfront.Platform.Rendering;

namespace Ashfront.Game.Levels.Layout;

/// <summary>What each surface kind is made of, for what a bullet throws up off it; every kind has one row, checked at load.</summary>
public static class SurfaceMatters
{
    /// <summary>
    /// Rows are a list of pairs, not a dictionary, so Index can see a repeated kind and name it.
    /// This field must stay above ByKind: static initialisers run in textual order, and Index would
    /// otherwise receive null.
    /// </summary>
    private static readonly (SurfaceKind Kind, SurfaceMatter Matter)[] Rows =
    [
        (SurfaceKind.Concrete, SurfaceMatter.Stone),
        (SurfaceKind.Brick, SurfaceMatter.Stone),
        (SurfaceKind.Metal, SurfaceMatter.Metal),
        (SurfaceKind.Wood, SurfaceMatter.Wood),
        (SurfaceKind.Sandbag, SurfaceMatter.Soft),
        (SurfaceKind.Rust, SurfaceMatter.Metal),
        (SurfaceKind.Asphalt, SurfaceMatter.Stone),
        (SurfaceKind.Grass, SurfaceMatter.Earth),
        (SurfaceKind.Sand, SurfaceMatter.Earth),
        (SurfaceKind.Sandstone, SurfaceMatter.Stone),
        (SurfaceKind.Slabs, SurfaceMatter.Stone),
        (SurfaceKind.ContainerRed, SurfaceMatter.Metal),
        (SurfaceKind.ContainerBlue, SurfaceMatter.Metal),
        (SurfaceKind.ContainerGreen, SurfaceMatter.Metal),
        (SurfaceKind.Facade, SurfaceMatter.Stone),
        (SurfaceKind.LitWindows, SurfaceMatter.Stone),
        (SurfaceKind.Hay, SurfaceMatter.Soft),
        (SurfaceKind.BarnWood, SurfaceMatter.Wood),
        (SurfaceKind.Awning, SurfaceMatter.Soft),
        (SurfaceKind.Steel, SurfaceMatter.Metal),
        (SurfaceKind.Panels, SurfaceMatter.Metal),
    ];

    private static readonly SurfaceMatter[] ByKind = Index(Rows);

    public static SurfaceMatter Of(SurfaceKind kind) => ByKind[(int)kind];

    /// <summary>The table by kind; a kind with no row or with two is refused, naming the kind.</summary>
    internal static SurfaceMatter[] Index((SurfaceKind Kind, SurfaceMatter Matter)[] rows)
    {
        var kinds = Enum.GetValues<SurfaceKind>();
        // Nullable slots tell a kind without a row apart from one whose matter happens to be the
        // enum's default value. Indexing by value requires the kinds to be numbered from 0 without
        // gaps.
        var byKind = new SurfaceMatter?[kinds.Length];
        foreach (var (kind, matter) in rows)
        {
            if (byKind[(int)kind] is not null) throw new InvalidOperationException($"Surface kind {kind} is given a matter twice.");
            byKind[(int)kind] = matter;
        }
        var result = new SurfaceMatter[kinds.Length];
        // The second pass goes over the enum instead of the rows, which is what reveals a kind
        // that was left out.
        foreach (var kind in kinds)
            result[(int)kind] = byKind[(int)kind] ?? throw new InvalidOperationException($"Surface kind {kind} has no matter.");
        return result;
    }
}
