using Ashfront.Game.Menus.Results;
using Ashfront.Kit.Spawning;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Core.Stats;

/// <summary>
/// In a level scene: starts the run's tally, counts the seconds in play (real time, so bullet time and pause
/// neither stretch nor count), and stores the record every <see cref="StoreEverySeconds"/> of play and when the
/// scene is left, so a long survival run loses little to a crash. In survival it also keeps the best wave
/// reached, however the run ends.
/// </summary>
public sealed class RunRecorder : Component
{
    public const float StoreEverySeconds = 30f;
    private float _sinceStore;
    private WaveDisplay? _waves;
    private int _waveReached;

    private PlayRecord Record => PlayRecord.For(Engine);

    protected override void OnStart()
    {
        var game = GameManager.Instance;
        if (game.gameStatus != GAME_STATUS.GAME_PLAY) return;
        Record.BeginRun(game.GameMode, game.currentLevel);
        // The level may not be switched on yet when this starts, so its display is looked for inactive too.
        if (game.GameMode == GAME_MODE.Survival) _waves = GameManager.CONTROLLER?.CurrentLevel.SceneObject.FindBelow<WaveDisplay>(includeInactive: true);
    }

    protected override void OnFrame()
    {
        if (GameManager.Instance.gameStatus != GAME_STATUS.GAME_PLAY) return;
        // Read as play goes: when the scene is left, the display may be gone before this.
        if (_waves is { IsAlive: true } waves) _waveReached = Math.Max(_waveReached, waves.WaveNumber);
        float seconds = Clock.IsHeld ? 0f : Clock.RealFrameTime;
        Record.AddPlayTime(seconds);
        _sinceStore += seconds;
        if (_sinceStore < StoreEverySeconds) return;
        Store();
    }

    protected override void OnDestroyed() => Store();

    /// <summary>Stores the record now: the run's ending (a win, a loss) calls this too.</summary>
    public void Store()
    {
        _sinceStore = 0;
        KeepBestWave();
        Record.Store();
    }

    private void KeepBestWave()
    {
        if (_waves is { IsAlive: true } waves) _waveReached = Math.Max(_waveReached, waves.WaveNumber);
        if (_waveReached > Engine.Prefs.GetInt(SurvivalRecord.BestWaveKey)) Engine.Prefs.SetInt(SurvivalRecord.BestWaveKey, _waveReached);
    }
}
