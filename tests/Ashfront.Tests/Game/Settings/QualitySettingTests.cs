/*
 * Checks how the stored quality name and the kind of renderer together decide the render quality.
 * One test loads hand-written files and asks QualityFor directly; the other goes through
 * SettingsStore to the engine's render world. Engines built by NewEngine share one temp folder
 * within a test case, so a later engine reads what an earlier one's store has saved.
 */
using Ashfront.Game.Scenes;
using Ashfront.Game.Settings;
using Ashfront.Platform.Diagnostics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Rendering;

namespace Ashfront.Tests.Game.Settings;

public sealed class QualitySettingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ashfront-quality-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private Engine NewEngine(bool softwareRenderer = true)
    {
        var engine = new Engine(new EngineServices { DataDirectory = _folder });
        // The renderer kind is set before the services are installed, since the default quality
        // depends on it.
        engine.Display.SoftwareRenderer = softwareRenderer;
        GameServices.Install(engine, new GameStartOptions { NoAds = true });
        return engine;
    }

    /// <summary>
    /// Surrounding spaces and lower case are tolerated, so " medium " loads as MEDIUM. A name not
    /// offered, like ULTRA, loads as null, and QualityFor then gives Low on software and High on
    /// hardware.
    /// </summary>
    [Theory]
    [InlineData("{ }", null, RenderQuality.Low, RenderQuality.High)]                        // never chosen: the renderer decides
    [InlineData("{ \"Quality\": \"HIGH\" }", "HIGH", RenderQuality.High, RenderQuality.High)]
    [InlineData("{ \"Quality\": \" medium \" }", "MEDIUM", RenderQuality.Medium, RenderQuality.Medium)]
    [InlineData("{ \"Quality\": \"LOW\" }", "LOW", RenderQuality.Low, RenderQuality.Low)]
    [InlineData("{ \"Quality\": \"ULTRA\" }", null, RenderQuality.Low, RenderQuality.High)]  // a name not offered
    [InlineData("{ \"Quality\": null, \"FrameCap\": 60 }", null, RenderQuality.Low, RenderQuality.High)]
    public void A_stored_quality_is_kept_when_offered_and_otherwise_left_to_the_renderer(string json, string? stored, RenderQuality onSoftware, RenderQuality onHardware)
    {
        File.WriteAllText(Path.Combine(_folder, SettingsFile.FileName), json);
        var s = SettingsFile.Load(_folder, new Log());
        Assert.Equal((stored, onSoftware, onHardware), (s.Quality, s.QualityFor(softwareRenderer: true), s.QualityFor(softwareRenderer: false)));
    }

    [Fact]
    public void A_chosen_quality_reaches_the_render_world_at_once_and_the_next_start_and_reset_gives_the_renderers_default_back()
    {
        var engine = NewEngine();
        var store = SettingsStore.For(engine);
        store.Apply();
        Assert.Equal(RenderQuality.Low, engine.Rendering.Quality);

        store.Update(store.Current with { Quality = "HIGH" });
        Assert.Equal(RenderQuality.High, engine.Rendering.Quality);
        Assert.Contains("\"Quality\": \"HIGH\"", File.ReadAllText(Path.Combine(_folder, SettingsFile.FileName)));

        // A second engine on the same folder plays the next start. Its software default would be
        // Low, so High has to come from the file.
        var next = NewEngine(softwareRenderer: true);
        SettingsStore.For(next).Apply();
        Assert.Equal(RenderQuality.High, next.Rendering.Quality);

        // Reset applies by itself: the name is null again and the software default Low is in force
        // without a call to Apply.
        store.ResetToDefaults();
        Assert.Equal((null, RenderQuality.Low), (store.Current.Quality, engine.Rendering.Quality));
        var onHardware = NewEngine(softwareRenderer: false);
        SettingsStore.For(onHardware).Apply();
        Assert.Equal(RenderQuality.High, onHardware.Rendering.Quality);
    }
}
