using System.Text.Json;
using Ashfront.Game.Core;
using Ashfront.Game.Menus.Loading;
using Ashfront.Game.Scenes;
using Ashfront.Game.Settings;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Input;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Replays;

/// <summary>
/// Plays a recorded run in an engine whose scenes are registered: the level is started as the run found it
/// (its choices, settings, cash, clock and chance), each frame gets the run's length, window and input, and
/// the simulation's checksum is compared wherever the run kept one. The first difference is kept.
/// </summary>
public sealed class ReplayPlayback : IInputSource
{
    private readonly Engine _engine;
    private readonly FrameInputDecoder _decoder;
    private bool _started;

    private ReplayPlayback(Engine engine, Replay replay)
    {
        _engine = engine;
        Replay = replay;
        _decoder = new FrameInputDecoder(replay.Input);
    }

    public Replay Replay { get; }

    /// <summary>Frames played so far.</summary>
    public int Frame => _decoder.Frame;

    public bool Finished => Frame >= FollowableFrames || _engine.QuitRequested;

    /// <summary>The frames a replay can follow: all of them, or those before the run was changed outside its input.</summary>
    public int FollowableFrames => Replay.Result.ChangedOutsideAt > 0 ? Replay.Result.ChangedOutsideAt - 1 : Replay.Result.Frames;

    public ReplayDifference? Difference { get; private set; }

    /// <summary>The recorded length of the next frame.</summary>
    public float NextFrameSeconds => _decoder.PeekSeconds();

    /// <summary>
    /// Starts the run's level in <paramref name="engine"/>. The engine should keep nothing on disk (an
    /// in-memory preference store, no data folder), so a replay never touches the player's progress.
    /// </summary>
    public static ReplayPlayback Start(Engine engine, Replay replay)
    {
        var start = replay.Start;
        var settings = SettingsFile.FromJson(start.SettingsJson, problem => engine.Log.Warning($"Replay settings: {problem}"));
        SettingsStore.Install(engine, DesktopSettings.Defaults with
        {
            MouseSensitivity = settings.MouseSensitivity,
            InvertY = settings.InvertY,
            FieldOfView = settings.FieldOfView,
            Controls = settings.Controls,
            // Aim assist and hold or toggle change play; the UI scale moves what a click lands on.
            Access = settings.Access,
        });
        engine.Prefs.SetInt(AppConstants.TOTAL_STARS, start.Cash);

        var playback = new ReplayPlayback(engine, replay);
        engine.Scenes.SceneGoingLive += playback.OnSceneGoingLive;
        engine.FrameTicked += playback.OnFrameTicked;
        engine.InputSource = playback;
        GameStartup.Boot(engine, new GameStartOptions
        {
            StartScene = LoadingScreen.SceneFor(start.Mode),
            Level = start.Level,
            NoAds = true,
        });
        return playback;
    }

    /// <summary>Reads the settings text of a replay; a broken one is a broken file.</summary>
    public static void CheckSettings(Replay replay)
    {
        try
        {
            SettingsFile.FromJson(replay.Start.SettingsJson, _ => { });
        }
        catch (JsonException e)
        {
            throw new ReplayFormatException($"its settings cannot be read ({e.Message})");
        }
    }

    /// <summary>Plays the next recorded frame: its window size and focus first, as the window reported them before the frame.</summary>
    public void StepFrame()
    {
        if (Finished) return;
        var frame = _decoder.Next();
        _engine.Display.Width = frame.Width;
        _engine.Display.Height = frame.Height;
        _engine.SetFocus(frame.Focus);
        // A replay shows no adverts: where the run had one up, its hold on the clock and the input stands in for it.
        _engine.Ui.HeldByOverlay = frame.AdvertUp;
        _engine.Ui.AdvertUnderPointer = frame.PointerOnAdvert;
        if (frame.AdvertUp) _engine.Clock.Hold();
        _engine.RunFrame(frame.Seconds);
        if (frame.AdvertUp) _engine.Clock.Release();
    }

    /// <summary>Plays every frame left; true when the run went exactly as recorded.</summary>
    public bool PlayToEnd()
    {
        while (!Finished) StepFrame();
        return Difference is null && Frame == FollowableFrames;
    }

    public void Poll(InputState state) => _decoder.Current.Apply(state);

    private void OnSceneGoingLive(Scene scene)
    {
        if (_started) return;
        _started = true;
        var start = Replay.Start;
        var game = GameManager.Instance;
        game.selectedGun = start.SelectedGun;
        game.mode = start.Difficulty;
        game.AutoFire = start.AutoFire;
        game.RedTeamScore = start.RedTeamScore;
        game.BlueTeamScore = start.BlueTeamScore;
        _engine.Clock.Restore(start.Clock);
        _engine.FixedStepBacklog = start.FixedStepBacklog;
        _engine.PlayRandom.Restore(start.PlaySeed, start.PlayDraws);
        _engine.CosmeticRandom.Restore(start.CosmeticSeed, start.CosmeticDraws);
        _engine.Input.CursorLocked = start.CursorLocked;
        _engine.Ui.PointerWhileCursorLocked = start.PointerWhileCursorLocked;
        new FrameInputDecoder(Replay.StartInput).Next().Apply(_engine.Input);
    }

    private void OnFrameTicked()
    {
        if (Difference is not null) return;
        int frame = Frame;
        if (frame % Replay.CheckpointEvery == 0 && frame / Replay.CheckpointEvery - 1 < Replay.Checkpoints.Length)
        {
            uint expected = Replay.Checkpoints[frame / Replay.CheckpointEvery - 1];
            if (ReplayDigest.Of(_engine) != expected)
            {
                Difference = new ReplayDifference(frame, "the game's state differs from the recorded run's");
                return;
            }
        }
        if (frame != Replay.Result.Frames || Replay.Result.ChangedOutsideAt > 0) return;
        var status = GameManager.TryGetInstance(_engine)?.gameStatus;
        var ended = status switch
        {
            GAME_STATUS.SUCCESS => ReplayEnding.Won,
            GAME_STATUS.GAME_OVER => ReplayEnding.Lost,
            _ => ReplayEnding.Left,
        };
        if (ended != Replay.Result.Ending)
            Difference = new ReplayDifference(frame, $"the run ended {Describe(ended)}, but was recorded as {Describe(Replay.Result.Ending)}");
        else if (ended != ReplayEnding.Left && ReplayDigest.Of(_engine) != Replay.Result.FinalDigest)
            Difference = new ReplayDifference(frame, "the game's state at the end differs from the recorded run's");
    }

    public static string Describe(ReplayEnding ending) => ending switch
    {
        ReplayEnding.Won => "won",
        ReplayEnding.Lost => "lost",
        _ => "left before its end",
    };
}
