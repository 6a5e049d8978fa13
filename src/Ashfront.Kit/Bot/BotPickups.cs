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
    private const float GiveUpSeconds = 4f;
    private readonly Engine _engine;
    private readonly List<AmmoPickup> _unreachable = new();
    private AmmoPickup? _chasing;
    private float _closest;
    private float _closerAt;
    private float _askedAt;

    public BotPickups(Engine engine) => _engine = engine;

    /// <summary>Rounds left over all carried guns, in the magazines and the reserves.</summary>
    public static int RoundsLeft(WeaponInventory inventory)
    {
        int rounds = 0;
        var weapons = inventory.Weapons;
        for (int i = 0; i < weapons.Count; i++)
            if (weapons[i] is { Owned: true, IsMelee: false } w) rounds += w.InMagazine + w.Ammo;
        return rounds;
    }

    /// <summary>Low: less than two magazines of the biggest gun carried.</summary>
    public static bool Low(WeaponInventory inventory)
    {
        int biggest = 0;
        var weapons = inventory.Weapons;
        for (int i = 0; i < weapons.Count; i++)
            if (weapons[i] is { Owned: true, IsMelee: false } w) biggest = Math.Max(biggest, w.MagazineSize);
        return RoundsLeft(inventory) < biggest * 2;
    }

    public bool TryChoose(WeaponInventory inventory, Vector3 body, bool fighting, float now, out Vector3 goal)
    {
        goal = default;
        if (!AmmoRefill.HasRoom(inventory)) return false;
        bool low = Low(inventory);
        if (fighting && !low) return false;
        float reach = low ? float.MaxValue : QuietReach;
        float best = float.MaxValue;
        AmmoPickup? chosen = null;
        for (int i = _unreachable.Count - 1; i >= 0; i--)
            if (!_unreachable[i].SceneObject.IsAlive) _unreachable.RemoveAt(i);
        var live = PickupRegistry.For(_engine).Live;
        for (int i = 0; i < live.Count; i++)
        {
            var p = live[i];
            if (!p.IsLive || _unreachable.Contains(p)) continue;
            float distance = BotRoute.Flat(p.Transform.Position - body).Length();
            if (distance > reach || distance >= best) continue;
            best = distance;
            chosen = p;
        }
        if (chosen is null) return false;
        if (!Closing(chosen, best, now)) return false;
        goal = chosen.Transform.Position;
        return true;
    }

    // A box the bot walks at for a while without getting nearer lies where it cannot reach (against a wall,
    // on a crate); it is left there for good, or the bot would stand at the wall until the clock ran out.
    private bool Closing(AmmoPickup box, float distance, float now)
    {
        // Time spent on other things (a fight) is not time spent failing to reach the box.
        bool resumed = now - _askedAt > 0.5f;
        _askedAt = now;
        if (box != _chasing || resumed || distance < _closest - 0.5f)
        {
            _chasing = box;
            _closest = distance;
            _closerAt = now;
            return true;
        }
        if (now - _closerAt < GiveUpSeconds) return true;
        _unreachable.Add(box);
        _chasing = null;
        return false;
    }
}
