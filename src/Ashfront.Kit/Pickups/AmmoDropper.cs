using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Hooks;

namespace Ashfront.Kit.Pickups;

/// <summary>Leaves an ammo box where a foe fell, by the chance of its kind in the game's drop table.</summary>
public static class AmmoDropper
{
    /// <summary>The box dropped, or null when the roll or the kind gave none.</summary>
    public static AmmoPickup? OnDied(EnemyDamageHandler enemy)
    {
        if (enemy.Team != Team.Red || KitContext.Rules(enemy.Engine).AmmoDrops.For(KindOf(enemy)) is not { } drop) return null;
        if (drop.Chance < 1f && enemy.Engine.PlayRandom.Range(0f, 1f) >= drop.Chance) return null;
        var box = PickupFactory.CreateAmmo(enemy.SceneObject.Scene, enemy.Transform.Position, drop.Magazines);
        return box.Get<AmmoPickup>();
    }

    public static string KindOf(EnemyDamageHandler enemy) => enemy.Brain switch
    {
        ZombieBrain zombie => zombie.Kind.Name,
        SoldierBrain soldier => soldier.Profile.Name,
        _ => "",
    };
}
