namespace Ashfront.AdNetworks.Pelago;

/// <summary>A rewarded ad shown at a natural break; loaded through <see cref="Load"/>, which hands over the unit.</summary>
public sealed class PelagoRewardedInterstitial : PelagoFullScreenUnit
{
    private static readonly PelagoReward TestReward = new("coins", 1);
    private Action<PelagoReward>? _onReward;

    private PelagoRewardedInterstitial(PelagoAds ads, string unitId) : base(ads, unitId, "Rewarded interstitial") { }

    public event EventHandler? Presented;
    public event EventHandler? Dismissed;
    public event EventHandler<PelagoError>? FailedToPresent;

    protected override double LengthSeconds => Ads.Simulation.RewardedSeconds;
    protected override string CountdownLabel => "Reward in ";

    /// <summary>Loads a unit; <paramref name="onDone"/> gets it, or the error, on the network's thread.</summary>
    public static void Load(PelagoAds ads, string unitId, PelagoRequest request, Action<PelagoRewardedInterstitial?, PelagoError?> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        var unit = new PelagoRewardedInterstitial(ads, unitId);
        unit.BeginLoad(request, () => onDone(unit, null), e =>
        {
            unit.Destroy();
            onDone(null, e);
        });
    }

    /// <summary>Shows the ad; <paramref name="onReward"/> runs on the network's thread if it is watched to the end.</summary>
    public void Show(Action<PelagoReward>? onReward)
    {
        _onReward = onReward;
        BeginShow();
    }

    protected override void RaisePresented() => Presented?.Invoke(this, EventArgs.Empty);
    protected override void RaiseFailedToPresent(PelagoError failure) => FailedToPresent?.Invoke(this, failure);
    protected override void RaiseFinished() => _onReward?.Invoke(TestReward);
    protected override void RaiseDismissed() => Dismissed?.Invoke(this, EventArgs.Empty);
}
