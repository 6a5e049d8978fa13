using System.Numerics;
using Ashfront.Kit.Navigation;

namespace Ashfront.Kit.Bot;

/// <summary>
/// The bot's way across the level: its own search over the baked grid, free to open every cell (a
/// person reads the whole map), the corner to walk to next, and a check that the body is moving.
/// </summary>
internal sealed class BotRoute
{
    private const float RepathSeconds = 0.5f;
    private const float CornerReached = 0.6f;

    private readonly Vector3[] _path = new Vector3[NavAgent.MaxCorners];
    private NavPathfinder? _pathfinder;
    private NavGrid? _grid;
    private int _count;
    private int _index;
    private float _nextRepathAt;
    private Vector3 _goal;
    private Vector3 _lastPosition;
    private float _stillSince = -1;

    public NavGrid? Grid => _grid;

    public void Clear() => _count = 0;

    /// <summary>The grid of this level, with a search of its own made when the level's grid changes.</summary>
    public bool Attach(NavWorld world)
    {
        if (world.Grid is not { } grid) return false;
        if (grid != _grid)
        {
            _grid = grid;
            _pathfinder = new NavPathfinder(grid) { MaxExpansions = grid.CellCount };
            _count = 0;
        }
        return true;
    }

    /// <summary>The next point to walk to on the way to <paramref name="goal"/>.</summary>
    public Vector3 Next(Vector3 body, Vector3 goal, float now)
    {
        if (_pathfinder is null) return goal;
        if (now >= _nextRepathAt || _index >= _count || Flat(goal - _goal).Length() > 3f)
        {
            _nextRepathAt = now + RepathSeconds;
            _goal = goal;
            _count = _pathfinder.FindPath(body, goal, _path);
            _index = 0;
        }
        while (_index < _count - 1 && Flat(_path[_index] - body).Length() < CornerReached) _index++;
        return _index < _count ? _path[_index] : goal;
    }

    /// <summary>True once the body has stood still for a while although it wants to move.</summary>
    public bool Stuck(Vector3 body, float now)
    {
        if (Flat(body - _lastPosition).Length() > 0.05f)
        {
            _lastPosition = body;
            _stillSince = -1;
            return false;
        }
        if (_stillSince < 0) _stillSince = now;
        if (now - _stillSince < 1f) return false;
        _stillSince = -1;
        _count = 0;
        return true;
    }

    /// <summary>How far a straight walk from <paramref name="from"/> along <paramref name="direction"/> stays on open floor, up to <paramref name="reach"/>.</summary>
    public float OpenDistance(Vector3 from, Vector3 direction, float reach)
    {
        if (_grid is not { } grid) return reach;
        float step = 0.75f, free = 0;
        for (float d = step; d <= reach; d += step)
        {
            if (!grid.LineOfSight(from, from + direction * d)) break;
            free = d;
        }
        return free;
    }

    public static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
