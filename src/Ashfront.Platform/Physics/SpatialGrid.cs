using System.Numerics;

namespace Ashfront.Platform.Physics;

/// <summary>
/// Broad phase: a uniform hash grid of cells sized for a shooter level. Colliders are filed by their
/// fattened bounds, so small moves do not re-file them; very large ones (floors) go to one shared list.
/// </summary>
internal sealed class SpatialGrid
{
    public const float CellSize = 4f;
    private const float InvCell = 1f / CellSize;
    private const int MaxCellsPerCollider = 64;
    private const int MaxCellsPerQuery = 512;
    private const int MaxCell = (1 << 20) - 1;
    // Room for a horde packed into one cell (each body files two or three colliders), so a crowd never grows a cell in play.
    private const int CellCapacity = 64;
    // Cells made ahead of play cover the ground and this many cells above it; higher ones are made when first entered.
    private const int ReservedLayers = 3;
    private const int MaxReservedCells = 16384;

    private readonly Dictionary<long, List<Collider>> _cells = new();
    private readonly List<Collider> _oversized = new();
    private readonly List<Collider> _all;
    private int _stamp;
    private GridRange _occupied;
    private GridRange _reserved;
    private bool _hasCells;
    private bool _hasReserved;

    public SpatialGrid(List<Collider> all) => _all = all;

    public void Insert(Collider c, in Bounds fat)
    {
        c.FatBounds = fat;
        c.Cells = RangeOf(fat, true);
        File(c, c.Cells);
    }

    /// <summary>Re-files a collider whose bounds left its fattened bounds.</summary>
    public void Update(Collider c, in Bounds fat)
    {
        c.FatBounds = fat;
        var range = RangeOf(fat, true);
        if (range == c.Cells) return;
        Unfile(c, c.Cells);
        c.Cells = range;
        File(c, range);
    }

    public void Remove(Collider c) => Unfile(c, c.Cells);

    /// <summary>
    /// Makes the empty cells of the space the colliders span, from its floor a few cells up, so bodies walking
    /// into a part of the level no one entered yet do not make cells (allocate) in the middle of play. Does
    /// nothing once that space has cells, or when it is too large to fill ahead.
    /// </summary>
    public void Reserve()
    {
        if (!_hasCells) return;
        var o = _occupied;
        var range = new GridRange(o.MinX, o.MinY, o.MinZ, o.MaxX, Math.Min(o.MaxY, o.MinY + ReservedLayers), o.MaxZ, false);
        if (_hasReserved && range == _reserved || range.CellCount > MaxReservedCells) return;
        _cells.EnsureCapacity(_cells.Count + (int)range.CellCount);
        for (int x = range.MinX; x <= range.MaxX; x++)
            for (int y = range.MinY; y <= range.MaxY; y++)
                for (int z = range.MinZ; z <= range.MaxZ; z++)
                {
                    long key = Key(x, y, z);
                    if (!_cells.ContainsKey(key)) _cells.Add(key, new List<Collider>(CellCapacity));
                }
        _reserved = range;
        _hasReserved = true;
    }

    /// <summary>Appends the colliders whose bounds meet <paramref name="b"/>, each once.</summary>
    public void Query(in Bounds b, List<Collider> results)
    {
        int stamp = ++_stamp;
        var range = RangeOf(b, false);
        if (range.CellCount > MaxCellsPerQuery)
        {
            for (int i = 0; i < _all.Count; i++)
                Consider(_all[i], b, stamp, results);
            return;
        }
        for (int x = range.MinX; x <= range.MaxX; x++)
            for (int y = range.MinY; y <= range.MaxY; y++)
                for (int z = range.MinZ; z <= range.MaxZ; z++)
                {
                    if (!_cells.TryGetValue(Key(x, y, z), out var cell)) continue;
                    for (int i = 0; i < cell.Count; i++)
                        Consider(cell[i], b, stamp, results);
                }
        for (int i = 0; i < _oversized.Count; i++)
            Consider(_oversized[i], b, stamp, results);
    }

    // Cells past the 21 bits a key keeps per axis fold into the edge cell: a body flung absurdly far stays filed
    // (queries still test its real bounds) and no loop over cells runs up to int.MaxValue and wraps.
    public static int CellOf(float v) => (int)Math.Clamp(MathF.Floor(v * InvCell), -MaxCell, MaxCell);

    private static void Consider(Collider c, in Bounds b, int stamp, List<Collider> results)
    {
        if (c.QueryStamp == stamp) return;
        c.QueryStamp = stamp;
        c.RefreshShape();
        if (c.CachedBounds.Intersects(b)) results.Add(c);
    }

    private static GridRange RangeOf(in Bounds b, bool allowOversized)
    {
        var range = new GridRange(CellOf(b.Min.X), CellOf(b.Min.Y), CellOf(b.Min.Z), CellOf(b.Max.X), CellOf(b.Max.Y), CellOf(b.Max.Z), false);
        return allowOversized && range.CellCount > MaxCellsPerCollider ? range with { Oversized = true } : range;
    }

    private void File(Collider c, in GridRange range)
    {
        if (range.Oversized)
        {
            _oversized.Add(c);
            return;
        }
        Grow(range);
        for (int x = range.MinX; x <= range.MaxX; x++)
            for (int y = range.MinY; y <= range.MaxY; y++)
                for (int z = range.MinZ; z <= range.MaxZ; z++)
                {
                    long key = Key(x, y, z);
                    if (!_cells.TryGetValue(key, out var cell))
                    {
                        // Room for a crowd of bodies up front, so a busy scene does not keep growing its cells.
                        cell = new List<Collider>(CellCapacity);
                        _cells.Add(key, cell);
                    }
                    cell.Add(c);
                }
    }

