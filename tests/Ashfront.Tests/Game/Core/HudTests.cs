/*
 * Drives the play HUD inside a hand-built LevelRig and checks its effects on the minimap, fire
 * buttons, ads, pause, cursor and score texts. The tests call the button handlers directly, step
 * the headless host where frames matter, and read results from the game manager, the UI manager
 * and the recording ads. Ad and sound counts add up over the life of a rig, so each expected
 * number includes what the start already caused.
 */
using Ashfront.Game.Core.Hud;
using Ashfront.Game.Core;
using Ashfront.Game.Gameplay.Loadout;

namespace Ashfront.Tests.Game.Core;

public class HudTests
{
    [Fact]
    public void The_first_activation_sets_up_once_and_every_activation_shows_the_minimap()
    {
        using var rig = new LevelRig(GAME_MODE.Zombie, enemies: 7);
        var holder = rig.Controller.SceneObject;
        // The rig builds these three switched off, so finding them on proves that the HUD's set-up
        // ran.
        var givers = new Ashfront.Platform.Scenes.Component[]
        {
            holder.Get<SelectMeele>()!, holder.Get<SelectPistol>()!, holder.Get<WeaponHandler>()!,
        };
        // both starts (screen manager and controller) showed the HUD; the set-up ran once
        Assert.All(givers, g => Assert.True(g.IsSwitchedOn));
        Assert.Equal(1, rig.Ads.Count("RequestBannerAd"));
        Assert.Equal(1, rig.Ads.Count("ShowBannerOrbisAd"));
        Assert.Equal(1, rig.Ads.Count("DestroyMediumBannerAd"));
        Assert.Equal("7", rig.Hud.EnemiesUI!.Value);
        Assert.True(rig.Hud.MiniMap!.IsSwitchedOn);

        // Undoing the set-up by hand, here and with AutoFire below, exposes a second run: it would
        // switch these back on.
        foreach (var g in givers) g.IsSwitchedOn = false;
        rig.Hud.SceneObject.Deactivate();
        // The rig keeps the minimap outside the HUD object, so it goes off through code and not
        // through its parent.
        Assert.False(rig.Hud.MiniMap.IsSwitchedOn);
        rig.Game.AutoFire = false;
        rig.UI.Show(SCREEN_NAME.GAME_PLAY);

        Assert.True(rig.Hud.MiniMap.IsSwitchedOn);
        Assert.All(givers, g => Assert.False(g.IsSwitchedOn));
        Assert.False(rig.Game.AutoFire);
        Assert.Equal(1, rig.Ads.Count("RequestBannerAd"));
    }

    [Theory]
    [InlineData(true, true, false, true, false)]
    [InlineData(false, false, true, false, true)]
    public void The_fire_mode_toggle_follows_its_table(bool before, bool face1, bool face2, bool manual, bool after)
    {
        using var rig = new LevelRig(GAME_MODE.Assault);
        var hud = rig.Hud;
        rig.Game.AutoFire = before;
        // Counted just before the press, because the toggle is expected to play no click of its
        // own.
        int clicks = rig.Game.buttonSound!.PlayCount;

        hud.OnAutoFireButton();

        // From auto fire on, the press gives FireButton_1 on, FireButton_2 off, both Fire objects
        // on and AutoFire false; the second row is the exact reverse.
        Assert.Equal((face1, face2), (hud.FireButton_1!.IsSwitchedOn, hud.FireButton_2!.IsSwitchedOn));
        Assert.Equal((manual, manual), (hud.Fire1!.IsSwitchedOn, hud.Fire2!.IsSwitchedOn));
        Assert.Equal(after, rig.Game.AutoFire);
        Assert.Equal(clicks, rig.Game.buttonSound.PlayCount);
    }

    [Fact]
    public void Every_level_starts_with_auto_fire_on()
    {
        using var rig = new LevelRig(GAME_MODE.Zombie);
        Assert.True(rig.Game.AutoFire);
        Assert.False(rig.Hud.Fire1!.IsSwitchedOn);
        Assert.True(rig.Hud.FireButton_2!.IsSwitchedOn);
    }

