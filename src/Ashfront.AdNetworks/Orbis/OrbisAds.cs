using Ashfront.AdNetworks.Presentation;
using Ashfront.AdNetworks.Simulation;
using Ashfront.Platform.Hosting;

namespace Ashfront.AdNetworks.Orbis;

/// <summary>
/// The second ad network, simulated: one per engine, with its own thread, which calls every listener.
/// Placements are kept by id; a shown placement is spent until it is loaded again. Nothing leaves the
/// machine: every ad is a locally drawn test ad.
/// </summary>
public sealed class OrbisAds : IDisposable
{
    public const string NetworkName = "Orbis Ads";

    private readonly object _gate = new();
    private readonly Dictionary<string, OrbisPlacement> _placements = new();
    private readonly Dictionary<string, OrbisPlacementKind> _kinds = new();
    private OrbisInitState _init = OrbisInitState.NotStarted;
    private double _readyAt;
    private bool _perPlacement = true;
    private string? _showing;

    private OrbisAds(Engine engine, AdSimulation simulation)
    {
        simulation.Validate();
        Engine = engine;
        Simulation = simulation;
        Worker = new AdWorker("Orbis Ads", simulation.Clock, e => engine.Log.Error("Orbis Ads: a listener threw: " + e));
        Banner = new OrbisBanner(this);
    }

    internal Engine Engine { get; }
    internal AdWorker Worker { get; }

    /// <summary>Blocks until the network's thread has run every job due by now; false if it did not within the timeout.</summary>
    public bool WaitIdle(int timeoutMilliseconds = 10_000) => Worker.WaitIdle(timeoutMilliseconds);
    public AdSimulation Simulation { get; }
    public OrbisBanner Banner { get; }

    public bool IsInitialized
    {
        get { lock (_gate) return _init == OrbisInitState.Ready && Worker.Now >= _readyAt; }
    }

    public bool TestMode { get; private set; }

    /// <summary>This engine's network; made with a frame-driven clock when none was installed.</summary>
    public static OrbisAds For(Engine engine) =>
        engine.Registry.Get<OrbisAds>() ?? Install(engine, new AdSimulation { Clock = new EngineAdClock(engine) });

    public static OrbisAds Install(Engine engine, AdSimulation simulation)
    {
        engine.Registry.Get<OrbisAds>()?.Dispose();
        var ads = new OrbisAds(engine, simulation);
        engine.Registry.Set(ads);
        return ads;
    }

    /// <summary>Tells the network what a placement serves; placements not named here are interstitials.</summary>
    public void DefinePlacement(string placementId, OrbisPlacementKind kind)
    {
        lock (_gate) _kinds[placementId] = kind;
    }

    /// <summary>
    /// Starts the network for <paramref name="gameId"/>. Without per-placement loading the network reloads a
    /// placement by itself after each show.
    /// </summary>
    public void Initialize(string gameId, bool testMode, bool enablePerPlacementLoad, IOrbisInitializationListener? listener)
    {
        bool valid = !string.IsNullOrWhiteSpace(gameId) && gameId.All(char.IsAsciiDigit);
        lock (_gate)
        {
            if (_init != OrbisInitState.NotStarted) return;
            TestMode = testMode;
            _perPlacement = enablePerPlacementLoad;
            _init = valid ? OrbisInitState.Ready : OrbisInitState.Failed;
            _readyAt = Worker.Now + Simulation.InitializeSeconds;
        }
        Worker.Schedule(Simulation.InitializeSeconds, () =>
        {
            if (valid) listener?.OnInitializationComplete();
            else listener?.OnInitializationFailed(OrbisError.InvalidArgument, $"'{gameId}' is not a game id");
        });
    }

