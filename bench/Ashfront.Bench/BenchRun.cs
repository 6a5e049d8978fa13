using Ashfront.Bench.Scenarios;

namespace Ashfront.Bench;

/// <summary>
/// What a command line asks of a run: which benchmarks, for how long, in which window, where the JSON goes, and
/// whether level-render shows the frame-time overlay.
/// </summary>
public sealed record BenchRun(string Command, float Seconds, WindowSize Window, string? JsonPath, string? Shots, bool Overlay = false)
{
    /// <summary>The JSON file's path: as given, else <c>bench-results/COMMAND-WxH.json</c> in the working folder.</summary>
    public string ResultPath => JsonPath ?? Path.Combine("bench-results", $"{Command}-{Window}.json");
}
