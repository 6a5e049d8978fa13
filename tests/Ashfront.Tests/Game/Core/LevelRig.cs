/*
 * Sets up the engine, the scenes and the ads recorder that the level tests share. The constructor
 * registers the ads, describes a Level and a Menu scene, then loads Level, which runs BuildScene.
 * There, objects whose components need fields are created inactive, filled in and only then
 * activated, with the controller last. Tests act through the properties, step time through Host
 * and dispose the rig at the end.
 */
using Ashfront.Game.Core.Hud;
using Ashfront.Game.Core.Pause;
using Ashfront.Game.Core;
using Ashfront.Game.Gameplay.Loadout;
using Ashfront.Game.Menus.Results;
using Ashfront.Game.Scenes;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using Timer = Ashfront.Game.Core.Timer;

namespace Ashfront.Tests.Game.Core;

/// <summary>
/// A small level scene built by hand: game manager, screens (HUD with its count frame, pause, game over,
/// level complete), the controller with its levels and four environments, the timer, and recording ads.
/// </summary>
internal sealed class LevelRig : IDisposable
{
    public static readonly SkyMaterial Sky = new("test-sky", default, default, default);

    private readonly GameRig _rig = new();

    public LevelRig(GAME_MODE mode, int level = 1, int levelCount = 1, int enemies = 3, float levelTime = 60f,
        GAME_STATUS status = GAME_STATUS.GAME_PLAY)
    {
        // Registered before the load, so ad calls made while the scene starts are recorded as
        // well.
        Engine.Registry.Set<IGameAds>(Ads);
        _rig.Scene("Level", scene =>
        {
            var built = GameManagerObject.Build(scene);
            // The mode, level and status apply only while no manager exists yet. After Reload the
            // surviving manager keeps its own values, so progress carries over as it does between
            // scenes.
            if (GameManager.TryGetInstance(Engine) is null)
            {
                built.GameMode = mode;
                built.currentLevel = level;
                built.gameStatus = status;
            }
            BuildScene(scene, levelCount, enemies, levelTime);
        });
        _rig.Scene("Menu", scene => GameManagerObject.Build(scene));
        _rig.Load("Level");
    }

    public RecordingAds Ads { get; } = new();
    public Ashfront.Platform.Hosting.Engine Engine => _rig.Engine;
    public Ashfront.Platform.Hosting.HeadlessHost Host => _rig.Host;
    public GameManager Game => _rig.Game;
    /// <summary>
    /// This and the next two properties read GameManager's statics at each access, so they need no
    /// refresh after a Reload.
    /// </summary>
    public GameController Controller => GameManager.CONTROLLER!;
    public Timer Timer => GameManager.TIMER!;
    public UIManager UI => GameManager.UI!;
    public GamePlayUI Hud => UI.GetUI<GamePlayUI>(SCREEN_NAME.GAME_PLAY);
    public SceneObject[] Environments => Controller.Environments;
    /// <summary>
    /// Counts activations of the level complete screen, so a screen shown twice gives 2 where
    /// CurrentScreen would look the same.
    /// </summary>
    public int LevelCompleteShows { get; private set; }
    public int GameOverShows { get; private set; }

    public void Reload() => _rig.Load("Level");

    public void Dispose() => _rig.Dispose();

