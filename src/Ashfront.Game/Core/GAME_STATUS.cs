namespace Ashfront.Game.Core;

/// <summary>Where the flow stands; the numbers are fixed because other code compares and logs them.</summary>
public enum GAME_STATUS
{
    BEGIN = 0,
    GAME_OVER = 1,
    SUCCESS = 2,
    PAUSE = 3,
    GAME_PLAY = 4,
    SELECTION = 5,
}
