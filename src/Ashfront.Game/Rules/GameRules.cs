using Ashfront.Kit.Enemies;
using Ashfront.Kit.Hooks;
using Ashfront.Kit.Pickups;
using Ashfront.Kit.Weapons;
using Ashfront.Platform.Hosting;

namespace Ashfront.Game.Rules;

/// <summary>
/// The game's content, checked once when it loads: what the kit plays with and the shop's guns. A bad
/// entry fails the load with a <see cref="RulesException"/> that names it.
/// </summary>
public sealed class GameRules
{
    public GameRules(KitRules kit, ShopGunTable shop)
    {
        Kit = kit;
        Shop = shop;
    }

    public KitRules Kit { get; }
    public ShopGunTable Shop { get; }

    /// <summary>Builds and checks the game's own tables.</summary>
    public static GameRules Load()
    {
        var weapons = new WeaponTable(StandardWeapons.All);
        var kit = new KitRules(weapons, new ZombieKindTable(ZombieKinds.All), Soldiers.Rifleman, new AmmoDropTable(AmmoDrops.All),
            Grenades.Frag);
        return new GameRules(kit, new ShopGunTable(ShopGuns.All, weapons));
    }

    /// <summary>Hands the rules to this engine: the kit's share through its hooks, the rest for the game's screens.</summary>
    public static void Install(Engine engine, GameRules rules)
    {
        engine.Registry.Set(rules);
        KitContext.Install(engine, rules.Kit);
    }

    public static GameRules For(Engine engine) => engine.Registry.Get<GameRules>()
        ?? throw new InvalidOperationException("The game's rules are not installed in this engine: GameServices installs them at start-up.");
}