    private void BuildScene(Scene scene, int levelCount, int enemies, float levelTime)
    {
        // Kept inactive until the end of the method, because its levels, environments and skies
        // are assigned further down.
        var controllerObject = scene.CreateObject("GameController", null, active: false);
        var controller = controllerObject.Add<GameController>();
        // These three start switched off so that a test can see the HUD's set-up turn them on.
        controllerObject.Add<SelectMeele>().IsSwitchedOn = false;
        controllerObject.Add<SelectPistol>().IsSwitchedOn = false;
        controllerObject.Add<WeaponHandler>().IsSwitchedOn = false;
        var levels = new Level[levelCount];
        for (int i = 0; i < levelCount; i++)
        {
            // Names count from 1 but the array from 0: level 2 is the object Level2 at levels[1].
            var root = scene.CreateObject("Level" + (i + 1), null, active: false);
            root.Tag = CustomActionCamera.EnemiesGroupTag;
            levels[i] = root.Add<Level>();
            levels[i].LevelTime = levelTime;
            // The spawn point's X is the array index, so the player's position tells which level
            // was started: level 2 gives (1, 0, 5).
            scene.CreateObject(Level.SpawnPointName, root).Transform.Position = new System.Numerics.Vector3(i, 0, 5);
            // The group is created even for zero enemies; it is then simply empty, which the test
            // of a level without enemies relies on.
            var group = scene.CreateObject(Level.EnemiesName, root);
            for (int e = 0; e < enemies; e++) scene.CreateObject("Enemy" + e, group);
        }
        controller.levels = levels;
        var environments = new SceneObject[4];
        // Built inactive, so an environment found switched on was chosen by the controller.
        for (int i = 0; i < 4; i++) environments[i] = scene.CreateObject("Environment" + i, null, active: false);
        controller.Environments = environments;
        controller.SkyBoxes = new[] { Sky };

        var timerObject = scene.CreateObject("Timer", null, active: false);
        timerObject.Add<Text>();
        timerObject.Add<Timer>();
        timerObject.Activate();

        scene.CreateObject("Player", null).Add<Player>();

        var managerObject = scene.CreateObject("UIManager", null, active: false);
        var manager = managerObject.Add<UIManager>();
        // The list must be complete before the manager is activated below, since the start already
        // shows the HUD.
        manager.UI_LIST.Add(BuildHud(scene));
        manager.UI_LIST.Add(Screen<GamePause>(scene, SCREEN_NAME.PAUSE));
        manager.UI_LIST.Add(Screen<GameOver>(scene, SCREEN_NAME.GAME_OVER, () => GameOverShows++));
        manager.UI_LIST.Add(Screen<UIScreen>(scene, SCREEN_NAME.LEVEL_COMPLETE, () => LevelCompleteShows++));
        managerObject.Activate();
        // Activated last, when the levels, timer, player and screens it works with all exist.
        controllerObject.Activate();
    }

    /// <summary>
    /// Builds the HUD inactive with the parts its handlers switch. The order of the two frame texts
    /// matters, because HudTests expects them by child index.
    /// </summary>
    private static GamePlayUI BuildHud(Scene scene)
    {
        var o = scene.CreateObject("Hud", null, active: false);
        var hud = o.Add<GamePlayUI>();
        hud.Name = SCREEN_NAME.GAME_PLAY;
        var frame = scene.CreateObject(GamePlayUI.EnemiesCountFrameName, o);
        scene.CreateObject("First", frame).Add<Text>();
        scene.CreateObject("Second", frame).Add<Text>();
        // Has no parent, so hiding the HUD object does not hide it by itself.
        hud.MiniMap = scene.CreateObject("MiniMap", null, active: false);
        hud.PopUpObject = scene.CreateObject("PopUps", o);
        for (int i = 0; i < 3; i++) scene.CreateObject("PopUp" + i, hud.PopUpObject, active: false);
        hud.FireButton_1 = scene.CreateObject("FireButton_1", o);
        hud.FireButton_2 = scene.CreateObject("FireButton_2", o);
        hud.Fire1 = scene.CreateObject("Fire1", o);
        hud.Fire2 = scene.CreateObject("Fire2", o);
        return hud;
    }

    /// <summary>
    /// Makes a bare screen under the given name. With a callback it also gets a ShowCounter; the
    /// object is still inactive then, so building it is not counted as a show.
    /// </summary>
    private static T Screen<T>(Scene scene, SCREEN_NAME name, Action? onShown = null) where T : UIScreen, new()
    {
        var o = scene.CreateObject(name.ToString(), null, active: false);
        var screen = o.Add<T>();
        screen.Name = name;
        if (onShown is not null) o.Add<ShowCounter>().Shown = onShown;
        return screen;
    }

    /// <summary>
    /// Turns each activation of its object into one call of Shown, which is how the rig counts
    /// screens.
    /// </summary>
    private sealed class ShowCounter : Component
    {
        public Action? Shown;
        protected internal override void OnActivated() => Shown?.Invoke();
    }
}
