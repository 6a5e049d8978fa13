/*
 * Holds the ids, flags and timings that AdsManager and AdRuntime read to set up both networks.
 * AdSettingsFile writes the initial values out when there is no file, and a property absent from
 * an existing file keeps its initial value. After reading, it calls Problem, and one reported
 * problem discards the whole file in favour of Defaults.
 */
using Ashfront.AdNetworks.Orbis;

namespace Ashfront.Game.Ads;

/// <summary>The ad configuration kept in the data folder's ads.json; every id is an opaque string.</summary>
public sealed record AdSettings
{
    public string OrbisGameId { get; init; } = "5104417";
    public bool OrbisTestMode { get; init; } = true;
    public bool OrbisPerPlacementMode { get; init; } = true;
    public string OrbisInterstitialId { get; init; } = "Interstitial_Desktop";
    /// <summary>
    /// AdRuntime defines this id as a rewarded placement, and AdsManager compares finished shows
    /// with it before granting a reward.
    /// </summary>
    public string OrbisRewardedId { get; init; } = "Rewarded_Desktop";
    public string OrbisBannerId { get; init; } = "Banner_Desktop";
    public OrbisBannerAnchor OrbisBannerAnchor { get; init; } = OrbisBannerAnchor.BottomCenter;

    public string PelagoInterstitialId { get; init; } = "pelago-test/ashfront/interstitial";
    public string PelagoRewardedId { get; init; } = "pelago-test/ashfront/rewarded";
    public string PelagoBannerId { get; init; } = "pelago-test/ashfront/banner";
    public string PelagoMediumBannerId { get; init; } = "pelago-test/ashfront/medium-rectangle";
    public string PelagoAppOpenId { get; init; } = "pelago-test/ashfront/app-open";
    public string PelagoRewardedInterstitialId { get; init; } = "pelago-test/ashfront/rewarded-interstitial";
    public string PelagoTestDeviceId { get; init; } = "ASHFRONT-DESKTOP-TEST-DEVICE";

    /// <summary>The one keyword every request of the first network carries.</summary>
    public string TargetingKeyword { get; init; } = "shooter";

    public AdNetworkTiming Pelago { get; init; } = new();
    public AdNetworkTiming Orbis { get; init; } = new();

    /// <summary>
    /// One shared instance; the init-only properties let callers hand it around without copying.
    /// </summary>
    public static AdSettings Defaults { get; } = new();

    /// <summary>The first problem with these settings, or null when they are sound.</summary>
    public string? Problem()
    {
        // Also catches an explicit null in the JSON, which the non-nullable types do not stop. The
        // order here decides which of several blank values is reported.
        foreach (var (name, value) in new[]
        {
            (nameof(OrbisGameId), OrbisGameId), (nameof(OrbisInterstitialId), OrbisInterstitialId),
            (nameof(OrbisRewardedId), OrbisRewardedId), (nameof(OrbisBannerId), OrbisBannerId),
            (nameof(PelagoInterstitialId), PelagoInterstitialId), (nameof(PelagoRewardedId), PelagoRewardedId),
            (nameof(PelagoBannerId), PelagoBannerId), (nameof(PelagoMediumBannerId), PelagoMediumBannerId),
            (nameof(PelagoAppOpenId), PelagoAppOpenId), (nameof(PelagoRewardedInterstitialId), PelagoRewardedInterstitialId),
            (nameof(PelagoTestDeviceId), PelagoTestDeviceId), (nameof(TargetingKeyword), TargetingKeyword),
        })
        {
            if (string.IsNullOrWhiteSpace(value)) return name + " is empty";
        }
        // The JSON enum converter accepts plain numbers too, so a value outside the enum can get
        // this far.
        if (!Enum.IsDefined(OrbisBannerAnchor)) return $"{nameof(OrbisBannerAnchor)} {(int)OrbisBannerAnchor} is not an anchor";
        // Has to precede the calls below, which would fail on a null timing.
        if (Pelago is null || Orbis is null) return "a network's timing is missing";
        // Orbis is checked only when Pelago has no problem. A Pelago skip time of 20 against a
        // rewarded length of 15 gives "Pelago: SkipAfterSeconds is longer than RewardedSeconds".
        return Pelago.Problem(nameof(Pelago)) ?? Orbis.Problem(nameof(Orbis));
    }
}
