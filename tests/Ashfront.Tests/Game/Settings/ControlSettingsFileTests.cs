/*
 * Checks how key and pad bindings are stored in the settings file: written and applied by one
 * store update, read back whole by the next load, still readable by a reader that knows fewer
 * fields, and repaired entry by entry when the file is wrong. Tests of saving go through an engine
 * and its SettingsStore; tests of damage write the JSON by hand and call SettingsFile.Load with a
 * log whose warnings they can read. Both work on SettingsPath, in a folder made for the one test
 * case.
 */
using System.Text.Json;
using Ashfront.Game.Core.KitHooks;
using Ashfront.Game.Scenes;
using Ashfront.Game.Settings;
using Ashfront.Kit.Controls;
using Ashfront.Kit.Hooks;
using Ashfront.Platform.Diagnostics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Input;

namespace Ashfront.Tests.Game.Settings;

public sealed class ControlSettingsFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ashfront-controls-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string SettingsPath => Path.Combine(_folder, SettingsFile.FileName);

    /// <summary>
    /// Installs the game's services on the temporary folder without starting a scene, which is
    /// enough for the store and the kit settings.
    /// </summary>
    private Engine NewEngine()
    {
        var engine = new Engine(new EngineServices { DataDirectory = _folder });
        GameServices.Install(engine, new GameStartOptions { NoAds = true });
        return engine;
    }

    [Fact]
    public void A_rebinding_is_applied_at_once_and_read_back_by_the_next_start()
    {
        var engine = NewEngine();
        var store = SettingsStore.For(engine);
        // Rebind returns new bindings, so the calls chain. Taking an input that is in use swaps
        // the two: Jump takes C from Crouch, and Crouch gets Space; Fire takes the right shoulder,
        // and NextWeapon gets the right trigger.
        var bindings = store.Current.Controls.Bindings
            .Rebind(PlayAction.Jump, CapturedInput.OfKey(Key.C), out _)
            .Rebind(PlayAction.Fire, CapturedInput.OfPad(PadInput.RightShoulder), out _);
        store.Update(store.Current with { Controls = new ControlSettings { Bindings = bindings, PadLookSpeed = 2.5f, PadInvertY = true } });

        var kit = (GameKitSettings)engine.Registry.Get<IKitSettings>()!;
        Assert.Equal((Key.C, Key.Space), (kit.Bindings[PlayAction.Jump].Key, kit.Bindings[PlayAction.Crouch].Key));
        Assert.Equal((2.5f, true), (kit.PadLookSpeed, kit.PadInvertY));

        var log = new Log();
        var again = SettingsFile.Load(_folder, log);
        // Compares the whole record, so a setting that is not written or not read back fails here
        // even without a check of its own.
        Assert.Equal(store.Current, again);
        Assert.Equal((PadInput.RightShoulder, PadInput.RightTrigger), (again.Controls.Bindings[PlayAction.Fire].Pad, again.Controls.Bindings[PlayAction.NextWeapon].Pad));
        // A file the game wrote itself must load without a warning.
        Assert.DoesNotContain(log.Recent, e => e.Level == LogLevel.Warning);
    }

    /// <summary>The fields an older build knows, read the way it reads them.</summary>
    private sealed record OlderSettings(float MouseSensitivity, bool InvertY, float FieldOfView, float MasterVolume, int FrameCap);

    [Fact]
    public void The_file_with_bindings_still_reads_in_an_older_build()
    {
        var store = SettingsStore.For(NewEngine());
        store.Update(store.Current with
        {
            MouseSensitivity = 2f, FieldOfView = 90, FrameCap = 60,
            Controls = store.Current.Controls with { Bindings = store.Current.Controls.Bindings.Rebind(PlayAction.Jump, CapturedInput.OfKey(Key.K), out _) },
        });
        // System.Text.Json skips members the target type does not have, so the Controls section
        // does no harm as long as the older fields keep their names, their types and their place
        // at the top level.
        var older = JsonSerializer.Deserialize<OlderSettings>(File.ReadAllText(SettingsPath))!;
        Assert.Equal((2f, 90f, 60), (older.MouseSensitivity, older.FieldOfView, older.FrameCap));
        // Makes sure the file really held a binding, or the read above would prove nothing.
        Assert.Contains("\"Jump\"", File.ReadAllText(SettingsPath), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row holds a piece of JSON, the action to look at, the binding expected for it and a
    /// part of the warning. Most rows spoil Jump and expect its default back. "Count" is told apart
    /// from an unknown name: it gets the warning that it names no key. C is Crouch's own key, so
    /// giving it to Jump is a clash. In the last row Jump is well written beside an unknown action
    /// and must be kept as written.
    /// </summary>
    public static TheoryData<string, PlayAction, ActionBinding, string> BadEntries => new()
    {
        { "\"Jump\": { \"Key\": \"Banana\" }", PlayAction.Jump, ControlBindings.Defaults[PlayAction.Jump], "the binding of Jump has an unknown or badly written \"Key\"" },
        { "\"Jump\": { \"Key\": \"7\" }", PlayAction.Jump, ControlBindings.Defaults[PlayAction.Jump], "the binding of Jump has an unknown or badly written \"Key\"" },
        { "\"Jump\": { \"Key\": \"Count\" }", PlayAction.Jump, ControlBindings.Defaults[PlayAction.Jump], "the binding of Jump names no key" },
        { "\"Jump\": \"K\"", PlayAction.Jump, ControlBindings.Defaults[PlayAction.Jump], "the binding of Jump is not an object" },
        { "\"Jump\": { \"Key\": \"K\", \"Mouse\": \"Left\" }", PlayAction.Jump, ControlBindings.Defaults[PlayAction.Jump], "has both a key and a mouse input" },
        { "\"Jump\": { \"Key\": \"Escape\" }", PlayAction.Jump, ControlBindings.Defaults[PlayAction.Jump], "uses Escape, which only pauses" },
        { "\"Jump\": { \"Key\": \"C\" }", PlayAction.Jump, ControlBindings.Defaults[PlayAction.Jump], "Jump shares an input with Crouch; it keeps its default" },
        { "\"Teleport\": { \"Key\": \"T\" }, \"Jump\": { \"Key\": \"K\", \"Pad\": \"North\" }, \"AlternativeWeapon\": { \"Key\": \"Q\" }", PlayAction.Jump,
            ActionBinding.OfKey(Key.K, PadInput.North), "unknown action \"Teleport\"" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void A_bad_or_unknown_entry_keeps_its_default_with_a_warning_and_the_rest_is_read(string entries, PlayAction action, ActionBinding expected, string warning)
    {
        // The piece is set among the bindings after a good entry for Reload, so it has to be
        // written as object members, without outer braces.
        File.WriteAllText(SettingsPath, "{ \"MouseSensitivity\": 2, \"Controls\": { \"PadLookSpeed\": 1.5, \"Bindings\": { \"Reload\": { \"Key\": \"T\" }, " + entries + " } } }");
        var log = new Log();
        var s = SettingsFile.Load(_folder, log);

        Assert.Equal(expected, s.Controls.Bindings[action]);
        // The neighbours of the bad entry at three levels: another binding, a top-level setting
        // and another control setting.
        Assert.Equal((Key.T, 2f, 1.5f), (s.Controls.Bindings[PlayAction.Reload].Key, s.MouseSensitivity, s.Controls.PadLookSpeed));
        Assert.Contains(log.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains(warning, StringComparison.Ordinal));
        // Whatever was put back to its default, no two actions may end up on the same input.
        Assert.Null(s.Controls.Bindings.FindClash());
    }

    [Theory]
    [InlineData("{ \"Controls\": null }")]
    [InlineData("{ \"Controls\": { \"Bindings\": null, \"PadLookSpeed\": 99 } }")]
    [InlineData("{ \"Controls\": { \"Bindings\": [1, 2] } }")]
    public void Missing_or_broken_controls_give_the_default_controls(string json)
    {
        File.WriteAllText(SettingsPath, json);
        var s = SettingsFile.Load(_folder, new Log());
        Assert.Equal(ControlBindings.Defaults, s.Controls.Bindings);
        // Only the range is checked, so a speed of 99 may be either clamped or replaced by the
        // default.
        Assert.InRange(s.Controls.PadLookSpeed, ControlSettings.MinPadLookSpeed, ControlSettings.MaxPadLookSpeed);
    }

    [Fact]
    public void Each_page_resets_its_own_settings()
    {
        var store = SettingsStore.For(NewEngine());
        var rebound = store.Current.Controls.Bindings.Rebind(PlayAction.Jump, CapturedInput.OfKey(Key.K), out _);
        store.Update(store.Current with { FieldOfView = 90, Controls = new ControlSettings { Bindings = rebound, PadInvertY = true } });

        store.ResetToDefaults();
        // The general reset takes the field of view from 90 to 75 and leaves the rebound key and
        // the inverted pad alone.
        Assert.Equal((75f, Key.K, true), (store.Current.FieldOfView, store.Current.Controls.Bindings[PlayAction.Jump].Key, store.Current.Controls.PadInvertY));

        // Set away from its default again, so the controls reset can be seen to leave it at 90.
        store.Update(store.Current with { FieldOfView = 90 });
        store.ResetControls();
        Assert.Equal((90f, ControlSettings.Defaults), (store.Current.FieldOfView, store.Current.Controls));
    }
}
