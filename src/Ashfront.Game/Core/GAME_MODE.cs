/*
 * Names the game modes; GameController skips environment and sky for Survival.
 */
namespace Ashfront.Game.Core;

public enum GAME_MODE
{
    Zombie = 0,
    Assault = 1,
    TDM = 2,
    Survival = 3,
}
