using System.Diagnostics;
using Ashfront.Game.Core;
using Ashfront.Platform.Diagnostics;
using Ashfront.Platform.Storage;

namespace Ashfront.Tests.App.Hosting;

/// <summary>
/// The program killed outright during its very first start, at random sizes of the preferences' write-ahead
/// log, then started again: every first-run key must hold its first-run value.
/// </summary>
public sealed class FirstStartKillTests : IDisposable
{
    /// <summary>Tries per run; a longer hunt sets ASHFRONT_KILL_TRIES.</summary>
    private static readonly int Tries = int.TryParse(Environment.GetEnvironmentVariable("ASHFRONT_KILL_TRIES"), out int n) && n > 0 ? n : 24;

    private readonly string _folder = Directory.CreateTempSubdirectory("ashfront-kill-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_first_start_killed_at_any_moment_leaves_every_key_at_its_first_run_value()
    {
        var script = Path.Combine(_folder, "idle.script");
        File.WriteAllText(script, "wait 60\n");
        long fullLog = WalSizeAfterFirstRun(Path.Combine(_folder, "calibration"), script);
        var random = new Random(Tries);

        for (int attempt = 0; attempt < Tries; attempt++)
        {
            var data = Path.Combine(_folder, "try" + attempt);
            long threshold = random.NextInt64(0, fullLog + 1);
            KillWhen(data, script, () => WalSize(data) >= threshold);

            using var store = new SqlitePreferenceStore(data, new Log());
            int present = AppConstants.FirstRunValues.Count(pair => store.HasKey(pair.Key));
            Assert.True(present == 0 || present == AppConstants.FirstRunValues.Count,
                $"killed at {threshold} bytes of log, {present} of {AppConstants.FirstRunValues.Count} first-run keys were stored");
            InitPreferences.Run(store, new Log());
            foreach (var (key, value) in AppConstants.FirstRunValues)
                Assert.True(store.GetInt(key, -1) == value, $"killed at {threshold} bytes of log, {key} holds {store.GetInt(key, -1)}, not {value}");
        }
    }

    /// <summary>How far the log has grown once the first start has written its values.</summary>
    private static long WalSizeAfterFirstRun(string data, string script)
    {
        var log = Path.Combine(data, "ashfront.log");
        KillWhen(data, script, () => File.Exists(log) && ReadShared(log).Contains("Init Prefs", StringComparison.Ordinal));
        return WalSize(data);
    }

    private static void KillWhen(string data, string script, Func<bool> moment)
    {
        using var game = Process.Start(new ProcessStartInfo(DotnetHost(), new[]
        {
            Path.Combine(AppContext.BaseDirectory, "Ashfront.dll"), "--headless", "--no-ads", "--data-dir", data, "--script", script,
        })
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        var deadline = Stopwatch.StartNew();
        while (!moment() && !game.HasExited && deadline.Elapsed < TimeSpan.FromSeconds(20)) Thread.SpinWait(50);
        Assert.False(game.HasExited, "the game ended before it was killed");
        game.Kill();
        game.WaitForExit();
    }

    private static long WalSize(string data)
    {
        var wal = new FileInfo(Path.Combine(data, SqlitePreferenceStore.FileName + "-wal"));
        return wal.Exists ? wal.Length : -1;
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
