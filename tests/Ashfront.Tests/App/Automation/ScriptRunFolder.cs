using System.Runtime.CompilerServices;
using Ashfront.Hosting;

namespace Ashfront.Tests.App.Automation;

/// <summary>
/// A temporary folder for one headless run of the program with a script, deleted at the end.
/// </summary>
internal sealed class ScriptRunFolder : IDisposable
{
    public ScriptRunFolder(string prefix)
    {
        Folder = Directory.CreateTempSubdirectory(prefix).FullName;
    }

    public string Folder { get; }

    public string DataDirectory => Path.Combine(Folder, "data");

    /// <summary>tests/scripts, found from this source file, so any artifacts folder works.</summary>
    public static string ScriptsFolder { get; } = FindScriptsFolder();

    /// <summary>
    /// Puts the scripts' ad settings (every unit always fills) in the data folder, so a run does not hang on
    /// the simulated networks' random no-fill.
    /// </summary>
    public void UseAlwaysFillingAds()
    {
        Directory.CreateDirectory(DataDirectory);
        File.Copy(Path.Combine(ScriptsFolder, "ads", "ads.json"), Path.Combine(DataDirectory, "ads.json"), overwrite: true);
    }

    /// <summary>Copies a script into the folder without its screenshot steps, which want a window; returns the copy's path.</summary>
    public string CopyWithoutScreenshots(string source)
    {
        var copy = Path.Combine(Folder, Path.GetFileName(source));
        File.WriteAllLines(copy, File.ReadAllLines(source).Where(line => !line.TrimStart().StartsWith("screenshot", StringComparison.Ordinal)));
        return copy;
    }

    /// <summary>Runs the host to its end: the exit code and what it wrote to standard error.</summary>
    public static (int Code, string Error) Run(AppHost host)
    {
        var error = new StringWriter();
        int code = host.Run(error);
        return (code, error.ToString());
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    private static string FindScriptsFolder([CallerFilePath] string source = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(source)!, "..", "..", "..", "scripts"));
}
