/*
 * Finds a free strip of floor near the player's start and builds a shooting range on it. FindRow
 * marks what is already standing on a footprint grid and tries a fixed list of places, with
 * RowFits testing each one; Build then sets out targets, barrels and sign along the row it found.
 * Build and RowFits both work out the row's length from TargetCount and Spacing, so their offsets
 * must be changed together. Positions are in the level's own coordinates.
 */
using System.Numerics;
using Ashfront.Game.Gameplay.Components;
using Ashfront.Game.Levels.Layout;
using Ashfront.Kit.Combat;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Levels;

/// <summary>
/// A row of pop-up practice targets near the start of the first zombie mission, with a sign that turns to
/// the player and a red barrel at each end to try out. Laid where the floor is clear of cover, props, the
/// truck and the enemies.
/// </summary>
public static class PracticeRange
{
    public const int TargetCount = 4;
    public const float Spacing = 2.4f;

    /// <summary>
    /// Shared by the targets and the face of the sign.
    /// </summary>
    private static readonly Lazy<Material> Board = new(() => new Material("range-target") { Texture = Bullseye() });
    private static readonly Lazy<Material> Post = new(() => new Material("range-post")
        { Texture = TextureFactory.Wood(Color.FromHex(0x8A6A46), Color.FromHex(0x5A4028), 81), UvScale = new Vector2(1f, 3f) });

    /// <summary>
    /// Mission numbers start at 1 in every table, so the number alone would also match the first
    /// assault mission; the name ties it to the zombie table.
    /// </summary>
    public static bool Wanted(Scene scene, LevelDefinition level) =>
        level.Number == 1 && level.Spawners.Count == 0 && level.Name == ZombieLevels.Table[0].Name;

    public static SceneObject? Build(Scene scene, SceneObject levelRoot, LevelDefinition level, float halfSize)
    {
        // Nothing has been created yet at this point, so a level with no room for the row is left
        // untouched and null is returned.
        if (!FindRow(level, halfSize, out var centre, out var along, out float yaw)) return null;
        var range = scene.CreateObject("PracticeRange", levelRoot);
        range.Add<damageManagerPractice>();
        range.Add<Inputmanager>().IsSwitchedOn = false;
        for (int i = 0; i < TargetCount; i++)
            Target(scene, range, centre + along * ((i - (TargetCount - 1) / 2f) * Spacing), yaw);
        // One spacing beyond the outer targets: four targets stand at -3.6, -1.2, 1.2 and 3.6
        // along the row, so the barrels go at -6 and 6 and the sign at -8.
        float end = ((TargetCount - 1) / 2f + 1f) * Spacing;
        // The yaw faces the player's start, so this points away from it and sets the barrels 1.2
        // behind the line of targets.
        var back = Vector3.Transform(-Vector3.UnitZ, MathUtil.FromEuler(0, yaw, 0));
        foreach (float side in new[] { -1f, 1f })
        {
            // LevelDressing arms only the barrels under the level's props, and does so before the
            // range is built, so these two are armed here.
            var barrel = PropBuilder.Build(scene, range, new PropPlacement(PropKind.ExplosiveBarrel, centre + along * (side * end) + back * 1.2f, 0f));
            ExplosiveBarrels.Arm(scene, barrel);
        }
        Sign(scene, range, centre - along * (end + 2f), yaw);
        return range;
    }

    private static void Target(Scene scene, SceneObject parent, Vector3 position, float yaw)
    {
        var target = scene.CreateObject("PracticeTarget", parent);
        target.Transform.LocalPosition = position;
        target.Transform.LocalRotation = MathUtil.FromEuler(0, yaw, 0);
        MeshPart.Add(scene, target, MeshFactory.Cylinder(), Post.Value, new Vector3(-0.3f, 0.55f, 0), new Vector3(0.08f, 1.1f, 0.08f));
        MeshPart.Add(scene, target, MeshFactory.Cylinder(), Post.Value, new Vector3(0.3f, 0.55f, 0), new Vector3(0.08f, 1.1f, 0.08f));
        MeshPart.Add(scene, target, MeshFactory.Cube(), Board.Value, new Vector3(0, 1.45f, 0), new Vector3(0.95f, 0.95f, 0.06f));
        // Covers the board alone, from 0.95 to 1.95 above the floor; the posts below have no
        // collider.
        var solid = target.Add<BoxCollider>();
        solid.Size = new Vector3(1f, 1f, 0.12f);
        solid.Center = new Vector3(0, 1.45f, 0);
        var catcher = target.Add<ShotCatcher>();
        catcher.BulletTag = tARGETS.BulletTag;
        target.Add<HitBox>().Target = catcher;
        target.Add<tARGETS>();
        target.Add<PopUpEnabler>();
    }

