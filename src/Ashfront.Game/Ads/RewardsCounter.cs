using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Ads;

/// <summary>Shows how many rewards the surviving ads manager has handed out; the text changes only when the count does.</summary>
public sealed class RewardsCounter : Component
{
    private int _shown = -1;

    public Text? Label { get; set; }

    protected override void OnFrame()
    {
        var ads = AdsManager.TryGetInstance(Engine);
        if (ads is null || Label is null || ads.RewardsGranted == _shown) return;
        _shown = ads.RewardsGranted;
        Label.Value = "Rewards: " + _shown;
    }
}
