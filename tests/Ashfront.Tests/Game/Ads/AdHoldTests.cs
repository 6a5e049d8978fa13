/*
 * Plays real levels with adverts that always fill, and checks that game time stands still while
 * one covers the screen. The tests start a host, bring up an advert through the pause or game over
 * screen, and compare clock values from before and after. AwaitAd steps frames until an advert is
 * shown, and Close waits for its close control and clicks it. The order matters, since an advert
 * left open keeps the game clock held.
 */
using Ashfront.AdNetworks.Presentation;
using Ashfront.Game.Ads;
using Ashfront.Game.Core.Hud;
using Ashfront.Game.Core;
using Ashfront.Game.Menus.Results;
using Ashfront.Hosting;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Player;
using Ashfront.Tests.App.Automation;

namespace Ashfront.Tests.Game.Ads;

/// <summary>The real level scenes with ads that always fill: the game stands still while a full-screen ad is up.</summary>
public sealed class AdHoldTests : IDisposable
{
    private const float Frame = FillingAdsGame.Frame;
    private readonly ScriptRunFolder _run = new("ashfront-hold-");

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_assault_clock_does_not_move_behind_the_pause_interstitial_and_the_pause_stands_as_it_was()
    {
        using var host = Start("Assault");
        var engine = host.Engine;
        Frames(host, 3);
        var timer = GameManager.TIMER!;
        var hud = GameManager.UI!.GetUI<GamePlayUI>(SCREEN_NAME.GAME_PLAY);

        hud.OnPauseButton();
        var ad = AwaitAd(host);
        // Both values are read with the advert already up, because time may still pass in the
        // frames before it appears.
        float left = timer.RemainingTime;
        double gameTime = engine.Clock.PreciseTime;
        Assert.True(engine.Clock.IsHeld);
        // Whatever sets the game going under the ad, no game time passes until it has closed.
        engine.Clock.TimeScale = 1f;
        while (!ad.OffersClose) Frames(host, 0.5f);
        Assert.Equal(left, timer.RemainingTime);
        Assert.Equal(gameTime, engine.Clock.PreciseTime);

        // The loop above ran with a time scale of 1. It goes back to the pause's 0, so that
        // closing the advert is checked against an undisturbed pause.
        engine.Clock.TimeScale = 0f;
        Close(host, ad);
        Assert.False(engine.Clock.IsHeld);
        Assert.Equal(GAME_STATUS.PAUSE, GameManager.Instance.gameStatus);
        Assert.Equal(SCREEN_NAME.PAUSE, GameManager.UI!.CurrentScreen);
    }

    [Fact]
    public void A_revive_paid_by_the_first_networks_video_starts_only_once_the_video_has_closed()
    {
        using var host = Start("Zombie");
        var engine = host.Engine;
        Frames(host, 2);
        var player = engine.FindByTag(KitTags.Player)!.Get<PlayerCharacter>()!;
        // The damage is meant to kill outright; the three seconds after it let the game over
        // screen and its advert come up.
        player.ApplyDamage(1000, attacker: null, melee: false);
        Frames(host, 3);
        var gameOver = GameManager.UI!.GetUI<GameOver>(SCREEN_NAME.GAME_OVER);
        Assert.Equal(GAME_STATUS.GAME_OVER, GameManager.Instance.gameStatus);
        // Game over brings an advert of its own. It has to be closed before the revive button can
        // lead to the rewarded video.
        Close(host, AwaitAd(host));

        // The second round shows that a revive can be earned again and that each video adds
        // exactly one reward to the count.
        for (int revive = 1; revive <= 2; revive++)
        {
            gameOver.OnRewardedVideoButton();
            var ad = AwaitAd(host);
            Assert.Equal("Pelago Ads", ad.Network);
            double gameTime = engine.Clock.PreciseTime;
            while (!ad.OffersClose) Frames(host, 0.5f);
            // The video can be closed by now, yet one more second must not revive the player. The
            // revive waits for the close itself.
            Frames(host, 1);

            Assert.Equal(GAME_STATUS.GAME_OVER, GameManager.Instance.gameStatus);
            Assert.Equal(gameTime, engine.Clock.PreciseTime);
            Close(host, ad);
            Assert.Equal(GAME_STATUS.GAME_PLAY, GameManager.Instance.gameStatus);
            Assert.Equal(revive, AdsManager.TryGetInstance(engine)!.RewardsGranted);

            // Past the grace a revive gives, the next blow kills again.
            Frames(host, PlayerCharacter.GraceSeconds + 0.1f);
            player.ApplyDamage(1000, attacker: null, melee: false);
            Frames(host, 3);
            Assert.Equal(GAME_STATUS.GAME_OVER, GameManager.Instance.gameStatus);
        }
    }

    private AppHost Start(string scene) => FillingAdsGame.Start(_run, scene);

    private static void Frames(AppHost host, float seconds) => FillingAdsGame.Frames(host, seconds);

    private static FullScreenAdView AwaitAd(AppHost host)
    {
        // The advert takes some frames to appear. Sixty frames are allowed, after which the test
        // fails with a clear message instead of a null reference.
        for (int i = 0; i < 60 && !FullScreenAds.IsShown(host.Engine); i++) Frames(host, Frame);
        return FullScreenAds.Current(host.Engine) ?? throw new Xunit.Sdk.XunitException("no full-screen ad came up");
    }

    private static void Close(AppHost host, FullScreenAdView ad)
    {
        while (!ad.OffersClose) Frames(host, 0.5f);
        // Click reports whether the control accepted the press, so a control that is shown but not
        // active fails here.
        Assert.True(ad.CloseControl.Click());
        // A few frames are needed for the advert to go away and for the game to react before the
        // callers check its state.
        Frames(host, 0.1f);
        Assert.False(FullScreenAds.IsShown(host.Engine));
    }
}
