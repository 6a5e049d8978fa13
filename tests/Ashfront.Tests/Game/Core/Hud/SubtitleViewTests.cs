/*
 * Runs a reload and a groan in a booted Zombie scene and reads back the subtitle rows, once with
 * the setting on and once with it off. The setting is changed before either sound, and Lines
 * collects the texts from the canvas after one more frame.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Gameplay.Loadout;
using Ashfront.Game.Settings;
using Ashfront.Kit.Access;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.UI;
using Ashfront.Tests.Game.Menus;

namespace Ashfront.Tests.Game.Core.Hud;

public class SubtitleViewTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_finished_reload_and_a_groan_behind_show_as_lines_while_subtitles_are_on(bool on)
    {
        using var rig = BootedGame.In("Zombie");
        var store = SettingsStore.For(rig.Engine);
        store.Update(store.Current with { Access = store.Current.Access with { Subtitles = on } });
        var inventory = LoadoutGiver.FindInventory(rig.Engine)!;
        var weapon = inventory.Current!;
        // An empty magazine gives Reload something to fill.
        weapon.InMagazine = 0;
        inventory.Reload();
        // A tenth of a second beyond the reload time makes sure the reload has ended.
        rig.Host.Run(weapon.Definition.ReloadTime + 0.1f);
        var player = GameManager.player!.Transform;
        // Subtracting six times Forward puts the groan directly behind the player, hence the
        // BEHIND mark.
        Subtitles.For(rig.Engine).Hear(SoundCue.ZombieGroan, player.Position - player.Forward * 6, rig.Engine.Clock.Time);
        rig.Host.Step();

        var shown = Lines(rig.Engine).ToArray();
        if (on) Assert.Equal(new[] { "RELOADED", "ZOMBIE GROWLS  ↓ BEHIND" }, shown);
        else Assert.Empty(shown);
    }

    private static IEnumerable<string> Lines(Engine engine)
    {
        var lines = CanvasSearch.Find(engine, "Subtitles");
        // Inactive rows are skipped, so a row that exists but is hidden does not count as shown.
        for (int i = 0; i < lines.ChildCount; i++)
            if (lines.GetChild(i) is { IsActive: true } line) yield return line.FindChild("Text")!.Get<Text>()!.Value;
    }
}
