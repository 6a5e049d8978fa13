/*
 * Turns launch options that carry a replay path into a runnable AppHost. Create reads and checks
 * the replay, takes the data folder, builds the engine, and then pairs the playback with either a
 * headless loop or a window and its viewer. The folder, log, audio device and engine shutdown are
 * collected in one list in the order they were made; the AppHost receives it on success and the
 * catch block unwinds it on failure. After a headless run, Verdict turns the playback's final
 * state into a message and an exit code.
 */
using Ashfront.Backend;
using Ashfront.Cli;
using Ashfront.Game.Replays;
using Ashfront.Game.Scenes;
using Ashfront.Hosting;
using Ashfront.Platform.Audio;
using Ashfront.Platform.Desktop;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Storage;

namespace Ashfront.Replays;

/// <summary>
/// Builds a replay's run: the file read and checked first, then an engine that keeps nothing on disk (progress
/// in memory, no settings written), the level started as the run found it, and the headless check or the
/// window viewer. Only the log goes to the data folder.
/// </summary>
public static class ReplayHostFactory
{
    public static AppHost Create(LaunchOptions options)
    {
        var path = options.ReplayPath!;
        var replay = Read(path);
        // Checked before the data folder is taken, so this failure leaves nothing to release.
        if (!options.Headless && !WindowHost.DisplayAvailable()) throw new StartupException(GameHostFactory.NoDisplayMessage);
        var folder = DataFolder.Take(options.DataDirectory);
        var owned = new List<IDisposable> { folder };
        try
        {
            var log = new RunLog(folder, options.Verbose);
            owned.Add(log);
            IAudioBackend audio = new NullAudioBackend();
            if (!options.Headless)
            {
                var device = new RaylibAudioBackend();
                owned.Add(device);
                audio = device;
            }
            var engine = new Engine(new EngineServices
            {
                Preferences = new InMemoryPreferenceStore(),
                AudioBackend = audio,
                UrlOpener = new NoUrlOpener(),
                Clipboard = new HeldClipboard(),
                Log = log.Log,
                Headless = options.Headless,
            });
            // Listed after the log and the audio device, so the reverse unwinding below shuts the
            // engine down while both still exist.
            owned.Add(new GameShutdown(engine));
            GameScenes.Register(engine);

            IRunLoop loop;
            WindowHost? window = null;
            if (!options.Headless)
            {
                // A separate decoder reads just the first recorded frame, and the window opens at
                // the size the run was recorded in.
                var first = new FrameInputDecoder(replay.Input).Next();
                window = new WindowHost(engine, new WindowOptions { Width = first.Width, Height = first.Height });
            }
            var playback = ReplayPlayback.Start(engine, replay);
            if (window is null)
            {
                loop = new HeadlessReplayLoop(playback);
            }
            else
            {
                // The constructor hooks the viewer into the window's callbacks, and those
                // references keep it alive, so the result is discarded.
                _ = new ReplayViewer(engine, playback, window);
                loop = new WindowRunLoop(window, engine);
            }
            log.Log.Info($"Replaying {path}: {replay.Start.Mode} level {replay.Start.Level}, {replay.Result.Frames} frames, " +
                $"recorded as {ReplayPlayback.Describe(replay.Result.Ending)}");
            // Only a headless run gets a verdict; in the window the viewer's caption reports the
            // outcome instead.
            return new AppHost(engine, loop, null, owned, options.Headless ? error => Verdict(playback, error) : null);
        }
        catch
        {
            // Last made goes first, since later entries use earlier ones: the log, for example,
            // writes into the folder.
            for (int i = owned.Count - 1; i >= 0; i--) owned[i].Dispose();
            throw;
        }
    }

    private static Replay Read(string path)
    {
        try
        {
            var replay = ReplayFile.Load(path);
            ReplayPlayback.CheckSettings(replay);
            // Returned only once the settings check has passed; format, file and access errors
            // become a StartupException, while other exceptions pass through unchanged.
            return replay;
        }
        catch (Exception e) when (e is ReplayFormatException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The replay {path} cannot be played: {e.Message}.");
        }
    }

    /// <summary>
    /// The order of the tests matters: a difference is reported first, then a script's change that
    /// ends the followable part, then any other early stop. Only a playback that reached the
    /// recorded frame count without a difference returns Success.
    /// </summary>
    private static int Verdict(ReplayPlayback playback, TextWriter error)
    {
        var result = playback.Replay.Result;
        if (playback.Difference is { } difference)
        {
            error.WriteLine($"The replay differs from its run at frame {difference.Frame} of {result.Frames}: {difference.What}.");
            return ExitCodes.ScriptFailed;
        }
        if (result.ChangedOutsideAt > 0 && playback.Frame == playback.FollowableFrames)
        {
            error.WriteLine($"The replay played as recorded up to frame {playback.Frame} of {result.Frames}; in frame {result.ChangedOutsideAt} " +
                "a script changed the run without input (kill-enemies or hurt-player), and a replay cannot follow it from there.");
            return ExitCodes.ScriptFailed;
        }
        if (playback.Frame != result.Frames)
        {
            error.WriteLine($"The replay stopped at frame {playback.Frame} of {result.Frames}.");
            return ExitCodes.ScriptFailed;
        }
        error.WriteLine($"The replay played all {result.Frames} frames as recorded: {ReplayPlayback.Describe(result.Ending)}.");
        return ExitCodes.Success;
    }
}
