/*
 * Starts hosts on a temporary data folder and checks who may hold it and what happens when it
 * cannot be written. A host takes the folder in GameHostFactory.Create and gives it up when
 * disposed, so the using scopes decide when the next copy may start. Most runs are driven in this
 * process by a short script through ScriptRunFolder.Run, which returns the exit code and the error
 * text. The kill test needs a real second process, since only that can end without any cleanup.
 */
using System.Diagnostics;
using Ashfront.Cli;
using Ashfront.Game.Presentation;
using Ashfront.Hosting;
using Ashfront.Platform.Diagnostics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using Ashfront.Tests.App.Automation;

namespace Ashfront.Tests.App.Hosting;

/// <summary>The program's hold on its data folder: one copy at a time, and a run that goes on when the folder takes no files.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly ScriptRunFolder _run = new("ashfront-folder-");

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Writes the script to one fixed path, so a second call in the same test replaces the first
    /// script. The default script reaches the menu, checks one stored preference and ends.
    /// </summary>
    private LaunchOptions Options(string dataDirectory, string script = "until scene Menu 10\nexpect pref LEVEL_Sniper 1\nwait 1")
    {
        var path = Path.Combine(_run.Folder, "run.script");
        File.WriteAllText(path, script);
        return new LaunchOptions { Headless = true, DataDirectory = dataDirectory, ScriptPath = path, NoAds = true };
    }

    /// <summary>
    /// The refusal must come from Create itself, before any run begins, and its message must name
    /// the folder.
    /// </summary>
    private static StartupException RefusedAsTaken(LaunchOptions options)
    {
        var e = Assert.Throws<StartupException>(() => GameHostFactory.Create(options));
        Assert.Equal(ExitCodes.StartupFailed, e.ExitCode);
        Assert.StartsWith($"Another copy of Ashfront is using the data folder {options.DataDirectory}.", e.Message, StringComparison.Ordinal);
        return e;
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_until_the_first_has_closed()
    {
        var options = Options(_run.DataDirectory);
        using (var first = GameHostFactory.Create(options))
        {
            // The first host has not run yet; creating it is enough to hold the folder.
            RefusedAsTaken(options);
            Assert.Equal((ExitCodes.Success, ""), ScriptRunFolder.Run(first));
        }

                // The block above has disposed the first host, so the same options must now be
                // accepted.
                using var next = GameHostFactory.Create(options);
        Assert.Equal((ExitCodes.Success, ""), ScriptRunFolder.Run(next));
    }

    [Fact]
    public void A_copy_killed_while_it_holds_the_folder_leaves_it_free_for_the_next()
    {
        var options = Options(_run.DataDirectory);
        // No script is passed, so the arguments give this copy no end of its own and it still
        // holds the folder when it is killed.
        using var other = StartProgram("--headless", "--no-ads", "--data-dir", _run.DataDirectory);
        try
        {
            // Without this wait the check below could run before the other process has taken the
            // folder.
            WaitUntilStarted(other);
            RefusedAsTaken(options);
        }
        finally
        {
            other.Kill();
            // Kill only asks for the end; the folder is sure to be released once the process has
            // exited.
            other.WaitForExit();
        }

                using var next = GameHostFactory.Create(options);
        Assert.Equal((ExitCodes.Success, ""), ScriptRunFolder.Run(next));
    }

    [Fact]
    public void A_folder_that_takes_no_files_runs_with_progress_in_memory_and_says_so_once()
    {
        // A regular file stands where a parent folder is needed, so the data folder below it
        // cannot be created, whatever rights the user has.
        var file = Path.Combine(_run.Folder, "not-a-folder");
        File.WriteAllText(file, "");
        var options = Options(Path.Combine(file, "data"), "until scene Menu 10\nexpect pref LEVEL_Sniper 1\nexpect pref TOTAL_STARS 0\nwait 8");

        using var host = GameHostFactory.Create(options);
        // The notice is fetched before the run and kept, so the same object can be checked again
        // after it should have been hidden.
        var notice = NoticeText(host);
        Assert.Equal(GameHostFactory.NotSavedNotice, notice.Value);
        Assert.True(notice.SceneObject.IsActive);

        Assert.Equal((ExitCodes.Success, ""), ScriptRunFolder.Run(host));
        // Exactly one warning may match: none would hide the loss of progress, and repeats would
        // flood the log.
        Assert.Single(host.Engine.Log.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains("cannot be written", StringComparison.Ordinal));
        // Carried over to the menu, then gone after its time.
        Assert.False(notice.SceneObject.IsActive);
        Assert.Equal("", File.ReadAllText(file));
    }

    [Fact]
    public void A_log_file_on_a_full_disk_is_dropped_with_one_line_and_the_run_goes_on()
    {
        Directory.CreateDirectory(_run.DataDirectory);
        // On Linux /dev/full opens normally but fails each write for lack of space, so the log
        // breaks on writing and not on opening.
        File.CreateSymbolicLink(Path.Combine(_run.DataDirectory, RunLog.FileName), "/dev/full");

        using var host = GameHostFactory.Create(Options(_run.DataDirectory));

        Assert.Equal((ExitCodes.Success, ""), ScriptRunFolder.Run(host));
        var dropped = Assert.Single(host.Engine.Log.Recent, e => e.Message.StartsWith("Log lines can no longer be written", StringComparison.Ordinal));
        Assert.Contains("No space left on device", dropped.Message, StringComparison.Ordinal);
        // The folder itself still takes files, so the player is not told that progress is unsaved.
        Assert.Null(FindNotice(host));
    }

    private static Text NoticeText(AppHost host) =>
        FindNotice(host)?.FindBelow<Text>() ?? throw new InvalidOperationException("No notice on screen.");

    /// <summary>
    /// Looks only among the roots of the Kept scene, and gives null when no notice was made.
    /// </summary>
    private static SceneObject? FindNotice(AppHost host) =>
        host.Engine.Scenes.Kept.Roots.FirstOrDefault(o => o.Name == StartupNotice.ObjectName);

    /// <summary>The built program as a process of its own, with standard error read for its start-up line.</summary>
    private static Process StartProgram(params string[] args)
    {
        // The tests run under the same dotnet host the program needs.
        var dotnet = Environment.ProcessPath is { } self && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
        var info = new ProcessStartInfo(dotnet) { RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ashfront.dll"));
        foreach (var arg in args) info.ArgumentList.Add(arg);
        return Process.Start(info) ?? throw new InvalidOperationException("The program did not start.");
    }

    private static void WaitUntilStarted(Process process)
    {
        // Completed from the error reader's callback. TrySetResult tolerates a second matching
        // line, and line.Data is null when the stream ends.
        var started = new TaskCompletionSource();
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data?.Contains("Ashfront started", StringComparison.Ordinal) == true) started.TrySetResult();
        };
        // Standard output is read and thrown away, because a full pipe would block the other
        // process.
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        Assert.True(started.Task.Wait(TimeSpan.FromSeconds(60)), "the other copy did not start");
    }
}
