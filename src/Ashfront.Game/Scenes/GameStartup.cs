using Ashfront.Game.Ads;
using Ashfront.Game.Core;
using Ashfront.Game.Levels;
using Ashfront.Game.Presentation;
using Ashfront.Game.Settings;
using Ashfront.Platform.Hosting;

namespace Ashfront.Game.Scenes;

/// <summary>Starts the game in an engine whose scenes are registered: the splash, or a chosen scene as the menus would lead there.</summary>
public static class GameStartup
{
    public static void Boot(Engine engine, GameStartOptions options)
    {
        GameServices.Install(engine, options);
        var start = options.StartScene ?? SceneNames.Splash;
        if (engine.Scenes.IndexOf(start) < 0)
            throw new ArgumentException($"No scene named '{start}'.", nameof(options));
        if (start != SceneNames.Splash) PrepareAsAtStartUp(engine, start, options.Level);
        engine.Scenes.LoadAtOnce(start);
        // The menu applies the stored settings; a level started without passing through it does so itself.
        if (SceneNames.ModeOf(start) is not null) engine.Scenes.Active.CreateObject("Settings").Add<SettingsApplier>();
        if (options.Notice is { } notice) StartupNotice.Show(engine.Scenes.Active, notice);
    }

    /// <summary>How many levels a mode's scene holds: the missions have their chapters, the arenas one level.</summary>
    public static int LevelCount(GAME_MODE mode) => mode is GAME_MODE.Zombie or GAME_MODE.Assault
        ? MissionLevels.LevelsPerChapter * MissionLevels.Chapters
        : 1;

    /// <summary>The game manager and stored preferences as start-up leaves them, and for a level scene the choices the menus would make.</summary>
    private static void PrepareAsAtStartUp(Engine engine, string scene, int level)
    {
        var game = GameManager.TryGetInstance(engine) ?? GameManagerObject.Build(engine.Scenes.Active);
        InitPreferences.Run(engine.Prefs, engine.Log);
        if (AdsManager.TryGetInstance(engine) is null) AdSceneObjects.PlaceAdsManager(engine.Scenes.Active);
        if (SceneNames.ModeOf(scene) is not { } mode) return;
        int count = LevelCount(mode);
        if (level < 1 || level > count)
            throw new ArgumentOutOfRangeException(nameof(level), level, $"{scene} has levels 1 to {count}.");
        game.GameMode = mode;
        game.currentLevel = level;
        game.gameStatus = GAME_STATUS.GAME_PLAY;
    }
}
