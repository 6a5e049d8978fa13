/*
 * Turns the kit's reports of deaths, respawns and kills into team scores, level progress, new
 * waves and HUD notices, with the game mode choosing the branch. It keeps no state besides the
 * engine: the game manager is looked up on each use, and the controller and HUD come from
 * GameManager's static members. Long sequences such as a respawn, a game over or a wave run as
 * routines on the player or the spawner, so these methods return at once.
 */
using System.Globalization;
using Ashfront.Game.Core.Hud;
using Ashfront.Game.Core.Stats;
using Ashfront.Game.Gameplay.Loadout;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Hooks;
using Ashfront.Kit.Player;
using Ashfront.Kit.Spawning;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Core.KitHooks;

/// <summary>The game's rules at the kit's death, respawn and kill-report points.</summary>
public sealed class GameKitHooks(Engine engine) : IKitGameHooks
{
    public const string EnemyTag = "Enemy";
    public const string FleshTag = "Flesh";
    /// <summary>
    /// Notices are picked by position, so the children of the HUD's PopUpObject must stay in the
    /// order of these two indices.
    /// </summary>
    public const int KillNoticeChild = 0;
    public const int RespawnNoticeChild = 1;

    private GameManager Game => GameManager.TryGetInstance(engine) ?? throw new InvalidOperationException("No game manager is loaded.");

    public void OnPlayerDied(PlayerCharacter player)
    {
        // Read before the death is recorded, so a missing manager throws with nothing counted.
        var game = Game;
        PlayRecord.For(engine).OnPlayerDied();
        if (game.GameMode == GAME_MODE.TDM)
        {
            game.UpdateRedTeamScore();
            // The status is read after the score update, so the notice needs play to be still on
            // by then; the respawn routine starts either way.
            if (game.gameStatus == GAME_STATUS.GAME_PLAY) ShowPopUp(RespawnNoticeChild);
            player.StartRoutine(player.RespawnRoutine());
        }
        else if (GameManager.CONTROLLER is { } controller)
        {
            player.StartRoutine(controller.GameOver());
        }
    }

    public void OnRespawnStarting(PlayerCharacter player)
    {
        // The handler stays switched on until OnRespawnFinished, which calls TdmPickUpWeapon
        // before switching it off.
        if (player.SceneObject.Get<WeaponHandler>() is { } handler) handler.IsSwitchedOn = true;
    }

    public void PlacePlayerForRespawn(PlayerCharacter player) => GameManager.CONTROLLER?.RespawnPlayer();

    public void OnRespawnFinished(PlayerCharacter player)
    {
        if (player.SceneObject.Get<WeaponHandler>() is not { } handler) return;
        handler.TdmPickUpWeapon();
        handler.IsSwitchedOn = false;
    }

    public void OnEnemyRagdollDeath(EnemyDamageHandler enemy)
    {
        var game = Game;
        var body = enemy.SceneObject;
        switch (game.GameMode)
        {
            case GAME_MODE.TDM:
                // A fallen body without the enemy tag is a loss for blue, so red scores.
                if (body.HasTag(EnemyTag)) game.UpdateBlueTeamScore();
                else game.UpdateRedTeamScore();
                break;
            case GAME_MODE.Assault:
            case GAME_MODE.Zombie:
                if (GameManager.CONTROLLER is { } controller)
                {
                    var level = controller.CurrentLevel;
                    // The setter starts CompleteLevel once the value is zero or less, so going
                    // from 1 to 0 here ends the level.
                    level.RemainingEnemies -= 1;
                    if (Hud()?.EnemiesUI is { } counter) counter.Value = level.RemainingEnemies.ToString(CultureInfo.InvariantCulture);
                }
                break;
        }
        if (body.HasTag(EnemyTag) || body.HasTag(FleshTag)) ShowPopUp(KillNoticeChild);
        LeaveEnemiesGroup(body);
    }

    public void OnSpawnerKill(EnemySpawner spawner)
    {
        var driver = Game.GameMode == GAME_MODE.Survival ? spawner.SurvivalWaveDriver : spawner.WaveDriver;
        // A missing, destroyed or switched-off driver fails the pattern, and the kill is then not
        // counted.
        if (driver is not { IsAlive: true, IsSwitchedOn: true } || driver is not IWaveDriver waves) return;
        waves.KilledNpcs++;
        // With NpcsToSpawn at 5, the fifth kill raises the count from 4 to 5 and starts the next
        // wave.
        if (waves.KilledNpcs >= waves.NpcsToSpawn) spawner.StartRoutine(waves.StartWave());
    }

    private static GamePlayUI? Hud() => GameManager.UI?.GetUI(SCREEN_NAME.GAME_PLAY) as GamePlayUI;

    private static void ShowPopUp(int child)
    {
        if (Hud()?.PopUpObject is { IsAlive: true } popUps && child < popUps.ChildCount)
            popUps.GetChild(child).Activate();
    }

    // The fallen stay where they fell but no longer count as the level's living enemies.
    private static void LeaveEnemiesGroup(SceneObject body)
    {
        // Moves only a direct child of the enemies group; a body under any other parent stays put.
        if (body.Parent is { Name: Level.EnemiesName } group && group.Parent is { } levelRoot)
            body.SetParent(levelRoot);
    }
}
