/*
 * Checks the standard weapon table and the rules WeaponTable enforces when it is built. The faulty
 * cases start from valid standard definitions and change one of them with a copying expression, so
 * the constructor has a single contradiction to reject. A rejection must be a RulesException whose
 * message helps find the faulty entry.
 */
using Ashfront.Game.Rules;
using Ashfront.Kit.Hooks;
using Ashfront.Kit.Weapons;

namespace Ashfront.Tests.Kit.Weapons;

public class WeaponTableTests
{
    [Fact]
    public void The_standard_table_holds_the_seven_weapons_with_the_knife_as_the_only_blade()
    {
        var table = new WeaponTable(StandardWeapons.All);

        // The order is part of the contract and is not numeric: weapon 3 comes after 4, and 5
        // comes last.
        Assert.Equal(new[] { 1, 2, 4, 3, 6, 7, 5 }, table.Weapons.Select(w => w.Number));
        Assert.True(table.Find(1)!.IsMelee);
        Assert.All(table.Weapons.Where(w => w.Number != 1), w => Assert.False(w.IsMelee));
        Assert.True(table.Find(6)!.Pellets > 1);
        Assert.Null(table.Find(8));
    }

    /// <summary>
    /// Pairs a fragment of the expected message with a function that spoils a definition. The
    /// functions are applied to weapon 4, so a swing delay is wrong because it is no blade, and
    /// Number = 2 clashes with the weapon that already has that number.
    /// </summary>
    public static TheoryData<string, Func<WeaponDefinition, WeaponDefinition>> Faults => new()
    {
        { "damage must be positive", w => w with { Damage = 0 } },
        { "fire rate must be positive", w => w with { FireRate = -1 } },
        { "magazine must hold at least one round", w => w with { MagazineSize = 0 } },
        { "range must be positive", w => w with { Range = 0 } },
        { "reload time must be positive", w => w with { ReloadTime = 0 } },
        { "no swing delay", w => w with { MeleeSwingDelay = 0.2f } },
        { "used twice", w => w with { Number = 2 } },
        { "reload sounds run in order", w => w with { Sound = w.Sound with { Reload = new ReloadStage[] { new(0.6f, ReloadNoise.MagazineIn), new(0.2f, ReloadNoise.MagazineOut) } } } },
        { "between 0 and 1 of the reload time", w => w with { Sound = w.Sound with { Reload = new ReloadStage[] { new(1.2f, ReloadNoise.SlideRack) } } } },
        { "tail cannot be negative", w => w with { Sound = w.Sound with { Tail = -0.5f } } },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_contradicting_definition_fails_at_load_naming_the_weapon_and_the_fault(string fault, Func<WeaponDefinition, WeaponDefinition> spoil)
    {
        // ToList makes a separate list, so replacing an entry leaves the shared standard weapons
        // as they were for other tests.
        var weapons = StandardWeapons.All.ToList();
        int rifle = weapons.FindIndex(w => w.Number == 4);
        weapons[rifle] = spoil(weapons[rifle]);

        var error = Assert.Throws<RulesException>(() => new WeaponTable(weapons));

        Assert.Contains(fault, error.Message);
        Assert.Contains("Weapon", error.Message);
    }

    [Fact]
    public void A_blade_with_ammunition_is_refused()
    {
        // Only the magazine size changes, and the knife is the sole entry, so the table has no
        // other weapon to complain about.
        var knife = new WeaponTable(StandardWeapons.All).Find(1)! with { MagazineSize = 10 };

        var error = Assert.Throws<RulesException>(() => new WeaponTable(new[] { knife }));

        Assert.Contains("'Combat Knife'", error.Message);
    }
}
