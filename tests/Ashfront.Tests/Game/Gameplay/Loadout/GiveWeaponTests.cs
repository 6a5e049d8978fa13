/*
 * Checks how the weapon givers change the player's inventory: which weapon is given, when
 * ammunition is added instead, and which weapon is given up when the carrying limit is reached.
 * The fixture loads a scene with both givers switched off, so a test can arrange the inventory
 * first and then start a giver by switching it on and stepping two frames. Some tests call the
 * pick-up methods directly and see the result without a frame. Weapon numbers and list positions
 * are different things here, and IndexOf turns the first into the second.
 */
using System.Numerics;
using Ashfront.Game.Gameplay.Loadout;
using Ashfront.Game.Scenes;
using Ashfront.Kit.Player;
using Ashfront.Kit.Weapons;
using Ashfront.Tests.Game.Core;

namespace Ashfront.Tests.Game.Gameplay.Loadout;

public class GiveWeaponTests
{
    /// <summary>A scene with the game manager, the kit's player and an object carrying the givers, all disabled.</summary>
    private sealed class Fixture : IDisposable
    {
        private readonly GameRig _rig = new();

        public Fixture(int selectedGun = 1)
        {
            _rig.Scene("Level", scene =>
            {
                GameManagerObject.Build(scene).selectedGun = selectedGun;
                PlayerFactory.Create(scene, Vector3.Zero, 0f);
                var holder = scene.CreateObject("Givers");
                Handler = holder.Add<WeaponHandler>();
                Pistol = holder.Add<SelectPistol>();
                // Both givers are switched off while the scene is being built, before any frame
                // could start them; otherwise the inventory would change before the test had set
                // it up.
                Handler.IsSwitchedOn = false;
                Pistol.IsSwitchedOn = false;
            });
            _rig.Load("Level");
            Inventory = LoadoutGiver.FindInventory(_rig.Engine)!;
        }

        public WeaponHandler Handler { get; private set; } = null!;
        public SelectPistol Pistol { get; private set; } = null!;
        public WeaponInventory Inventory { get; }

        /// <summary>
        /// Looks up the position first, because a weapon's number is not its index in the list.
        /// </summary>
        public InventoryWeapon Weapon(int number) => Inventory.Weapons[Inventory.IndexOf(number)];
        public int IndexOf(int number) => Inventory.IndexOf(number);

        /// <summary>Owns these weapons, with the first one in hand.</summary>
        public void Own(params int[] numbers)
        {
            // Writes the flags directly, so Recount has to follow to bring the carried count into
            // line. At least one number is needed, since numbers[0] becomes the weapon in hand.
            // Weapons already owned stay owned.
            foreach (var n in numbers) Weapon(n).Owned = true;
            Inventory.CurrentIndex = IndexOf(numbers[0]);
            Inventory.Recount();
        }

        /// <summary>Runs the pistol giver's start sequence with this weapon number.</summary>
        public void Give(int number)
        {
            // Set before switching on, because the giver's start sequence uses this number.
            Pistol.weaponNumber = number;
            Pistol.IsSwitchedOn = true;
            _rig.Host.Step(2);
        }

        public void Step(int frames = 1) => _rig.Host.Step(frames);

        public void Dispose() => _rig.Dispose();
    }

    /// <summary>
    /// The chosen gun is not the weapon number: gun 1 gives weapon 4 and gun 2 gives weapon 3,
    /// while only gun 5 matches its own number. The handler writes the result into its
    /// weaponNumber.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 3)]
    [InlineData(3, 6)]
    [InlineData(4, 7)]
    [InlineData(5, 5)]
    public void The_handler_gives_the_weapon_of_the_chosen_gun(int selectedGun, int weapon)
    {
        using var f = new Fixture(selectedGun);
        f.Handler.IsSwitchedOn = true;
        f.Step(2);
        Assert.True(f.Weapon(weapon).Owned);
        Assert.Equal(weapon, f.Inventory.Current?.WeaponNumber);
        Assert.Equal(weapon, f.Handler.weaponNumber);
    }

