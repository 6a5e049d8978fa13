/*
 * Turns launch options into an AppHost that is ready to run. Create does the work in a fixed
 * order: display check, data folder, log, preferences, sound, engine, option checks, loop, script
 * runner, then the game's boot. What must be closed goes on one list as it is made, and the list
 * is closed from its end, so the folder lock is let go last. AppHost takes over that list on
 * success; on a failure Create empties it itself. The private helpers pick the preference store,
 * check the start scene and level, and wire the runner to the engine's input.
 */
using Ashfront.Automation;
using Ashfront.Automation.Monkey;
using Ashfront.Backend;
using Ashfront.Cli;
using Ashfront.Game.Core;
using Ashfront.Game.Replays;
using Ashfront.Game.Scenes;
using Ashfront.Game.Settings;
using Ashfront.Platform.Audio;
using Ashfront.Platform.Desktop;
using Ashfront.Platform.Diagnostics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Storage;

namespace Ashfront.Hosting;

/// <summary>
/// Builds the game for a launch: data folder, log, preference store, engine and services, the game's scenes
/// and start-up, the window or the headless loop, and the script. Nothing touches the window library before
/// a display is known to be there.
/// </summary>
public static class GameHostFactory
{
    public const string NoDisplayMessage =
        "No display found, so no window can open. Run with --headless, or under a virtual display: " +
        "xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Ashfront";

    /// <summary>Shown once on screen when progress cannot be saved.</summary>
    public const string NotSavedNotice = "Progress is not being saved: the data folder cannot be written.";

    public static AppHost Create(LaunchOptions options)
    {
        // Comes before the folder is taken, so a launch without a display creates no directory and
        // holds no lock.
        if (!options.Headless && !WindowHost.DisplayAvailable()) throw new StartupException(NoDisplayMessage);
        // Stays outside the try: when another copy holds the folder this throws, and there is
        // nothing to close yet.
        var folder = DataFolder.Take(options.DataDirectory);

        var owned = new List<IDisposable> { folder };
        // Declared out here so the catch can report through it; still null there if opening the
        // log itself failed.
        RunLog? log = null;
        try
        {
            log = new RunLog(folder, options.Verbose);
            owned.Add(log);
            var prefs = OpenPreferences(folder, log.Log, owned);
            // Null only for a SQLite store that really persists. The in-memory store fails the
            // type test, and a SQLite store that is not persistent fails the property test. In
            // that second case the folder has no Problem text, hence the fallback wording below.
            string? notice = prefs is SqlitePreferenceStore { IsPersistent: true } ? null : NotSavedNotice;
            if (notice is not null)
                log.Log.Warning($"The data folder {folder.Path} cannot be written ({folder.Problem ?? "the preferences file cannot be opened"}): progress is kept only until the game closes.");

            IAudioBackend audio = new NullAudioBackend();
            if (!options.Headless)
            {
                var device = new RaylibAudioBackend();
                owned.Add(device);
                if (!device.IsReady) log.Log.Warning("No sound device could be opened; the game runs silent.");
                audio = device;
            }

            var engine = new Engine(new EngineServices
            {
                Preferences = prefs,
                AudioBackend = audio,
                UrlOpener = options.Headless ? new NoUrlOpener() : new DesktopUrlOpener(log.Log),
                Clipboard = options.Headless ? new HeldClipboard() : new RaylibClipboard(),
                Log = log.Log,
                DataDirectory = options.DataDirectory,
                Headless = options.Headless,
            });
            // Added after the preference store and the log, so it is disposed before them: the
            // play record is stored and the ad threads are stopped while both are still open.
            owned.Add(new GameShutdown(engine));
            // Must precede the scene check and the vocabulary, which both read the engine's
            // registered scenes.
            GameScenes.Register(engine);
            CheckScene(engine, options.Scene);
            CheckLevel(options.Scene, options.Level);
            if (options.ScriptPath is not null && options.MonkeySeed is not null)
                throw new StartupException("--script and --monkey each drive the game; give one of them.");
            var vocabulary = GameVocabulary.For(engine);
            // The monkey's steps and the script context share this one instance, so both work with
            // the same checks.
            var checks = new MonkeyChecks(new GameMonkeyProbe(engine));
            // Null when neither a script nor a monkey seed was given. That means no runner, and a
            // headless loop that is not set up as replayable.
            IStepSource? steps = options.ScriptPath is not null
                ? new ScriptSteps(ScriptLoader.Load(options.ScriptPath, vocabulary))
                : options.MonkeySeed is { } seed
                    ? new MonkeySteps(seed, options.MonkeySteps, checks, vocabulary, options.DataDirectory)
                    : null;

            IRunLoop loop;
            IScreenshotTaker? screenshots = null;
            if (options.Headless)
            {
                loop = new HeadlessRunLoop(engine, replayable: steps is not null);
            }
            else
            {
                // Fullscreen when stored opens so from the splash on, rather than switching once the menu applies it.
                var settings = SettingsStore.For(engine);
                var window = new WindowHost(engine, new WindowOptions
                {
                    Width = options.WindowWidth,
                    Height = options.WindowHeight,
                    Fullscreen = settings.Current.Fullscreen,
                });
                window.FullscreenShortcut += settings.ToggleFullscreen;
                loop = new WindowRunLoop(window, engine);
                screenshots = new WindowScreenshots(window);
            }
            // On the list only while start-up can still fail, so that the catch closes the window
            // or headless loop too.
            owned.Add(loop);

            var runner = steps is null ? null : CreateRunner(engine, steps, checks, screenshots, options.Headless);
            // Every level run goes to replays/; closing the game keeps the run under way.
            var replays = new ReplayLibrary(folder.Writable ? options.DataDirectory : null, log.Log);
            owned.Add(new ReplayRecorder(engine, replays));
            owned.Add(new GhostPlacer(engine, replays));
            // Runs once the input source, recorder and ghost placer are in place, so they are
            // there before the first scene is asked for.
            GameStartup.Boot(engine, new GameStartOptions
            {
                StartScene = options.Scene,
                Level = options.Level,
                NoAds = options.NoAds,
                DataDirectory = options.DataDirectory,
                Notice = notice,
            });
            log.Log.Info($"Ashfront started {(options.Headless ? "headless" : "in a window")}; " +
                (notice is null ? $"data and log in {options.DataDirectory}" : $"progress kept in memory (data folder {options.DataDirectory})"));
            if (options.Headless && runner is null) log.Log.Info("Running headless with no script: Ctrl+C stops the run.");
            // AppHost disposes the loop itself, ahead of the list; left on it, the loop would be
            // disposed twice.
            owned.Remove(loop);
            return new AppHost(engine, loop, runner, owned);
        }
        catch (Exception e)
        {
            // Logged before the list is closed, since the log is on it. A StartupException already
            // carries its message for the user and is not logged here.
            if (e is not StartupException) log?.Log.Error($"The game failed to start: {e}");
            for (int i = owned.Count - 1; i >= 0; i--) owned[i].Dispose();
            // Rethrown as it is, which keeps its own exit code; anything else is wrapped below
            // with the exit code Crashed (3).
            if (e is StartupException) throw;
            throw new StartupException($"The game failed to start: {e.Message} (details in {RunLog.FileName} in {options.DataDirectory})", ExitCodes.Crashed);
        }
    }

