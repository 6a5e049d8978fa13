/*
 * Runs each level scene without a window, from boot to the end of a run, and checks the states it
 * passes through: in play, mission complete, game over, and respawn in team deathmatch. A test
 * calls Boot, acts on the player or the enemies, then moves simulated time on with Step or Run on
 * the rig's host. Results are read partly from the rig and partly from GameManager's static
 * members, so a rig has to be booted before those are touched.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Scenes;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Player;
using Ashfront.Kit.Weapons;
using Ashfront.Tests.Game.Core;

namespace Ashfront.Tests.Game.Scenes;

public class LevelScenesTests
{
    /// <summary>
    /// Registration comes before the boot, which picks the start scene by its name. The three
    /// frames let the scene come up before a test looks at it; the caller disposes the rig.
    /// </summary>
    private static GameRig Boot(string scene, int level = 1)
    {
        var rig = new GameRig();
        GameScenes.Register(rig.Engine);
        GameStartup.Boot(rig.Engine, new GameStartOptions { StartScene = scene, Level = level, NoAds = true });
        rig.Host.Step(3);
        return rig;
    }

    /// <summary>
    /// Reads the static player, so it is only of use after Boot; if there is no player or no body,
    /// the test fails here or at the first use.
    /// </summary>
    private static PlayerCharacter PlayerBody() => GameManager.player!.SceneObject.Get<PlayerCharacter>()!;

    [Theory]
    [InlineData("Zombie", GAME_MODE.Zombie)]
    [InlineData("Assault", GAME_MODE.Assault)]
    [InlineData("TDM", GAME_MODE.TDM)]
    [InlineData("Survival", GAME_MODE.Survival)]
    public void A_started_level_scene_is_in_play_with_the_hud_up_and_the_loadout_given(string scene, GAME_MODE mode)
    {
        using var rig = Boot(scene);
        Assert.Equal((mode, GAME_STATUS.GAME_PLAY), (rig.Game.GameMode, rig.Game.gameStatus));
        Assert.Equal(SCREEN_NAME.GAME_PLAY, GameManager.UI!.CurrentScreen);
        Assert.True(GameManager.UI.GetUI(SCREEN_NAME.GAME_PLAY)!.SceneObject.IsSwitchedOn);
        Assert.True(rig.Engine.Input.CursorLocked);
        var inventory = PlayerBody().Inventory!;
        // Weapon 4 is in hand while 1 and 2 are merely owned. IndexOf turns a weapon number into
        // its place in Weapons, as the two are not the same thing.
        Assert.Equal(4, inventory.Current?.WeaponNumber);
        Assert.True(inventory.Weapons[inventory.IndexOf(1)].Owned);
        Assert.True(inventory.Weapons[inventory.IndexOf(2)].Owned);
        Assert.True(rig.Game.AutoFire);
        Assert.True(rig.Engine.Log.Contains("Init Prefs"));
    }

    [Theory]
    [InlineData("Zombie")]
    [InlineData("Assault")]
    public void Killing_every_enemy_completes_a_mission_two_seconds_later(string scene)
    {
        using var rig = Boot(scene);
        Assert.True(GameManager.CONTROLLER!.CurrentLevel.RemainingEnemies > 0);
        // A copy, so the loop does not depend on the live list staying unchanged while its enemies
        // are killed.
        var live = new List<EnemyDamageHandler>(EnemyRegistry.For(rig.Engine).Live);
        foreach (var enemy in live) enemy.Kill();
        // The two runs bracket the delay: at 1.5 s the mission must still be in play, at 2.5 s it
        // must be over.
        rig.Host.Run(1.5f);
        Assert.Equal(GAME_STATUS.GAME_PLAY, rig.Game.gameStatus);
        rig.Host.Run(1f);
        Assert.Equal(GAME_STATUS.SUCCESS, rig.Game.gameStatus);
        Assert.Equal(SCREEN_NAME.LEVEL_COMPLETE, GameManager.UI!.CurrentScreen);
        Assert.False(rig.Engine.Input.CursorLocked);
    }

    [Theory]
    [InlineData("Zombie")]
    [InlineData("Assault")]
    [InlineData("Survival")]
    public void The_players_death_ends_the_run_two_seconds_later(string scene)
    {
        using var rig = Boot(scene);
        PlayerBody().ApplyDamage(1000, null, false);
        rig.Host.Run(1.5f);
        Assert.Equal(GAME_STATUS.GAME_PLAY, rig.Game.gameStatus);
        rig.Host.Run(1f);
        Assert.Equal((GAME_STATUS.GAME_OVER, SCREEN_NAME.GAME_OVER), (rig.Game.gameStatus, GameManager.UI!.CurrentScreen));
    }

    [Fact]
    public void In_team_deathmatch_the_player_respawns_and_the_25th_red_point_ends_at_once()
    {
        using var rig = Boot("TDM");
        var body = PlayerBody();
        // Moves the body about 7.07 units from where it stood, so the distance check further down
        // shows that the respawn put it back.
        body.Transform.Position += new System.Numerics.Vector3(5, 0, 5);
        body.ApplyDamage(1000, null, false);
        // No frame has run since the blow, so the point for red must be counted within ApplyDamage
        // itself.
        Assert.Equal(1, rig.Game.RedTeamScore);
        rig.Host.Run(2.3f);
        Assert.Equal(GAME_STATUS.GAME_PLAY, rig.Game.gameStatus);
        Assert.Equal(100f, body.HitPoints);
        var spawn = GameManager.CONTROLLER!.CurrentLevel.playerSpawningPoint!.Position;
        Assert.True(System.Numerics.Vector3.Distance(spawn, body.Transform.Position) < 0.5f);
        Assert.Equal(4, body.Inventory!.Current?.WeaponNumber);

        // Starts one short of the limit: the update takes 24 to 25, and the end is checked without
        // a step, unlike the two-second wait after a death elsewhere.
        rig.Game.RedTeamScore = 24;
        rig.Game.UpdateRedTeamScore();
        Assert.Equal((GAME_STATUS.GAME_OVER, SCREEN_NAME.GAME_OVER), (rig.Game.gameStatus, GameManager.UI!.CurrentScreen));
    }
}