    [Fact]
    public void A_chosen_gun_outside_1_to_5_gives_the_configured_number()
    {
        using var f = new Fixture(selectedGun: 9);
        // Gun 9 has no mapping, so the number configured here is kept and weapon 6 is given.
        f.Handler.weaponNumber = 6;
        f.Handler.IsSwitchedOn = true;
        f.Step(2);
        Assert.True(f.Weapon(6).Owned);
    }

    [Fact]
    public void An_owned_firearm_is_refilled_by_one_magazine_up_to_its_maximum_and_nothing_else_changes()
    {
        using var f = new Fixture();
        // Weapon 2 is in hand and the rifle only owned, so the unchanged index below shows that a
        // refill does not switch weapons.
        f.Own(2, 4);
        var rifle = f.Weapon(4);
        rifle.Ammo = 10;
        int currentIndex = f.Inventory.CurrentIndex;
        f.Give(4);
        Assert.Equal(10 + rifle.MagazineSize, rifle.Ammo);
        Assert.Equal(currentIndex, f.Inventory.CurrentIndex);

        // One round below the maximum, so a whole magazine cannot fit and the refill must stop at
        // the maximum. The second pick-up starts from full and adds nothing.
        rifle.Ammo = rifle.MaxAmmo - 1;
        f.Pistol.PickUpItem();
        Assert.Equal(rifle.MaxAmmo, rifle.Ammo);
        f.Pistol.PickUpItem();
        Assert.Equal(rifle.MaxAmmo, rifle.Ammo);
    }

    [Fact]
    public void An_owned_melee_weapon_is_left_unchanged()
    {
        using var f = new Fixture();
        f.Own(1);
        var knife = f.Weapon(1);
        // Confirms that weapon 1 really is a melee weapon, on which the rest of the test depends.
        Assert.True(knife.MeleeSwingDelay > 0);
        // Leaves room for ten rounds, so a count still at 0 means the refill was skipped and not
        // merely capped.
        knife.MaxAmmo = 10;
        knife.Ammo = 0;
        f.Give(1);
        Assert.Equal(0, knife.Ammo);
    }

    [Fact]
    public void A_full_inventory_drops_a_droppable_current_weapon()
    {
        using var f = new Fixture();
        f.Inventory.MaxCarried = 2;
        // Two weapons fill the limit of two, with the droppable 4 in hand. Giving 6 must therefore
        // swap it for 4 and leave the count at 2.
        f.Own(4, 2);
        f.Weapon(4).Droppable = true;
        f.Weapon(6).CountsTowardLimit = true;

        f.Give(6);

        Assert.False(f.Weapon(4).Owned);
        Assert.True(f.Weapon(6).Owned);
        Assert.True(f.Weapon(2).Owned);
        Assert.Equal(2, f.Inventory.CarriedCount);
    }

    [Fact]
    public void With_a_non_droppable_current_weapon_the_next_droppable_at_or_after_it_is_given_up()
    {
        using var f = new Fixture();
        f.Inventory.MaxCarried = 3;
        // The pistol comes first, so it is in hand and cannot be dropped. Either 4 or 3 may be the
        // one given up, depending on list order, so the expected index is worked out from the
        // list.
        int[] numbers = { 2, 4, 3 };
        f.Own(numbers);
        foreach (var n in numbers) f.Weapon(n).CountsTowardLimit = true;
        f.Weapon(2).Droppable = false;
        f.Weapon(4).Droppable = true;
        f.Weapon(3).Droppable = true;
        // in hand: the pistol; the first owned droppable weapon from its index on is given up
        int expected = Enumerable.Range(f.IndexOf(2), f.Inventory.Weapons.Count - f.IndexOf(2))
            .First(i => f.Inventory.Weapons[i].Owned && f.Inventory.Weapons[i].Droppable);

        f.Give(6);

        // WeaponToDrop is a position in the list, not a weapon number.
        Assert.Equal(expected, f.Pistol.WeaponToDrop);
        Assert.False(f.Inventory.Weapons[expected].Owned);
        Assert.True(f.Weapon(6).Owned);
        Assert.True(f.Weapon(2).Owned);
    }

