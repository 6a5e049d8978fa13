namespace Ashfront.Game.Core;

/// <summary>The one holder of the player's choices and the flow's state, kept across scene loads.</summary>
public sealed class GameManager : Singleton<GameManager>
{
    public bool AutoFire = true;
    public int RedTeamScore;
    public int BlueTeamScore;
    public int currentLevel = 1;
    public int levelRemainingTime;
    public GAME_STATUS gameStatus = GAME_STATUS.BEGIN;
    public bool isSound = true;
    public int levelStars;
    public GAME_MODE GameMode = GAME_MODE.Zombie;
    public int selectedGun = 1;
    public int mode = 1;

    /// <summary>The single entry through which a rewarded video that earned its reward reaches the game.</summary>
    public void OnRewardedVideoAdCompleted()
    {
    }
}
