using System.Numerics;
using Ashfront.Kit.Pickups;
using Ashfront.Kit.Weapons;
using Ashfront.Platform.Hosting;

namespace Ashfront.Kit.Bot;

/// <summary>
/// When the bot goes for ammo: any box it can see on the minimap once it runs low, and a box close by in
/// a quiet moment while a gun has room for it.
/// </summary>
internal sealed class BotPickups
{
    private const float QuietReach = 22f;
    private readonly Engine _engine;

    public BotPickups(Engine engine) => _engine = engine;

    /// <summary>Rounds left over all carried guns, in the magazines and the reserves.</summary>
    public static int RoundsLeft(WeaponInventory inventory)
    {
        int rounds = 0;
        foreach (var w in inventory.Weapons)
            if (w.Owned && !w.IsMelee) rounds += w.InMagazine + w.Ammo;
        return rounds;
    }

    /// <summary>Low: less than two magazines of the biggest gun carried.</summary>
    public static bool Low(WeaponInventory inventory)
    {
        int biggest = 0;
        foreach (var w in inventory.Weapons)
            if (w.Owned && !w.IsMelee) biggest = Math.Max(biggest, w.MagazineSize);
        return RoundsLeft(inventory) < biggest * 2;
    }

    public bool TryChoose(WeaponInventory inventory, Vector3 body, bool fighting, out Vector3 goal)
    {
        goal = default;
        if (!AmmoRefill.HasRoom(inventory)) return false;
        bool low = Low(inventory);
        if (fighting && !low) return false;
        float reach = low ? float.MaxValue : QuietReach;
        float best = float.MaxValue;
        var live = PickupRegistry.For(_engine).Live;
        for (int i = 0; i < live.Count; i++)
        {
            var p = live[i];
            if (!p.IsLive) continue;
            float distance = BotRoute.Flat(p.Transform.Position - body).Length();
            if (distance > reach || distance >= best) continue;
            best = distance;
            goal = p.Transform.Position;
        }
        return best < float.MaxValue;
    }
}
