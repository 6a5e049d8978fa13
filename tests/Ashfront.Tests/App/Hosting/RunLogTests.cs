/*
 * Writes one line at each log level through a RunLog and compares what reached standard error with
 * what reached the file. A StringWriter stands in for standard error, and the file is read only
 * after the log and its folder have been closed.
 */
using Ashfront.Hosting;
using Ashfront.Platform.Diagnostics;

namespace Ashfront.Tests.App.Hosting;

/// <summary>Where the run's lines go: every one to the log file, the diagnostic ones to standard error only when asked.</summary>
public sealed class RunLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ashfront-runlog-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(false, "[Info] Scene Zombie loaded|[Warning] No sound device|[Error] Screenshot not written")]
    [InlineData(true, "[Debug] here i am|[Info] Scene Zombie loaded|[Warning] No sound device|[Error] Screenshot not written")]
    public void Diagnostic_lines_reach_standard_error_only_when_verbose_and_the_file_always(bool verbose, string shown)
    {
        var standardError = new StringWriter();
        // Disposal runs in reverse order, so the log closes its file before the folder is given
        // up.
        using (var folder = DataFolder.Take(_folder))
        using (var run = new RunLog(folder, verbose, standardError))
        {
            run.Log.Debug("here i am");
            run.Log.Info("Scene Zombie loaded");
            run.Log.Warning("No sound device");
            run.Log.Error("Screenshot not written");
        }

        // The complete list is compared, so an extra debug line or a changed order fails. The file
        // is only searched for each message, so other text around them is allowed.
        Assert.Equal(shown.Split('|'), standardError.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        var file = File.ReadAllText(Path.Combine(_folder, RunLog.FileName));
        foreach (var line in new[] { "[Debug] here i am", "[Info] Scene Zombie loaded", "[Warning] No sound device", "[Error] Screenshot not written" })
            Assert.Contains(line, file, StringComparison.Ordinal);
    }
}
