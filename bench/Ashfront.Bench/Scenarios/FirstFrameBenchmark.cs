using System.Diagnostics;
using Ashfront.Backend;

namespace Ashfront.Bench.Scenarios;

/// <summary>
/// From the game's process start to its first drawn frame, in a window: the game is launched as a player
/// launches it (the build beside the bench, so warm on disk) with a script whose first step saves the window,
/// and the time runs to that picture's writing. The first launch is not counted.
/// </summary>
public static class FirstFrameBenchmark
{
    public const string Name = "first-frame";
    private const int Launches = 5;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static IEnumerable<BenchmarkResult> Run(WindowSize size)
    {
        if (!WindowHost.DisplayAvailable())
        {
            Console.Error.WriteLine("first-frame: skipped, no display (run under xvfb-run -a -s \"-screen 0 1280x720x24\")");
            return Array.Empty<BenchmarkResult>();
        }
        string game = Path.Combine(AppContext.BaseDirectory, "Ashfront.dll");
        string work = Path.Combine(Path.GetTempPath(), "ashfront-first-frame-" + Environment.ProcessId);
        Directory.CreateDirectory(work);
        try
        {
            string script = Path.Combine(work, "first-frame.txt");
            string shot = Path.Combine(work, "first-frame.png");
            File.WriteAllText(script, $"screenshot {shot}\nquit\n");
            Launch(game, work, script, shot, size);
            var times = new double[Launches];
            for (int i = 0; i < Launches; i++) times[i] = Launch(game, work, script, shot, size);
            var figures = FrameTimes.Of(times);
            return new[]
            {
                new BenchmarkResult(Name, $"process start to first drawn frame, {size}, median of {Launches}", figures.MedianMs, "ms"),
                new BenchmarkResult(Name, $"process start to first drawn frame, {size}, slowest of {Launches}", times.Max(), "ms"),
            };
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private static double Launch(string game, string work, string script, string shot, WindowSize size)
    {
        File.Delete(shot);
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { game, "--data-dir", Path.Combine(work, "data"), "--no-ads", "--window", size.ToString(), "--script", script })
            start.ArgumentList.Add(arg);
        var launched = DateTime.UtcNow;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        var output = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(Patience)) process.Kill();
        if (process.ExitCode != 0 || !File.Exists(shot))
            throw new InvalidOperationException($"The game's first-frame run failed (exit {process.ExitCode}): {output.Result}");
        return (File.GetLastWriteTimeUtc(shot) - launched).TotalMilliseconds;
    }
}
