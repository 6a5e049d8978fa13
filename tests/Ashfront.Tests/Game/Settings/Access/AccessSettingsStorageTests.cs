/*
 * Checks the accessibility settings on their whole way: from the settings store to the kit, into
 * the settings file as text, and back through a second engine on the same folder. Other tests
 * write the file by hand and call SettingsFile.Load directly, to show how bad or absent values are
 * replaced one by one. The folder belongs to one test case and is the only thing its engines
 * share.
 */
using Ashfront.Game.Core.KitHooks;
using Ashfront.Game.Scenes;
using Ashfront.Game.Settings;
using Ashfront.Game.Settings.Access;
using Ashfront.Kit.Access;
using Ashfront.Kit.Controls;
using Ashfront.Kit.Hooks;
using Ashfront.Platform.Diagnostics;
using Ashfront.Platform.Hosting;

namespace Ashfront.Tests.Game.Settings.Access;

public sealed class AccessSettingsStorageTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ashfront-access-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Each call builds another engine over the same folder, so a second call stands for the next
    /// start of the game.
    /// </summary>
    private Engine NewEngine()
    {
        var engine = new Engine(new EngineServices { DataDirectory = _folder });
        GameServices.Install(engine, new GameStartOptions { NoAds = true });
        return engine;
    }

    /// <summary>
    /// The three press modes are each the opposite of their defaults (sprint and aim hold, crouch
    /// toggles), so a setting that got lost on the way would show.
    /// </summary>
    private static readonly AccessSettings Changed = new()
    {
        UiScale = 125, HighContrast = true, Palette = PaletteName.Tritanopia, Subtitles = true,
        Sprint = PressMode.Toggle, Crouch = PressMode.Hold, Aim = PressMode.Toggle, AimAssist = AimAssistLevel.High,
        CameraShake = 25, ScreenFlash = 0,
    };

    [Fact]
    public void Every_setting_reaches_the_kit_at_once_and_comes_back_by_name_on_the_next_start()
    {
        var engine = NewEngine();
        var store = SettingsStore.For(engine);
        // One call must both apply and write: there is no separate save before the file is read
        // below, nor a frame before the kit is checked.
        store.Update(store.Current with { Access = Changed });

        var kit = ((GameKitSettings)engine.Registry.Get<IKitSettings>()!).Access;
        Assert.Equal(new KitAccess
        {
            Sprint = PressMode.Toggle, Crouch = PressMode.Hold, Aim = PressMode.Toggle, AimAssist = AimAssistLevel.High,
        }, kit);
        // Percentages reach the kit as fractions: 25 becomes 0.25 and 0 stays 0.
        Assert.Equal(0.25f, Ashfront.Kit.Player.CameraShake.For(engine).Strength, 3);
        Assert.Equal(0f, Ashfront.Kit.Hud.ScreenFlash.For(engine).Strength, 3);
        var text = File.ReadAllText(Path.Combine(_folder, SettingsFile.FileName));
        // Choices are stored by name, so renumbering an enum does not change what a saved file
        // means.
        Assert.Contains("\"Palette\": \"Tritanopia\"", text);
        Assert.Contains("\"AimAssist\": \"High\"", text);
        Assert.DoesNotContain("UiScaleFactor", text);
        Assert.Equal(Changed, SettingsStore.For(NewEngine()).Current.Access);
    }

    [Fact]
    public void Each_page_reset_keeps_what_the_other_pages_hold()
    {
        var store = SettingsStore.For(NewEngine());
        store.Update(store.Current with { Access = Changed, FieldOfView = 90 });
        store.ResetToDefaults();
        Assert.Equal((Changed, 75f), (store.Current.Access, store.Current.FieldOfView));
        // The field of view is set to 90 again because the first reset took it to 75; otherwise
        // the second reset could not be seen to leave it alone.
        store.Update(store.Current with { FieldOfView = 90 });
        store.ResetAccess();
        Assert.Equal((AccessSettings.Defaults, 90f), (store.Current.Access, store.Current.FieldOfView));
    }

    /// <summary>A value not offered or not known falls back on its own default; the rest of the file, bindings included, is kept.</summary>
    [Theory]
    [InlineData("\"UiScale\": 130", "UiScale")]
    [InlineData("\"UiScale\": -5", "UiScale")]
    [InlineData("\"Palette\": \"Purple\"", "Palette")]
    [InlineData("\"Palette\": \"7\"", "Palette")]
    [InlineData("\"Palette\": 2", "Palette")]
    [InlineData("\"Sprint\": { \"Hold\": true }", "Sprint")]
    [InlineData("\"AimAssist\": null", "AimAssist")]
    [InlineData("\"CameraShake\": 30", "CameraShake")]
    [InlineData("\"ScreenFlash\": 1000", "ScreenFlash")]
    public void A_bad_value_gives_its_default_and_leaves_the_others(string field, string name)
    {
        // The tested field goes last, beside two good ones. Crouch is written in lower case and
        // must still be read as Hold, which differs from its default. A number in quotes, such as
        // "7" for the palette, must not pass as an enum value.
        File.WriteAllText(Path.Combine(_folder, SettingsFile.FileName),
            "{ \"FieldOfView\": 90, \"Access\": { \"Subtitles\": true, \"Crouch\": \"hold\", " + field + " } }");
        var s = SettingsFile.Load(_folder, new Log());
        Assert.Equal(90f, s.FieldOfView);
        Assert.True(s.Access.Subtitles);
        if (name != "Crouch") Assert.Equal(PressMode.Hold, s.Access.Crouch);
        // Found by reflection so one body serves all the cases; the name has to match the property
        // exactly.
        var property = typeof(AccessSettings).GetProperty(name)!;
        Assert.Equal(property.GetValue(AccessSettings.Defaults), property.GetValue(s.Access));
    }

    [Fact]
    public void A_file_from_before_the_page_gives_the_defaults_which_play_as_before()
    {
        File.WriteAllText(Path.Combine(_folder, SettingsFile.FileName), "{ \"FieldOfView\": 90 }");
        var s = SettingsFile.Load(_folder, new Log());
        Assert.Equal(AccessSettings.Defaults, s.Access);
        Assert.Equal(KitAccess.Defaults, s.Access.ToKit());
        // Pins the defaults themselves, as the two checks above would still pass if both sets of
        // defaults changed together.
        Assert.Equal((PressMode.Hold, PressMode.Toggle, PressMode.Hold), (KitAccess.Defaults.Sprint, KitAccess.Defaults.Crouch, KitAccess.Defaults.Aim));
    }
}
