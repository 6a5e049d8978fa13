using Ashfront.Kit.Weapons;

namespace Ashfront.Kit.Bot;

/// <summary>
/// Which gun the bot wants in hand: the loaded one that does the most harm at the distance of the fight
/// (a sniper rifle far off, a shotgun up close), keeping the one in hand unless another is clearly better.
/// </summary>
internal static class BotArsenal
{
    /// <summary>The carrying slot (0-based among owned weapons) to draw, or -1 to keep the current one.</summary>
    public static int Choose(WeaponInventory inventory, float distance)
    {
        var current = inventory.Current;
        float currentScore = current is null ? -1 : Score(current, distance);
        int slot = 0, bestSlot = -1;
        float best = currentScore * 1.3f + 0.01f;
        var weapons = inventory.Weapons;
        for (int i = 0; i < weapons.Count; i++)
        {
            var w = weapons[i];
            if (!w.Owned) continue;
            if (w != current)
            {
                float score = Score(w, distance);
                if (score > best)
                {
                    best = score;
                    bestSlot = slot;
                }
            }
            slot++;
        }
        return bestSlot;
    }

    /// <summary>
    /// The share of shots that land on a body for a cone of <paramref name="coneRadius"/> metres at the target: shots fall
    /// evenly over the cone's disc, and a body fills about the disc of a third of a metre.
    /// </summary>
    public static float HitChance(float coneRadius)
    {
        const float body = 0.35f;
        return coneRadius <= body ? 1f : body * body / (coneRadius * coneRadius);
    }

    /// <summary>Harm per second at the distance, nothing for an empty gun; a blade only as the last resort.</summary>
    public static float Score(InventoryWeapon w, float distance)
    {
        var d = w.Definition;
        if (d.Class == WeaponClass.Melee) return 0.001f;
        if (w.InMagazine + w.Ammo <= 0) return -1;
        if (distance > d.Range * 0.9f) return 0.002f;
        // The share of shots that land: the spread cone against a body about half a metre wide.
        float cone = MathF.Max(0.05f, distance * MathF.Tan(d.Spread * MathF.PI / 180f));
        float lands = MathF.Min(1f, 0.35f / cone);
        float harm = d.Damage * MathF.Max(1, d.Pellets) * lands * MathF.Min(d.FireRate, 8f);
        // Reloading in a fight costs: prefer a gun with rounds in it.
        if (w.InMagazine == 0) harm *= 0.4f;
        return harm;
    }
}
