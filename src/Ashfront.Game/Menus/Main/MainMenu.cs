using Ashfront.Game.Core;
using Ashfront.Game.Settings;
using Ashfront.Platform.Desktop;
using Ashfront.Platform.Scenes;
using Ashfront.Game.Presentation;

namespace Ashfront.Game.Menus.Main;

/// <summary>The menu scene's first screen: play, stats, settings, the two store pages and quit.</summary>
public sealed class MainMenu : UIScreen
{
    public SceneObject? settingsObject;
    public SceneObject? ModeSelectionScreen;

    /// <summary>The quit question; the QUIT button and Escape open it.</summary>
    public QuitDialog? QuitQuestion { get; set; }

    /// <summary>The STATS panel: the record of play, shown through its transition.</summary>
    public ScreenTransition? StatsPanel { get; set; }

    /// <summary>Shows a store page's address when no browser took it.</summary>
    public PageAddressDialog? PageAddress { get; set; }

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

    public void OnStatsButton()
    {
        GameManager.Instance.PlayButtonSound();
        StatsPanel?.Show();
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
        // The opener may give up after it started; its report comes from another thread.
        if (Engine.Urls.Open(url, () => Engine.MainLoop.Post(() => ShowAddress(url)))) return;
        Engine.Log.Warning($"Store page not opened: '{url}'");
        ShowAddress(url);
    }

    /// <summary>Only a web address is offered for copying; anything else the opener refused is left in the log.</summary>
    public void ShowAddress(string url)
    {
        if (IsAlive && UrlPolicy.IsWebAddress(url)) PageAddress?.Show(url);
    }
}