    private void Unfile(Collider c, in GridRange range)
    {
        if (range.Oversized)
        {
            _oversized.Remove(c);
            return;
        }
        for (int x = range.MinX; x <= range.MaxX; x++)
            for (int y = range.MinY; y <= range.MaxY; y++)
                for (int z = range.MinZ; z <= range.MaxZ; z++)
                {
                    if (!_cells.TryGetValue(Key(x, y, z), out var cell)) continue;
                    int i = cell.IndexOf(c);
                    if (i < 0) continue;
                    cell[i] = cell[^1];
                    cell.RemoveAt(cell.Count - 1);
                }
    }

    private static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);

    private void Grow(in GridRange range)
    {
        if (!_hasCells)
        {
            _hasCells = true;
            _occupied = range;
            return;
        }
        _occupied = new GridRange(Math.Min(_occupied.MinX, range.MinX), Math.Min(_occupied.MinY, range.MinY), Math.Min(_occupied.MinZ, range.MinZ),
            Math.Max(_occupied.MaxX, range.MaxX), Math.Max(_occupied.MaxY, range.MaxY), Math.Max(_occupied.MaxZ, range.MaxZ), false);
    }

    /// <summary>
    /// Walks the cells the ray crosses in order and stops once the next cell starts beyond the nearest hit.
    /// </summary>
    public bool CastRay(Vector3 origin, Vector3 dir, float maxDistance, int layerMask, bool hitTriggers, Collider? ignore, out RayHit hit)
    {
        int stamp = ++_stamp;
        float best = maxDistance;
        Collider? bestCollider = null;
        var bestNormal = Vector3.Zero;
        for (int i = 0; i < _oversized.Count; i++)
            TestRay(_oversized[i], origin, dir, stamp, layerMask, hitTriggers, ignore, ref best, ref bestCollider, ref bestNormal);

        if (_hasCells && ClipToOccupied(origin, dir, best, out float tStart, out float tEnd))
        {
            var start = origin + dir * tStart;
            int x = CellOf(start.X), y = CellOf(start.Y), z = CellOf(start.Z);
            int stepX = dir.X > 0 ? 1 : -1, stepY = dir.Y > 0 ? 1 : -1, stepZ = dir.Z > 0 ? 1 : -1;
            float nextX = Boundary(origin.X, dir.X, x, stepX), nextY = Boundary(origin.Y, dir.Y, y, stepY), nextZ = Boundary(origin.Z, dir.Z, z, stepZ);
            float deltaX = Delta(dir.X), deltaY = Delta(dir.Y), deltaZ = Delta(dir.Z);
            float t = tStart;
            while (t <= best && t <= tEnd)
            {
                if (_cells.TryGetValue(Key(x, y, z), out var cell))
                    for (int i = 0; i < cell.Count; i++)
                        TestRay(cell[i], origin, dir, stamp, layerMask, hitTriggers, ignore, ref best, ref bestCollider, ref bestNormal);
                if (nextX <= nextY && nextX <= nextZ) { t = nextX; nextX += deltaX; x += stepX; }
                else if (nextY <= nextZ) { t = nextY; nextY += deltaY; y += stepY; }
                else { t = nextZ; nextZ += deltaZ; z += stepZ; }
            }
        }

        if (bestCollider is null)
        {
            hit = default;
            return false;
        }
        hit = new RayHit(bestCollider, origin + dir * best, bestNormal, best);
        return true;
    }

    private static float Delta(float d) => MathF.Abs(d) < 1e-12f ? float.MaxValue : CellSize / MathF.Abs(d);

    private static float Boundary(float o, float d, int cell, int step)
    {
        if (MathF.Abs(d) < 1e-12f) return float.MaxValue;
        float edge = (step > 0 ? cell + 1 : cell) * CellSize;
        return MathF.Max((edge - o) / d, 0f);
    }

    private bool ClipToOccupied(Vector3 o, Vector3 d, float maxDistance, out float tStart, out float tEnd)
    {
        var min = new Vector3(_occupied.MinX, _occupied.MinY, _occupied.MinZ) * CellSize;
        var max = new Vector3(_occupied.MaxX + 1, _occupied.MaxY + 1, _occupied.MaxZ + 1) * CellSize;
        tStart = 0;
        tEnd = maxDistance;
        for (int i = 0; i < 3; i++)
        {
            if (MathF.Abs(d[i]) < 1e-12f)
            {
                if (o[i] < min[i] || o[i] > max[i]) return false;
                continue;
            }
            float t1 = (min[i] - o[i]) / d[i], t2 = (max[i] - o[i]) / d[i];
            if (t1 > t2) (t1, t2) = (t2, t1);
            tStart = MathF.Max(tStart, t1);
            tEnd = MathF.Min(tEnd, t2);
        }
        // Nudge inside so the first cell is the one the ray enters, not its neighbour.
        tStart = MathF.Min(tStart + 1e-4f, tEnd);
        return tStart <= tEnd;
    }

    private static void TestRay(Collider c, Vector3 origin, Vector3 dir, int stamp, int layerMask, bool hitTriggers, Collider? ignore,
        ref float best, ref Collider? bestCollider, ref Vector3 bestNormal)
    {
        if (c.QueryStamp == stamp) return;
        c.QueryStamp = stamp;
        if (c == ignore || (c.IsTrigger && !hitTriggers) || !PhysicsWorld.InMask(c, layerMask)) return;
        if (RayTests.Test(c, origin, dir, best, out float t, out var normal) && (t < best || bestCollider is null))
        {
            best = t;
            bestCollider = c;
            bestNormal = normal;
        }
    }
}
