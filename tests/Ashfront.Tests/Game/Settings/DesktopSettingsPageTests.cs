/*
 * Toggles fullscreen through the settings store of a headless engine while a desktop settings page
 * is up, and checks that the page's text, the display and the settings file agree. The engine's
 * data folder is a temp directory made for the run and deleted in Dispose, so it starts from the
 * defaults.
 */
using Ashfront.Game.Scenes;
using Ashfront.Game.Settings;
using Ashfront.Platform.Diagnostics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.UI;

namespace Ashfront.Tests.Game.Settings;

public sealed class DesktopSettingsPageTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ashfront-desktop-page-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_display_control_shows_a_fullscreen_change_made_while_the_page_is_up_and_the_file_keeps_it()
    {
        var engine = new Engine(new EngineServices { DataDirectory = _folder });
        GameServices.Install(engine, new GameStartOptions { NoAds = true });
        var host = new HeadlessHost(engine);
        // The page object starts inactive so that WindowText is assigned before the page first
        // activates.
        var pageObject = engine.Scenes.Active.CreateObject("Desktop", active: false);
        var page = pageObject.Add<DesktopSettingsPage>();
        page.WindowText = engine.Scenes.Active.CreateObject("Window").Add<Text>();
        pageObject.Activate();
        host.Step();
        Assert.Equal("WINDOWED", page.WindowText.Value);

        var store = SettingsStore.For(engine);
        store.ToggleFullscreen();
        Assert.Equal("FULLSCREEN", page.WindowText.Value);
        Assert.True(engine.Display.Fullscreen);
        Assert.True(SettingsFile.Load(_folder, new Log()).Fullscreen);

        // An inactive page is not refreshed: its text stays at FULLSCREEN through the second
        // toggle until activation reads the setting again.
        pageObject.Deactivate();
        store.ToggleFullscreen();
        Assert.Equal("FULLSCREEN", page.WindowText.Value);
        pageObject.Activate();
        Assert.Equal("WINDOWED", page.WindowText.Value);
        Assert.False(engine.Display.Fullscreen);
    }
}
