namespace Ashfront.Backend;

/// <summary>Medians over the rounds of a render benchmark run, and every round as measured.</summary>
public sealed record RenderBenchmarkResult(
    int Objects,
    int Width,
    int Height,
    double EngineFps,
    double BareFps,
    double CostRatio,
    double EngineBytesPerFrame,
    int EngineDrawCalls,
    IReadOnlyList<RenderBenchmarkRound> Rounds);
