using System.Numerics;

namespace Ashfront.Kit.Navigation;

/// <summary>
/// A* over a <see cref="NavGrid"/> with eight neighbours (no cutting of blocked corners) and an octile
/// estimate, then string pulling: the path keeps only the corners a straight walk cannot skip. All
/// working memory is allocated once per grid, so a search allocates nothing.
/// </summary>
public sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;
    private static readonly int[] OffsetX = { 1, -1, 0, 0, 1, 1, -1, -1 };
    private static readonly int[] OffsetZ = { 0, 0, 1, -1, 1, -1, 1, -1 };

    private readonly NavGrid _grid;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _stamp;
    private readonly bool[] _closed;
    private readonly int[] _cells;
    private int[] _heapNodes;
    private float[] _heapKeys;
    private int _heapCount;
    private int _search;

    public NavPathfinder(NavGrid grid)
    {
        _grid = grid;
        int n = grid.CellCount;
        _cost = new float[n];
        _parent = new int[n];
        _stamp = new int[n];
        _closed = new bool[n];
        _cells = new int[n];
        _heapNodes = Array.Empty<int>();
        _heapKeys = Array.Empty<float>();
        ReserveHeap();
    }

    /// <summary>Most cells one search opens before it settles for the nearest point it reached.</summary>
    public int MaxExpansions { get; set; } = 6000;

    /// <summary>
    /// Writes the smoothed path from <paramref name="from"/> to <paramref name="to"/> into
    /// <paramref name="path"/> (the first point is the first corner to walk to, the last is the goal);
    /// returns the number of points, 0 when no walkable start is near. An unreachable goal gives the
    /// way to the reachable cell nearest to it.
    /// </summary>
    public int FindPath(Vector3 from, Vector3 to, Vector3[] path)
    {
        var grid = _grid;
        int start = grid.NearestWalkable(from, 4);
        int goal = grid.NearestWalkable(to, 6);
        if (start < 0 || goal < 0 || path.Length == 0) return 0;
        if (start == goal || grid.LineOfSight(grid.CellCenter(start), to) && grid.IsWalkable(to))
        {
            path[0] = GoalPoint(to, goal);
            return 1;
        }
        int reached = Search(start, goal);
        int length = 0;
        for (int c = reached; c != -1 && length < _cells.Length; c = _parent[c])
            _cells[length++] = c;
        // _cells runs goal..start; pull the string from the start.
        int count = 0;
        var anchor = from;
        if (!grid.IsWalkable(from)) anchor = grid.CellCenter(start);
        for (int i = length - 2; i >= 1 && count < path.Length - 1; i--)
        {
            var next = grid.CellCenter(_cells[i - 1]);
            if (grid.LineOfSight(anchor, next)) continue;
            var corner = grid.CellCenter(_cells[i]);
            path[count++] = corner;
            anchor = corner;
        }
        path[count++] = reached == goal ? GoalPoint(to, goal) : grid.CellCenter(reached);
        return count;
    }

    private Vector3 GoalPoint(Vector3 to, int goalCell) =>
        _grid.IsWalkable(to) ? new Vector3(to.X, _grid.HeightAt(to, to.Y), to.Z) : _grid.CellCenter(goalCell);

    private int Search(int start, int goal)
    {
        var grid = _grid;
        int width = grid.Width;
        int gx = goal % width, gz = goal / width;
        _search++;
        _heapCount = 0;
        ReserveHeap();
        Open(start, 0, -1, Estimate(start % width, start / width, gx, gz));
        int best = start;
        float bestEstimate = float.MaxValue;
        int expansions = 0;
        while (_heapCount > 0 && expansions < MaxExpansions)
        {
            int node = Pop();
            if (_closed[node]) continue;
            _closed[node] = true;
            expansions++;
            int x = node % width, z = node / width;
            float h = Estimate(x, z, gx, gz);
            if (h < bestEstimate) { bestEstimate = h; best = node; }
            if (node == goal) return goal;
            for (int k = 0; k < 8; k++)
            {
                int nx = x + OffsetX[k], nz = z + OffsetZ[k];
                if (!grid.InBounds(nx, nz)) continue;
                int next = grid.Index(nx, nz);
                if (!grid.Connected(node, next)) continue;
                if (k >= 4 && (!grid.Connected(node, grid.Index(nx, z)) || !grid.Connected(node, grid.Index(x, nz)))) continue;
                if (_stamp[next] == _search && _closed[next]) continue;
                float cost = _cost[node] + (k >= 4 ? Diagonal : 1f);
                if (_stamp[next] == _search && cost >= _cost[next]) continue;
                Open(next, cost, node, cost + Estimate(nx, nz, gx, gz));
            }
        }
        return best;
    }

    private void Open(int node, float cost, int parent, float key)
    {
        if (_stamp[node] != _search)
        {
            _stamp[node] = _search;
            _closed[node] = false;
        }
        _cost[node] = cost;
        _parent[node] = parent;
        Push(node, key);
    }

    private static float Estimate(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        return dx > dz ? dx + (Diagonal - 1) * dz : dz + (Diagonal - 1) * dx;
    }

    /// <summary>
    /// Sizes the open heap for the worst search up front: each expansion pushes at most eight neighbours, so a
    /// crowd's searches never grow it (and allocate) in the middle of play.
    /// </summary>
    private void ReserveHeap()
    {
        int needed = Math.Min(_cost.Length, MaxExpansions) * 8 + 16;
        if (_heapNodes.Length >= needed) return;
        _heapNodes = new int[needed];
        _heapKeys = new float[needed];
    }

    private void Push(int node, float key)
    {
        if (_heapCount == _heapNodes.Length)
        {
            Array.Resize(ref _heapNodes, _heapNodes.Length * 2);
            Array.Resize(ref _heapKeys, _heapKeys.Length * 2);
        }
        int i = _heapCount++;
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            if (_heapKeys[up] <= key) break;
            _heapNodes[i] = _heapNodes[up];
            _heapKeys[i] = _heapKeys[up];
            i = up;
        }
        _heapNodes[i] = node;
        _heapKeys[i] = key;
    }

    private int Pop()
    {
        int top = _heapNodes[0];
        int lastNode = _heapNodes[--_heapCount];
        float lastKey = _heapKeys[_heapCount];
        int i = 0;
        while (true)
        {
            int child = i * 2 + 1;
            if (child >= _heapCount) break;
            if (child + 1 < _heapCount && _heapKeys[child + 1] < _heapKeys[child]) child++;
            if (_heapKeys[child] >= lastKey) break;
            _heapNodes[i] = _heapNodes[child];
            _heapKeys[i] = _heapKeys[child];
            i = child;
        }
        _heapNodes[i] = lastNode;
        _heapKeys[i] = lastKey;
        return top;
    }
}
