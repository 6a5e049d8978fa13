/*
 * Starts a level scene and ends it. OnCreated registers the controller with the scene services,
 * and OnStart clears the last result, activates the level, places the player and starts the clock
 * in timed modes. CompleteLevel and GameOver are routines for others to start; both wait, then act
 * only if the status is still GAME_PLAY. Changing that status is what stops the other ending from
 * acting as well.
 */
using System.Collections;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Routines;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Core;

/// <summary>Runs a level scene: activates the chosen level, places the player, starts the clock, and offers the two endings.</summary>
public sealed class GameController : Component
{
    public const float EndingDelay = 2f;
    private const int EnvironmentVariants = 4;
    private const int LevelsWithEnvironment = 24;

    /// <summary>
    /// Indexed by currentLevel - 1, so level 1 is the first entry and a number outside 1 to the
    /// array's length throws.
    /// </summary>
    public Level[] levels = Array.Empty<Level>();
    public SceneObject[] Environments = Array.Empty<SceneObject>();
    public SkyMaterial[] SkyBoxes = Array.Empty<SkyMaterial>();

    /// <summary>The level of the current run.</summary>
    public Level CurrentLevel => levels[GameManager.Instance.currentLevel - 1];

    protected override void OnCreated() => SceneServices.Of(Engine).CONTROLLER = this;

    protected override void OnStart()
    {
        var game = GameManager.Instance;
        game.levelStars = 0;
        game.levelRemainingTime = 0;
        GameManager.UI?.Show(SCREEN_NAME.GAME_PLAY);

        // In any other status no level is activated and no clock started, though the environment
        // below is still chosen.
        if (game.gameStatus == GAME_STATUS.GAME_PLAY)
        {
            var level = CurrentLevel;
            level.SceneObject.Activate();
            PlaceAt(level);
            if (game.IsTimedMode && GameManager.TIMER is { } timer)
            {
                // The time is set before the routine that runs the clock is started.
                timer.RemainingTime = level.LevelTime;
                StartRoutine(timer.StartTime());
            }
        }

        if (game.GameMode == GAME_MODE.Survival) return;
        int n = game.currentLevel;
        if (n >= 1 && n <= LevelsWithEnvironment)
        {
            // The variants repeat every four levels: level 4 uses index 3 and level 5 index 0
            // again. Levels above 24 activate none and keep their sky.
            Environments[(n - 1) % EnvironmentVariants].Activate();
            SceneObject.Scene.Environment.Sky = SkyBoxes[0];
        }
    }

    /// <summary>The level-complete sequence, to run as a routine; only the first ending that finds play acts.</summary>
    public IEnumerator CompleteLevel()
    {
        yield return new WaitSeconds(EndingDelay);
        var game = GameManager.Instance;
        // Checked after the wait, since the status may have changed during those two seconds.
        if (game.gameStatus != GAME_STATUS.GAME_PLAY) yield break;
        if (game.IsTimedMode && GameManager.TIMER is { } timer)
        {
            var level = CurrentLevel;
            // With 45 of 60 seconds left this is 75, which gives 8 stars; exactly 70 gives 7. An
            // untimed run keeps the zeros from OnStart.
            float percent = timer.RemainingTime / level.LevelTime * 100f;
            game.levelStars = StarsFor(percent);
            // The cast drops the fraction, so 12.9 seconds are kept as 12.
            game.levelRemainingTime = (int)timer.RemainingTime;
        }
        game.gameStatus = GAME_STATUS.SUCCESS;
        GameManager.UI?.Show(SCREEN_NAME.LEVEL_COMPLETE);
    }

    /// <summary>The game-over sequence, to run as a routine.</summary>
    public IEnumerator GameOver()
    {
        yield return new WaitSeconds(EndingDelay);
        var game = GameManager.Instance;
        if (game.gameStatus != GAME_STATUS.GAME_PLAY) yield break;
        game.gameStatus = GAME_STATUS.GAME_OVER;
        GameManager.UI?.Show(SCREEN_NAME.GAME_OVER);
    }

    /// <summary>
    /// Moves the player only; clock, status and stars stay as they are.
    /// </summary>
    public void RespawnPlayer() => PlaceAt(CurrentLevel);

    /// <summary>The rating for the share of time left: strictly above 70 per cent gives 8, down to 1.</summary>
    public static int StarsFor(float percentLeft) =>
        percentLeft > 70 ? 8 :
        percentLeft > 60 ? 7 :
        percentLeft > 50 ? 6 :
        percentLeft > 40 ? 5 :
        percentLeft > 30 ? 4 :
        percentLeft > 20 ? 3 :
        percentLeft > 10 ? 2 : 1;

    /// <summary>
    /// Does nothing without a living player or a spawning point.
    /// </summary>
    private static void PlaceAt(Level level)
    {
        if (GameManager.player is not { IsAlive: true } player || level.playerSpawningPoint is not { } spawn) return;
        player.Transform.Position = spawn.Position;
        player.Transform.Rotation = spawn.Rotation;
    }
}
