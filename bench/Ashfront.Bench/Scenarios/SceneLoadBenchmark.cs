using System.Diagnostics;
using Ashfront.Bench.Micro;
using Ashfront.Game.Core;
using Ashfront.Game.Scenes;

namespace Ashfront.Bench.Scenarios;

/// <summary>
/// Warm loads from the menu into each mode's level, headless, as the loading screen does it: the build runs
/// over frames in the background and the time runs until the level has replaced the menu and played its first
/// frame (its objects switched on and the HUD shown). The first load of
/// each level is reported apart (it fills the caches a player's second load finds full).
/// </summary>
public static class SceneLoadBenchmark
{
    public const string Name = "scene-load";
    private const int Loads = 5;
    private static readonly (string Scene, int Level)[] Levels = { ("Zombie", 36), ("Assault", 36), ("TDM", 1), ("Survival", 1) };

    public static IEnumerable<BenchmarkResult> Run()
    {
        var results = new List<BenchmarkResult>();
        foreach (var (scene, level) in Levels)
        {
            double first = LoadFromMenu(scene, level, out _);
            var times = new double[Loads];
            int frames = 0;
            for (int i = 0; i < Loads; i++) times[i] = LoadFromMenu(scene, level, out frames);
            var figures = FrameTimes.Of(times);
            results.Add(new BenchmarkResult(Name, $"Menu to {scene} level {level}, first load in the process", first, "ms"));
            results.Add(new BenchmarkResult(Name, $"Menu to {scene} level {level}, warm, median of {Loads}", figures.MedianMs, "ms"));
            results.Add(new BenchmarkResult(Name, $"Menu to {scene} level {level}, frames the load spans", frames, "frames"));
        }
        GameEngine.Shutdown();
        return results;
    }

    private static double LoadFromMenu(string scene, int level, out int frames)
    {
        var host = GameEngine.Boot(GameScenes.Menu, settleSeconds: 0.5f);
        var engine = host.Engine;
        var game = GameManager.TryGetInstance(engine) ?? throw new InvalidOperationException("The menu has no game manager.");
        game.GameMode = SceneNames.ModeOf(scene) ?? throw new ArgumentException($"{scene} is not a level scene.", nameof(scene));
        game.currentLevel = level;
        game.gameStatus = GAME_STATUS.GAME_PLAY;
        long start = Stopwatch.GetTimestamp();
        var load = engine.Scenes.LoadInBackground(scene);
        frames = 0;
        while (!load.IsDone || engine.Scenes.Active.Name != scene)
        {
            host.Step();
            if (++frames > 10_000) throw new InvalidOperationException($"{scene} did not finish loading.");
        }
        // The level is only built then; its first frame switches it on (the level's objects, the player, the HUD).
        while (GameManager.UI?.CurrentScreen != SCREEN_NAME.GAME_PLAY)
        {
            host.Step();
            if (++frames > 10_000) throw new InvalidOperationException($"{scene} never showed its HUD.");
        }
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
