/*
 * Checks that settings travel from SettingsStore to the engine and the settings file and back, and
 * that unusable file values turn into usable ones. Update and ResetToDefaults are followed to the
 * kit settings, audio and display, while the loading tests write JSON by hand and call
 * SettingsFile.Load without an engine. The next start is played by a second NewEngine on the same
 * temp folder, so the change has to be made before it is built. The cycling tests work on
 * DesktopSettings values alone.
 */
using Ashfront.Game.Core.KitHooks;
using Ashfront.Game.Scenes;
using Ashfront.Game.Settings;
using Ashfront.Kit.Hooks;
using Ashfront.Platform.Diagnostics;
using Ashfront.Platform.Hosting;

namespace Ashfront.Tests.Game.Settings;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ashfront-settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private Engine NewEngine()
    {
        var engine = new Engine(new EngineServices { DataDirectory = _folder });
        GameServices.Install(engine, new GameStartOptions { NoAds = true });
        return engine;
    }

    [Fact]
    public void A_change_is_applied_at_once_and_read_back_by_the_next_start()
    {
        var engine = NewEngine();
        var store = SettingsStore.For(engine);
        store.Update(store.Current with { MouseSensitivity = 2.5f, InvertY = true, FieldOfView = 90, MasterVolume = 0.5f, MusicVolume = 0.2f, FrameCap = 144, Fullscreen = true });

        var kit = (GameKitSettings)engine.Registry.Get<IKitSettings>()!;
        Assert.Equal((2.5f, true, 90f), (kit.MouseSensitivity, kit.InvertY, kit.FieldOfView));
        Assert.Equal((0.5f, 0.2f), (engine.Audio.MasterVolume, engine.Audio.MusicVolume));
        Assert.Equal((144, true), (engine.Display.TargetFrameRate, engine.Display.Fullscreen));

        // The second engine learns of the change through the file, and the two settings objects
        // are compared by value.
        var again = SettingsStore.For(NewEngine()).Current;
        Assert.Equal(store.Current, again);
    }

    [Fact]
    public void Reset_goes_back_to_the_defaults_with_the_frame_rate_uncapped()
    {
        var engine = NewEngine();
        var store = SettingsStore.For(engine);
        store.Update(store.Current with { FrameCap = 60, EffectsVolume = 0.1f });
        store.ResetToDefaults();
        Assert.Equal(DesktopSettings.Defaults, store.Current);
        // A cap of 0 in the settings stands for uncapped, and the display gets the store's
        // UncappedFrameRate for it.
        Assert.Equal(SettingsStore.UncappedFrameRate, engine.Display.TargetFrameRate);
        Assert.Equal(0, DesktopSettings.Defaults.FrameCap);
    }

    /// <summary>
    /// Out-of-range numbers move to the nearest limit: 40 becomes 3, 10 becomes 60 and -2 becomes
    /// 0. A frame cap has to be an offered one, so 75 becomes 0. Text that does not parse is
    /// dropped whole: the unclosed second row gives sensitivity 1, not its 0.5.
    /// </summary>
    [Theory]
    [InlineData("{ \"MouseSensitivity\": 40, \"FieldOfView\": 10, \"MasterVolume\": -2, \"FrameCap\": 75 }", 3f, 60f, 0f, 0)]
    [InlineData("{ \"MouseSensitivity\": 0.5 ", 1f, 75f, 1f, 0)]
    [InlineData("null", 1f, 75f, 1f, 0)]
    public void A_hand_edited_or_broken_file_gives_values_in_range(string json, float sensitivity, float fov, float master, int cap)
    {
        File.WriteAllText(Path.Combine(_folder, SettingsFile.FileName), json);
        var s = SettingsFile.Load(_folder, new Log());
        Assert.Equal((sensitivity, fov, master, cap), (s.MouseSensitivity, s.FieldOfView, s.MasterVolume, s.FrameCap));
    }

    [Fact]
    public void The_frame_cap_cycles_through_the_offered_rates_back_to_uncapped()
    {
        // One press per offered rate, starting from the default 0, comes round to 0 again.
        // Offering another rate changes both the count and the expected list.
        var caps = Presses(DesktopSettings.FrameCaps.Count, s => s with { FrameCap = s.NextFrameCap() }).Select(s => s.FrameCap);
        Assert.Equal(new[] { 30, 60, 120, 144, 240, 0 }, caps);
    }

    /// <summary>The settings after each of <paramref name="count"/> presses of a cycling control, from the defaults.</summary>
    private static List<DesktopSettings> Presses(int count, Func<DesktopSettings, DesktopSettings> press)
    {
        var after = new List<DesktopSettings>();
        var s = DesktopSettings.Defaults;
        for (int i = 0; i < count; i++) after.Add(s = press(s));
        return after;
    }

    /// <summary>
    /// Unlike the mouse sensitivity, a scale is not moved to a nearby value: 70 gives 100, not 67
    /// or 75. A value of the wrong type also gives 100.
    /// </summary>
    [Theory]
    [InlineData("{ \"RenderScale\": 67 }", 67)]
    [InlineData("{ \"RenderScale\": 50 }", 50)]
    [InlineData("{ \"RenderScale\": 70 }", 100)]   // not an offered step
    [InlineData("{ \"RenderScale\": 0 }", 100)]
    [InlineData("{ \"RenderScale\": 400 }", 100)]
    [InlineData("{ \"RenderScale\": \"half\" }", 100)]
    [InlineData("{ \"FrameCap\": 60 }", 100)]       // a file from before the setting
    public void A_stored_render_scale_is_kept_only_when_it_is_an_offered_step(string json, int scale)
    {
        File.WriteAllText(Path.Combine(_folder, SettingsFile.FileName), json);
        Assert.Equal(scale, SettingsFile.Load(_folder, new Log()).RenderScale);
    }

    [Fact]
    public void A_render_scale_change_reaches_the_display_and_the_next_start()
    {
        var engine = NewEngine();
        var store = SettingsStore.For(engine);
        Assert.Equal(100, engine.Display.RenderScale);
        store.Update(store.Current with { RenderScale = 75 });
        Assert.Equal(75, engine.Display.RenderScale);

        var next = NewEngine();
        SettingsStore.For(next).Apply();
        Assert.Equal(75, next.Display.RenderScale);
        store.ResetToDefaults();
        Assert.Equal(100, engine.Display.RenderScale);
    }

    [Fact]
    public void The_render_scale_cycles_down_through_the_offered_sizes_then_auto_back_to_full()
    {
        // AUTO is a stop of its own outside RenderScales, hence the extra press: five sizes and
        // AUTO make six presses from 100 back to 100.
        var scales = Presses(DesktopSettings.RenderScales.Count + 1, s => s.WithNextRenderScale())
            .Select(s => s.RenderScaleAuto ? "AUTO" : s.RenderScale.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(new[] { "85", "75", "67", "50", "AUTO", "100" }, scales);
    }

    /// <summary>
    /// The flag and the scale are read independently: 67 is kept beside auto, and the text "yes" is
    /// not accepted as true.
    /// </summary>
    [Theory]
    [InlineData("{ \"RenderScale\": 67, \"RenderScaleAuto\": true }", true, 67)]
    [InlineData("{ \"RenderScaleAuto\": false }", false, 100)]
    [InlineData("{ \"RenderScaleAuto\": \"yes\" }", false, 100)]
    public void Auto_render_scale_is_stored_beside_the_scale_and_a_bad_value_means_off(string json, bool auto, int scale)
    {
        File.WriteAllText(Path.Combine(_folder, SettingsFile.FileName), json);
        var loaded = SettingsFile.Load(_folder, new Log());
        Assert.Equal((auto, scale), (loaded.RenderScaleAuto, loaded.RenderScale));
    }

    [Fact]
    public void Under_auto_the_host_keeps_its_chosen_size_until_auto_is_turned_off()
    {
        var engine = NewEngine();
        var store = SettingsStore.For(engine);
        store.Update(store.Current with { RenderScaleAuto = true });
        Assert.True(engine.Display.RenderScaleAuto);
        engine.Display.RenderScale = 67;   // what the host chose
        // An unrelated change applies the settings again. The stored scale is still 100, so
        // writing it to the display under auto would undo the host's 67.
        store.Update(store.Current with { MusicVolume = 0.2f });
        Assert.Equal(67, engine.Display.RenderScale);

        // The step after auto is full size, so this turns auto off and the stored scale takes the
        // display from 67 back to 100.
        store.Update(store.Current.WithNextRenderScale());
        Assert.Equal((false, 100), (engine.Display.RenderScaleAuto, engine.Display.RenderScale));
    }

    [Fact]
    public void The_ghost_switched_off_is_kept_by_the_next_start_and_by_the_desktop_pages_reset()
    {
        var store = SettingsStore.For(NewEngine());
        Assert.True(store.Current.ShowGhost);
        store.Update(store.Current with { ShowGhost = false });

        var again = SettingsStore.For(NewEngine());
        Assert.False(again.Current.ShowGhost);
        // ResetToDefaults carries ShowGhost over instead of setting it to its default of true. The
        // reset test above can still expect plain Defaults because it leaves ShowGhost alone.
        again.ResetToDefaults();
        Assert.False(again.Current.ShowGhost);
        Assert.Contains("\"ShowGhost\": false", File.ReadAllText(Path.Combine(_folder, SettingsFile.FileName)), StringComparison.Ordinal);
    }
}
