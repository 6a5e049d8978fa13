/*
 * Turns a cover piece and a ground position into the blocks that make it up. Blocks chooses the
 * builder and draws the varying sizes; the builders then yield their blocks one at a time, either
 * straight in world axes or through Turned, which rotates a local offset by the piece's yaw.
 * Ruins, adobe houses, barns, towers and warehouses are built without the yaw and stay aligned to
 * the axes. The builders here are lazy iterators, so their bodies run only while the result is
 * enumerated.
 */
using System.Numerics;
using Ashfront.Game.Levels.Layout;
using Ashfront.Platform.Mathematics;

namespace Ashfront.Game.Levels;

/// <summary>The blocks of each cover piece, standing at (x, z) and turned by yaw where the piece turns.</summary>
public static class CoverPieces
{
    /// <summary>
    /// ContainerStack takes three neighbouring entries, wrapping at the end, so at least three
    /// different paints are needed to keep a stack's colours distinct.
    /// </summary>
    private static readonly SurfaceKind[] ContainerPaints = { SurfaceKind.ContainerRed, SurfaceKind.ContainerBlue, SurfaceKind.ContainerGreen, SurfaceKind.Rust };

    /// <summary>
    /// Random.Next excludes its upper bound, so a ruin is 8 to 14 wide, 8 to 12 deep and 3 to 3.8
    /// high. Sizes are drawn at the call, in argument order, and an unknown piece throws there too.
    /// ContainerStack instead draws during enumeration: enumerating its result late, or twice,
    /// shifts the random sequence for whatever follows.
    /// </summary>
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
        CoverPiece.AdobeHouse => AdobeHouse(x, z, 8 + random.Next(0, 3) * 2, 8 + random.Next(0, 2) * 2, 3.2f + random.Next(0, 3) * 0.5f),
        CoverPiece.MarketStall => MarketStall(x, z, yaw),
        CoverPiece.ContainerStack => ContainerStack(x, z, yaw, random),
        CoverPiece.Crane => Crane(x, z, yaw),
        CoverPiece.Fence => Fence(x, z, 6f + random.Next(0, 3) * 2, yaw),
        CoverPiece.Barn => Walls(x, z, 10, 8, 4.2f, SurfaceKind.BarnWood),
        CoverPiece.Tower => Tower(x, z, random.Next(0, 2) == 0),
        CoverPiece.Warehouse => Walls(x, z, 10 + random.Next(0, 2) * 2, 8 + random.Next(0, 2) * 2, 4.6f, SurfaceKind.ContainerGreen),
        _ => throw new ArgumentOutOfRangeException(nameof(piece), piece, null),
    };

    /// <summary>A wrecked car: a long low body with a cabin on it.</summary>
    public static IEnumerable<BlockPlacement> Car(float x, float z, float yaw)
    {
        yield return BlockPlacement.Standing(x, z, 1.9f, 1.1f, 4.3f, SurfaceKind.Rust, yaw);
        var cabin = BlockPlacement.Standing(x, z, 1.7f, 0.75f, 2.2f, SurfaceKind.Metal, yaw);
        // The lift equals the body's height of 1.1, which puts the cabin on the roof instead of
        // inside the body.
        yield return cabin with { Center = cabin.Center + new Vector3(0, 1.1f, 0) };
    }

    /// <summary>Two rows of square bales with one on top.</summary>
    public static IEnumerable<BlockPlacement> HayStack(float x, float z, float yaw)
    {
        yield return BlockPlacement.Standing(x, z, 3.2f, 1.2f, 1.3f, SurfaceKind.Hay, yaw);
        // The extra 6 degrees set the top bale slightly askew, and the 1.2 lift below is the
        // height of the row under it.
        var top = BlockPlacement.Standing(x, z, 1.6f, 1.2f, 1.3f, SurfaceKind.Hay, yaw + 6f);
        yield return top with { Center = top.Center + new Vector3(0, 1.2f, 0) };
    }

    /// <summary>A roofless house of <paramref name="surface"/>: four walls with a doorway in the south and the north wall.</summary>
    public static IEnumerable<BlockPlacement> Walls(float x, float z, float width, float depth, float height, SurfaceKind surface)
    {
        const float t = 0.4f;
        // What remains beside a 2.4 wide doorway is split in two: a width of 10 gives pieces of
        // 3.8. The width must exceed 2.4, or the pieces have no size.
        float side = (width - 2.4f) / 2;
        // Walls are moved in by half their thickness so that the outer faces lie exactly on the
        // given width and depth.
        yield return BlockPlacement.Standing(x - width / 2 + t / 2, z, t, height, depth, surface);
        yield return BlockPlacement.Standing(x + width / 2 - t / 2, z, t, height, depth, surface);
        foreach (float wallZ in new[] { z - depth / 2 + t / 2, z + depth / 2 - t / 2 })
        {
            yield return BlockPlacement.Standing(x - width / 2 + side / 2, wallZ, side, height, t, surface);
            yield return BlockPlacement.Standing(x + width / 2 - side / 2, wallZ, side, height, t, surface);
        }
    }

    /// <summary>Sandstone walls with a striped awning over the south doorway and a parapet along the east wall.</summary>
    public static IEnumerable<BlockPlacement> AdobeHouse(float x, float z, float width, float depth, float height)
    {
        foreach (var wall in Walls(x, z, width, depth, height, SurfaceKind.Sandstone)) yield return wall;
        // The awning's centre lies half its 1.6 depth outside the wall, so its inner edge meets
        // the outer face. It overhangs the doorway by 0.4 on either side.
        yield return new BlockPlacement(new Vector3(x, 2.5f, z - depth / 2 - 0.8f), new Vector3(3.2f, 0.08f, 1.6f), SurfaceKind.Awning);
        // Centred 0.35 above the wall top and 0.7 high, the parapet rests on the wall. It shares
        // the wall's centre line and covers the middle 60% of the depth.
        yield return new BlockPlacement(new Vector3(x + width / 2 - 0.2f, height + 0.35f, z), new Vector3(0.5f, 0.7f, depth * 0.6f), SurfaceKind.Sandstone);
    }

    /// <summary>A counter under a striped awning on four posts.</summary>
    public static IEnumerable<BlockPlacement> MarketStall(float x, float z, float yaw)
    {
        var at = new Vector2(x, z);
        yield return Turned(at, yaw, new Vector3(0, 0.5f, 0.3f), new Vector3(2.6f, 1f, 0.8f), SurfaceKind.Wood);
        foreach (var (px, pz) in new[] { (-1.35f, -0.8f), (1.35f, -0.8f), (-1.35f, 0.8f), (1.35f, 0.8f) })
            yield return Turned(at, yaw, new Vector3(px, 1.2f, pz), new Vector3(0.12f, 2.4f, 0.12f), SurfaceKind.Wood);
        // The underside is at 2.45 - 0.05 = 2.4, exactly the height of the posts.
        yield return Turned(at, yaw, new Vector3(0, 2.45f, 0), new Vector3(3f, 0.1f, 2f), SurfaceKind.Awning);
    }

    /// <summary>Two shipping containers side by side with a third on top, painted from the yard's colours.</summary>
    public static IEnumerable<BlockPlacement> ContainerStack(float x, float z, float yaw, Random random)
    {
        var at = new Vector2(x, z);
        var size = new Vector3(2.5f, 2.6f, 6.1f);
        int paint = random.Next(ContainerPaints.Length);
        // Centres 2.6 apart with a width of 2.5 leave a gap of 0.1 between the lower two. With
        // paint 3 the stack uses entries 3, 0 and 1.
        yield return Turned(at, yaw, new Vector3(-1.3f, 1.3f, 0), size, ContainerPaints[paint]);
        yield return Turned(at, yaw, new Vector3(1.3f, 1.3f, 0.4f), size, ContainerPaints[(paint + 1) % ContainerPaints.Length]);
        float topX = random.Next(0, 2) == 0 ? -1.3f : 1.3f;
        // A centre of 3.9 is one container height plus half of another, so the top one rests on
        // the lower layer, over one of the pair and turned 4 degrees.
        yield return Turned(at, yaw, new Vector3(topX, 3.9f, 0.2f), size, ContainerPaints[(paint + 2) % ContainerPaints.Length], 4f);
    }

    /// <summary>A gantry crane: four legs under a frame high above the yard, with its cab to one side.</summary>
    public static IEnumerable<BlockPlacement> Crane(float x, float z, float yaw)
    {
        var at = new Vector2(x, z);
        const float spanX = 3.2f, spanZ = 2.6f, top = 11f;
        // Offsets are measured from the crane's centre, and a leg's centre is at half its height
        // so that its foot touches the ground.
        foreach (var (lx, lz) in new[] { (-spanX, -spanZ), (spanX, -spanZ), (-spanX, spanZ), (spanX, spanZ) })
            yield return Turned(at, yaw, new Vector3(lx, top / 2, lz), new Vector3(0.6f, top, 0.6f), SurfaceKind.Steel);
        // The side beams run from 11 to 11.8, resting on the legs, and the extra 0.6 in length
        // carries them to the legs' outer faces.
        yield return Turned(at, yaw, new Vector3(-spanX, top + 0.4f, 0), new Vector3(0.8f, 0.8f, spanZ * 2 + 0.6f), SurfaceKind.Steel);
        yield return Turned(at, yaw, new Vector3(spanX, top + 0.4f, 0), new Vector3(0.8f, 0.8f, spanZ * 2 + 0.6f), SurfaceKind.Steel);
        // The cross girder reaches 3 beyond the leg centres at both ends, and the cab below sits
        // under the overhang on one side.
        yield return Turned(at, yaw, new Vector3(0, top + 1.2f, 0), new Vector3(spanX * 2 + 6f, 0.9f, 1f), SurfaceKind.Steel);
        yield return Turned(at, yaw, new Vector3(spanX + 1.8f, top - 0.6f, 0), new Vector3(1.8f, 1.6f, 1.8f), SurfaceKind.ContainerBlue);
        yield return Turned(at, yaw, new Vector3(-spanX, 1.6f, 0), new Vector3(0.4f, 0.4f, spanZ * 2), SurfaceKind.Steel);
        yield return Turned(at, yaw, new Vector3(spanX, 1.6f, 0), new Vector3(0.4f, 0.4f, spanZ * 2), SurfaceKind.Steel);
    }

    /// <summary>A two-rail wooden fence with a post every two metres.</summary>
    public static IEnumerable<BlockPlacement> Fence(float x, float z, float length, float yaw)
    {
        var at = new Vector2(x, z);
        // A length of 6 gives 4 posts, at -3, -1, 1 and 3. Spacing divides by posts - 1, so the
        // length must be at least 2; lengths that aren't even stretch the gaps a little beyond 2.
        int posts = (int)(length / 2) + 1;
        for (int i = 0; i < posts; i++)
            yield return Turned(at, yaw, new Vector3(-length / 2 + i * length / (posts - 1), 0.6f, 0), new Vector3(0.16f, 1.2f, 0.16f), SurfaceKind.Wood);
        yield return Turned(at, yaw, new Vector3(0, 0.5f, 0), new Vector3(length, 0.14f, 0.07f), SurfaceKind.Wood);
        yield return Turned(at, yaw, new Vector3(0, 0.98f, 0), new Vector3(length, 0.14f, 0.07f), SurfaceKind.Wood);
    }

    /// <summary>A closed block of flats: a panelled body with a band of lit windows round each floor.</summary>
    public static IEnumerable<BlockPlacement> Tower(float x, float z, bool tall)
    {
        var size = tall ? new Vector3(6f, 12.4f, 6f) : new Vector3(8f, 7.6f, 6f);
        yield return BlockPlacement.Standing(x, z, size.X, size.Y, size.Z, SurfaceKind.Panels);
        // The bound keeps bands clear of the roof: the tall block gets four, at 2.2, 5, 7.8 and
        // 10.6, and the low one two, at 2.2 and 5.
        for (float y = 2.2f; y < size.Y - 1f; y += 2.8f)
        {
            // Each strip is 0.08 thick and centred 0.04 outside the face, so its back is flush
            // with the wall and its front stands proud of it. Taking 1 off the length leaves 0.5
            // bare at each corner.
            yield return new BlockPlacement(new Vector3(x, y, z - size.Z / 2 - 0.04f), new Vector3(size.X - 1f, 1.2f, 0.08f), SurfaceKind.LitWindows);
            yield return new BlockPlacement(new Vector3(x, y, z + size.Z / 2 + 0.04f), new Vector3(size.X - 1f, 1.2f, 0.08f), SurfaceKind.LitWindows);
            yield return new BlockPlacement(new Vector3(x - size.X / 2 - 0.04f, y, z), new Vector3(0.08f, 1.2f, size.Z - 1f), SurfaceKind.LitWindows);
            yield return new BlockPlacement(new Vector3(x + size.X / 2 + 0.04f, y, z), new Vector3(0.08f, 1.2f, size.Z - 1f), SurfaceKind.LitWindows);
        }
    }

    /// <summary>A block at <paramref name="local"/> in the frame of a piece standing at <paramref name="at"/> turned by <paramref name="yaw"/>.</summary>
    private static BlockPlacement Turned(Vector2 at, float yaw, Vector3 local, Vector3 size, SurfaceKind surface, float extraYaw = 0f)
    {
        // The yaw moves the block's centre round the piece and also turns the block itself, which
        // keeps the parts lined up. Height is taken from local unchanged, and at.Y holds the world
        // z. An extra yaw turns the block about its own centre without moving it.
        var offset = Vector3.Transform(local, MathUtil.FromEuler(0, yaw, 0));
        return new BlockPlacement(new Vector3(at.X + offset.X, local.Y, at.Y + offset.Z), size, surface, yaw + extraYaw);
    }
}
