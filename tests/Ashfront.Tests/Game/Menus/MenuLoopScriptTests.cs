/*
 * Runs each menu loop script headless through the host that GameHostFactory builds, and passes it
 * only if the run returns the success exit code and writes nothing to the error writer. xUnit
 * builds the class anew for every case, so each script gets its own temporary folder. The game's
 * singletons are static and outlive a case, so the constructor and Dispose both reset them.
 */
using System.Runtime.CompilerServices;
using Ashfront.Cli;
using Ashfront.Game.Ads;
using Ashfront.Game.Core;
using Ashfront.Hosting;

namespace Ashfront.Tests.Game.Menus;

/// <summary>The loop scripts of tests/scripts, run through the program's script runner on a fresh data folder, ads on.</summary>
public sealed class MenuLoopScriptTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ashfront-loop-").FullName;

    public MenuLoopScriptTests() => ClearStatics();

    public void Dispose()
    {
        ClearStatics();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("menu-zombie-loop.txt")]
    [InlineData("menu-assault-loop.txt")]
    [InlineData("menu-survival-loop.txt")]
    [InlineData("menu-tdm-loop.txt")]
    public void The_loop_script_passes(string script)
    {
        var options = new LaunchOptions { Headless = true, DataDirectory = Path.Combine(_folder, "data"), ScriptPath = ScriptPath(script) };
        using var host = GameHostFactory.Create(options);
        var error = new StringWriter();

        int code = host.Run(error);

        // Comparing the pair in one assertion puts the error text beside the exit code when a
        // script fails.
        Assert.Equal((ExitCodes.Success, ""), (code, error.ToString()));
    }

    /// <summary>tests/scripts, found from this source file, so any artifacts folder works.</summary>
    private static string ScriptPath(string name, [CallerFilePath] string source = "")
    {
        // Three steps up from tests/Ashfront.Tests/Game/Menus lead to tests, so the count depends
        // on how deep this source file lies.
        var tests = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(source)!, "..", "..", ".."));
        return Path.Combine(tests, "scripts", name);
    }

    private static void ClearStatics()
    {
        Singleton<GameManager>.ResetForTests();
        Singleton<AdsManager>.ResetForTests();
        GameManager.ClearSceneServicesForTests();
    }
}
