/*
 * Covers ammunition boxes from drop to pickup: how a refill is counted, when a box is taken or
 * left, which notice the HUD shows, and how often fallen zombies leave one. Armed prepares a
 * player with known reserves, and the tests then either call the refill or TryTake directly or
 * walk the player into a box. The registry held per engine lists the boxes still lying and counts
 * those collected, so the drop tests read their results there. The last tests feed faulty rows to
 * the drop table and check that the loaded rules have a row for each zombie kind.
 */
using System.Numerics;
using Ashfront.Game.Rules;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Hooks;
using Ashfront.Kit.Hud;
using Ashfront.Kit.Pickups;
using Ashfront.Kit.Player;
using Ashfront.Kit.Weapons;
using Ashfront.Platform.Physics;

namespace Ashfront.Tests.Kit.Pickups;

public class AmmoPickupTests
{
    /// <summary>
    /// Reserves are written straight into the weapons, past any refill rule, so a test can start
    /// exactly at or just under a limit. The inventory is read after the host has stepped twice.
    /// </summary>
    private static (KitArena Arena, PlayerCharacter Player, InventoryWeapon Rifle, InventoryWeapon Pistol) Armed(int rifleReserve, int pistolReserve)
    {
        var arena = new KitArena();
        var player = arena.Player(Vector3.Zero);
        arena.Host.Step(2);
        var inventory = player.Inventory!;
        InventoryWeapon Gun(int number) => inventory.Weapons.First(w => w.WeaponNumber == number);
        var rifle = Gun(4);
        var pistol = Gun(2);
        // Weapon 3 is left out on purpose: it serves as the gun that is not carried and must gain
        // nothing from a refill.
        foreach (var w in inventory.Weapons) w.Owned = w.WeaponNumber is 1 or 2 or 4;
        rifle.Ammo = rifleReserve;
        pistol.Ammo = pistolReserve;
        return (arena, player, rifle, pistol);
    }

    [Theory]
    // rifle: magazine 30, most 210; pistol: magazine 12, most 96
    [InlineData(0, 0, 1, 30, 12)]
    [InlineData(60, 24, 2, 120, 48)]
    [InlineData(200, 90, 1, 210, 96)]
    [InlineData(210, 96, 3, 210, 96)]
    public void A_refill_adds_magazines_to_each_carried_gun_up_to_its_most(int rifle, int pistol, int magazines, int rifleAfter, int pistolAfter)
    {
        var (_, player, r, p) = Armed(rifle, pistol);
        var smg = player.Inventory!.Weapons.First(w => w.WeaponNumber == 3);
        int smgBefore = smg.Ammo;

        int added = AmmoRefill.Refill(player.Inventory!, magazines);

        Assert.Equal((rifleAfter, pistolAfter), (r.Ammo, p.Ammo));
        // The return value counts rounds really added, not rounds offered. From 200 and 90 with
        // one magazine each, the limits cut 30 and 12 down to 10 and 6, so 16 is returned.
        Assert.Equal(rifleAfter - rifle + pistolAfter - pistol, added);
        Assert.Equal(smgBefore, smg.Ammo);
    }

    [Fact]
    public void Walking_into_a_box_takes_it_tops_up_the_guns_and_shows_the_notice()
    {
        var (arena, player, rifle, pistol) = Armed(0, 0);
        var box = PickupFactory.CreateAmmo(arena.Scene, new Vector3(0, 0, 3), magazines: 2);
        arena.Host.Step(1);
        Assert.Single(PickupRegistry.For(arena.Engine).Live);
        var mover = player.SceneObject.Get<CharacterMover>()!;

        // Forty moves of 0.1 m cover up to 4 m, enough to reach the box 3 m ahead. The loop stops
        // as soon as the box is gone.
        for (int i = 0; i < 40 && box.IsAlive; i++)
        {
            mover.Move(new Vector3(0, -0.05f, 0.1f));
            arena.Host.Step(1);
        }

        Assert.False(box.IsAlive);
        Assert.Equal((60, 24), (rifle.Ammo, pistol.Ammo));
        // The guns gained rounds here, so the general notice is expected. The grenade notice
        // belongs to a box that could add nothing but a grenade, as tested further down.
        Assert.Equal(AmmoResupply.Notice, KitHud.For(arena.Engine).LastNotice);
        Assert.Equal(1, PickupRegistry.For(arena.Engine).Collected);
        Assert.Empty(PickupRegistry.For(arena.Engine).Live);
    }

    [Fact]
    public void A_box_is_left_lying_when_every_gun_and_the_grenades_are_full_and_a_dead_player_takes_nothing()
    {
        var (arena, player, rifle, _) = Armed(210, 96);
        // Asking for far more than can be carried fills the grenades to their limit. Otherwise the
        // box would still have something to give and would be taken.
        player.Inventory!.Grenades!.TopUp(99);
        var pickup = PickupFactory.CreateAmmo(arena.Scene, new Vector3(0, 0, 3), 1).Get<AmmoPickup>()!;
        arena.Host.Step(1);

        Assert.False(pickup.TryTake(player));
        Assert.True(pickup.SceneObject.IsAlive);
        Assert.Null(KitHud.For(arena.Engine).LastNotice);

        // An empty rifle gives the box a use again, so the refusal that follows can come from the
        // player's death alone.
        rifle.Ammo = 0;
        player.ApplyDamage(500, null, false);
        Assert.False(pickup.TryTake(player));
        Assert.Equal(0, rifle.Ammo);
    }

