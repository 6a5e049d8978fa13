/*
 * Plays the armory screen through a MenuRig: OpenShop sets the saved coins and the owned first
 * gun, taps through the menus to SelectionMenu, and Next steps the gun carousel. The tests then
 * tap buttons and compare what must agree: the saved prefs, the Game's selectedGun and what the
 * screen shows. Two tests follow the ways out of the shop, back to an earlier screen or on to
 * LoadingScreen, and the last checks the loading bar's arithmetic without a rig.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Menus.Loading;
using Ashfront.Game.Menus.Shop;

namespace Ashfront.Tests.Game.Menus;

public class ShopTests
{
    /// <summary>
    /// The prefs go in through the rig's setup callback, before the taps that open the shop. Gun 1
    /// gets the value 1, which marks a gun as owned. Any mode but Survival enters by the TDM
    /// button, and the caller must dispose the returned rig.
    /// </summary>
    private static (MenuRig Rig, SelectionMenu Shop) OpenShop(int cash, GAME_MODE mode = GAME_MODE.TDM)
    {
        var rig = new MenuRig(engine =>
        {
            engine.Prefs.SetInt(AppConstants.IS_FIRST_TIME, 1);
            engine.Prefs.SetInt(AppConstants.TOTAL_STARS, cash);
            engine.Prefs.SetInt(AppConstants.AssaultLockedGunKey(1), 1);
        });
        rig.Tap("OnPlayButton");
        rig.Tap(mode == GAME_MODE.Survival ? "OnSurvivalButtons" : "OnTDMButtons");
        return (rig, rig.Screen<SelectionMenu>(SCREEN_NAME.SELECTION_MENU));
    }

    private static void Next(MenuRig rig, int times)
    {
        for (int i = 0; i < times; i++) rig.Tap("OnGunNextButton");
    }

    /// <summary>
    /// Gun 2 costs 30000, so 30000 coins leave 0 while 29999 buy nothing; gun 3 costs more than
    /// 30000. A refusal must leave the coins, the ownership and the equipped gun 1 as they were,
    /// and it shows the dialogue's children 1 and 3, which a success hides.
    /// </summary>
    [Theory]
    [InlineData(30000, 3, 30000, false, 1)]
    [InlineData(30000, 2, 0, true, 2)]
    [InlineData(29999, 2, 29999, false, 1)]
    public void Buying_needs_the_full_price_and_equips_the_gun(int cash, int gun, int left, bool bought, int equipped)
    {
        var (rig, shop) = OpenShop(cash);
        using var _ = rig;
        Next(rig, gun - 1);

        rig.Tap("OnBuyButton");

        Assert.Equal(left, rig.Pref(AppConstants.TOTAL_STARS));
        Assert.Equal(bought ? 1 : 0, rig.Pref(AppConstants.AssaultLockedGunKey(gun)));
        Assert.Equal(equipped, rig.Game.selectedGun);
        Assert.True(shop.dialogue!.IsSwitchedOn);
        Assert.Equal(bought ? SelectionMenu.UpgradeSuccessful : SelectionMenu.NotEnoughMoney, shop.dialogueText!.Value);
        Assert.Equal(!bought, shop.dialogue.GetChild(1).IsSwitchedOn);
        Assert.Equal(!bought, shop.dialogue.GetChild(3).IsSwitchedOn);
        // Alone, the close button stands in the middle of the box; beside the offer it moves aside.
        var close = shop.dialogue.GetChild(2).Get<Ashfront.Platform.UI.UIRect>()!;
        Assert.Equal(bought, close.Position.X == 0);
        Assert.Equal(bought, shop.GunsAssault[gun - 1].GetChild(SelectionMenu.OwnedChildIndex).IsSwitchedOn);
    }

    [Fact]
    public void The_carousel_stops_at_both_ends_with_its_offset()
    {
        var (rig, shop) = OpenShop(0);
        using var _ = rig;
        rig.Tap("OnGunPrevButton");
        Assert.Equal((1, 0f), (shop.index, shop.temp));

        // Four taps reach gun 5; the two extra ones must move neither the index nor the offset.
        Next(rig, 6);

        Assert.Equal((5, SelectionMenu.LastOffset), (shop.index, shop.temp));
        Assert.Equal(-6684f, shop.temp);
        Assert.True(shop.GunsAssault[4].IsSwitchedOn);
        Assert.False(shop.GunsAssault[3].IsSwitchedOn);
        Assert.Equal(-6684f, shop.MainObject!.Transform.Position.X);
    }

    [Fact]
    public void Equipping_relabels_the_old_gun_and_the_new_one()
    {
        var (rig, shop) = OpenShop(0);
        using var _ = rig;
        Assert.Equal(SelectionMenu.Equipped, shop.EquipLabel(1)!.Value);
        // Gun 4 becomes owned by its pref alone, after the shop has opened, so equipping it needs
        // no coins and the screen has to read ownership later than its opening.
        rig.Engine.Prefs.SetInt(AppConstants.AssaultLockedGunKey(4), 1);
        Next(rig, 3);

        rig.Tap("OnEquipButton");

        Assert.Equal(SelectionMenu.Equip, shop.EquipLabel(1)!.Value);
        Assert.Equal(SelectionMenu.Equipped, shop.EquipLabel(4)!.Value);
        Assert.Equal(4, rig.Game.selectedGun);
    }

    [Fact]
    public void After_a_purchase_the_labels_name_the_gun_really_equipped()
    {
        var (rig, shop) = OpenShop(100000);
        using var _ = rig;
        Next(rig, 2);
        rig.Tap("OnBuyButton");
        rig.Tap("OnCloseDialogueButton");
        rig.Tap("OnGunNextButton");
        rig.Tap("OnBuyButton");

        // Guns 3 and 4 were bought in turn, so gun 3 must have given up the equipped label when
        // gun 4 took it; the loop checks the labels of unowned guns too.
        Assert.Equal(4, rig.Game.selectedGun);
        for (int gun = 1; gun <= AppConstants.GunCount; gun++)
            Assert.Equal(gun == rig.Game.selectedGun ? SelectionMenu.Equipped : SelectionMenu.Equip, shop.EquipLabel(gun)!.Value);
    }

    [Fact]
    public void A_video_reward_in_the_shop_pays_2000_and_closes_the_message_while_one_with_no_screen_to_take_it_is_ignored()
    {
        var (rig, shop) = OpenShop(100);
        using var _ = rig;
        rig.Tap("OnGunNextButton");
        rig.Tap("OnBuyButton");
        rig.Tap("OnRewardedVideoButton");
        Assert.Equal(1, rig.Ads.Count(nameof(IGameAds.ShowRewardedOrbisAd)));

        // The test plays the ad's part and reports the completion itself: 100 + 2000 gives 2100 in
        // the pref and in the text.
        rig.Game.OnRewardedVideoAdCompleted();

        Assert.Equal(2100, rig.Pref(AppConstants.TOTAL_STARS));
        Assert.Equal("2100", shop.coinsText!.Value);
        Assert.False(shop.dialogue!.IsSwitchedOn);

        // With the game over, a second completion must add no coins and must not move the status.
        rig.Game.gameStatus = GAME_STATUS.GAME_OVER;
        rig.Game.OnRewardedVideoAdCompleted();
        Assert.Equal(2100, rig.Pref(AppConstants.TOTAL_STARS));
        Assert.Equal(GAME_STATUS.GAME_OVER, rig.Game.gameStatus);
    }

    [Theory]
    [InlineData(GAME_MODE.Survival, SCREEN_NAME.MAIN_MENU)]
    [InlineData(GAME_MODE.Assault, SCREEN_NAME.LEVEL_SELECTION)]
    public void Back_returns_to_where_the_mode_came_from(GAME_MODE mode, SCREEN_NAME expected)
    {
        var (rig, _) = OpenShop(0, GAME_MODE.Survival);
        using var __ = rig;
        // Both rows enter the shop by Survival; the mode set here is what decides where Back
        // leads.
        rig.Game.GameMode = mode;
        rig.Tap("OnBackButton");
        Assert.Equal(expected, rig.UI.CurrentScreen);
    }

    [Theory]
    [InlineData(GAME_MODE.TDM, "TDM")]
    [InlineData(GAME_MODE.Survival, "Survival")]
    public void Start_opens_the_loading_screen_which_plays_from_the_moment_it_shows(GAME_MODE mode, string scene)
    {
        var (rig, _) = OpenShop(0, mode);
        using var __ = rig;
        Assert.Equal(GAME_STATUS.SELECTION, rig.Game.gameStatus);
        var click = rig.Game.buttonSound!;
        int clicks = click.PlayCount;
        var loading = rig.Screen<LoadingScreen>(SCREEN_NAME.LOADING);

        // The press without the frame after it: the level scene may well be built within that frame.
        rig.Engine.Ui.FindTappable("OnStartMissionButton", null)!.Click();

        Assert.Equal(2, click.PlayCount - clicks);
        Assert.Equal(GAME_STATUS.GAME_PLAY, rig.Game.gameStatus);
        Assert.Equal(1, rig.Game.currentLevel);
        Assert.True(loading.SceneObject.IsSwitchedOn);
        rig.Host.Step();
        Assert.Equal(scene, loading.sceneName);
        Assert.True(rig.Host.RunUntil(() => rig.Engine.Scenes.Active.Name == scene, 20));
        Assert.Equal(1, rig.Engine.Log.Count(LoadingScreen.LoadingComplete));
    }

    /// <summary>
    /// The fill is the progress plus 0.1, capped at 1: 0.45 gives 0.55, 0.9 already fills the bar,
    /// and 1 stays at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(0.45f, 0.55f)]
    [InlineData(0.9f, 1f)]
    [InlineData(1f, 1f)]
    public void The_loading_bar_runs_a_tenth_ahead_of_the_load(float progress, float fill) =>
        Assert.Equal(fill, LoadingScreen.FillFor(progress), 4);
}