    [Fact]
    public void The_search_for_a_weapon_to_give_up_wraps_to_the_start_of_the_list()
    {
        using var f = new Fixture();
        var weapons = f.Inventory.Weapons;
        int last = weapons.Count - 1;
        int early = f.IndexOf(2);
        // Takes the slot before the last, so the newcomer is neither the weapon in hand nor the
        // one to be given up.
        var newcomer = weapons[last - 1];
        foreach (var w in weapons)
        {
            w.Owned = false;
            w.Droppable = false;
            w.CountsTowardLimit = true;
        }
        // Only two weapons are owned, which fills the limit. The one in hand sits at the end of
        // the list and cannot be dropped, so a search from there finds nothing until it wraps
        // round to the early slot.
        weapons[last].Owned = true;
        weapons[early].Owned = true;
        weapons[early].Droppable = true;
        f.Inventory.CurrentIndex = last;
        f.Inventory.MaxCarried = 2;
        f.Inventory.Recount();

        f.Give(newcomer.WeaponNumber);

        Assert.Equal(early, f.Pistol.WeaponToDrop);
        Assert.False(weapons[early].Owned);
        Assert.True(newcomer.Owned);
        Assert.True(weapons[last].Owned);
    }

    [Fact]
    public void A_weapon_that_does_not_count_toward_the_limit_is_added_without_dropping_anything()
    {
        using var f = new Fixture();
        f.Inventory.MaxCarried = 2;
        f.Own(4, 3);
        f.Weapon(4).CountsTowardLimit = true;
        f.Weapon(3).CountsTowardLimit = true;
        f.Weapon(4).Droppable = true;
        // The counting flags changed after Own had counted, so the total is taken again; both
        // weapons now fill the limit of two.
        f.Inventory.Recount();
        f.Weapon(2).CountsTowardLimit = false;

        f.Give(2);

        // Weapon 4 is in hand and droppable, so it would have gone if the limit had applied. Three
        // weapons are owned while the carried count stays at 2.
        Assert.True(f.Weapon(4).Owned && f.Weapon(3).Owned && f.Weapon(2).Owned);
        Assert.Equal(2, f.Inventory.CarriedCount);
    }

    [Fact]
    public void The_team_deathmatch_re_give_brings_the_gun_back_with_a_magazine_or_adds_two()
    {
        using var f = new Fixture();
        var rifle = f.Weapon(4);
        int start = rifle.Ammo;
        // No frame runs before the handler is switched off again, so the ammunition checked below
        // comes from the direct call. The rifle was not owned, so it gains one magazine on top of
        // its starting rounds, up to its maximum.
        f.Handler.IsSwitchedOn = true;
        f.Handler.TdmPickUpWeapon();
        f.Handler.IsSwitchedOn = false;
        Assert.True(rifle.Owned);
        Assert.Equal(Math.Min(start + rifle.MagazineSize, rifle.MaxAmmo), rifle.Ammo);

        // Now the rifle is owned and the handler is off. The same call adds two magazines to the
        // empty rifle, again capped at the maximum.
        rifle.Ammo = 0;
        f.Handler.TdmPickUpWeapon();
        Assert.Equal(Math.Min(2 * rifle.MagazineSize, rifle.MaxAmmo), rifle.Ammo);
        f.Step(2);
        Assert.Equal(4, f.Inventory.Current?.WeaponNumber);
    }

    [Fact]
    public void No_inventory_weapon_with_the_number_gives_nothing()
    {
        using var f = new Fixture();
        f.Give(99);
        Assert.Null(f.Pistol.Weapon);
        // Also shows that the fixture starts with no weapon owned, since nothing else in this test
        // changes ownership.
        Assert.All(f.Inventory.Weapons, w => Assert.False(w.Owned));
    }
}
