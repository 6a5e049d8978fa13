/*
 * Adapts the shared full-screen unit to an ad without a reward: it supplies the length and
 * countdown label, and turns the base class's hooks into events. RaiseFinished is left as the base
 * has it, so reaching the end of the countdown raises no event here.
 */
namespace Ashfront.AdNetworks.Pelago;

/// <summary>A full-screen ad that can be closed once its countdown has run.</summary>
public sealed class PelagoInterstitial : PelagoFullScreenUnit
{
    public PelagoInterstitial(PelagoAds ads, string unitId) : base(ads, unitId, "Interstitial") { }

    public event EventHandler? Loaded;
    public event EventHandler<PelagoError>? FailedToLoad;
    public event EventHandler? Opening;
    public event EventHandler<PelagoError>? FailedToShow;
    public event EventHandler? Closed;

    protected override double LengthSeconds => Ads.Simulation.InterstitialSeconds;
    protected override string CountdownLabel => "Close in ";

    /// <summary>
    /// The events are read when the load ends, so a handler added while it runs is still called. A
    /// newer Load or a Destroy supersedes this one, which then raises neither event.
    /// </summary>
    public void Load(PelagoRequest request) =>
        BeginLoad(request, () => Loaded?.Invoke(this, EventArgs.Empty), e => FailedToLoad?.Invoke(this, e));

    public void Show() => BeginShow();

    protected override void RaisePresented() => Opening?.Invoke(this, EventArgs.Empty);
    protected override void RaiseFailedToPresent(PelagoError failure) => FailedToShow?.Invoke(this, failure);
    protected override void RaiseDismissed() => Closed?.Invoke(this, EventArgs.Empty);
}
