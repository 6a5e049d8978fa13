namespace Ashfront.Backend;

/// <summary>One interleaved round of the render benchmark: the engine's stretch, then the bare loop's.</summary>
public readonly record struct RenderBenchmarkRound(double EngineFps, double BareFps)
{
    /// <summary>The engine's frame time over the bare loop's: 1.3 means the engine's frame costs 30% more.</summary>
    public double CostRatio => EngineFps > 0 ? BareFps / EngineFps : double.PositiveInfinity;
}