    public void Load(string placementId, IOrbisLoadListener? listener)
    {
        ArgumentNullException.ThrowIfNull(placementId);
        var placement = PlacementFor(placementId);
        int generation = placement.BeginLoad(listener);
        WhenInitialized(Simulation.LoadSeconds, ready =>
        {
            if (!ready)
            {
                placement.FailLoad(generation);
                listener?.OnOrbisAdsFailedToLoad(placementId, OrbisError.NotInitialized, "Orbis Ads is not initialised");
                return;
            }
            bool fills = Simulation.Fill.Fills(placementId);
            if (!placement.FinishLoad(generation, fills)) return;
            if (fills) listener?.OnOrbisAdsAdLoaded(placementId);
            else listener?.OnOrbisAdsFailedToLoad(placementId, OrbisError.NoFill, "No test ad to fill " + placementId);
        });
    }

    public bool IsReady(string placementId)
    {
        lock (_gate) return _placements.TryGetValue(placementId, out var p) && p.IsReady;
    }

    public void Show(string placementId, IOrbisShowListener? listener)
    {
        ArgumentNullException.ThrowIfNull(placementId);
        OrbisError? refusal = null;
        OrbisPlacement? placement;
        lock (_gate)
        {
            _placements.TryGetValue(placementId, out placement);
            if (_init != OrbisInitState.Ready || Worker.Now < _readyAt) refusal = OrbisError.NotInitialized;
            else if (_showing is not null) refusal = OrbisError.AlreadyShowing;
            else if (placement is null || !placement.TryBeginShow()) refusal = OrbisError.NotReady;
            else _showing = placementId;
        }
        if (refusal is { } error)
        {
            Worker.Post(() => listener?.OnOrbisAdsShowFailure(placementId, error, ShowRefusal(error, placementId)));
            return;
        }
        var session = new OrbisShowSession(this, placementId, KindOf(placementId), listener);
        Worker.Post(() =>
        {
            listener?.OnOrbisAdsShowStart(placementId);
            Engine.MainLoop.Post(session.Present);
        });
    }

    public void Dispose() => Worker.Dispose();

    internal OrbisPlacementKind KindOf(string placementId)
    {
        lock (_gate) return _kinds.TryGetValue(placementId, out var kind) ? kind : OrbisPlacementKind.Interstitial;
    }

    /// <summary>Network thread: a shown placement left the screen.</summary>
    internal void ShowEnded(string placementId)
    {
        IOrbisLoadListener? reloadWith = null;
        lock (_gate)
        {
            if (_showing == placementId) _showing = null;
            if (_placements.TryGetValue(placementId, out var p))
            {
                p.EndShow();
                if (!_perPlacement) reloadWith = p.LoadListener;
            }
        }
        if (!_perPlacement) Load(placementId, reloadWith);
    }

    /// <summary>
    /// Runs <paramref name="job"/> on the network's thread <paramref name="seconds"/> after initialisation
    /// has ended (true if it succeeded); at once, with false, when nobody has started it.
    /// </summary>
    internal void WhenInitialized(double seconds, Action<bool> job)
    {
        OrbisInitState state;
        double wait;
        lock (_gate)
        {
            state = _init;
            wait = Math.Max(0, _readyAt - Worker.Now);
        }
        if (state == OrbisInitState.NotStarted) Worker.Post(() => job(false));
        else if (state == OrbisInitState.Failed) Worker.Schedule(wait, () => job(false));
        else Worker.Schedule(wait + seconds, () => job(true));
    }

    internal FullScreenAdSpec SpecFor(string placementId, OrbisPlacementKind kind) => kind == OrbisPlacementKind.Rewarded
        ? new FullScreenAdSpec(NetworkName, placementId, "Reward in ", Simulation.RewardedSeconds, Simulation.SkipAfterSeconds, Simulation.Clock)
        : new FullScreenAdSpec(NetworkName, placementId, "Close in ", Simulation.InterstitialSeconds, null, Simulation.Clock);

    private OrbisPlacement PlacementFor(string placementId)
    {
        lock (_gate)
        {
            if (!_placements.TryGetValue(placementId, out var p)) _placements[placementId] = p = new OrbisPlacement();
            return p;
        }
    }

    private static string ShowRefusal(OrbisError error, string placementId) => error switch
    {
        OrbisError.NotInitialized => "Orbis Ads is not initialised",
        OrbisError.AlreadyShowing => "Another Orbis ad is on screen",
        _ => placementId + " is not ready",
    };
}
