using Ashfront.AdNetworks.Presentation;
using Ashfront.AdNetworks.Simulation;

namespace Ashfront.AdNetworks.Pelago;

/// <summary>
/// A unit that covers the screen when shown. A loaded unit can be shown once: from the show request on
/// it no longer reports loaded, and after it closes it is spent. The network's thread processes the
/// request, reports the presentation, and has the main loop draw the ad.
/// </summary>
public abstract class PelagoFullScreenUnit : PelagoUnit, IFullScreenAdListener
{
    protected PelagoFullScreenUnit(PelagoAds ads, string unitId, string kind) : base(ads, unitId, kind) { }

    public bool IsLoaded() => State == UnitState.Loaded;

    /// <summary>The ad on screen, while it is shown (main loop).</summary>
    public FullScreenAdView? View { get; private set; }

    protected abstract double LengthSeconds { get; }
    protected abstract string CountdownLabel { get; }
    protected virtual bool Portrait => false;

    /// <summary>Network thread: the ad has been put on screen.</summary>
    protected abstract void RaisePresented();

    /// <summary>Network thread: the show request was refused.</summary>
    protected abstract void RaiseFailedToPresent(PelagoError failure);

    /// <summary>Network thread: the ad ran its full length.</summary>
    protected virtual void RaiseFinished() { }

    /// <summary>Network thread: the ad left the screen.</summary>
    protected abstract void RaiseDismissed();

    protected void BeginShow()
    {
        if (!TryMove(UnitState.Loaded, UnitState.Showing))
        {
            var error = State switch
            {
                UnitState.Destroyed => new PelagoError(PelagoError.Destroyed, UnitId + " was destroyed"),
                UnitState.Showing or UnitState.Spent => new PelagoError(PelagoError.AlreadyUsed, UnitId + " was shown already"),
                _ => new PelagoError(PelagoError.NotReady, UnitId + " has not loaded"),
            };
            Ads.Worker.Post(() => RaiseFailedToPresent(error));
            return;
        }
        Ads.Worker.Post(() =>
        {
            RaisePresented();
            Ads.PostToMainLoop(Present);
        });
    }

    private void Present()
    {
        var spec = new FullScreenAdSpec(PelagoAds.NetworkName, UnitId, CountdownLabel, LengthSeconds, null,
            Ads.Simulation.Clock, Portrait, Ads.PauseAppDuringFullScreen);
        View = FullScreenAdView.Show(Ads.Engine, spec, this);
    }

    void IFullScreenAdListener.OnCountdownFinished() => Ads.Worker.Post(RaiseFinished);

    // The first network's full-screen units report no clicks.
    void IFullScreenAdListener.OnClicked() { }

    void IFullScreenAdListener.OnClosed(bool skipped)
    {
        View = null;
        TryMove(UnitState.Showing, UnitState.Spent);
        Ads.Worker.Post(RaiseDismissed);
    }
}
