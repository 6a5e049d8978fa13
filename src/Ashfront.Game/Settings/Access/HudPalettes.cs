using Ashfront.Game.Presentation;
using Ashfront.Kit.Hooks;
using Ashfront.Platform.Mathematics;

namespace Ashfront.Game.Settings.Access;

/// <summary>
/// Every palette, checked when it loads: each named once, and for the vision it is made for its foe, ally and
/// health colours must look clearly apart from each other, foe and ally apart from the accent that marks the
/// player on the minimap, and each stand out on the HUD's dark plates.
/// </summary>
public static class HudPalettes
{
    /// <summary>The least colour difference, as the palette's player sees it, between any two of its colours.</summary>
    public const float MinDifference = 30f;

    /// <summary>The least contrast of each colour against the HUD's plates.</summary>
    public const float MinPlateContrast = 3f;

    /// <summary>The HUD plates' colour under their transparency, over a dark scene.</summary>
    public static readonly Color PlateBase = Color.FromHex(0x151A22);

    private static readonly HudPalette[] Table = Checked(new HudPalette[]
    {
        new(PaletteName.Standard, "STANDARD", Color.FromHex(0xEF4444), Color.FromHex(0x3B82F6), Color.FromHex(0x3DD68C)),
        new(PaletteName.Deuteranopia, "DEUTERANOPIA", Color.FromHex(0xFF00CC), Color.FromHex(0x3366FF), Color.FromHex(0x3DD68C)),
        new(PaletteName.Protanopia, "PROTANOPIA", Color.FromHex(0xFF3399), Color.FromHex(0x3366FF), Color.FromHex(0x3DD68C)),
        new(PaletteName.Tritanopia, "TRITANOPIA", Color.FromHex(0xEF4444), Color.FromHex(0x3B82F6), Color.FromHex(0xF5F7FA)),
    });

    public static IReadOnlyList<HudPalette> All => Table;

    public static HudPalette For(PaletteName name) => name is >= PaletteName.Standard and <= PaletteName.Tritanopia ? Table[(int)name] : Table[0];

    /// <summary>Checks a table of palettes as the game's own is checked; the first fault throws, naming the palette.</summary>
    public static HudPalette[] Checked(HudPalette[] rows)
    {
        var byName = EnumKeyedTable.Index("Palette", rows, r => r.Name, (int)PaletteName.Tritanopia + 1);
        foreach (var row in byName)
        {
            string who = $"Palette {row.Name}";
            if (string.IsNullOrWhiteSpace(row.Label)) throw new RulesException($"{who}: it has no label.");
            Apart(who, row.Name, "foe", row.Foe, "ally", row.Ally);
            Apart(who, row.Name, "foe", row.Foe, "health", row.Health);
            Apart(who, row.Name, "ally", row.Ally, "health", row.Health);
            Apart(who, row.Name, "foe", row.Foe, "player marker", UiTheme.Accent);
            Apart(who, row.Name, "ally", row.Ally, "player marker", UiTheme.Accent);
            foreach (var (part, colour) in new[] { ("foe", row.Foe), ("ally", row.Ally), ("health", row.Health) })
            {
                float contrast = ColourVision.Contrast(ColourVision.Seen(row.Name, colour), PlateBase);
                if (contrast < MinPlateContrast)
                    throw new RulesException($"{who}: its {part} colour stands out from the HUD plates by {contrast:0.0}:1, below {MinPlateContrast}:1.");
            }
        }
        return byName;
    }

    private static void Apart(string who, PaletteName vision, string first, Color a, string second, Color b)
    {
        float difference = ColourVision.Difference(ColourVision.Seen(vision, a), ColourVision.Seen(vision, b));
        if (difference < MinDifference)
            throw new RulesException($"{who}: its {first} and {second} colours look alike to its player (difference {difference:0}, below {MinDifference}).");
    }
}
