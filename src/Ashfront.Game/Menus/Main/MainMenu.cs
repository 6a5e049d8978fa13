using Ashfront.Game.Core;
using Ashfront.Game.Settings;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Menus.Main;

/// <summary>The menu scene's first screen: play, settings, the two store pages and quit.</summary>
public sealed class MainMenu : UIScreen
{
    public SceneObject? settingsObject;
    public SceneObject? ModeSelectionScreen;

    /// <summary>The quit question; the QUIT button and Escape open it.</summary>
    public QuitDialog? QuitQuestion { get; set; }

    private bool _shownBefore;

    protected override void OnActivated()
    {
        base.OnActivated();
        if (_shownBefore) return;
        _shownBefore = true;
        Clock.TimeScale = 1f;
        var ads = GameAds.For(Engine);
        ads.RequestBannerAd();
        ads.RequestMediumBannerAd();
        ads.ShowBannerOrbisAd();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        GameAds.For(Engine).DestroyMediumBannerAd();
    }

    public void OnPlayButton()
    {
        GameManager.Instance.PlayButtonSound();
        ModeSelectionScreen?.Activate();
    }

    public void OnSettingsButton()
    {
        GameManager.Instance.PlayButtonSound();
        if (settingsObject is null) return;
        settingsObject.SetSwitchedOn(!settingsObject.IsActive);
    }

    public void OnQuitButton()
    {
        GameManager.Instance.PlayButtonSound();
        QuitQuestion?.Open();
    }

    public void OnRateUsButton()
    {
        GameManager.Instance.PlayButtonSound();
        OpenPage(StoreLinks.For(Engine).GamePage);
    }

    public void OnMoreGamesbutton()
    {
        GameManager.Instance.PlayButtonSound();
        OpenPage(StoreLinks.For(Engine).MoreGamesPage);
    }

    private void OpenPage(string url)
    {
        if (!Engine.Urls.Open(url)) Engine.Log.Warning($"Store page not opened: '{url}'");
    }
}
