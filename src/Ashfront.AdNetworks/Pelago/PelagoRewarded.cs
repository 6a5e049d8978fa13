/*
 * Adapts the shared full-screen unit to an ad that pays a reward: it supplies the length and
 * label, and turns the base class's hooks into events. Unlike the interstitial it also overrides
 * RaiseFinished, which is where the reward comes from.
 */
namespace Ashfront.AdNetworks.Pelago;

/// <summary>A full-screen ad that earns its reward when watched to the end; then it can be closed.</summary>
public sealed class PelagoRewarded : PelagoFullScreenUnit
{
    private static readonly PelagoReward TestReward = new("coins", 1);

    public PelagoRewarded(PelagoAds ads, string unitId) : base(ads, unitId, "Rewarded") { }

    public event EventHandler? Loaded;
    public event EventHandler<PelagoError>? FailedToLoad;
    public event EventHandler? Opening;
    public event EventHandler<PelagoError>? FailedToShow;
    public event EventHandler? Closed;
    public event EventHandler<PelagoReward>? EarnedReward;

    protected override double LengthSeconds => Ads.Simulation.RewardedSeconds;
    protected override string CountdownLabel => "Reward in ";

    /// <summary>
    /// A load that is superseded by another, or cut off by Destroy, raises neither event, so
    /// callers must not wait for one outcome per call.
    /// </summary>
    public void Load(PelagoRequest request) =>
        BeginLoad(request, () => Loaded?.Invoke(this, EventArgs.Empty), e => FailedToLoad?.Invoke(this, e));

    public void Show() => BeginShow();

    protected override void RaisePresented() => Opening?.Invoke(this, EventArgs.Empty);
    protected override void RaiseFailedToPresent(PelagoError failure) => FailedToShow?.Invoke(this, failure);
    /// <summary>
    /// The reward hangs on finishing, not on dismissal, so Closed alone does not mean that anything
    /// was earned.
    /// </summary>
    protected override void RaiseFinished() => EarnedReward?.Invoke(this, TestReward);
    protected override void RaiseDismissed() => Closed?.Invoke(this, EventArgs.Empty);
}
