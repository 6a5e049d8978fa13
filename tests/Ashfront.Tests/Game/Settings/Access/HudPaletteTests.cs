/*
 * Checks how the palette and the high-contrast setting colour a running HUD, and which palettes
 * the load check refuses. The HUD tests boot a level, change the setting through the store, run
 * one frame and read the colours off the live objects, so they cover both the passing on of the
 * setting and the drawing. The refusal tests need no level: they hand altered copies of the
 * palette table to HudPalettes.Checked and read the message of the exception.
 */
using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Core.Hud;
using Ashfront.Game.Gameplay.Components;
using Ashfront.Game.Presentation;
using Ashfront.Game.Scenes;
using Ashfront.Game.Settings;
using Ashfront.Game.Settings.Access;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Hooks;
using Ashfront.Kit.Hud;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using Ashfront.Tests.Game.Core;
using Ashfront.Tests.Game.Core.Hud;
using Ashfront.Tests.Game.Menus;

namespace Ashfront.Tests.Game.Settings.Access;

public class HudPaletteTests
{
    /// <summary>The palette chosen mid-fight colours the scores, the health bar, the blow mark, the minimap's dots and the bars over fighters, the next frame.</summary>
    [Theory]
    [InlineData(PaletteName.Standard, 0xEF4444u, 0x3B82F6u, 0x3DD68Cu)]
    [InlineData(PaletteName.Deuteranopia, 0xFF00CCu, 0x3366FFu, 0x3DD68Cu)]
    [InlineData(PaletteName.Protanopia, 0xFF3399u, 0x3366FFu, 0x3DD68Cu)]
    [InlineData(PaletteName.Tritanopia, 0xEF4444u, 0x3B82F6u, 0xF5F7FAu)]
    public void The_chosen_palette_colours_every_side_marker_of_the_hud(PaletteName palette, uint foe, uint ally, uint health)
    {
        using var rig = Boot("TDM");
        var store = SettingsStore.For(rig.Engine);
        // Fetched once and polled by the wait below, so it must go on showing fighters who come in
        // after this line.
        var live = EnemyRegistry.For(rig.Engine).Live;
        // Both teams' squads come in over the opening seconds.
        Assert.True(rig.Host.RunUntil(() => live.Any(e => e.Team == Team.Red) && live.Any(e => e.Team == Team.Blue), 20));
        var red = live.First(e => e.Team == Team.Red);
        var blue = live.First(e => e.Team == Team.Blue);
        // A light hit on one fighter of each team, with a frame to take effect before the palette
        // changes, so the HUD is already in use when it has to be recoloured.
        foreach (var fighter in new[] { red, blue }) fighter.ApplyDamage(5, fighter.AimPosition, Vector3.UnitZ, false);
        rig.Host.Step();

        // Update takes a whole settings record, so the nested copies change the palette and carry
        // all else over.
        store.Update(store.Current with { Access = store.Current.Access with { Palette = palette } });
        rig.Host.Step();

        // Standard and Tritanopia share their foe and ally colours in these cases; only the health
        // colour, 3DD68C against F5F7FA, tells them apart.
        var (f, a, h) = (Color.FromHex(foe), Color.FromHex(ally), Color.FromHex(health));
        var hud = GameManager.UI!.GetUI(SCREEN_NAME.GAME_PLAY)!.SceneObject;
        var scores = hud.FindChild(GamePlayUI.EnemiesCountFrameName)!;
        Assert.Equal(f, scores.FindChild("RedScore")!.Get<Text>()!.Color);
        Assert.Equal(a, scores.FindChild("BlueScore")!.Get<Text>()!.Color);
        Assert.Equal(h, KitHud.For(rig.Engine).HealthBar!.Color);
        // Alpha is set to 0 on both sides, so only the hue is compared, however far the mark has
        // faded.
        Assert.Equal(f.WithAlpha(0), KitHud.For(rig.Engine).DamageDirection!.Color.WithAlpha(0));
        var dots = MapDots(hud);
        // Only the presence of each colour is checked, since the number of dots depends on who is
        // alive and shown.
        Assert.Contains(f, dots);
        Assert.Contains(a, dots);
        Assert.Equal(f, BarColour(red));
        Assert.Equal(a, BarColour(blue));
    }

