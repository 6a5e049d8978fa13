using Ashfront.AdNetworks.Orbis;
using Ashfront.AdNetworks.Pelago;
using Ashfront.AdNetworks.Simulation;
using Ashfront.Platform.Hosting;

namespace Ashfront.Game.Ads;

/// <summary>
/// The ad set-up of one engine: the settings from the data folder, the switch that turns every ad off,
/// and the two networks, made on first use with a clock that follows the frames.
/// </summary>
public sealed class AdRuntime : IDisposable
{
    private readonly Engine _engine;
    private readonly IAdClock _clock;
    private readonly IFillPolicy? _pelagoFill;
    private readonly IFillPolicy? _orbisFill;
    private PelagoAds? _pelago;
    private PelagoAds? _appOpenPelago;
    private OrbisAds? _orbis;

    private AdRuntime(Engine engine, AdSettings settings, IAdClock clock, IFillPolicy? pelagoFill, IFillPolicy? orbisFill)
    {
        _engine = engine;
        Settings = settings;
        _clock = clock;
        _pelagoFill = pelagoFill;
        _orbisFill = orbisFill;
    }

    public AdSettings Settings { get; }

    /// <summary>Set from <c>--no-ads</c> before the ads start: nothing is loaded or shown, and rewards come at once.</summary>
    public bool AdsOff { get; set; }

    public IAdClock Clock => _clock;

    /// <summary>This engine's set-up; the settings are read from the data folder the first time.</summary>
    public static AdRuntime For(Engine engine)
    {
        var runtime = engine.Registry.Get<AdRuntime>();
        if (runtime is not null) return runtime;
        var settings = AdSettingsFile.Load(engine.Services.DataDirectory, engine.Log);
        return Install(engine, settings, new EngineAdClock(engine));
    }

    /// <summary>Turns every ad of this engine off, or back on for ads not yet started.</summary>
    public static void SetAdsOff(Engine engine, bool off) => For(engine).AdsOff = off;

    /// <summary>Replaces the set-up, with the given clock and fill decisions (tests, benchmarks).</summary>
    public static AdRuntime Install(Engine engine, AdSettings settings, IAdClock clock, IFillPolicy? pelagoFill = null, IFillPolicy? orbisFill = null)
    {
        engine.Registry.Get<AdRuntime>()?.Dispose();
        var runtime = new AdRuntime(engine, settings, clock, pelagoFill, orbisFill);
        engine.Registry.Set(runtime);
        return runtime;
    }

    public PelagoAds Pelago => _pelago ??= PelagoAds.Install(_engine, Simulation(Settings.Pelago, _pelagoFill));

    /// <summary>
    /// The first network as the app-open controller uses it: a client of its own on the same network thread,
    /// so the controller's request configuration and full-screen setting never reach the ads manager's units.
    /// </summary>
    public PelagoAds AppOpenPelago => _appOpenPelago ??= Pelago.NewClient();

    public OrbisAds Orbis
    {
        get
        {
            if (_orbis is not null) return _orbis;
            _orbis = OrbisAds.Install(_engine, Simulation(Settings.Orbis, _orbisFill));
            _orbis.DefinePlacement(Settings.OrbisRewardedId, OrbisPlacementKind.Rewarded);
            return _orbis;
        }
    }

    /// <summary>
    /// Lets the started networks' threads run every job due by now. Simulated frames outrun those threads,
    /// so a headless run waits here between frames; otherwise what a script sees would depend on the
    /// machine's load.
    /// </summary>
    public void WaitForDueJobs()
    {
        _pelago?.WaitForDueJobs();
        _orbis?.WaitForDueJobs();
    }

    /// <summary>Stops the networks' threads.</summary>
    public void Dispose()
    {
        _appOpenPelago?.Dispose();
        _pelago?.Dispose();
        _orbis?.Dispose();
        if (_clock is IDisposable clock) clock.Dispose();
    }

    private AdSimulation Simulation(AdNetworkTiming timing, IFillPolicy? fill) => new()
    {
        Clock = _clock,
        Fill = fill ?? new RandomFillPolicy(timing.FillRate),
        InitializeSeconds = timing.InitializeSeconds,
        LoadSeconds = timing.LoadSeconds,
        InterstitialSeconds = timing.InterstitialSeconds,
        RewardedSeconds = timing.RewardedSeconds,
        SkipAfterSeconds = timing.SkipAfterSeconds,
    };
}
