/*
 * Writes a settings file to a temporary folder, boots an engine on that folder straight into one
 * scene, and checks that the values have reached the kit settings, the audio, the display and the
 * player's camera. The file has to be saved before the engine is made, since nothing in the test
 * hands the settings over in any other way.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Scenes;
using Ashfront.Game.Settings;
using Ashfront.Kit.Hooks;
using Ashfront.Platform.Diagnostics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Storage;

namespace Ashfront.Tests.Game.Scenes;

/// <summary>A level started straight from the command line plays with the stored settings, as one reached through the menus does.</summary>
public sealed class SceneStartSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each has a folder of its own, which Dispose
    /// deletes.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("ashfront-scene-settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// A value here must differ from its default (the field of view's is 75), or its check would
    /// pass without the file being read.
    /// </summary>
    private static readonly DesktopSettings Stored = DesktopSettings.Defaults with
    {
        MouseSensitivity = 2.5f,
        InvertY = true,
        FieldOfView = 95f,
        MasterVolume = 0.4f,
        MusicVolume = 0.2f,
        EffectsVolume = 0.3f,
        FrameCap = 144,
    };

    [Theory]
    [InlineData("Menu")]
    [InlineData("Zombie")]
    [InlineData("Assault")]
    [InlineData("TDM")]
    [InlineData("Survival")]
    public void The_stored_settings_are_in_force_in_a_scene_started_directly(string scene)
    {
        Assert.True(SettingsFile.Save(_folder, Stored, new Log()));
        var engine = new Engine(new EngineServices { DataDirectory = _folder, Preferences = new InMemoryPreferenceStore() });
        GameScenes.Register(engine);
        GameStartup.Boot(engine, new GameStartOptions { StartScene = scene, NoAds = true });
        new HeadlessHost(engine).Step(5);

        var kit = KitContext.Settings(engine);
        Assert.Equal((2.5f, true, 95f), (kit.MouseSensitivity, kit.InvertY, kit.FieldOfView));
        Assert.Equal((0.4f, 0.2f, 0.3f), (engine.Audio.MasterVolume, engine.Audio.MusicVolume, engine.Audio.EffectsVolume));
        Assert.Equal((144, 0), (engine.Display.TargetFrameRate, engine.Display.VSyncCount));
        // A scene without a player skips the camera check.
        if (GameManager.player is { } player)
            Assert.Equal(95f, player.SceneObject.FindBelow<Camera>()!.FieldOfView);
        // The engine is not in a using block here, so the ad runtime, if one is registered, is
        // disposed by hand.
        engine.Registry.Get<Ashfront.Game.Ads.AdRuntime>()?.Dispose();
    }
}
