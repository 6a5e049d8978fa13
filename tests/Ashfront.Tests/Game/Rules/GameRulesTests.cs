/*
 * Checks that the game's rules load, reach the kit through the engine, and are refused when an
 * entry is wrong. The helpers Weapons, Kinds and ShopWith copy a standard list with one entry
 * spoiled; Kit and Shop build the rule tables from such a list and fill in standard values for the
 * rest. BadEntries pairs such builds with the words their error must contain, and the theory at
 * the end runs them.
 */
using Ashfront.Game.Rules;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Hooks;
using Ashfront.Kit.Pickups;
using Ashfront.Kit.Weapons;
using Ashfront.Platform.Hosting;

namespace Ashfront.Tests.Game.Rules;

public class GameRulesTests
{
    [Fact]
    public void The_games_rules_load_and_reach_the_kit_through_its_hooks()
    {
        var engine = new Engine();
        var rules = GameRules.Load();

        GameRules.Install(engine, rules);

        // The kit must hand out the very object that was installed, not an equal one.
        Assert.Same(rules.Kit, KitContext.Rules(engine));
        Assert.Equal(7, rules.Kit.Weapons.Weapons.Count);
        Assert.Equal(new[] { "Walker", "Runner", "Brute", "Boss" }, rules.Kit.ZombieKinds.Kinds.Select(k => k.Name));
        Assert.Equal(4, rules.Shop.WeaponNumberFor(1));
        Assert.Equal(70000, rules.Shop.PriceOf(5));
        // The shop's last gun is number 5; asking the price of a gun beyond it gives null and does
        // not throw.
        Assert.Null(rules.Shop.PriceOf(6));
    }

    [Fact]
    public void An_engine_without_rules_says_so_instead_of_building_an_empty_player()
    {
        var error = Assert.Throws<InvalidOperationException>(() => KitContext.Rules(new Engine()));
        Assert.Contains("no rules", error.Message);
    }

    /// <summary>
    /// The spoil function returns an altered copy, so the shared standard list stays intact for the
    /// other tests. A number that matches no weapon would spoil nothing, and the row would then
    /// fail because no exception comes.
    /// </summary>
    private static WeaponDefinition[] Weapons(int number, Func<WeaponDefinition, WeaponDefinition> spoil) =>
        StandardWeapons.All.Select(w => w.Number == number ? spoil(w) : w).ToArray();

    private static ZombieKind[] Kinds(string name, Func<ZombieKind, ZombieKind> spoil) =>
        ZombieKinds.All.Select(k => k.Name == name ? spoil(k) : k).ToArray();

    /// <summary>
    /// What a caller leaves out is taken from the standard rules, so the one argument given is the
    /// only possible cause of an error. Building the tables and the KitRules is itself the check;
    /// nothing else has to be called.
    /// </summary>
    private static KitRules Kit(IReadOnlyList<WeaponDefinition>? weapons = null, IReadOnlyList<ZombieKind>? kinds = null,
        SoldierProfile? soldier = null, IReadOnlyList<AmmoDrop>? drops = null, GrenadeDefinition? grenade = null) =>
        new(new WeaponTable(weapons ?? StandardWeapons.All), new ZombieKindTable(kinds ?? ZombieKinds.All),
            soldier ?? Soldiers.Rifleman, new AmmoDropTable(drops ?? AmmoDrops.All), grenade ?? Grenades.Frag);

    private static ShopGunTable Shop(params ShopGun[] guns) => new(guns, new WeaponTable(StandardWeapons.All));

    private static ShopGun[] ShopWith(int gun, Func<ShopGun, ShopGun> spoil) =>
        ShopGuns.All.Select(g => g.Gun == gun ? spoil(g) : g).ToArray();

