using Ashfront.AdNetworks.Simulation;
using Ashfront.Platform.Hosting;

namespace Ashfront.AdNetworks.Pelago;

/// <summary>
/// The first ad network, simulated: one per engine, with its own thread. Unit events and completion
/// callbacks arrive on that thread; <see cref="PostToMainLoop"/> hands work to the engine's main loop.
/// Nothing leaves the machine: every ad is a locally drawn test ad.
/// </summary>
public sealed class PelagoAds : IDisposable
{
    public const string NetworkName = "Pelago Ads";

    /// <summary>The device id under which every emulator, and this desktop, asks for test ads.</summary>
    public const string EmulatorDeviceId = "PELAGO_EMULATOR";

    private readonly object _gate = new();
    private readonly List<PelagoUnit> _units = new();
    private double _readyAt = double.NaN;
    private int _version;

    private PelagoAds(Engine engine, AdSimulation simulation)
    {
        simulation.Validate();
        Engine = engine;
        Simulation = simulation;
        Worker = new AdWorker("Pelago Ads", simulation.Clock, e => engine.Log.Error("Pelago Ads: a callback threw: " + e));
    }

    internal Engine Engine { get; }
    internal AdWorker Worker { get; }

    /// <summary>Blocks until the network's thread has run every job due by now; false if it did not within the timeout.</summary>
    public bool WaitIdle(int timeoutMilliseconds = 10_000) => Worker.WaitIdle(timeoutMilliseconds);
    public AdSimulation Simulation { get; }

    public PelagoRequestConfiguration RequestConfiguration { get; private set; } = new();

    /// <summary>Silences the game, rather than ducking it, while a full-screen ad shows.</summary>
    public bool PauseAppDuringFullScreen { get; set; }

    public bool IsInitialized
    {
        get { lock (_gate) return !double.IsNaN(_readyAt) && Worker.Now >= _readyAt; }
    }

    /// <summary>This engine's network; made with a frame-driven clock when none was installed.</summary>
    public static PelagoAds For(Engine engine) =>
        engine.Registry.Get<PelagoAds>() ?? Install(engine, new AdSimulation { Clock = new EngineAdClock(engine) });

    /// <summary>Replaces this engine's network with one that behaves as <paramref name="simulation"/> says.</summary>
    public static PelagoAds Install(Engine engine, AdSimulation simulation)
    {
        engine.Registry.Get<PelagoAds>()?.Dispose();
        var ads = new PelagoAds(engine, simulation);
        engine.Registry.Set(ads);
        return ads;
    }

    public void SetRequestConfiguration(PelagoRequestConfiguration configuration) =>
        RequestConfiguration = configuration ?? throw new ArgumentNullException(nameof(configuration));

    /// <summary>Whether this device is listed for test ads.</summary>
    public bool ServesTestAds => RequestConfiguration.TestDeviceIds.Contains(EmulatorDeviceId);

    /// <summary>Starts the network; <paramref name="onComplete"/> runs on the network's thread once it is ready.</summary>
    public void Initialize(Action<PelagoInitStatus>? onComplete)
    {
        double delay = BeginInitialize();
        if (onComplete is null) return;
        Worker.Schedule(delay, () => onComplete(new PelagoInitStatus(true, ServesTestAds ? "Ready, serving test ads" : "Ready")));
    }

    /// <summary>Runs <paramref name="action"/> on the main loop at the next frame.</summary>
    public void PostToMainLoop(Action action) => Engine.MainLoop.Post(action);

    /// <summary>What the ad inspector lists: every unit not destroyed, oldest first.</summary>
    public IReadOnlyList<PelagoUnit> Units
    {
        get { lock (_gate) return _units.ToArray(); }
    }

    /// <summary>Changes whenever a unit is added, removed or changes state.</summary>
    public int Version => Volatile.Read(ref _version);

    /// <summary>Stops the network's thread; the clock belongs to whoever made it.</summary>
    public void Dispose() => Worker.Dispose();

    /// <summary>Seconds from now until the network is ready; starts initialising if nobody has.</summary>
    internal double BeginInitialize()
    {
        lock (_gate)
        {
            if (double.IsNaN(_readyAt)) _readyAt = Worker.Now + Simulation.InitializeSeconds;
            return Math.Max(0, _readyAt - Worker.Now);
        }
    }

    internal void Track(PelagoUnit unit)
    {
        lock (_gate) _units.Add(unit);
        Changed();
    }

    internal void Untrack(PelagoUnit unit)
    {
        lock (_gate) _units.Remove(unit);
        Changed();
    }

    internal void Changed() => Interlocked.Increment(ref _version);

    /// <summary>Runs on the main loop: now when called there, else at the next frame.</summary>
    internal void OnMainLoop(Action action)
    {
        if (Engine.MainLoop.IsMainThread) action();
        else Engine.MainLoop.Post(action);
    }
}
