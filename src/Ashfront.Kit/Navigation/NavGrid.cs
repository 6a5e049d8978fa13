using System.Numerics;
using Ashfront.Platform.Physics;

namespace Ashfront.Kit.Navigation;

/// <summary>
/// Where enemies can walk: square cells over the level's floor, each walkable or not, with its floor
/// height. Baked from the static colliders, with obstacles grown by the agent radius so a path through
/// the cell centres keeps a body clear of walls.
/// </summary>
public sealed class NavGrid
{
    /// <summary>Highest floor step between neighbouring cells that an agent walks up.</summary>
    public const float MaxStep = 0.45f;

    private readonly bool[] _walkable;
    private readonly float[] _height;

    public NavGrid(Vector3 origin, int width, int depth, float cellSize)
    {
        if (width <= 0 || depth <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A grid needs at least one cell.");
        if (!(cellSize > 0)) throw new ArgumentOutOfRangeException(nameof(cellSize), "Cells need a positive size.");
        Origin = origin;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        _walkable = new bool[width * depth];
        _height = new float[width * depth];
    }

    /// <summary>The corner of cell (0, 0) at the smallest x and z.</summary>
    public Vector3 Origin { get; }
    public int Width { get; }
    public int Depth { get; }
    public float CellSize { get; }
    public int CellCount => Width * Depth;

    public int Index(int x, int z) => z * Width + x;

    public bool InBounds(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    public bool IsWalkable(int x, int z) => InBounds(x, z) && _walkable[Index(x, z)];

    public bool IsWalkable(int index) => _walkable[index];

    public bool IsWalkable(Vector3 point) => TryCell(point, out int x, out int z) && _walkable[Index(x, z)];

    public float Height(int index) => _height[index];

    public void SetCell(int x, int z, bool walkable, float height)
    {
        _walkable[Index(x, z)] = walkable;
        _height[Index(x, z)] = height;
    }

    public bool TryCell(Vector3 point, out int x, out int z)
    {
        x = (int)MathF.Floor((point.X - Origin.X) / CellSize);
        z = (int)MathF.Floor((point.Z - Origin.Z) / CellSize);
        return InBounds(x, z);
    }

    public Vector3 CellCenter(int x, int z) =>
        new(Origin.X + (x + 0.5f) * CellSize, _height[Index(x, z)], Origin.Z + (z + 0.5f) * CellSize);

    public Vector3 CellCenter(int index) => CellCenter(index % Width, index / Width);

    /// <summary>The floor height under a point, or <paramref name="fallback"/> off the walkable floor.</summary>
    public float HeightAt(Vector3 point, float fallback) =>
        TryCell(point, out int x, out int z) && _walkable[Index(x, z)] ? _height[Index(x, z)] : fallback;

    /// <summary>Whether two neighbouring walkable cells join without a step too high to walk.</summary>
    public bool Connected(int a, int b) => _walkable[a] && _walkable[b] && MathF.Abs(_height[a] - _height[b]) <= MaxStep;

    /// <summary>
    /// The walkable cell nearest to a point within <paramref name="searchCells"/> rings, as an index; only
    /// cells at about the point's height count, so the top of a crate beside a body is not taken for its floor.
    /// </summary>
    public int NearestWalkable(Vector3 point, int searchCells)
    {
        TryCell(point, out int cx, out int cz);
        cx = Math.Clamp(cx, 0, Width - 1);
        cz = Math.Clamp(cz, 0, Depth - 1);
        if (Usable(Index(cx, cz), point.Y)) return Index(cx, cz);
        for (int ring = 1; ring <= searchCells; ring++)
        {
            int best = -1;
            float bestDistance = float.MaxValue;
            for (int dz = -ring; dz <= ring; dz++)
            for (int dx = -ring; dx <= ring; dx++)
            {
                if (Math.Abs(dx) != ring && Math.Abs(dz) != ring) continue;
                int x = cx + dx, z = cz + dz;
                if (!InBounds(x, z) || !Usable(Index(x, z), point.Y)) continue;
                var c = CellCenter(x, z);
                float d = (c.X - point.X) * (c.X - point.X) + (c.Z - point.Z) * (c.Z - point.Z);
                if (d < bestDistance) { bestDistance = d; best = Index(x, z); }
            }
            if (best >= 0) return best;
        }
        return -1;
    }

    private bool Usable(int index, float y) => _walkable[index] && MathF.Abs(_height[index] - y) <= MaxStep + 0.5f;

    /// <summary>Whether a body can step from one point to the next: both on walkable cells that join.</summary>
    public bool CanStep(Vector3 from, Vector3 to)
    {
        if (!TryCell(to, out int tx, out int tz)) return false;
        int target = Index(tx, tz);
        if (!TryCell(from, out int fx, out int fz)) return _walkable[target];
        return Connected(Index(fx, fz), target);
    }

    /// <summary>
    /// Whether a straight walk from <paramref name="from"/> to <paramref name="to"/> crosses only walkable,
    /// connected cells (a cell-by-cell walk of the segment over the grid).
    /// </summary>
    public bool LineOfSight(Vector3 from, Vector3 to)
    {
        if (!TryCell(from, out int x, out int z) || !TryCell(to, out int tx, out int tz)) return false;
        if (!_walkable[Index(x, z)]) return false;
        float fx = (from.X - Origin.X) / CellSize, fz = (from.Z - Origin.Z) / CellSize;
        float dx = (to.X - Origin.X) / CellSize - fx, dz = (to.Z - Origin.Z) / CellSize - fz;
        int stepX = Math.Sign(dx), stepZ = Math.Sign(dz);
        float tDeltaX = stepX != 0 ? MathF.Abs(1f / dx) : float.MaxValue;
        float tDeltaZ = stepZ != 0 ? MathF.Abs(1f / dz) : float.MaxValue;
        float tMaxX = stepX > 0 ? (x + 1 - fx) * tDeltaX : stepX < 0 ? (fx - x) * tDeltaX : float.MaxValue;
        float tMaxZ = stepZ > 0 ? (z + 1 - fz) * tDeltaZ : stepZ < 0 ? (fz - z) * tDeltaZ : float.MaxValue;
        int previous = Index(x, z);
        int guard = Width + Depth + 4;
        while ((x != tx || z != tz) && guard-- > 0)
        {
            if (tMaxX < tMaxZ) { x += stepX; tMaxX += tDeltaX; }
            else { z += stepZ; tMaxZ += tDeltaZ; }
            if (!InBounds(x, z)) return false;
            int cell = Index(x, z);
            if (!Connected(previous, cell)) return false;
            previous = cell;
        }
        return true;
    }

    /// <summary>
    /// Bakes the walkable cells over <paramref name="bounds"/>: a ray down finds each cell's floor among the
    /// static colliders; the cell is blocked when a static collider overlaps an agent standing there.
    /// Moving bodies (rigid bodies, characters) and triggers are left out.
    /// </summary>
    public static NavGrid Bake(PhysicsWorld physics, Bounds bounds, float cellSize = 0.5f, float agentRadius = 0.4f, float agentHeight = 1.8f)
    {
        var size = bounds.Size;
        int width = Math.Max(1, (int)MathF.Ceiling(size.X / cellSize));
        int depth = Math.Max(1, (int)MathF.Ceiling(size.Z / cellSize));
        var grid = new NavGrid(bounds.Min, width, depth, cellSize);
        var overlaps = new List<Collider>();
        float top = bounds.Max.Y;
        for (int z = 0; z < depth; z++)
        for (int x = 0; x < width; x++)
        {
            float px = bounds.Min.X + (x + 0.5f) * cellSize, pz = bounds.Min.Z + (z + 0.5f) * cellSize;
            if (!FindFloor(physics, new Vector3(px, top, pz), top - bounds.Min.Y + 0.5f, out float floor))
                continue;
            bool clear = Clear(physics, overlaps, new Vector3(px, floor + agentRadius + 0.3f, pz), agentRadius)
                && Clear(physics, overlaps, new Vector3(px, floor + MathF.Max(agentHeight - agentRadius, agentRadius + 0.3f), pz), agentRadius);
            grid.SetCell(x, z, clear, floor);
        }
        return grid;
    }

    private static bool FindFloor(PhysicsWorld physics, Vector3 start, float distance, out float floor)
    {
        var origin = start;
        for (int tries = 0; tries < 4; tries++)
        {
            if (!physics.CastRay(origin, -Vector3.UnitY, distance, out var hit))
                break;
            if (IsStatic(hit.Collider))
            {
                floor = hit.Point.Y;
                return true;
            }
            distance -= origin.Y - hit.Point.Y + 0.05f;
            origin = hit.Point - new Vector3(0, 0.05f, 0);
        }
        floor = 0;
        return false;
    }

    private static bool Clear(PhysicsWorld physics, List<Collider> overlaps, Vector3 centre, float radius)
    {
        overlaps.Clear();
        physics.CollectInSphere(centre, radius, overlaps);
        foreach (var c in overlaps)
            if (IsStatic(c)) return false;
        return true;
    }

    private static bool IsStatic(Collider c) =>
        !c.IsTrigger && c.AttachedBody is null && c.SceneObject.FindAbove<CharacterMover>() is null;
}