    private static ScriptRunner CreateRunner(Engine engine, IStepSource steps, MonkeyChecks checks, IScreenshotTaker? screenshots, bool headless)
    {
        // Wraps the engine's present input source and then replaces it. The wrapper has to be
        // built first, or it would not receive the real source.
        var input = new ScriptedInputSource(engine.InputSource);
        engine.InputSource = input;
        var context = new ScriptContext(engine, new GameScriptTarget(engine), input, screenshots) { Checks = checks };
        // Headless frames run as fast as they can, so script time there comes from the engine, not
        // from the clock.
        var timer = headless ? ScriptFrameTimer.Simulated(engine) : ScriptFrameTimer.Wall();
        return new ScriptRunner(engine, steps, context, timer);
    }

    private static IPreferenceStore OpenPreferences(DataFolder folder, Log log, List<IDisposable> owned)
    {
        // Nothing is added to the list here; only the SQLite store needs closing.
        if (!folder.Writable) return new InMemoryPreferenceStore();
        var prefs = new SqlitePreferenceStore(folder.Path, log);
        owned.Add(prefs);
        return prefs;
    }

    private static void CheckLevel(string? scene, int level)
    {
        // A scene that belongs to no mode has no level count, so its level goes unchecked. With a
        // count of 10, level 10 passes and 11 throws.
        if (scene is null || SceneNames.ModeOf(scene) is not { } mode) return;
        int count = GameStartup.LevelCount(mode);
        if (level > count) throw new StartupException($"{scene} has levels 1 to {count}; --level {level} is not one of them.");
    }

    private static void CheckScene(Engine engine, string? scene)
    {
        // No scene given means the splash, which needs no check; a negative index means the name
        // is not registered.
        if (scene is null || engine.Scenes.IndexOf(scene) >= 0) return;
        var names = new List<string>();
        foreach (var definition in engine.Scenes.BuildOrder) names.Add(definition.Name);
        throw new StartupException($"There is no scene named '{scene}'. Scenes: {string.Join(", ", names)}.");
    }
}
