/*
 * Builds a scene for trying the ads by hand: an ads manager, a panel with one button per row of
 * the operations table, and a rewards label. Build is an iterator that places the manager before
 * its first yield and creates the interface after it. A tap goes through Call, which looks up the
 * manager at that moment and hands it the row's delegate. Results come back separately, as
 * RewardsCounter polls the manager and rewrites the label.
 */
using System.Numerics;
using Ashfront.Game.Presentation;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Ads;

/// <summary>
/// A bare scene with the ads manager and one button per operation (its tap handler is the operation's
/// name, e.g. <c>tap ShowRewardedOrbisAd</c>), to drive the ads by hand or by script. Its buttons leave the
/// corners free, where the banners show.
/// </summary>
public static class AdsTestScene
{
    public const string Name = "AdsTest";

    private static readonly Vector2 ButtonSize = new(316, 52);

    public static SceneDefinition Definition { get; } = new(Name, Build);

    /// <summary>
    /// The name serves as both button name and tap handler, so renaming a manager method also
    /// changes what a script must tap. The order of the rows sets each button's place in the grid.
    /// </summary>
    private static readonly (string Name, string Caption, Action<AdsManager> Call)[] Operations =
    {
        (nameof(AdsManager.RequestBannerAd), "Banner 320 x 50", static a => a.RequestBannerAd()),
        (nameof(AdsManager.ShowInterstitialAdPelago), "Interstitial, Pelago first", static a => a.ShowInterstitialAdPelago()),
        (nameof(AdsManager.RequestMediumBannerAd), "Medium rectangle", static a => a.RequestMediumBannerAd()),
        (nameof(AdsManager.ShowAdOrbisInst), "Interstitial, Orbis first", static a => a.ShowAdOrbisInst()),
        (nameof(AdsManager.DestroyMediumBannerAd), "Remove medium rectangle", static a => a.DestroyMediumBannerAd()),
        (nameof(AdsManager.ShowRewardedAdPelago), "Rewarded, Pelago first", static a => a.ShowRewardedAdPelago()),
        (nameof(AdsManager.ShowBannerOrbisAd), "Orbis banner", static a => a.ShowBannerOrbisAd()),
        (nameof(AdsManager.ShowRewardedOrbisAd), "Rewarded, Orbis first", static a => a.ShowRewardedOrbisAd()),
        (nameof(AdsManager.HideBannerOrbisAd), "Hide Orbis banner", static a => a.HideBannerOrbisAd()),
        (nameof(AdsManager.OpenAdInspector), "Ad inspector", static a => a.OpenAdInspector()),
    };

    private static IEnumerable<float> Build(Scene scene)
    {
        AdSceneObjects.PlaceAdsManager(scene);
        yield return 0.3f;
        var engine = scene.Engine;
        var canvas = UiFactory.Canvas(scene, "AdsTestCanvas");
        var backdrop = UiFactory.Fill(canvas, "Backdrop").Add<Image>();
        backdrop.Color = UiTheme.PanelRaised;
        backdrop.TakesPointer = false;
        UiFactory.TopBar(canvas, "Ad test bench");

        var panel = UiFactory.Panel(canvas, "Operations", new Vector2(0.5f, 0), new Vector2(680, 470), new Vector2(0, 110));
        UiFactory.Label(panel.SceneObject, "Hint", "Banners show at their corners; full-screen ads cover everything.", UiTheme.SmallSize,
            new Vector2(0.5f, 0), new Vector2(640, 30), new Vector2(0, 18), color: UiTheme.TextMuted);
        for (int i = 0; i < Operations.Length; i++)
        {
            var (name, caption, call) = Operations[i];
            var column = i % 2 == 0 ? -1 : 1;
            // Even indexes go left and odd ones right, two to a row. Index 3 gives column 1 and
            // row 1, so its offset is (158 + 8, 64 + 66) = (166, 130).
            var offset = new Vector2(column * (ButtonSize.X / 2 + 8), 64 + (i / 2) * (ButtonSize.Y + 14));
            // The "Show" prefix alone decides which buttons are primary, so RequestBannerAd is
            // not.
            var button = UiFactory.Button(panel.SceneObject, name, caption, new Vector2(0.5f, 0), offset, name, () => Call(engine, call),
                primary: name.StartsWith("Show", StringComparison.Ordinal), size: ButtonSize);
            button.SceneObject.FindChild("Caption")!.Get<Text>()!.FontSize = UiTheme.SmallSize + 2;
        }

        var rewards = UiFactory.Label(panel.SceneObject, "Rewards", "Rewards: 0", UiTheme.BodySize, new Vector2(0.5f, 1), new Vector2(400, 36),
            new Vector2(0, -20), bold: true, color: UiTheme.Accent);
        // The counter skips its frames until Label is set; it starts from -1, so a count of 0 is
        // written too.
        scene.CreateObject("RewardsCounter").Add<RewardsCounter>().Label = rewards;
        yield return 1f;
    }

    /// <summary>Taps reach the surviving manager, which need not be the one this scene placed.</summary>
    private static void Call(Engine engine, Action<AdsManager> call)
    {
        // With no manager loaded the tap does nothing.
        if (AdsManager.TryGetInstance(engine) is { } ads) call(ads);
    }
}
