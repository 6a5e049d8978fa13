using Ashfront.Kit.Enemies;

namespace Ashfront.Game.Rules;

/// <summary>The game's soldier, on either side: a rifleman whose shots sound like the assault rifle's, who hears a shot 30 m off.</summary>
public static class Soldiers
{
    public const string Kind = "Soldier";

    public static readonly SoldierProfile Rifleman = new(Kind, WeaponNumber: 4, HitPoints: 120f, Damage: 7f, Inaccuracy: 3.2f,
        Range: 60f, PreferredRange: 18f, MinRange: 6f, Speed: 3.4f, BurstLength: 4, ShotInterval: 0.11f, BurstPause: 1.1f,
        HearingRange: 30f);
}
