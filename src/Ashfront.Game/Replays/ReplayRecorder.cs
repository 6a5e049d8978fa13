using Ashfront.Game.Core;
using Ashfront.Game.Settings;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Replays;

/// <summary>
/// Records every level run of an engine, from the moment its scene goes live to its ending: the start, each
/// frame's length and input as the game met it, a checksum every few frames and the player's path. A run
/// that ends, is left or is cut short by the game closing goes to the replay library.
/// </summary>
public sealed class ReplayRecorder : IDisposable
{
    /// <summary>Game seconds between two points of the player's path.</summary>
    public const float PathInterval = 0.1f;

    private readonly Engine _engine;
    private readonly ReplayLibrary _library;
    private readonly FrameInput _frame = new();
    private readonly List<uint> _checkpoints = new(1024);
    private readonly List<GhostSample> _path = new(2048);
    private FrameInputEncoder? _encoder;
    private ReplayStart? _start;
    private byte[] _startInput = Array.Empty<byte>();
    private double _startTime;
    private double _nextPathTime;
    private int _changedOutsideAt;

    public ReplayRecorder(Engine engine, ReplayLibrary library)
    {
        _engine = engine;
        _library = library;
        engine.Scenes.SceneGoingLive += OnSceneGoingLive;
        engine.InputRead += OnInputRead;
        engine.FrameTicked += OnFrameTicked;
        engine.Registry.Set(this);
    }

    public bool Recording => _encoder is not null;

    /// <summary>
    /// Something other than input changed the game in this frame (automation's kill-enemies, hurt-player): a
    /// replay follows the run only up to here, and says so rather than reporting a difference.
    /// </summary>
    public void NoteOutsideChange()
    {
        if (_encoder is { } encoder && _changedOutsideAt == 0) _changedOutsideAt = Math.Max(1, encoder.Frames);
    }

    /// <summary>The file of the last run recorded, the one the result screens offer to keep; null before any.</summary>
    public string? LastSaved { get; private set; }

    /// <summary>Whether the player has kept the last run recorded.</summary>
    public bool LastRunKept { get; private set; }

    /// <summary>Keeps the last run recorded for good, beyond the last twenty; false when there is none to keep.</summary>
    public bool KeepLastRun()
    {
        if (LastSaved is null || LastRunKept || _library.Keep(LastSaved) is not { } kept) return false;
        LastSaved = kept;
        LastRunKept = true;
        return true;
    }

    public static ReplayRecorder? For(Engine engine) => engine.Registry.Get<ReplayRecorder>();

    private void OnSceneGoingLive(Scene scene)
    {
        if (Recording) Finish(ReplayEnding.Left, finalDigest: 0);
        if (SceneNames.ModeOf(scene.Name) is not { } mode) return;
        if (GameManager.TryGetInstance(_engine) is not { gameStatus: GAME_STATUS.GAME_PLAY } game) return;
        _start = Capture(game, mode);
        _frame.Capture(0, _engine.Clock.IsHeld, false, _engine.Input, _engine.Display);
        var held = new FrameInputEncoder(capacity: 256);
        held.Write(_frame);
        _startInput = held.ToArray();
        _encoder = new FrameInputEncoder();
        _checkpoints.Clear();
        _path.Clear();
        _startTime = _engine.Clock.PreciseTime;
        _nextPathTime = _startTime;
        _changedOutsideAt = 0;
    }

    private ReplayStart Capture(GameManager game, GAME_MODE mode) => new()
    {
        Mode = mode,
        Level = game.currentLevel,
        SelectedGun = game.selectedGun,
        Difficulty = game.mode,
        AutoFire = game.AutoFire,
        RedTeamScore = game.RedTeamScore,
        BlueTeamScore = game.BlueTeamScore,
        Cash = StoredProgress.For(_engine).Cash,
        PlaySeed = _engine.PlayRandom.LastSeed,
        PlayDraws = _engine.PlayRandom.Draws,
        CosmeticSeed = _engine.CosmeticRandom.LastSeed,
        CosmeticDraws = _engine.CosmeticRandom.Draws,
        Clock = _engine.Clock.Capture(),
        FixedStepBacklog = _engine.FixedStepBacklog,
        CursorLocked = _engine.Input.CursorLocked,
        PointerWhileCursorLocked = _engine.Ui.PointerWhileCursorLocked,
        SettingsJson = SettingsFile.ToJson(SettingsStore.For(_engine).Current),
    };

    // Only adverts hold the clock; the flag lets a replay, which shows none, hold it on the same frames.
    private void OnInputRead()
    {
        if (_encoder is not { } encoder) return;
        _frame.Capture(_engine.Clock.RealFrameTime, _engine.Clock.IsHeld, _engine.Ui.PointerOnAdvert(), _engine.Input, _engine.Display);
        encoder.Write(_frame);
    }

    private void OnFrameTicked()
    {
        if (_encoder is not { } encoder) return;
        if (encoder.Frames % Replay.CheckpointEvery == 0) _checkpoints.Add(ReplayDigest.Of(_engine));
        SamplePath();

        var status = GameManager.TryGetInstance(_engine)?.gameStatus;
        if (status is GAME_STATUS.SUCCESS or GAME_STATUS.GAME_OVER)
            Finish(status == GAME_STATUS.SUCCESS ? ReplayEnding.Won : ReplayEnding.Lost, ReplayDigest.Of(_engine));
        else if (encoder.Frames >= ReplayFile.MaxFrames)
            Finish(ReplayEnding.Left, ReplayDigest.Of(_engine));
    }

    private void SamplePath()
    {
        double now = _engine.Clock.PreciseTime;
        if (now < _nextPathTime || GameManager.player is not { IsAlive: true } player) return;
        _nextPathTime = now + PathInterval;
        var yaw = MathUtil.ToEuler(player.Transform.Rotation).Y;
        _path.Add(new GhostSample((float)(now - _startTime), player.Transform.Position, yaw));
    }

    private void Finish(ReplayEnding ending, uint finalDigest)
    {
        var encoder = _encoder!;
        _encoder = null;
        var game = GameManager.TryGetInstance(_engine);
        var replay = new Replay
        {
            SimulationVersion = SimulationVersion.Current,
            Start = _start!,
            Input = encoder.ToArray(),
            StartInput = _startInput,
            Checkpoints = _checkpoints.ToArray(),
            Path = _path.ToArray(),
            Result = new ReplayResult(encoder.Frames, ending, finalDigest,
                ending == ReplayEnding.Won ? game?.levelStars ?? 0 : 0,
                ending == ReplayEnding.Won ? Math.Max(0, game?.levelRemainingTime ?? 0) : 0, _changedOutsideAt),
        };
        if (encoder.Frames == 0 || _library.Add(replay) is not { } saved) return;
        LastSaved = saved;
        LastRunKept = false;
    }

    /// <summary>The game is closing: a run under way is kept as left.</summary>
    public void Dispose()
    {
        _engine.Scenes.SceneGoingLive -= OnSceneGoingLive;
        _engine.InputRead -= OnInputRead;
        _engine.FrameTicked -= OnFrameTicked;
        if (Recording) Finish(ReplayEnding.Left, finalDigest: 0);
    }
}
