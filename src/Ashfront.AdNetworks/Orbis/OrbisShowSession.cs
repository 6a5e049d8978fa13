/*
 * Carries one full-screen ad from drawing to its final report. Present hands this object to the
 * view as its listener; the view then calls back on countdown, click and close. Listener calls are
 * posted to the network's worker rather than made inside the view's callback.
 */
using Ashfront.AdNetworks.Presentation;

namespace Ashfront.AdNetworks.Orbis;

/// <summary>One show of a placement, from the main loop drawing it to the network reporting how it ended.</summary>
internal sealed class OrbisShowSession : IFullScreenAdListener
{
    private readonly OrbisAds _ads;
    private readonly string _placementId;
    private readonly OrbisPlacementKind _kind;
    private readonly IOrbisShowListener? _listener;
    private bool _ranFullLength;

    public OrbisShowSession(OrbisAds ads, string placementId, OrbisPlacementKind kind, IOrbisShowListener? listener)
    {
        _ads = ads;
        _placementId = placementId;
        _kind = kind;
        _listener = listener;
    }

    public FullScreenAdView? View { get; private set; }

    /// <summary>Main loop: puts the ad on screen.</summary>
    public void Present() => View = FullScreenAdView.Show(_ads.Engine, _ads.SpecFor(_placementId, _kind), this);

    public void OnCountdownFinished() => _ranFullLength = true;

    public void OnClicked() => _ads.Worker.Post(() => _listener?.OnOrbisAdsShowClick(_placementId));

    public void OnClosed(bool skipped)
    {
        View = null;
        // Completed needs both a finished countdown and a close that was not a skip; a skip after
        // the countdown still gives Skipped.
        var state = !skipped && _ranFullLength ? OrbisShowCompletionState.Completed : OrbisShowCompletionState.Skipped;
        _ads.Worker.Post(() =>
        {
            // Runs before the listener, so the network has handled the end of the show first.
            _ads.ShowEnded(_placementId);
            _listener?.OnOrbisAdsShowComplete(_placementId, state);
        });
    }
}
