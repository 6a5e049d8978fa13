using Ashfront.AdNetworks.Simulation;
using Ashfront.Game.Ads;
using Ashfront.Game.Core;
using Ashfront.Platform.Hosting;

namespace Ashfront.Tests.Game.Ads;

/// <summary>
/// An engine with both ad networks on real threads, driven by a clock the test moves and fill decisions
/// the test sets, so every load, show and callback happens at a known step.
/// </summary>
internal sealed class AdsFixture : IDisposable
{
    public static readonly AdSettings Settings = AdSettings.Defaults with
    {
        Pelago = new AdNetworkTiming { InitializeSeconds = 1, LoadSeconds = 2, InterstitialSeconds = 5, RewardedSeconds = 10 },
        Orbis = new AdNetworkTiming { InitializeSeconds = 1, LoadSeconds = 2, InterstitialSeconds = 5, RewardedSeconds = 10, SkipAfterSeconds = 3 },
    };

    public AdsFixture(AdSettings? settings = null, bool adsOff = false)
    {
        Engine = new Engine();
        Host = new HeadlessHost(Engine);
        Runtime = AdRuntime.Install(Engine, settings ?? Settings, Clock, PelagoFill, OrbisFill);
        Runtime.AdsOff = adsOff;
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public ManualAdClock Clock { get; } = new();
    public SwitchFill PelagoFill { get; } = new();
    public SwitchFill OrbisFill { get; } = new();
    public AdRuntime Runtime { get; }

    public AdsManager StartAdsManager()
    {
        var ads = AdSceneObjects.PlaceAdsManager(Engine.Scenes.Active);
        Host.Step();
        return ads;
    }

    /// <summary>Moves ad time on, then lets the networks and the main loop run until neither has work left.</summary>
    public void Settle(double seconds = 0)
    {
        Clock.Advance(seconds);
        for (int i = 0; i < 50; i++)
        {
            Assert.True(Runtime.Pelago.Worker.WaitIdle(), "the first network's thread did not go idle");
            Assert.True(Runtime.Orbis.Worker.WaitIdle(), "the second network's thread did not go idle");
            Host.Step();
            if (Engine.MainLoop.PendingCount == 0 && Runtime.Pelago.Worker.WaitIdle(0) && Runtime.Orbis.Worker.WaitIdle(0)
                && Engine.MainLoop.PendingCount == 0)
                return;
        }
        throw new InvalidOperationException("The ad networks kept posting work.");
    }

    /// <summary>Lets ad time pass in steps, as frames would, so countdowns see each second.</summary>
    public void Watch(double seconds)
    {
        for (double t = 0; t < seconds; t += 0.5) Settle(Math.Min(0.5, seconds - t));
    }

    public int LogCount(string line) => Engine.Log.Count(line);

    public void Dispose() => Runtime.Dispose();

    /// <summary>Fills every load unless told that a unit has no ad.</summary>
    public sealed class SwitchFill : IFillPolicy
    {
        private readonly HashSet<string> _empty = new();

        public void Empty(string unitId, bool empty = true)
        {
            lock (_empty)
            {
                if (empty) _empty.Add(unitId);
                else _empty.Remove(unitId);
            }
        }

        public bool Fills(string unitId)
        {
            lock (_empty) return !_empty.Contains(unitId);
        }
    }
}
