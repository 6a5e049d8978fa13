using Ashfront.Game.Scenes.Levels;

namespace Ashfront.Game.Levels;

/// <summary>The blocks of each cover piece, standing at (x, z) and turned by yaw where the piece turns.</summary>
public static class CoverPieces
{
    public static IEnumerable<BlockPlacement> Blocks(CoverPiece piece, float x, float z, float yaw, Random random) => piece switch
    {
        CoverPiece.Ruin => Cover.Ruin(x, z, 8 + random.Next(0, 4) * 2, 8 + random.Next(0, 3) * 2, 3f + random.Next(0, 3) * 0.4f),
        CoverPiece.Container => Cover.Container(x, z, yaw),
        CoverPiece.CrateStack => Cover.CrateStack(x, z),
        CoverPiece.Sandbags => Cover.Sandbags(x, z, 4f + random.Next(0, 3), yaw),
        CoverPiece.Barrier => Cover.Barrier(x, z, 4f + random.Next(0, 4), yaw),
        CoverPiece.Pillar => Cover.Pillar(x, z, 3f + random.Next(0, 3)),
        CoverPiece.Car => Car(x, z, yaw),
        CoverPiece.HayStack => HayStack(x, z, yaw),
        _ => throw new ArgumentOutOfRangeException(nameof(piece), piece, null),
    };

    /// <summary>A wrecked car: a long low body with a cabin on it.</summary>
    public static IEnumerable<BlockPlacement> Car(float x, float z, float yaw)
    {
        yield return BlockPlacement.Standing(x, z, 1.9f, 1.1f, 4.3f, SurfaceKind.Rust, yaw);
        var cabin = BlockPlacement.Standing(x, z, 1.7f, 0.75f, 2.2f, SurfaceKind.Metal, yaw);
        yield return cabin with { Center = cabin.Center + new System.Numerics.Vector3(0, 1.1f, 0) };
    }

    /// <summary>Two rows of square bales with one on top.</summary>
    public static IEnumerable<BlockPlacement> HayStack(float x, float z, float yaw)
    {
        yield return BlockPlacement.Standing(x, z, 3.2f, 1.2f, 1.3f, SurfaceKind.Sand, yaw);
        var top = BlockPlacement.Standing(x, z, 1.6f, 1.2f, 1.3f, SurfaceKind.Sand, yaw + 6f);
        yield return top with { Center = top.Center + new System.Numerics.Vector3(0, 1.2f, 0) };
    }
}