    /// <summary>
    /// The builds are wrapped in lambdas so that they throw inside the test and not while the table
    /// is made. Some rows need two tables to agree: a drop for "Ghoul" is wrong only because no
    /// enemy kind has that name, and weapon 9 only because the weapon table lacks it. Kind names
    /// clash regardless of case, as "walker" does with "Walker". The NaN rows matter because
    /// comparisons such as NaN &lt; 0 are false, so a plain check for negative values would let
    /// them through.
    /// </summary>
    public static TheoryData<string, Action, string[]> BadEntries => new()
    {
        { "weapon with no name", () => Kit(Weapons(4, w => w with { Name = "" })), new[] { "Weapon 4", "name is empty" } },
        { "negative damage", () => Kit(Weapons(4, w => w with { Damage = -5 })), new[] { "'Assault Rifle'", "damage must be positive" } },
        { "duplicate weapon number", () => Kit(Weapons(3, w => w with { Number = 4 })), new[] { "'SMG'", "used twice" } },
        { "blade with a magazine", () => Kit(Weapons(1, w => w with { MagazineSize = 8 })), new[] { "'Combat Knife'", "no ammunition" } },
        { "zombie kind with zero health", () => Kit(kinds: Kinds("Brute", k => k with { HitPoints = 0 })), new[] { "'Brute'", "hit points" } },
        { "zombie kind with no name", () => Kit(kinds: Kinds("Runner", k => k with { Name = " " })), new[] { "Zombie kind 2" } },
        { "zombie kind that hears less than nothing", () => Kit(kinds: Kinds("Runner", k => k with { HearingRange = -1 })), new[] { "'Runner'", "hearing range" } },
        { "soldier that hears less than nothing", () => Kit(soldier: Soldiers.Rifleman with { HearingRange = float.NaN }), new[] { "Soldier 'Soldier'", "hearing range" } },
        { "zombie kind that limps past a dragged leg", () => Kit(kinds: Kinds("Walker", k => k with { Build = k.Build with { Limp = 1.5f } })), new[] { "'Walker'", "limp" } },
        { "zombie kind without shoulders", () => Kit(kinds: Kinds("Brute", k => k with { Build = k.Build with { Shoulders = 0 } })), new[] { "'Brute'", "shoulder width" } },
        { "zombie kind stooped past its feet", () => Kit(kinds: Kinds("Boss", k => k with { Build = k.Build with { Stoop = 80 } })), new[] { "'Boss'", "stoop" } },
        { "zombie kind listed twice", () => Kit(kinds: Kinds("Boss", k => k with { Name = "walker" })), new[] { "'walker'", "twice" } },
        { "drop with a negative weight", () => Kit(drops: AmmoDrops.All.Select(d => d.Kind == "Runner" ? d with { Chance = -0.2f } : d).ToArray()),
            new[] { "'Runner'", "between 0 and 1" } },
        { "drop for a kind nobody is", () => Kit(drops: AmmoDrops.All.Append(new AmmoDrop("Ghoul", 0.5f, 1)).ToArray()), new[] { "'Ghoul'", "no enemy kind" } },
        { "soldier with a weapon not in the table", () => Kit(soldier: Soldiers.Rifleman with { WeaponNumber = 9 }), new[] { "Soldier 'Soldier'", "weapon 9" } },
        { "soldier who keeps farther off than it shoots", () => Kit(soldier: Soldiers.Rifleman with { PreferredRange = 80f }), new[] { "Soldier 'Soldier'", "ranges" } },
        { "grenades that start above what can be carried", () => Kit(grenade: Grenades.Frag with { StartCount = 6 }), new[] { "grenade", "starts with 0 to 5" } },
        { "grenade boxes that add none", () => Kit(grenade: Grenades.Frag with { PerBox = 0 }), new[] { "grenade", "ammo box" } },
        { "grenade without a fuse", () => Kit(grenade: Grenades.Frag with { Fuse = 0 }), new[] { "grenade", "fuse" } },
        { "grenade thrown at no speed", () => Kit(grenade: Grenades.Frag with { ThrowSpeed = float.NaN }), new[] { "grenade", "throw speed" } },
        { "shop gun with no price", () => Shop(ShopWith(3, g => g with { Price = 0 })), new[] { "Shop gun 3", "price" } },
        { "shop gun with a weapon not in the table", () => Shop(ShopWith(2, g => g with { WeaponNumber = 9 })), new[] { "Shop gun 2", "weapon 9" } },
        { "shop guns out of order", () => Shop(ShopWith(2, g => g with { Gun = 5 })), new[] { "Shop gun 5", "place 2" } },
        { "shop short of a gun", () => Shop(ShopGuns.All.Take(4).ToArray()), new[] { "4 guns", "5 ownership keys" } },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void A_bad_entry_fails_the_load_with_its_name(string entry, Action load, string[] message)
    {
        var error = Assert.Throws<RulesException>(load);

        // The parts usually name the entry and the fault, and the message must hold them all, so
        // that whoever edits the rules can find the bad entry.
        foreach (var part in message)
            Assert.True(error.Message.Contains(part, StringComparison.Ordinal), $"{entry}: \"{error.Message}\" lacks \"{part}\"");
    }
}
