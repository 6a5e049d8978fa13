using Ashfront.AdNetworks.Simulation;

namespace Ashfront.AdNetworks.Orbis;

/// <summary>One placement's state; a newer load supersedes an older one still under way.</summary>
internal sealed class OrbisPlacement
{
    private readonly object _gate = new();
    private UnitState _state = UnitState.Created;
    private int _generation;
    private bool _filledWhileShowing;

    public IOrbisLoadListener? LoadListener { get; private set; }

    public bool IsReady
    {
        get { lock (_gate) return _state == UnitState.Loaded; }
    }

    public int BeginLoad(IOrbisLoadListener? listener)
    {
        lock (_gate)
        {
            LoadListener = listener;
            if (_state != UnitState.Showing) _state = UnitState.Loading;
            return ++_generation;
        }
    }

    /// <summary>False when a newer load took over, so its outcome is not reported twice.</summary>
    public bool FinishLoad(int generation, bool filled)
    {
        lock (_gate)
        {
            if (generation != _generation) return false;
            if (_state == UnitState.Showing) _filledWhileShowing = filled;
            else _state = filled ? UnitState.Loaded : UnitState.FailedToLoad;
            return true;
        }
    }

    public void FailLoad(int generation)
    {
        lock (_gate)
        {
            if (generation == _generation && _state != UnitState.Showing) _state = UnitState.FailedToLoad;
        }
    }

    public bool TryBeginShow()
    {
        lock (_gate)
        {
            if (_state != UnitState.Loaded) return false;
            _state = UnitState.Showing;
            return true;
        }
    }

    public void EndShow()
    {
        lock (_gate)
        {
            if (_state != UnitState.Showing) return;
            // A load that finished during the show has its ad ready for the next one.
            _state = _filledWhileShowing ? UnitState.Loaded : UnitState.Spent;
            _filledWhileShowing = false;
        }
    }
}
