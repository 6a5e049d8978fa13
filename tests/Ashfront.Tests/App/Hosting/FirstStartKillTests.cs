using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Ashfront.Game.Core;
using Ashfront.Game.Core.Stats;
using Ashfront.Platform.Diagnostics;
using Ashfront.Platform.Storage;

namespace Ashfront.Tests.App.Hosting;

/// <summary>
/// The program killed outright during its very first start, at random sizes of the preferences' write-ahead
/// log, then started again: every first-run key must hold its first-run value. Then killed again and again in
/// the middle of play on one data folder: the record of play is never half stored and never goes back.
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

    /// <summary>The bot wins the first zombie mission (about 1.6 s headless), then the result waits (an hour of play time, far longer than any kill waits).</summary>
    private const string PlayScript = """
        wait 0.5
        bot on
        until screen LEVEL_COMPLETE 120
        wait 3600
        """;

    [Fact]
    public void Play_killed_at_any_moment_keeps_the_record_of_play_whole_and_never_lowers_it()
    {
        var script = Path.Combine(_folder, "play.script");
        File.WriteAllText(script, PlayScript);
        var data = Path.Combine(_folder, "play");
        var random = new Random(Tries + 1);
        var seen = new Dictionary<string, int>();
        int tries = Math.Max(4, Tries / 3);

        for (int attempt = 0; attempt < tries; attempt++)
        {
            // Every other run dies at a random moment; the rest the moment the win's record lands, amid the writes after it.
            var after = TimeSpan.FromMilliseconds(random.Next(300, 2200));
            var clock = Stopwatch.StartNew();
            int killsBefore = seen.GetValueOrDefault(PlayStatKeys.KILLS);
            bool atWin = attempt % 2 == 1;
            KillWhen(data, script, atWin ? () => StoredInt(data, PlayStatKeys.KILLS) > killsBefore : () => clock.Elapsed >= after, "--scene", "Zombie");

            using var store = new SqlitePreferenceStore(data, new Log());
            string moment = atWin ? $"killed as run {attempt}'s win was stored" : $"killed {after.TotalSeconds:0.00} s into run {attempt}";
            int kills = store.GetInt(PlayStatKeys.KILLS);
            Assert.True(kills == PlayStatKeys.Sources.Sum(s => store.GetInt(PlayStatKeys.KillsWith(s))), $"{moment}, the kills by weapon do not add up to {kills}");
            Assert.True(kills == PlayStatKeys.Kinds.Sum(k => store.GetInt(PlayStatKeys.KillsOf(k))), $"{moment}, the kills by enemy do not add up to {kills}");
            Assert.True(store.GetInt(PlayStatKeys.HITS) <= store.GetInt(PlayStatKeys.SHOTS), $"{moment}, more hits than shots are stored");
            foreach (var key in PlayStatKeys.Counts)
            {
                int now = store.GetInt(key);
                Assert.True(now >= seen.GetValueOrDefault(key), $"{moment}, {key} fell from {seen.GetValueOrDefault(key)} to {now}");
                seen[key] = now;
            }
        }
        Assert.True(seen[PlayStatKeys.KILLS] > 0 && seen[PlayStatKeys.PLAY_TIME] > 0, "no run got far enough to store a kill and a second of play");
    }

    /// <summary>How far the log has grown once the first start has written its values.</summary>
    private static long WalSizeAfterFirstRun(string data, string script)
    {
        var log = Path.Combine(data, "ashfront.log");
        KillWhen(data, script, () => File.Exists(log) && ReadShared(log).Contains("Init Prefs", StringComparison.Ordinal));
        return WalSize(data);
    }

    private static void KillWhen(string data, string script, Func<bool> moment, params string[] options)
    {
        using var game = Process.Start(new ProcessStartInfo(DotnetHost(), new[]
        {
            Path.Combine(AppContext.BaseDirectory, "Ashfront.dll"), "--headless", "--no-ads", "--data-dir", data, "--script", script,
        }.Concat(options))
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

    /// <summary>The value stored under <paramref name="key"/>, read beside the running game; 0 while there is none.</summary>
    private static long StoredInt(string data, string key)
    {
        var file = Path.Combine(data, SqlitePreferenceStore.FileName);
        if (!File.Exists(file)) return 0;
        Thread.Sleep(5);
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            connection.Open();
            using var read = connection.CreateCommand();
            read.CommandText = "SELECT value FROM prefs WHERE key = $key";
            read.Parameters.AddWithValue("$key", key);
            return read.ExecuteScalar() is long value ? value : 0;
        }
        catch (SqliteException)
        {
            // The game is creating the file or its table: nothing stored yet.
            return 0;
        }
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
