/*
 * Runs the ad test bench script in a headless host, then inspects the ads manager and banner views
 * still living in that host's engine. The data folder must hold the settings file before the host
 * is created, and the host must stay undisposed until the last assertion.
 */
using Ashfront.AdNetworks.Presentation;
using Ashfront.Cli;
using Ashfront.Game.Ads;
using Ashfront.Hosting;
using Ashfront.Tests.App.Automation;

namespace Ashfront.Tests.Integration.Scripts;

/// <summary>The ads test bench script, run headless with its settings file, its screenshots left out.</summary>
public sealed class AdsScriptTests : IDisposable
{
    private readonly ScriptRunFolder _run = new("ashfront-ads-");

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_test_bench_script_shows_every_kind_of_ad_and_only_the_watched_rewarded_ad_pays()
    {
        var data = _run.DataDirectory;
        Directory.CreateDirectory(data);
        File.Copy(Path.Combine(ScriptFolder, AdSettingsFile.FileName), Path.Combine(data, AdSettingsFile.FileName));
        var script = _run.CopyWithoutScreenshots(Path.Combine(ScriptFolder, "test-bench.txt"));

        using var host = GameHostFactory.Create(new LaunchOptions { Headless = true, DataDirectory = data, ScriptPath = script, Scene = AdsTestScene.Name });
        var (code, error) = ScriptRunFolder.Run(host);

        Assert.Equal((ExitCodes.Success, ""), (code, error));
        var ads = AdsManager.TryGetInstance(host.Engine)!;
        Assert.Equal(1, ads.RewardsGranted);
        // Sorted before comparing, so creation order does not matter, while a network with two
        // banners must still appear twice.
        Assert.Equal(new[] { "Orbis Ads", "Pelago Ads", "Pelago Ads" }, Banners(host).Order().ToArray());
        Assert.False(FullScreenAds.IsShown(host.Engine));
    }

    private static IEnumerable<string> Banners(AppHost host)
    {
        var views = new List<BannerAdView>();
        foreach (var root in host.Engine.Scenes.Kept.Roots) root.FindAllBelow(views);
        // Searches below the kept roots and counts only live views on active objects, so destroyed
        // or hidden banners are left out.
        return views.Where(v => v.IsAlive && v.SceneObject.IsActive).Select(v => v.Network);
    }

    private static string ScriptFolder => Path.Combine(ScriptRunFolder.ScriptsFolder, "ads");
}
