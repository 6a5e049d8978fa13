using System.Globalization;
using Ashfront.Game.Core;
using Ashfront.Game.Rules;
using Ashfront.Kit.Weapons;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Menus.Shop;

/// <summary>The gun on display beside the equipped one: damage per hit and shots per second, as numbers and bars.</summary>
public sealed class GunStatsPanel : Component
{
    public Text? GunName { get; set; }
    public Text? Damage { get; set; }
    public Text? EquippedDamage { get; set; }
    public Text? FireRate { get; set; }
    public Text? EquippedFireRate { get; set; }
    public Image? DamageBar { get; set; }
    public Image? EquippedDamageBar { get; set; }
    public Image? FireRateBar { get; set; }
    public Image? EquippedFireRateBar { get; set; }

    public void Show(int gun, int equipped)
    {
        var shop = GameRules.For(Engine).Shop;
        var shown = shop.Weapon(gun);
        var held = shop.Weapon(equipped);
        // Bars are scaled to the strongest gun of the shop, so the best in each column fills its bar.
        float maxDamage = Max(shop, DamageOf), maxFireRate = Max(shop, w => w.FireRate);
        if (GunName is not null) GunName.Value = shown?.Name.ToUpperInvariant() ?? "";
        Fill(Damage, DamageBar, shown is null ? null : DamageOf(shown), maxDamage, "0");
        Fill(EquippedDamage, EquippedDamageBar, held is null ? null : DamageOf(held), maxDamage, "0");
        Fill(FireRate, FireRateBar, shown?.FireRate, maxFireRate, "0.#");
        Fill(EquippedFireRate, EquippedFireRateBar, held?.FireRate, maxFireRate, "0.#");
    }

    /// <summary>What one trigger pull deals: a shotgun's pellets count together.</summary>
    public static float DamageOf(WeaponDefinition weapon) => weapon.Damage * weapon.Pellets;

    private static void Fill(Text? label, Image? bar, float? value, float max, string format)
    {
        if (label is not null) label.Value = value is { } v ? v.ToString(format, CultureInfo.InvariantCulture) : "-";
        if (bar is not null) bar.FillAmount = value is { } f && max > 0 ? f / max : 0f;
    }

    private static float Max(ShopGunTable shop, Func<WeaponDefinition, float> stat)
    {
        float max = 0;
        for (int gun = 1; gun <= AppConstants.GunCount; gun++)
            if (shop.Weapon(gun) is { } w) max = MathF.Max(max, stat(w));
        return max;
    }
}
