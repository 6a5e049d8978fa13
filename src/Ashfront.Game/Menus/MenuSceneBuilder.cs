/*
 * Assembles the menu scene in steps, yielding a rising progress value after each. Services come
 * first, then the 3D backdrop, whose gun models and stage the shop screen needs, and then the
 * screens on one canvas. Only when the panels exist are they linked to the main menu and the mode
 * buttons. The screens are then registered with the UI manager, and the menu entry and the rate-us
 * prompt follow last.
 */
using Ashfront.Game.Ads;
using Ashfront.Game.Core;
using Ashfront.Game.Fx;
using Ashfront.Game.Menus.Levels;
using Ashfront.Game.Menus.Loading;
using Ashfront.Game.Menus.Main;
using Ashfront.Game.Menus.Modes;
using Ashfront.Game.Menus.Settings;
using Ashfront.Game.Menus.Shop;
using Ashfront.Game.Menus.Stats;
using Ashfront.Game.Presentation;
using Ashfront.Game.Scenes;
using Ashfront.Game.Settings;
using Ashfront.Game.Gameplay.Music;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Menus;

/// <summary>The menu scene: the surviving services (game manager, preferences, ads), the 3D backdrop, and the menu screens.</summary>
public static class MenuSceneBuilder
{
    /// <summary>
    /// Works out at 10 + 5 = 15, above the default overlays at 10, and the page address dialog
    /// takes 16.
    /// </summary>
    public const int RateUsSortOrder = MenuLayout.OverlaySortOrder + 5;

    /// <summary>Over the rate-us dialog, whose store page it may stand in for.</summary>
    public const int PageAddressSortOrder = RateUsSortOrder + 1;

    /// <summary>
    /// As an iterator it does nothing until it is enumerated, and the scene is complete only when
    /// the caller has run it to the end.
    /// </summary>
    public static IEnumerable<float> Build(Scene scene)
    {
        GameManagerObject.Build(scene);
        scene.CreateObject("InitPreferences").Add<InitPreferences>();
        scene.CreateObject("Settings").Add<SettingsApplier>();
        scene.CreateObject("MenuMusic").Add<MenuMusic>();
        AdSceneObjects.PlaceAdsManager(scene);
        AdSceneObjects.PlaceAppOpenController(scene);
        yield return 0.2f;
        var (gunModels, shopStage) = MenuBackdrop.Build(scene);
        yield return 0.5f;

        var canvas = UiFactory.Canvas(scene, "Canvas");
        var main = MenuMainScreen.Build(canvas);
        var (levels, levelsSniper, levelsAssault) = MenuLevelSelectionScreen.Build(canvas);
        yield return 0.7f;
        var shop = MenuShopScreen.Build(canvas, gunModels, shopStage);
        var loading = MenuLoadingScreen.Build(canvas);
        var modes = MenuModePanel.Build(canvas);
        var settings = MenuSettingsPanel.Build(canvas);
        yield return 0.9f;

        main.settingsObject = settings.SceneObject;
        main.ModeSelectionScreen = modes.SceneObject;
        main.QuitQuestion = MenuQuitDialog.Build(canvas);
        main.StatsPanel = MenuStatsPanel.Build(canvas).Transition;
        main.PageAddress = MenuPageAddressDialog.Build(canvas);
        // The mode buttons sit on the same object as the returned mode screen, so they are fetched
        // from there.
        var modeButtons = modes.SceneObject.Get<ModeSelectionUI>()!;
        modeButtons.LevelsSniper = levelsSniper;
        modeButtons.LevelsAssault = levelsAssault;

        Register(scene, main, levels, shop, loading, modes, settings);
        // Created inactive so that the mode buttons are set before the component starts, and
        // registered after the UI manager, which it calls on to show the shop.
        var entry = scene.CreateObject("MenuEntry", null, active: false);
        entry.Add<MenuEntry>().ModeButtons = modeButtons;
        entry.Activate();
        PlaceRateUs(scene, canvas, main);
        yield return 1f;
    }

    /// <summary>
    /// The manager stays inactive until its list is filled, so it never wakes up with an empty
    /// list.
    /// </summary>
    private static void Register(Scene scene, params UIScreen[] screens)
    {
        var managerObject = scene.CreateObject("UIManager", null, active: false);
        var manager = managerObject.Add<UIManager>();
        manager.UI_LIST.AddRange(screens);
        managerObject.Activate();
    }

    /// <summary>The rate-us dialog on a modal canvas of its own, opened by its prompt when the time has come.</summary>
    private static void PlaceRateUs(Scene scene, SceneObject canvas, MainMenu main)
    {
        var dialog = RateUsDialogBuilder.Build(canvas, StoreLinks.For(scene.Engine).GamePage);
        // If the store page does not open, the main menu shows its address instead, using the
        // PageAddress dialog linked in Build.
        dialog.PageNotOpened = url => main.ShowAddress(url);
        var layer = dialog.SceneObject.Add<Canvas>();
        layer.SortOrder = RateUsSortOrder;
        layer.Modal = true;
        var prompt = scene.CreateObject("RateUsPrompt", null, active: false);
        prompt.Add<RateUsPrompt>().Dialog = dialog;
        prompt.Activate();
    }
}
