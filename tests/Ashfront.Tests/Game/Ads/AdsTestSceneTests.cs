/*
 * Loads the ads test scene and clicks its real buttons, so that the wiring from a button's handler
 * name to the ads manager and back to the reward counter is tested as a whole.
 */
using Ashfront.AdNetworks.Presentation;
using Ashfront.Game.Ads;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Tests.Game.Ads;

public class AdsTestSceneTests
{
    [Fact]
    public void Its_buttons_drive_the_ads_manager_through_to_a_reward()
    {
        using var f = new AdsFixture();
        f.Engine.Scenes.Register(AdsTestScene.Definition);
        f.Engine.Scenes.LoadAtOnce(AdsTestScene.Name);
        f.Host.Step();
        // The rewarded ad must have loaded before the tap.
        f.Settle(3);

        Tap(f, nameof(AdsManager.ShowRewardedOrbisAd));
        f.Settle();
        var ad = FullScreenAds.Current(f.Engine)!;
        f.Watch(AdsFixture.Settings.Orbis.RewardedSeconds);
        ad.CloseControl.Click();
        f.Settle();

        var counter = f.Engine.Scenes.Active.Roots.First(r => r.Name == "AdsTestCanvas").Find("Operations/Rewards")!.Get<Text>()!;
        Assert.Equal("Rewards: 1", counter.Value);
    }

    /// <summary>
    /// Finds the button by the handler it calls, not by its label. Single throws if no button or
    /// more than one has that handler.
    /// </summary>
    private static void Tap(AdsFixture f, string handler)
    {
        var buttons = new List<Button>();
        foreach (var root in f.Engine.Scenes.Active.Roots) root.FindAllBelow(buttons);
        Assert.True(buttons.Single(b => b.Tap!.Handler == handler).Click());
    }
}
