/*
 * Maps a surface kind to its footstep sound through an array indexed by the enum's value. Validate
 * builds that array from the dictionary when the class is initialised, and For only reads it
 * afterwards. LevelFooting calls For with the surface it finds under a foot.
 */
using Ashfront.Kit.Audio;

namespace Ashfront.Game.Levels.Layout;

/// <summary>What a step on each surface sounds like. Every surface has an entry, checked when the table loads.</summary>
public static class FootingTable
{
    /// <summary>
    /// A new SurfaceKind needs an entry here. Without one Validate throws during static
    /// initialisation, and callers see a TypeInitializationException wrapping the message.
    /// </summary>
    private static readonly Footing[] ByKind = Validate(new Dictionary<SurfaceKind, Footing>
    {
        [SurfaceKind.Concrete] = Footing.Hard,
        [SurfaceKind.Brick] = Footing.Hard,
        [SurfaceKind.Metal] = Footing.Metal,
        [SurfaceKind.Wood] = Footing.Wood,
        [SurfaceKind.Sandbag] = Footing.Sand,
        [SurfaceKind.Rust] = Footing.Metal,
        [SurfaceKind.Asphalt] = Footing.Hard,
        [SurfaceKind.Grass] = Footing.Grass,
        [SurfaceKind.Sand] = Footing.Sand,
        [SurfaceKind.Sandstone] = Footing.Hard,
        [SurfaceKind.Slabs] = Footing.Hard,
        [SurfaceKind.ContainerRed] = Footing.Metal,
        [SurfaceKind.ContainerBlue] = Footing.Metal,
        [SurfaceKind.ContainerGreen] = Footing.Metal,
        [SurfaceKind.Facade] = Footing.Hard,
        [SurfaceKind.LitWindows] = Footing.Hard,
        [SurfaceKind.Hay] = Footing.Grass,
        [SurfaceKind.BarnWood] = Footing.Wood,
        [SurfaceKind.Awning] = Footing.Grass,
        [SurfaceKind.Steel] = Footing.Metal,
        [SurfaceKind.Panels] = Footing.Metal,
    });

    public static Footing For(SurfaceKind kind) => ByKind[(int)kind];

    private static Footing[] Validate(Dictionary<SurfaceKind, Footing> table)
    {
        var kinds = Enum.GetValues<SurfaceKind>();
        // Sized by the number of kinds, so the enum's values must run from 0 without gaps or
        // explicit jumps, or the index below leaves the array.
        var result = new Footing[kinds.Length];
        foreach (var kind in kinds)
        {
            if (!table.TryGetValue(kind, out var footing))
                throw new InvalidOperationException($"Surface '{kind}' has no footstep sound.");
            result[(int)kind] = footing;
        }
        return result;
    }
}