    [Fact]
    public void High_contrast_darkens_and_outlines_the_plates_and_lights_the_muted_labels_and_going_back_restores_them()
    {
        using var rig = Boot("Assault");
        var store = SettingsStore.For(rig.Engine);
        var hud = GameManager.UI!.GetUI(SCREEN_NAME.GAME_PLAY)!.SceneObject;
        var plate = hud.FindChild("Ammo")!.Get<Image>()!;
        var weaponName = KitHud.For(rig.Engine).WeaponName!;
        var keyHints = hud.FindChild("KeyHints")!.Get<Text>()!;
        var timer = CanvasSearch.Find(rig.Engine, "TimerPlate").Get<Image>()!;
        var minimap = hud.FindChild("MiniMap")!.Get<Image>()!;
        // The minimap's outline is noted before the change, to be compared after high contrast is
        // turned off again.
        var outline = minimap.OutlineColor;

        store.Update(store.Current with { Access = store.Current.Access with { HighContrast = true } });
        rig.Host.Step();
        Assert.Equal((HudAccessLook.ContrastPlate, HudAccessLook.ContrastOutline), (plate.Color, plate.OutlineColor));
        Assert.Equal(HudAccessLook.ContrastOutline, minimap.OutlineColor);
        // The muted labels take the full text colour, the same one for both.
        Assert.Equal((UiTheme.Text, UiTheme.Text), (weaponName.Color, keyHints.Color));
        Assert.Equal(HudAccessLook.ContrastPlate, timer.Color);

        // Going back is a second change in the same level, so the old colours must be put back on
        // objects that were already altered.
        store.Update(store.Current with { Access = store.Current.Access with { HighContrast = false } });
        rig.Host.Step();
        Assert.Equal(UiTheme.HudPlate, plate.Color);
        Assert.Equal(outline, minimap.OutlineColor);
        Assert.Equal(UiTheme.TextMuted, weaponName.Color);
    }

    /// <summary>The load check turns away a palette its own player could not read.</summary>
    [Theory]
    [InlineData(PaletteName.Deuteranopia, 0xD62728u, 0x2CA02Cu, 0xF5F7FAu, "foe and ally colours look alike")]
    [InlineData(PaletteName.Protanopia, 0xE69F00u, 0x3366FFu, 0xF5F7FAu, "foe and player marker colours look alike")]
    [InlineData(PaletteName.Standard, 0x202020u, 0x3B82F6u, 0x3DD68Cu, "foe colour stands out from the HUD plates by")]
    [InlineData(PaletteName.Standard, 0xEF4444u, 0x3B82F6u, 0xEF4545u, "foe and health colours look alike")]
    public void A_palette_that_its_player_cannot_read_is_refused_at_load(PaletteName name, uint foe, uint ally, uint health, string fault)
    {
        // Swaps three colours in the named row and leaves the other rows as they are, so the fault
        // can be laid to that row. In the last case foe EF4444 and health EF4545 differ by one
        // step in green and in blue, far too little to tell apart. The player marker's colour is
        // not replaced, so the Protanopia case clashes with the one already in use.
        var rows = HudPalettes.All.Select(p => p.Name == name ? p with { Foe = Color.FromHex(foe), Ally = Color.FromHex(ally), Health = Color.FromHex(health) } : p).ToArray();
        var e = Assert.Throws<RulesException>(() => HudPalettes.Checked(rows));
        Assert.Contains(fault, e.Message);
        Assert.StartsWith("Palette " + name, e.Message);
    }

    [Fact]
    public void Every_palette_is_listed_once()
    {
        // Appending a row that is already there repeats its name, while keeping only three rows
        // leaves a palette out; each has its own message.
        Assert.Contains("listed twice", Assert.Throws<RulesException>(() => HudPalettes.Checked(HudPalettes.All.Append(HudPalettes.All[1]).ToArray())).Message);
        Assert.Contains("missing", Assert.Throws<RulesException>(() => HudPalettes.Checked(HudPalettes.All.Take(3).ToArray())).Message);
    }

    /// <summary>
    /// Collects the colours of the dots now shown on the minimap. Dots of both teams bear the name
    /// Enemy, so the side can be told by colour only; inactive ones are passed over because they
    /// are not drawn.
    /// </summary>
    private static List<Color> MapDots(SceneObject hud)
    {
        var map = hud.FindChild("MiniMap")!;
        var colours = new List<Color>();
        for (int i = 0; i < map.ChildCount; i++)
            if (map.GetChild(i) is { Name: "Enemy", IsActive: true } dot) colours.Add(dot.Get<Image>()!.Color);
        return colours;
    }

    /// <summary>
    /// The bar over a fighter is a mesh in the world and not a canvas graphic, so its colour is
    /// read from the material of its fill.
    /// </summary>
    private static Color BarColour(EnemyDamageHandler fighter)
    {
        var bar = fighter.SceneObject.FindChild("HealthBar")!.Get<EnemyHealthBar>()!;
        return bar.Fill!.SceneObject.Get<MeshRenderer>()!.Material!.Color;
    }

    private static GameRig Boot(string scene) => BootedGame.In(scene);
}
