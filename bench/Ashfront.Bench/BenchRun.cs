using Ashfront.Bench.Scenarios;
using Ashfront.Platform.Rendering;

namespace Ashfront.Bench;

/// <summary>
/// What a command line asks of a run: which benchmarks, for how long, in which window at which render scale,
/// where the JSON goes, whether level-render shows the frame-time overlay and whether fight splits its frames.
/// </summary>
public sealed record BenchRun(string Command, float Seconds, WindowSize Window, int RenderScale, string? JsonPath, string? Shots, bool Overlay = false,
    RenderQuality? Quality = null,
    bool Split = false)
{
    public const int FullScale = 100;

    /// <summary>The window as the result file names it: its size, the render scale when the world is drawn smaller, the quality when one is asked for.</summary>
    public string WindowDescription =>
        (RenderScale == FullScale ? Window.ToString() : $"{Window} at {RenderScale} %") + (Quality is { } q ? ", " + RenderQualities.Name(q) : "");

    /// <summary>
    /// The JSON file's path: as given, else <c>bench-results/COMMAND-WxH.json</c> in the working folder, with
    /// <c>-P</c> added below full scale and <c>-low</c> (the quality) when one is asked for.
    /// </summary>
    public string ResultPath => JsonPath ?? Path.Combine("bench-results",
        $"{Command}-{Window}" + (RenderScale == FullScale ? "" : $"-{RenderScale}") + (Quality is { } q ? "-" + RenderQualities.Name(q).ToLowerInvariant() : "") + ".json");
}
