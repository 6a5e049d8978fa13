/*
 * Plays a widget script from the source tree through a real host and checks what is left in the
 * widget manager. The script is first copied to a temporary folder without its screenshot lines,
 * and the host's data goes into the same folder. The manager and the game singletons are statics
 * that outlive a host, so they are reset before the test and again after it.
 */
using System.Runtime.CompilerServices;
using Ashfront.Cli;
using Ashfront.Game.Ads;
using Ashfront.Game.Core;
using Ashfront.Hosting;
using Veskor;

namespace Ashfront.Tests.Game.UiLib;

/// <summary>The widget scene's push-and-pop script, run headless as the command line runs it, its screenshots left out.</summary>
public sealed class WidgetsScriptTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ashfront-widgets-").FullName;

    public WidgetsScriptTests() => ClearStatics();

    public void Dispose()
    {
        ClearStatics();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_push_pop_script_walks_every_page_and_leaves_only_the_main_menu_on_the_stack()
    {
        var script = Path.Combine(_folder, "push-pop.txt");
        // The leading spaces are trimmed before the match, so an indented screenshot line is
        // dropped too. The other lines keep their order and text.
        File.WriteAllLines(script, File.ReadAllLines(ScriptPath()).Where(line => !line.TrimStart().StartsWith("screenshot", StringComparison.Ordinal)));
        var options = new LaunchOptions
        {
            Headless = true, DataDirectory = Path.Combine(_folder, "data"), ScriptPath = script, Scene = "Widgets", NoAds = true,
        };

        using var host = GameHostFactory.Create(options);
        var error = new StringWriter();
        int code = host.Run(error);

        // Comparing the pair in one assertion puts the script's error text beside the exit code
        // when the run fails.
        Assert.Equal((ExitCodes.Success, ""), (code, error.ToString()));
        var manager = WidgetManager.TryGetInstance(host.Engine)!;
        var top = Assert.Single(manager.Stack);
        Assert.Equal(WidgetName.MainMenu, top.Id);
        Assert.True(top.SceneObject.ActiveSelf);
        // The three pages are not pooled: each was destroyed when its exit ended, so only the pooled kinds are left.
        Assert.Equal(new[] { WidgetName.MainMenu, WidgetName.Setting, WidgetName.MiniGame },
            manager.PooledWidgets.Select(w => w.Id).Order().ToArray());
        Assert.Equal(2, host.Engine.Log.Recent.Count(l => l.Message.Contains(wMiniGame.UpdateMessage, StringComparison.Ordinal)));
        Assert.DoesNotContain(host.Engine.Log.Recent, l => l.Message.Contains("<color=red>", StringComparison.Ordinal));
    }

    /// <summary>
    /// The compiler fills in this source file's path, and three steps up from its folder lead to
    /// tests, giving tests/scripts/widgets/push-pop.txt. Moving this file to another depth breaks
    /// the path.
    /// </summary>
    private static string ScriptPath([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "scripts", "widgets", "push-pop.txt"));

    private static void ClearStatics()
    {
        wSingleton<WidgetManager>.ResetForTests();
        Singleton<GameManager>.ResetForTests();
        Singleton<AdsManager>.ResetForTests();
        GameManager.ClearSceneServicesForTests();
    }
}