    private static void Sign(Scene scene, SceneObject parent, Vector3 position, float yaw)
    {
        var sign = scene.CreateObject("RangeSign", parent);
        sign.Transform.LocalPosition = position;
        MeshPart.Add(scene, sign, MeshFactory.Cylinder(), Post.Value, new Vector3(0, 1.1f, 0), new Vector3(0.12f, 2.2f, 0.12f));
        // The face is a child of its own, so the lookat component sits on it and not on the post,
        // whose collider belongs to the sign object.
        var face = scene.CreateObject("Face", sign);
        face.Transform.LocalPosition = new Vector3(0, 2.45f, 0);
        face.Transform.LocalRotation = MathUtil.FromEuler(0, yaw, 0);
        MeshPart.Add(scene, face, MeshFactory.Cube(), Board.Value, Vector3.Zero, new Vector3(0.9f, 0.9f, 0.05f));
        face.Add<lookat>();
        var collider = sign.Add<BoxCollider>();
        collider.Size = new Vector3(0.3f, 2.2f, 0.3f);
        collider.Center = new Vector3(0, 1.1f, 0);
    }

    // Rows across the view from the start, nearest first, each side in turn.
    private static bool FindRow(LevelDefinition level, float halfSize, out Vector3 centre, out Vector3 along, out float yaw)
    {
        var grid = new FootprintGrid(halfSize);
        foreach (var b in level.Blocks) grid.AddBlock(b);
        foreach (var p in level.Props) grid.AddBlock(LayoutGenerator.Footprint(p));
        var facing = MathUtil.FromEuler(0, level.SpawnYaw, 0);
        var forward = Vector3.Transform(Vector3.UnitZ, facing);
        var right = Vector3.Transform(Vector3.UnitX, facing);
        // Keeps the row off a circle to the right of the start, besides the blocks, props and
        // enemies marked around it.
        grid.AddCircle(level.Spawn + right * 3.6f, 3f);
        foreach (var e in level.Enemies) grid.AddCircle(e.Position, 2.5f);
        along = right;
        // The first fit wins, in the order written: 9 ahead and 7 to the left is tried first, and
        // the rows only 7 ahead come last, after those at 11 and 13.
        foreach (float ahead in new[] { 9f, 11f, 13f, 7f })
        foreach (float side in new[] { -7f, 7f, -4f, 4f, 0f, -10f, 10f })
        {
            centre = level.Spawn + forward * ahead + right * side;
            var toSpawn = level.Spawn - centre;
            // Degrees from +Z towards +X, taken once from the row's centre and shared by all
            // targets. With a spawn yaw of 0, a centre 9 ahead and 7 to the left gives Atan2(7,
            // -9), about 142.
            yaw = MathF.Atan2(toSpawn.X, toSpawn.Z) * 180f / MathF.PI;
            if (RowFits(grid, centre, right, yaw)) return true;
        }
        // The out values must be set even on failure; they mean nothing when false is returned.
        centre = default;
        yaw = 0;
        return false;
    }

    private static bool RowFits(FootprintGrid grid, Vector3 centre, Vector3 along, float yaw)
    {
        float end = ((TargetCount - 1) / 2f + 1f) * Spacing;
        // Starts at the sign's place, -8, and steps by 1.2. The squares tested are 1.4 wide, more
        // than the step, so they overlap and leave no gap between samples.
        for (float s = -end - 2f; s <= end + 0.01f; s += Spacing / 2)
        {
            var p = centre + along * s;
            if (!grid.Fits(BlockPlacement.Standing(p.X, p.Z, 1.4f, 2f, 1.4f, SurfaceKind.Wood, yaw), 1f)) return false;
        }
        return true;
    }

    private static TextureAsset Bullseye()
    {
        const int size = 64;
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // Pixel centres mapped to the range -1 to 1, which keeps the rings centred on the
            // even-sized image.
            float dx = (x + 0.5f) / size * 2 - 1, dy = (y + 0.5f) / size * 2 - 1;
            // Inside the unit circle the rings run from 0 to 4, red when even and pale when odd. A
            // corner pixel lies about 1.39 out and gives 6, so the test for 5 or more must come
            // before the even test or the corners would turn red.
            int ring = (int)(MathF.Sqrt(dx * dx + dy * dy) * 5f);
            var c = ring >= 5 ? Color.FromHex(0xE8E2D4) : ring % 2 == 0 ? Color.FromHex(0xC8281E) : Color.FromHex(0xF4F0E6);
            int i = (y * size + x) * 4;
            rgba[i] = (byte)(c.R * 255);
            rgba[i + 1] = (byte)(c.G * 255);
            rgba[i + 2] = (byte)(c.B * 255);
            rgba[i + 3] = 255;
        }
        return new TextureAsset("range-bullseye", size, size, rgba);
    }
}
