/*
 * Turns a ground position and a few sizes into BlockPlacement records, without touching a scene.
 * Single-box pieces come back as one-element arrays, while CrateStack and Ruin yield their boxes
 * lazily. All flattens the chosen pieces into the list form that LevelLayout.Blocks takes.
 */
namespace Ashfront.Game.Levels.Layout;

/// <summary>Ready-made pieces of cover for level layouts, each a few blocks.</summary>
public static class Cover
{
    public static IEnumerable<BlockPlacement> Crate(float x, float z, float size = 1.2f) =>
        new[] { BlockPlacement.Standing(x, z, size, size, size, SurfaceKind.Wood) };

    /// <summary>Two crates side by side with a third on top.</summary>
    public static IEnumerable<BlockPlacement> CrateStack(float x, float z)
    {
        // Centres 1.3 apart leave a gap of 0.1 between crates 1.2 wide, before the second one is
        // turned by 8 degrees.
        yield return BlockPlacement.Standing(x - 0.65f, z, 1.2f, 1.2f, 1.2f, SurfaceKind.Wood);
        yield return BlockPlacement.Standing(x + 0.65f, z, 1.2f, 1.2f, 1.2f, SurfaceKind.Wood, 8f);
        // Standing would put this crate on the ground, so its centre is given directly: 1.2 for
        // the crates below plus half its own height makes 1.8.
        yield return new BlockPlacement(new System.Numerics.Vector3(x, 1.8f, z), new System.Numerics.Vector3(1.2f, 1.2f, 1.2f), SurfaceKind.Wood, -12f);
    }

    public static IEnumerable<BlockPlacement> Container(float x, float z, float yaw = 0f) =>
        new[] { BlockPlacement.Standing(x, z, 2.5f, 2.6f, 6.1f, SurfaceKind.Rust, yaw) };

    public static IEnumerable<BlockPlacement> Sandbags(float x, float z, float length, float yaw = 0f) =>
        new[] { BlockPlacement.Standing(x, z, length, 1.1f, 0.8f, SurfaceKind.Sandbag, yaw) };

    public static IEnumerable<BlockPlacement> Pillar(float x, float z, float height = 4f) =>
        new[] { BlockPlacement.Standing(x, z, 1f, height, 1f, SurfaceKind.Concrete) };

    /// <summary>A roofless building of brick: four walls, with a doorway in the south and the north wall.</summary>
    public static IEnumerable<BlockPlacement> Ruin(float x, float z, float width, float depth, float height = 3.2f)
    {
        const float t = 0.4f;
        // The width left over by the 2.4 doorway is split in two: a width of 8 gives 2.8 on each
        // side. The width must exceed 2.4, or these pieces get a zero or negative size, which
        // LevelLayout.Validate refuses.
        float side = (width - 2.4f) / 2;
        yield return BlockPlacement.Standing(x - width / 2 + t / 2, z, t, height, depth, SurfaceKind.Brick);
        yield return BlockPlacement.Standing(x + width / 2 - t / 2, z, t, height, depth, SurfaceKind.Brick);
        foreach (float wallZ in new[] { z - depth / 2 + t / 2, z + depth / 2 - t / 2 })
        {
            yield return BlockPlacement.Standing(x - width / 2 + side / 2, wallZ, side, height, t, SurfaceKind.Brick);
            yield return BlockPlacement.Standing(x + width / 2 - side / 2, wallZ, side, height, t, SurfaceKind.Brick);
        }
    }

    /// <summary>A long low wall of concrete.</summary>
    public static IEnumerable<BlockPlacement> Barrier(float x, float z, float length, float yaw = 0f) =>
        new[] { BlockPlacement.Standing(x, z, length, 1.3f, 0.5f, SurfaceKind.Concrete, yaw) };

    public static IReadOnlyList<BlockPlacement> All(params IEnumerable<BlockPlacement>[] pieces)
    {
        // Lazy pieces run here, once, and their boxes keep the order of the arguments.
        var all = new List<BlockPlacement>();
        foreach (var piece in pieces) all.AddRange(piece);
        return all;
    }
}