    [Theory]
    // the frag grenade: three to start, five at most, one from each box
    [InlineData(3, 4)]
    [InlineData(0, 1)]
    [InlineData(5, 5)]
    public void A_box_adds_a_grenade_up_to_the_most_carried_and_is_taken_for_it_alone(int before, int after)
    {
        var (arena, player, _, _) = Armed(210, 96);
        var grenades = player.Inventory!.Grenades!;
        // The player starts with three grenades, so this raises the count for the row that wants
        // five. For the row that wants none the argument is negative, and the loop below throws
        // away whatever is still above the target.
        grenades.TopUp(before - grenades.Count);
        while (grenades.Count > before) Assert.True(ThrowNow(arena, grenades));
        // Nine metres off, the box is out of the player's reach during the step, so the direct
        // TryTake call is what decides.
        var pickup = PickupFactory.CreateAmmo(arena.Scene, new Vector3(0, 0, 9), 1).Get<AmmoPickup>()!;
        arena.Host.Step(1);

        Assert.Equal(before < after, pickup.TryTake(player));
        Assert.Equal(after, grenades.Count);
        // Both guns are already full, so a box is taken for the grenade alone or not at all. At
        // five grenades it stays and no notice appears.
        Assert.Equal(before < after ? AmmoResupply.GrenadeNotice : null, KitHud.For(arena.Engine).LastNotice);
    }

    /// <summary>
    /// Waits out the cooldown of an earlier throw with a little to spare, then returns whether the
    /// throw was accepted. The caller asserts that result, so a refused throw fails the test
    /// instead of looping for ever.
    /// </summary>
    private static bool ThrowNow(KitArena arena, GrenadeThrower grenades)
    {
        arena.Host.Run(GrenadeThrower.Cooldown + 0.05f);
        return grenades.Throw();
    }

    [Theory]
    [InlineData("Boss", 3)]
    [InlineData("Brute", 2)]
    public void The_heavy_kinds_always_leave_a_box(string kind, int magazines)
    {
        var arena = new KitArena();
        for (int i = 0; i < 5; i++)
        {
            var zombie = EnemyFactory.CreateZombie(arena.Scene, arena.Rules.ZombieKinds.Find(kind)!, new Vector3(i * 3, 0, 8));
            arena.Host.Step(1);
            zombie.Get<EnemyDamageHandler>()!.Kill();
        }
        var live = PickupRegistry.For(arena.Engine).Live;
        Assert.Equal(5, live.Count);
        // Five kills must give five boxes, and the count of magazines comes from the row of the
        // kind that fell.
        Assert.All(live, p => Assert.Equal(magazines, p.Magazines));
    }

    [Fact]
    public void Walkers_leave_a_box_about_as_often_as_the_table_says()
    {
        var arena = new KitArena();
        // A fixed seed makes the drops repeat from run to run, so this statistical check cannot
        // fail by chance on one run and pass on the next.
        arena.Engine.PlayRandom.Seed(7);
        const int fallen = 200;
        for (int i = 0; i < fallen; i++)
        {
            var zombie = EnemyFactory.CreateZombie(arena.Scene, ZombieKinds.Walker, new Vector3(i % 20 * 2 - 20, 0, i / 20 * 2 - 10));
            arena.Host.Step(1);
            zombie.Get<EnemyDamageHandler>()!.Kill();
        }
        float share = PickupRegistry.For(arena.Engine).Live.Count / (float)fallen;
        // With 200 draws the standard deviation of the share is at most about 0.035, so a margin
        // of 0.1 is nearly three times that.
        Assert.InRange(share, arena.Rules.AmmoDrops.For("Walker")!.Chance - 0.1f, arena.Rules.AmmoDrops.For("Walker")!.Chance + 0.1f);
    }

    [Theory]
    [InlineData("Walker", 1.5f, 1, "between 0 and 1")]
    [InlineData("Walker", 0.5f, 0, "at least one magazine")]
    [InlineData("", 0.5f, 1, "no kind")]
    public void The_drop_table_refuses_a_faulty_row(string kind, float chance, int magazines, string fault)
    {
        var error = Assert.Throws<RulesException>(() => new AmmoDropTable(new[] { new AmmoDrop(kind, chance, magazines) }));
        // Each row breaks one rule, and the text looked for shows that this rule refused it and
        // not another.
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void The_drop_table_refuses_a_kind_listed_twice()
    {
        // The two names differ in case alone, so the table must compare kinds without regard to
        // case.
        Assert.Throws<RulesException>(() => new AmmoDropTable(new[] { new AmmoDrop("Runner", 0.2f, 1), new AmmoDrop("runner", 0.4f, 1) }));
        var rules = GameRules.Load().Kit;
        // A zombie kind added to the rules without a drop row of its own fails here.
        Assert.All(rules.ZombieKinds.Kinds, k => Assert.NotNull(rules.AmmoDrops.For(k.Name)));
    }
}
