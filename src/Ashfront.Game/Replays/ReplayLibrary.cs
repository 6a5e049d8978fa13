using System.Globalization;
using Ashfront.Game.Core;
using Ashfront.Platform.Diagnostics;

namespace Ashfront.Game.Replays;

/// <summary>
/// The data folder's replays/: the last <see cref="KeptRuns"/> runs, the ones the player chose to keep, and
/// each assault level's best won run (the most time left) for its ghost. Every name here is made by the
/// library itself; nothing read from a replay ever becomes part of a path.
/// </summary>
public sealed class ReplayLibrary
{
    public const string FolderName = "replays";
    public const int KeptRuns = 20;
    private const string RunPrefix = "run-";
    private const string KeptPrefix = "kept-";
    private const string BestPrefix = "best-";

    private readonly Log _log;
    private readonly Func<DateTime> _now;

    public ReplayLibrary(string? dataDirectory, Log log, Func<DateTime>? now = null)
    {
        Folder = dataDirectory is null ? null : Path.Combine(Path.GetFullPath(dataDirectory), FolderName);
        _log = log;
        _now = now ?? (() => DateTime.Now);
    }

    /// <summary>The replays folder; null when runs are not kept on disk.</summary>
    public string? Folder { get; }

    /// <summary>Saves a finished run and lets the oldest beyond the last twenty go; the file's path, or null when it could not be written.</summary>
    public string? Add(Replay replay)
    {
        if (Folder is not { } folder) return null;
        try
        {
            Directory.CreateDirectory(folder);
            var start = replay.Start;
            string stem = string.Create(CultureInfo.InvariantCulture,
                $"{_now():yyyyMMdd-HHmmss}-{start.Mode}-{start.Level:00}");
            string path = FreeName(folder, RunPrefix + stem);
            var bytes = ReplayFile.ToBytes(replay);
            Write(path, bytes);
            _log.Info($"Replay saved: {path}");
            Prune(folder);
            if (start.Mode == GAME_MODE.Assault && replay.Result.Ending == ReplayEnding.Won) OfferBest(replay, bytes);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The replay of this run could not be saved in {folder}: {e.Message}");
            return null;
        }
    }

    /// <summary>Keeps a run of the last twenty for good; the kept file's path, or null when it is not one of them.</summary>
    public string? Keep(string runPath)
    {
        if (Folder is not { } folder) return null;
        var name = Path.GetFileName(runPath);
        var full = Path.Combine(folder, name);
        if (!name.StartsWith(RunPrefix, StringComparison.Ordinal) || !File.Exists(full)) return null;
        var kept = FreeName(folder, KeptPrefix + name[RunPrefix.Length..^ReplayFile.Extension.Length]);
        try
        {
            File.Move(full, kept);
            _log.Info($"Replay kept: {kept}");
            return kept;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The replay {full} could not be kept: {e.Message}");
            return null;
        }
    }

    /// <summary>The best won run of an assault level, or null when there is none that this build can play.</summary>
    public Replay? Best(int level)
    {
        if (Folder is not { } folder) return null;
        var path = BestPath(folder, level);
        if (!File.Exists(path)) return null;
        try
        {
            return ReplayFile.Load(path);
        }
        catch (Exception e) when (e is ReplayFormatException or IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The best run {path} cannot be used for a ghost: {e.Message}");
            return null;
        }
    }

    private void OfferBest(Replay replay, byte[] bytes)
    {
        var best = Best(replay.Start.Level);
        if (best is not null && best.Result.RemainingTime >= replay.Result.RemainingTime) return;
        Write(BestPath(Folder!, replay.Start.Level), bytes);
    }

    private static string BestPath(string folder, int level) =>
        Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"{BestPrefix}{GAME_MODE.Assault}-{level:00}{ReplayFile.Extension}"));

    private void Prune(string folder)
    {
        var runs = Directory.GetFiles(folder, RunPrefix + "*" + ReplayFile.Extension);
        if (runs.Length <= KeptRuns) return;
        Array.Sort(runs, StringComparer.Ordinal);
        for (int i = 0; i < runs.Length - KeptRuns; i++)
        {
            File.Delete(runs[i]);
            _log.Debug($"Replay dropped (only the last {KeptRuns} runs are kept): {runs[i]}");
        }
    }

    // Two runs ended in the same second get -2, -3... so neither overwrites the other, and the names still sort by time.
    private static string FreeName(string folder, string stem)
    {
        var path = Path.Combine(folder, stem + ReplayFile.Extension);
        for (int n = 2; File.Exists(path); n++)
            path = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"{stem}-{n}{ReplayFile.Extension}"));
        return path;
    }

    private static void Write(string path, byte[] bytes)
    {
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }
}
