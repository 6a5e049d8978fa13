using Ashfront.AdNetworks.Simulation;

namespace Ashfront.AdNetworks.Pelago;

/// <summary>
/// An ad unit of the first network: its id, its state, and loading. A load takes the network's load time
/// and fills or not as its fill policy decides; the outcome is reported on the network's thread.
/// </summary>
public abstract class PelagoUnit
{
    private readonly object _gate = new();
    private UnitState _state = UnitState.Created;
    private int _loadGeneration;

    protected PelagoUnit(PelagoAds ads, string unitId, string kind)
    {
        ArgumentNullException.ThrowIfNull(ads);
        if (string.IsNullOrWhiteSpace(unitId)) throw new ArgumentException("An ad unit has an id.", nameof(unitId));
        Ads = ads;
        UnitId = unitId;
        Kind = kind;
        ads.Track(this);
    }

    public string UnitId { get; }

    /// <summary>What the unit is, as the inspector names it: "Banner", "Interstitial"...</summary>
    public string Kind { get; }

    public UnitState State
    {
        get { lock (_gate) return _state; }
    }

    /// <summary>Keywords of the request the unit was last loaded with.</summary>
    public IReadOnlyList<string> LastKeywords { get; private set; } = Array.Empty<string>();

    protected PelagoAds Ads { get; }

    public void Destroy()
    {
        lock (_gate)
        {
            if (_state == UnitState.Destroyed) return;
            _state = UnitState.Destroyed;
            _loadGeneration++;
        }
        Ads.Untrack(this);
        OnDestroyed();
    }

    /// <summary>Starts a load; a load already under way is superseded. Nothing happens once destroyed.</summary>
    protected void BeginLoad(PelagoRequest request, Action onLoaded, Action<PelagoError> onFailed)
    {
        ArgumentNullException.ThrowIfNull(request);
        int generation;
        lock (_gate)
        {
            if (_state == UnitState.Destroyed) return;
            _state = UnitState.Loading;
            generation = ++_loadGeneration;
        }
        LastKeywords = request.Keywords;
        Ads.Changed();
        double delay = Ads.BeginInitialize() + Ads.Simulation.LoadSeconds;
        Ads.Worker.Schedule(delay, () => FinishLoad(generation, onLoaded, onFailed));
    }

    /// <summary>Moves from <paramref name="from"/> to <paramref name="to"/>; false when the unit was not in <paramref name="from"/>.</summary>
    protected bool TryMove(UnitState from, UnitState to)
    {
        lock (_gate)
        {
            if (_state != from) return false;
            _state = to;
        }
        Ads.Changed();
        return true;
    }

    protected virtual void OnDestroyed() { }

    private void FinishLoad(int generation, Action onLoaded, Action<PelagoError> onFailed)
    {
        bool fills = Ads.Simulation.Fill.Fills(UnitId);
        lock (_gate)
        {
            if (generation != _loadGeneration || _state != UnitState.Loading) return;
            _state = fills ? UnitState.Loaded : UnitState.FailedToLoad;
        }
        Ads.Changed();
        if (fills) onLoaded();
        else onFailed(new PelagoError(PelagoError.NoFill, "No test ad to fill " + UnitId));
    }
}
