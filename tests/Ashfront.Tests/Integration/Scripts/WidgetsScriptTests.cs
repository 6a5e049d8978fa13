using Ashfront.Cli;
using Ashfront.Hosting;
using Ashfront.Tests.App.Automation;
using Veskor;

namespace Ashfront.Tests.Integration.Scripts;

/// <summary>The widget scene's push-and-pop script, run headless as the command line runs it, its screenshots left out.</summary>
public sealed class WidgetsScriptTests : IDisposable
{
    private readonly ScriptRunFolder _run = new("ashfront-widgets-");

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_push_pop_script_walks_every_page_and_leaves_only_the_main_menu_on_the_stack()
    {
        var script = _run.CopyWithoutScreenshots(Path.Combine(ScriptRunFolder.ScriptsFolder, "widgets", "push-pop.txt"));
        var options = new LaunchOptions
        {
            Headless = true, DataDirectory = _run.DataDirectory, ScriptPath = script, Scene = "Widgets", NoAds = true,
        };

        using var host = GameHostFactory.Create(options);
        var (code, error) = ScriptRunFolder.Run(host);

        Assert.Equal((ExitCodes.Success, ""), (code, error));
        var manager = WidgetManager.TryGetInstance(host.Engine)!;
        var top = Assert.Single(manager.Stack);
        Assert.Equal(WidgetName.MainMenu, top.Id);
        Assert.True(top.SceneObject.IsSwitchedOn);
        // The three pages are not pooled: each was destroyed when its exit ended, so only the pooled kinds are left.
        Assert.Equal(new[] { WidgetName.MainMenu, WidgetName.Setting, WidgetName.MiniGame },
            manager.PooledWidgets.Select(w => w.Id).Order().ToArray());
        Assert.Equal(2, host.Engine.Log.Recent.Count(l => l.Message.Contains(wMiniGame.UpdateMessage, StringComparison.Ordinal)));
        Assert.DoesNotContain(host.Engine.Log.Recent, l => l.Message.Contains("<color=red>", StringComparison.Ordinal));
    }
}
