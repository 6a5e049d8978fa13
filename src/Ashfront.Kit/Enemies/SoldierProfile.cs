namespace Ashfront.Kit.Enemies;

/// <summary>
/// How a soldier fights: hit points and damage per bullet before difficulty, the spread of its aim in
/// degrees, the distances it shoots from and keeps, its walking speed, and the timing of its bursts.
/// </summary>
public sealed record SoldierProfile(float HitPoints, float Damage, float Inaccuracy, float Range, float PreferredRange,
    float MinRange, float Speed, int BurstLength, float ShotInterval, float BurstPause)
{
    public static readonly SoldierProfile Rifleman = new(120f, 7f, 3.2f, 60f, 18f, 6f, 3.4f, 4, 0.11f, 1.1f);
}
