using Ashfront.AdNetworks.Simulation;

namespace Ashfront.AdNetworks.Presentation;

/// <summary>How one full-screen ad is drawn and timed.</summary>
/// <param name="CountdownLabel">Put before the seconds left, e.g. "Reward in ".</param>
/// <param name="SkipAfterSeconds">When the skip control appears; null for an ad without one.</param>
/// <param name="PauseSound">Silences the game instead of ducking it.</param>
internal sealed record FullScreenAdSpec(
    string Network,
    string UnitId,
    string CountdownLabel,
    double LengthSeconds,
    double? SkipAfterSeconds,
    IAdClock Clock,
    bool Portrait = false,
    bool PauseSound = false);
