/*
 * Loads the splash scene into an engine and checks its loading bar, its typed tagline and the move
 * to the following scene. The constructor registers Splash first, so a scene registered by a test
 * comes after it and is the one the splash goes on to. LoadSplash must run after those
 * registrations, and the host then supplies the frames.
 */
using Ashfront.Game.Fx;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Tests.Game.Fx;

public class SplashTests
{
    private readonly Engine _engine = new();
    private readonly HeadlessHost _host;

    public SplashTests()
    {
        _host = new HeadlessHost(_engine);
        _engine.Scenes.Register(new SceneDefinition("Splash", SplashScreenContent.Build));
    }

    private Splash LoadSplash()
    {
        _engine.Scenes.LoadAtOnce("Splash");
        return _engine.FindObjectOfType<Splash>()!;
    }

    [Fact]
    public void The_bar_fills_its_text_never_passes_100_percent_and_the_next_scene_loads_at_three_and_a_half_seconds()
    {
        // An empty scene is enough, as the test looks at its name alone.
        _engine.Scenes.Register(new SceneDefinition("Next", _ => Array.Empty<float>()));
        var splash = LoadSplash();
        var text = splash.loadingPercentageText!;
        var seen = new List<string>();
        // Stops just short of 3.5 s, so the splash is still the active scene, and keeps one entry
        // for each change of the text.
        while (_engine.Clock.Time < 3.45f)
        {
            _host.Step();
            if (seen.Count == 0 || seen[^1] != text.Value) seen.Add(text.Value);
        }
        Assert.Equal("0 %", seen[0]);
        Assert.Equal("100 %", seen[^1]);
        // Dropping the last two characters removes the space and percent sign, leaving a number to
        // parse.
        Assert.All(seen, s => Assert.InRange(int.Parse(s[..^2], System.Globalization.CultureInfo.InvariantCulture), 0, 100));
        Assert.Equal(1f, splash.loadingBar!.FillAmount);
        Assert.Equal("Splash", _engine.Scenes.Active.Name);

        _host.Run(0.1f);
        Assert.Equal("Next", _engine.Scenes.Active.Name);
    }

    [Fact]
    public void A_splash_without_a_following_scene_stays_and_says_so()
    {
        LoadSplash();
        // Runs past the 3.5 s at which a following scene would have loaded.
        _host.Run(4f);
        Assert.Equal("Splash", _engine.Scenes.Active.Name);
        Assert.Contains(_engine.Log.Recent, e => e.Message.StartsWith("Splash: no scene after", StringComparison.Ordinal));
    }

    [Fact]
    public void The_splash_shows_the_title_and_types_its_tagline()
    {
        var splash = LoadSplash();
        var canvas = _engine.Scenes.Active.Roots.First(r => r.Name == "SplashCanvas");
        Assert.Equal(SplashScreenContent.Title, canvas.FindChild("Title")!.Get<Text>()!.Value);
        var tagline = canvas.Find("TaglineTyper/Tagline")!.Get<Text>()!;
        _host.Step();
        Assert.Equal("_", tagline.Value);
        _host.Run(3.3f);
        // Checks the first letters alone, so the result does not depend on how far the typing has
        // got.
        Assert.StartsWith("Hold", tagline.Value);
        Assert.Equal(FillMethod.Horizontal, splash.loadingBar!.FillMethod);
    }
}
