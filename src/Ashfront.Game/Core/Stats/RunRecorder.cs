using Ashfront.Game.Menus.Results;
using Ashfront.Kit.Spawning;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Core.Stats;

/// <summary>
/// In a level scene: starts the run's tally, counts the seconds in play (real time, so bullet time and pause
/// neither stretch nor count), and stores the record every <see cref="StoreEverySeconds"/> of play and when the
/// scene is left, so a long survival run loses little to a crash. In survival it also keeps the best wave
/// the moment it is reached, however the run then ends.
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
        // Kept the moment a wave is reached: a crash or a close keeps it, and the display may be gone before the scene's end.
        if (_waves is { IsAlive: true } waves && waves.WaveNumber > _waveReached)
        {
            _waveReached = waves.WaveNumber;
            KeepBestWave();
        }
        float seconds = Clock.IsHeld ? 0f : Clock.RealFrameTime;
        Record.AddPlayTime(seconds);
        _sinceStore += seconds;
        if (_sinceStore < StoreEverySeconds) return;
        Store();
    }

    protected override void OnDestroyed() => Store();

    private void Store()
    {
        _sinceStore = 0;
        Record.Store();
    }

    private void KeepBestWave()
    {
        if (_waveReached > Engine.Prefs.GetInt(SurvivalRecord.BestWaveKey)) Engine.Prefs.SetInt(SurvivalRecord.BestWaveKey, _waveReached);
    }
}
