using Ashfront.Cli;
using Ashfront.Game.Ads;
using Ashfront.Hosting;
using Ashfront.Tests.App.Automation;

namespace Ashfront.Tests.Game.Ads;

/// <summary>The real game, headless, in a scene, with ads that always fill; frames that let both networks' threads catch up.</summary>
internal static class FillingAdsGame
{
    public const float Frame = 1f / 60f;

    public static AppHost Start(ScriptRunFolder run, string scene)
    {
        run.UseAlwaysFillingAds();
        return GameHostFactory.Create(new LaunchOptions { Headless = true, DataDirectory = run.DataDirectory, Scene = scene });
    }

    /// <summary>Runs frames of 1/60 s, letting both networks' threads catch up after each.</summary>
    public static void Frames(AppHost host, float seconds)
    {
        var runtime = AdRuntime.For(host.Engine);
        for (float t = 0; t < seconds; t += Frame)
        {
            host.Engine.RunFrame(Frame);
            Assert.True(runtime.Pelago.Worker.WaitIdle());
            Assert.True(runtime.Orbis.Worker.WaitIdle());
        }
    }
}
