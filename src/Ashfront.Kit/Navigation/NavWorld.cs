using Ashfront.Platform.Hosting;

namespace Ashfront.Kit.Navigation;

/// <summary>
/// Navigation of one engine: the baked grid and its path search, the crowd, and a budget of path
/// searches per frame so a crowd that wants new paths at once spreads them over a few frames.
/// </summary>
public sealed class NavWorld
{
    private NavGrid? _grid;
    private int _budgetFrame = -1;
    private int _budgetLeft;

    public NavGrid? Grid
    {
        get => _grid;
        set
        {
            _grid = value;
            Pathfinder = value is null ? null : new NavPathfinder(value);
        }
    }

    public NavPathfinder? Pathfinder { get; private set; }
    public NavCrowd Crowd { get; } = new();

    public int PathsPerFrame { get; set; } = 4;

    /// <summary>Path searches run since start, for diagnostics.</summary>
    public int PathsSearched { get; private set; }

    public static NavWorld For(Engine engine)
    {
        var world = engine.Registry.Get<NavWorld>();
        if (world is null)
        {
            world = new NavWorld();
            engine.Registry.Set(world);
        }
        return world;
    }

    /// <summary>Takes one search from this frame's budget; false when it is spent.</summary>
    internal bool TryTakeSearch(int frame)
    {
        if (_budgetFrame != frame)
        {
            _budgetFrame = frame;
            _budgetLeft = PathsPerFrame;
        }
        if (_budgetLeft <= 0) return false;
        _budgetLeft--;
        PathsSearched++;
        return true;
    }
}
