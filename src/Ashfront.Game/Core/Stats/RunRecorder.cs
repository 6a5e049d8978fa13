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

    private PlayRecord Record => PlayRecord.For(Engine);

    protected override void OnStart()
    {
        var game = GameManager.Instance;
        if (game.gameStatus != GAME_STATUS.GAME_PLAY) return;
        Record.BeginRun(game.GameMode, game.currentLevel);
        if (game.GameMode == GAME_MODE.Survival) _waves = Engine.FindObjectOfType<WaveDisplay>();
    }

    protected override void OnFrame()
    {
        if (GameManager.Instance.gameStatus != GAME_STATUS.GAME_PLAY) return;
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
        if (_waves is not { IsAlive: true } waves) return;
        int best = Engine.Prefs.GetInt(SurvivalRecord.BestWaveKey);
        if (waves.WaveNumber > best) Engine.Prefs.SetInt(SurvivalRecord.BestWaveKey, waves.WaveNumber);
    }
}
