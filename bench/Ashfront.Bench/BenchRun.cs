using Ashfront.Bench.Scenarios;

namespace Ashfront.Bench;

/// <summary>
/// What a command line asks of a run: which benchmarks, for how long, in which window at which render scale,
/// where the JSON goes, whether level-render shows the frame-time overlay and whether fight splits its frames.
/// </summary>
public sealed record BenchRun(string Command, float Seconds, WindowSize Window, int RenderScale, string? JsonPath, string? Shots, bool Overlay = false,
    bool Split = false)
{
    public const int FullScale = 100;

    /// <summary>The window as the result file names it: its size, and the render scale when the world is drawn smaller.</summary>
    public string WindowDescription => RenderScale == FullScale ? Window.ToString() : $"{Window} at {RenderScale} %";

    /// <summary>The JSON file's path: as given, else <c>bench-results/COMMAND-WxH.json</c> (<c>-P</c> added below full scale) in the working folder.</summary>
    public string ResultPath => JsonPath ?? Path.Combine("bench-results", RenderScale == FullScale ? $"{Command}-{Window}.json" : $"{Command}-{Window}-{RenderScale}.json");
}
