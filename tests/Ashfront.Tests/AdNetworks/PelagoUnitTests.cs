/*
 * Runs the simulated Pelago ads against a headless engine and checks what a caller sees of an
 * interstitial, a banner and the ad inspector. Time for the network is a manual clock, so a load
 * of one second ends only when the test advances the clock. The tests then wait for the ads'
 * worker to go idle, and step the host when the outcome has to show in the engine.
 */
using Ashfront.AdNetworks.Pelago;
using Ashfront.AdNetworks.Presentation;
using Ashfront.AdNetworks.Simulation;
using Ashfront.Platform.Hosting;

namespace Ashfront.Tests.AdNetworks;

public class PelagoUnitTests
{
    /// <summary>
    /// Gives the same answer for any unit, so a test chooses whether its load succeeds or fails.
    /// </summary>
    private sealed class Fill(bool fills) : IFillPolicy
    {
        public bool Fills(string unitId) => fills;
    }

    [Fact]
    public void A_shown_interstitial_is_spent_and_a_second_show_fails_on_the_network_thread()
    {
        var engine = new Engine();
        var host = new HeadlessHost(engine);
        var clock = new ManualAdClock();
        using var ads = PelagoAds.Install(engine, new AdSimulation { Clock = clock, Fill = new Fill(true), InitializeSeconds = 0, LoadSeconds = 1 });
        var unit = new PelagoInterstitial(ads, "unit");
        var events = new List<(string, int)>();
        unit.Opening += (_, _) => events.Add(("opening", Environment.CurrentManagedThreadId));
        unit.FailedToShow += (_, e) => events.Add(("failed " + e.Code, Environment.CurrentManagedThreadId));
        unit.Load(new PelagoRequestBuilder().AddKeyword("k").Build());
        clock.Advance(1);
        ads.Worker.WaitIdle();
        Assert.True(unit.IsLoaded());

        unit.Show();
        // The ad is spent as soon as Show returns, before the worker or a frame has run, which is
        // why the second Show below has nothing left to show.
        Assert.False(unit.IsLoaded());
        unit.Show();
        ads.Worker.WaitIdle();
        host.Step();

        // Sorting by length puts "opening" before the longer "failed" text, so the assertion does
        // not depend on which event came first.
        Assert.Equal(new[] { "opening", "failed " + PelagoError.AlreadyUsed }, events.Select(e => e.Item1).OrderBy(n => n.Length));
        Assert.All(events, e => Assert.Equal(ads.Worker.ManagedThreadId, e.Item2));
        Assert.True(FullScreenAds.IsShown(engine));
    }

    [Fact]
    public void A_destroyed_banner_whose_load_was_under_way_is_never_drawn()
    {
        var engine = new Engine();
        var host = new HeadlessHost(engine);
        var clock = new ManualAdClock();
        using var ads = PelagoAds.Install(engine, new AdSimulation { Clock = clock, Fill = new Fill(true), InitializeSeconds = 0, LoadSeconds = 1 });
        var banner = new PelagoBannerView(ads, "banner", PelagoAdSize.Banner, PelagoAdPosition.TopRight);
        bool loaded = false;
        banner.Loaded += (_, _) => loaded = true;
        banner.Load(new PelagoRequestBuilder().Build());
        banner.Destroy();
        // The load was due after 1 second. Going to 2 gives its completion every chance to run, so
        // the silence below comes from Destroy and not from a load still pending.
        clock.Advance(2);
        ads.Worker.WaitIdle();
        host.Step();
        Assert.False(loaded);
        Assert.Null(banner.View);
        Assert.Empty(ads.Units);
    }

    [Fact]
    public void The_inspector_lists_each_unit_with_its_state_and_reports_its_closing()
    {
        var engine = new Engine();
        var host = new HeadlessHost(engine);
        var clock = new ManualAdClock();
        using var ads = PelagoAds.Install(engine, new AdSimulation { Clock = clock, Fill = new Fill(false), InitializeSeconds = 0, LoadSeconds = 1 });
        var unit = new PelagoRewarded(ads, "rewarded-unit");
        unit.Load(new PelagoRequestBuilder().Build());
        clock.Advance(1);
        ads.Worker.WaitIdle();
        var closed = new List<PelagoError?>();
        PelagoAdInspector.Open(ads, e => { lock (closed) closed.Add(e); });
        // The second Open comes before the first inspector has closed and is refused through its
        // own callback.
        PelagoAdInspector.Open(ads, e => { lock (closed) closed.Add(e); });
        host.Step();

        var view = engine.Registry.Get<PelagoAdInspectorView>()!;
        Assert.Equal(new[] { ("Rewarded", "rewarded-unit", "FailedToLoad") }, view.Rows);
        ads.Worker.WaitIdle();
        // The view is still open, so the first callback has not been called; the single entry is
        // the refusal of the second Open.
        Assert.Equal(PelagoError.AlreadyOpen, Assert.Single(closed)!.Code);
    }
}
