/*
 * Runs the ads test bench script through the real host, from launch options to exit code, and
 * checks which ads and rewards remain at the end. Each test works in its own temporary folder,
 * which receives the settings file and a filtered copy of the script. The game's singletons are
 * static, so they are cleared both before and after the run.
 */
using System.Runtime.CompilerServices;
using Ashfront.AdNetworks.Presentation;
using Ashfront.Cli;
using Ashfront.Game.Ads;
using Ashfront.Game.Core;
using Ashfront.Hosting;

namespace Ashfront.Tests.Game.Ads;

/// <summary>The ads test bench script, run headless with its settings file, its screenshots left out.</summary>
public sealed class AdsScriptTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ashfront-ads-").FullName;

    /// <summary>
    /// Clears what earlier tests in the process may have left, since the host must create its own
    /// managers.
    /// </summary>
    public AdsScriptTests() => ClearStatics();

    public void Dispose()
    {
        ClearStatics();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_test_bench_script_shows_every_kind_of_ad_and_only_the_watched_rewarded_ad_pays()
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        File.Copy(Path.Combine(ScriptFolder(), AdSettingsFile.FileName), Path.Combine(data, AdSettingsFile.FileName));
        var script = Path.Combine(_folder, "test-bench.txt");
        // Drops the screenshot commands, ignoring indentation, because the run is headless.
        File.WriteAllLines(script, File.ReadAllLines(Path.Combine(ScriptFolder(), "test-bench.txt"))
            .Where(line => !line.TrimStart().StartsWith("screenshot", StringComparison.Ordinal)));

        using var host = GameHostFactory.Create(new LaunchOptions { Headless = true, DataDirectory = data, ScriptPath = script, Scene = AdsTestScene.Name });
        var error = new StringWriter();
        int code = host.Run(error);

        // Comparing code and error text together makes a failed run print its message beside the
        // code.
        Assert.Equal((ExitCodes.Success, ""), (code, error.ToString()));
        var ads = AdsManager.TryGetInstance(host.Engine)!;
        Assert.Equal(1, ads.RewardsGranted);
        // Sorted, because the order of the views under the roots is not part of the check.
        Assert.Equal(new[] { "Orbis Ads", "Pelago Ads", "Pelago Ads" }, Banners(host).Order().ToArray());
        Assert.False(FullScreenAds.IsShown(host.Engine));
    }

    private static IEnumerable<string> Banners(AppHost host)
    {
        var views = new List<BannerAdView>();
        foreach (var root in host.Engine.Scenes.Persistent.Roots) root.GetComponentsInChildren(views);
        return views.Where(v => v.IsAlive && v.SceneObject.ActiveInHierarchy).Select(v => v.Network);
    }

    /// <summary>
    /// The compiler fills the argument with this source file's path, so callers must pass nothing.
    /// Three steps up from tests/Ashfront.Tests/Game/Ads reach tests, and the result is
    /// tests/scripts/ads, whatever the working directory.
    /// </summary>
    private static string ScriptFolder([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "scripts", "ads"));

    private static void ClearStatics()
    {
        Singleton<GameManager>.ResetForTests();
        Singleton<AdsManager>.ResetForTests();
        GameManager.ClearSceneServicesForTests();
    }
}
