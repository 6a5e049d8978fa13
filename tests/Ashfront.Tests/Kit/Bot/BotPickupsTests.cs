/*
 * Asks BotPickups for a goal again and again with a body that never moves and a clock value
 * advanced by hand, so the box never gets nearer. The first box must be dropped after about four
 * seconds, and a second one must still be accepted.
 */
using System.Numerics;
using Ashfront.Kit.Bot;
using Ashfront.Kit.Pickups;

namespace Ashfront.Tests.Kit.Bot;

/// <summary>The bot goes for ammo boxes it can reach, and gives up for good on one it walks at without getting nearer.</summary>
public class BotPickupsTests
{
    [Fact]
    public void A_box_the_bot_gets_no_nearer_to_is_given_up_and_a_new_one_is_chosen()
    {
        var arena = new KitArena();
        var inventory = arena.Player(Vector3.Zero).Inventory!;
        foreach (var w in inventory.Weapons)
        {
            // Leaves one owned gun, with no ammo, so the bot has a reason to want a box.
            w.Owned = w.WeaponNumber == 4;
            w.Ammo = 0;
        }
        var stuckAt = new Vector3(0, 0, 10f);
        PickupFactory.CreateAmmo(arena.Scene, stuckAt, 1);
        arena.Host.Step();
        var pickups = new BotPickups(arena.Engine);
        var body = new Vector3(0, 0, 1f);

        float now = arena.Engine.Clock.Time;
        Assert.True(pickups.TryChoose(inventory, body, false, now, out var goal));
        Assert.Equal(stuckAt, goal);
        // Zero stands for "not given up yet" and also keeps the loop going.
        float givenUpAfter = 0;
        for (float t = 0.1f; t < 6f && givenUpAfter == 0; t += 0.1f)
            if (!pickups.TryChoose(inventory, body, false, now + t, out _)) givenUpAfter = t;
        Assert.InRange(givenUpAfter, 3.9f, 4.2f);
        // Asked again well after the refusal, to show it doesn't wear off by then.
        Assert.False(pickups.TryChoose(inventory, body, false, now + 6.5f, out _));

        var reachable = new Vector3(0, 0, -12f);
        PickupFactory.CreateAmmo(arena.Scene, reachable, 1);
        arena.Host.Step();
        Assert.True(pickups.TryChoose(inventory, body, false, now + 6.6f, out goal));
        Assert.Equal(reachable, goal);
    }
}
