namespace Ashfront.Kit.Audio;

/// <summary>
/// How the fight stands, as the music hears it: foes still up, how many of them are close to the player,
/// how far the player is through the waves or the level (0 to 1) and the player's health (0 to 1).
/// </summary>
public readonly record struct FightPicture(int FoesAlive, int FoesNear, float Progress, float Health);
