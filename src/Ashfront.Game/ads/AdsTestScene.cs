/*
 * Builds a scene in which each advertising operation can be fired on its own. The builder places
 * the ads manager first, because the buttons bind directly to its methods, then assembles an
 * inactive canvas with a column of buttons and a reward counter. The canvas is switched on once
 * everything under it is in place. After that, taps call the manager, and its reward event updates
 * the counter.
 */
using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Ads;

/// <summary>
/// A bare scene with the ads manager and one button per operation (its tap handler is the operation's
/// name, e.g. <c>tap ShowRewardedOrbisAd</c>), to drive the ads by hand or by script.
/// </summary>
public static class AdsTestScene
{
    public const string Name = "AdsTest";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    /// <summary>
    /// An iterator, so nothing is built until the caller enumerates it, and the steps after a yield
    /// wait for the next move. It has to be run to the end for the canvas to become active.
    /// </summary>
    private static IEnumerable<float> Build(Scene scene)
    {
        var ads = AdSceneObjects.PlaceAdsManager(scene);
        yield return 0.3f;
        // Created inactive so that children and components are added, and handlers set, before the
        // canvas is activated at the end.
        var root = scene.CreateObject("AdsTestCanvas", active: false);
        root.AddComponent<UIRect>().Stretch();
        root.AddComponent<Canvas>();
        // Pairs each method with its own name through nameof, so a renamed method carries its
        // object name, tap name and label along. A new entry gets its button from the loop below.
        var operations = new (string Name, Action Call)[]
        {
            (nameof(AdsManager.RequestBannerAd), ads.RequestBannerAd),
            (nameof(AdsManager.RequestMediumBannerAd), ads.RequestMediumBannerAd),
            (nameof(AdsManager.DestroyMediumBannerAd), ads.DestroyMediumBannerAd),
            (nameof(AdsManager.ShowBannerOrbisAd), ads.ShowBannerOrbisAd),
            (nameof(AdsManager.HideBannerOrbisAd), ads.HideBannerOrbisAd),
            (nameof(AdsManager.ShowInterstitialAdPelago), ads.ShowInterstitialAdPelago),
            (nameof(AdsManager.ShowAdOrbisInst), ads.ShowAdOrbisInst),
            (nameof(AdsManager.ShowRewardedAdPelago), ads.ShowRewardedAdPelago),
            (nameof(AdsManager.ShowRewardedOrbisAd), ads.ShowRewardedOrbisAd),
            (nameof(AdsManager.OpenAdInspector), ads.OpenAdInspector),
        };
        for (int i = 0; i < operations.Length; i++)
        {
            var o = scene.CreateObject(operations[i].Name, root);
            // Buttons are 44 high and 52 apart, which leaves a gap of 8. The first sits at 80 and
            // the tenth at 80 + 9 * 52 = 548, above the counter at 24.
            o.AddComponent<UIRect>().Anchor(new Vector2(0.5f, 0), new Vector2(360, 44), new Vector2(0, 80 + i * 52));
            var image = o.AddComponent<Image>();
            image.Color = Color.FromHex(0x2F3B52);
            image.CornerRadius = 10;
            o.AddComponent<Button>().OnTap(operations[i].Name, operations[i].Call);
            var label = scene.CreateObject("Label", o);
            label.AddComponent<UIRect>().Stretch();
            label.AddComponent<Text>().Value = operations[i].Name;
        }
        var counter = scene.CreateObject("Rewards", root);
        counter.AddComponent<UIRect>().Anchor(new Vector2(0.5f, 0), new Vector2(360, 40), new Vector2(0, 24));
        var text = counter.AddComponent<Text>();
        text.Value = "Rewards: 0";
        // Shows the manager's own running total rather than counting events here, so the text
        // agrees with the manager.
        ads.RewardGranted += () => text.Value = "Rewards: " + ads.RewardsGranted;
        root.SetActive(true);
        yield return 1f;
    }
}
