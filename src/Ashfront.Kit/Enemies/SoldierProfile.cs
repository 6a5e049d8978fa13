namespace Ashfront.Kit.Enemies;

/// <summary>
/// How a soldier fights: its kind's name (for the drop table), the weapon whose shot it sounds like, hit
/// points and damage per bullet before difficulty, the spread of its aim in degrees, the distances it
/// shoots from and keeps, its walking speed, the timing of its bursts, and how far off it hears the player's
/// gunfire (m, through walls; 0 for deaf).
/// </summary>
public sealed record SoldierProfile(string Name, int WeaponNumber, float HitPoints, float Damage, float Inaccuracy, float Range,
    float PreferredRange, float MinRange, float Speed, int BurstLength, float ShotInterval, float BurstPause, float HearingRange);
