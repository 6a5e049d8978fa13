using Ashfront.Kit.Pickups;

namespace Ashfront.Game.Rules;

/// <summary>
/// The ammo that enemies leave behind, by kind: the common infected now and then, soldiers every other
/// time, the heavy ones always and with more in the box. Checked by the drop table when the rules load.
/// </summary>
public static class AmmoDrops
{
    public static IReadOnlyList<AmmoDrop> All { get; } = new[]
    {
        new AmmoDrop(ZombieKinds.Walker.Name, 0.3f, 1),
        new AmmoDrop(ZombieKinds.Runner.Name, 0.35f, 1),
        new AmmoDrop(ZombieKinds.Brute.Name, 1f, 2),
        new AmmoDrop(ZombieKinds.Boss.Name, 1f, 3),
        new AmmoDrop(Soldiers.Kind, 0.5f, 1),
    };
}