    [Fact]
    public void A_second_pause_press_does_nothing_and_only_the_first_pause_brings_an_interstitial()
    {
        using var rig = new LevelRig(GAME_MODE.Zombie);
        var clicks = rig.Game.buttonSound!;
        int before = clicks.PlayCount;

        rig.Hud.OnPauseButton();
        // The game is already paused here, so the click count may rise by one in total, not two.
        rig.Hud.OnPauseButton();
        Assert.Equal((GAME_STATUS.PAUSE, SCREEN_NAME.PAUSE, 0f), (rig.Game.gameStatus, rig.UI.CurrentScreen, rig.Engine.Clock.TimeScale));
        Assert.Equal(before + 1, clicks.PlayCount);
        Assert.Equal(1, rig.Ads.Count("ShowInterstitialAdPelago"));
        Assert.Equal(1, rig.Ads.Count("RequestMediumBannerAd"));

        rig.UI.GetUI(SCREEN_NAME.PAUSE)!.OnResumeButton();
        // The first of the two calls came from the HUD's set-up at the start, the second from
        // resuming.
        Assert.Equal(2, rig.Ads.Count("DestroyMediumBannerAd"));
        // This is a real second pause after a resume, unlike the repeated press above, and still
        // it must request no further ads.
        rig.Hud.OnPauseButton();
        Assert.Equal(1, rig.Ads.Count("ShowInterstitialAdPelago"));
        Assert.Equal(1, rig.Ads.Count("RequestMediumBannerAd"));
    }

    [Fact]
    public void Losing_the_window_focus_in_play_pauses_and_the_cursor_follows_the_hud()
    {
        using var rig = new LevelRig(GAME_MODE.Zombie);
        Assert.True(rig.Engine.Input.CursorLocked);
        // Focus loss must reach the pause screen without a button press, and pausing frees the
        // cursor.
        rig.Engine.SetFocus(false);
        Assert.Equal((GAME_STATUS.PAUSE, SCREEN_NAME.PAUSE), (rig.Game.gameStatus, rig.UI.CurrentScreen));
        Assert.False(rig.Engine.Input.CursorLocked);
        rig.Engine.SetFocus(true);
        // The cursor lock is checked after the resume button, not after the focus alone has
        // returned.
        rig.UI.GetUI(SCREEN_NAME.PAUSE)!.OnResumeButton();
        Assert.True(rig.Engine.Input.CursorLocked);
    }

    [Fact]
    public void Survival_leaves_the_counter_alone_and_team_deathmatch_takes_both_score_texts()
    {
        using (var rig = new LevelRig(GAME_MODE.Survival))
        {
            // The rig builds the count frame with both texts in this mode too, so null means the
            // HUD chose not to take them.
            Assert.Null(rig.Hud.EnemiesUI);
            Assert.Null(rig.Hud.EnemiesUIText);
        }
        using (var rig = new LevelRig(GAME_MODE.TDM))
        {
            var frame = rig.Hud.SceneObject.FindChild(GamePlayUI.EnemiesCountFrameName)!;
            // The texts are told apart by child position: the first is for enemies, the second for
            // friends.
            Assert.Same(frame.GetChild(0).Get<Ashfront.Platform.UI.Text>(), rig.Hud.EnemiesUIText);
            Assert.Same(frame.GetChild(1).Get<Ashfront.Platform.UI.Text>(), rig.Hud.FriendlyUIText);
        }
    }

    [Fact]
    public void The_action_camera_shows_once_at_most_one_enemy_is_left()
    {
        using var rig = new LevelRig(GAME_MODE.Zombie, enemies: 2);
        // Created inactive, so only CustomActionCamera can be what switches it on.
        var cam = rig.Engine.Scenes.Active.CreateObject("ActionCam", null, active: false);
        var action = rig.Engine.Scenes.Active.CreateObject("Action").Add<CustomActionCamera>();
        action.ActionCam = cam;
        rig.Host.Step();
        Assert.False(cam.IsSwitchedOn);
        Assert.Equal(2, action.RemainingEnemies);

        var enemies = rig.Controller.CurrentLevel.SceneObject.FindChild(Level.EnemiesName)!;
        // Two enemies less one leaves one, which is the limit at which the camera appears.
        enemies.GetChild(0).Destroy();
        rig.Host.Step();
        Assert.True(cam.IsSwitchedOn);

        // One enemy is still left, so the camera would return on the next step if the status were
        // not checked.
        rig.Game.gameStatus = GAME_STATUS.PAUSE;
        cam.Deactivate();
        rig.Host.Step();
        Assert.False(cam.IsSwitchedOn);
    }
}
