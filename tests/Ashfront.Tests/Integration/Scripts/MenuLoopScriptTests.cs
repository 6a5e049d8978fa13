/*
 * Runs each menu loop script to its end in a headless host and expects a clean exit. Every case
 * gets its own data folder, because xUnit builds a new instance per case.
 */
using Ashfront.Cli;
using Ashfront.Hosting;
using Ashfront.Tests.App.Automation;

namespace Ashfront.Tests.Integration.Scripts;

/// <summary>The loop scripts of tests/scripts, run through the program's script runner on a fresh data folder, ads on.</summary>
public sealed class MenuLoopScriptTests : IDisposable
{
    private readonly ScriptRunFolder _run = new("ashfront-loop-");

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("menu-zombie-loop.txt")]
    [InlineData("menu-assault-loop.txt")]
    [InlineData("menu-survival-loop.txt")]
    [InlineData("menu-tdm-loop.txt")]
    public void The_loop_script_passes(string script)
    {
        // Called before the host is created, so that startup already meets the ad setup.
        _run.UseAlwaysFillingAds();
        var options = new LaunchOptions { Headless = true, DataDirectory = _run.DataDirectory, ScriptPath = Path.Combine(ScriptRunFolder.ScriptsFolder, script) };
        using var host = GameHostFactory.Create(options);

        var (code, error) = ScriptRunFolder.Run(host);

        // Comparing the pair puts the script's error text into the failure message beside the exit
        // code.
        Assert.Equal((ExitCodes.Success, ""), (code, error));
    }
}
