/*
 * Checks that Escape closes a full-screen advert only when its close control is showing, and that
 * the pause screen behind it does not react to the same press. The test replaces the engine's
 * input with its own key source, opens the pause advert, and presses Escape before and after the
 * control appears.
 */
using Ashfront.AdNetworks.Presentation;
using Ashfront.Game.Core;
using Ashfront.Game.Core.Hud;
using Ashfront.Hosting;
using Ashfront.Tests.Game.Core;
using Ashfront.Platform.Input;
using Ashfront.Tests.App.Automation;

namespace Ashfront.Tests.Game.Ads;

/// <summary>A full-screen ad answers Escape as its close control would, and only once that control is shown.</summary>
public sealed class AdKeyTests : IDisposable
{
    private const float Frame = FillingAdsGame.Frame;
    private readonly ScriptRunFolder _run = new("ashfront-adkeys-");
    private readonly HeldKeys _keys = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Escape_closes_the_pause_interstitial_only_once_its_close_control_is_shown()
    {
        using var host = FillingAdsGame.Start(_run, "Assault");
        // Set after the host is created, so the level reads keys from the test from here on.
        host.Engine.InputSource = _keys;
        Frames(host, 3);
        GameManager.UI!.GetUI<GamePlayUI>(SCREEN_NAME.GAME_PLAY).OnPauseButton();
        for (int i = 0; i < 60 && !FullScreenAds.IsShown(host.Engine); i++) Frames(host, Frame);
        var ad = FullScreenAds.Current(host.Engine)!;
        Assert.False(ad.OffersClose);

        // Too early: the advert must stay, and the press must not slip through to the pause screen
        // and resume the game.
        Press(host, Key.Escape);
        Assert.True(FullScreenAds.IsShown(host.Engine));
        Assert.Equal(SCREEN_NAME.PAUSE, GameManager.UI!.CurrentScreen);

        while (!ad.OffersClose) Frames(host, 0.5f);
        Press(host, Key.Escape);
        Frames(host, 0.1f);
        Assert.False(FullScreenAds.IsShown(host.Engine));
        // The key that closed the ad does not also resume the game behind it.
        Assert.Equal(SCREEN_NAME.PAUSE, GameManager.UI!.CurrentScreen);
    }

    /// <summary>
    /// The key source gets one frame to run as a callback, so the game has a frame in which to see
    /// the press.
    /// </summary>
    private void Press(AppHost host, Key key) => _keys.Press(key, () => Frames(host, Frame));

    private static void Frames(AppHost host, float seconds) => FillingAdsGame.Frames(host, seconds);
}
