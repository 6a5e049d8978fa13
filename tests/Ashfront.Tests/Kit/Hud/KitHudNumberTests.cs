/*
 * Drives the HUD's ammo and health readouts through a real engine and reads back the text they
 * show. Each test gets its own KitHud wired to two fresh Text objects, calls ShowAmmo and
 * ShowHealth, then looks at Value. One test pins the wording and rounding; the other pins that
 * repeated updates cost no managed memory.
 */
using Ashfront.Kit.Hud;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.UI;

namespace Ashfront.Tests.Kit.Hud;

public class KitHudNumberTests
{
    /// <summary>The ammo and health numbers as shown, with the numbers past the runtime's small cached ones.</summary>
    [Theory]
    [InlineData(30, 240, false, 100f, "30 / 240", "100")]
    [InlineData(0, 0, false, 0.2f, "0 / 0", "1")]
    [InlineData(1200, 99999, false, 985f, "1200 / 99999", "985")]
    [InlineData(8, 16, true, 350.5f, "", "351")]
    public void The_numbers_read_as_the_player_sees_them(int inMagazine, int reserve, bool melee, float health, string ammo, string shownHealth)
    {
        var (hud, ammoText, healthText) = Hud();
        hud.ShowAmmo(inMagazine, reserve, melee);
        // Health of 0.2 must read 1 and 350.5 must read 351, so a sliver of health is not shown as
        // zero.
        hud.ShowHealth(health, 1000f);
        Assert.Equal(ammo, ammoText.Value);
        Assert.Equal(shownHealth, healthText.Value);
    }

    /// <summary>A shot and a blow change the numbers without making strings, even for counts in the hundreds.</summary>
    [Fact]
    public void Changing_numbers_allocates_nothing()
    {
        var (hud, ammoText, healthText) = Hud();
        hud.ShowAmmo(300, 900, false);
        hud.ShowHealth(1000f, 1000f);
        // The first ShowAmmo and ShowHealth come before this reading, so any one-time set-up cost
        // stays out of the count. The counter covers this thread alone, so tests running in
        // parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int shot = 1; shot <= 50; shot++)
        {
            hud.ShowAmmo(300 - shot, 900, false);
            hud.ShowHealth(1000f - shot * 7, 1000f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Value is read after the count is taken, so whatever reading it costs is not measured.
        // 300 - 50 leaves 250, and 1000 - 50 * 7 leaves 650.
        Assert.Equal("250 / 900", ammoText.Value);
        Assert.Equal("650", healthText.Value);
    }

    private static (KitHud Hud, Text Ammo, Text Health) Hud()
    {
        var engine = new Engine();
        var hud = KitHud.For(engine);
        hud.AmmoText = engine.Scenes.Active.CreateObject("Ammo").Add<Text>();
        hud.HealthText = engine.Scenes.Active.CreateObject("Health").Add<Text>();
        return (hud, hud.AmmoText, hud.HealthText);
    }
}
