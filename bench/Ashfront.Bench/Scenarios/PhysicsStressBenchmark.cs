using Ashfront.Platform.Physics.Diagnostics;

namespace Ashfront.Bench.Scenarios;

/// <summary>Hundreds of bodies flying and colliding, headless: the cost of physics at 50 steps a second.</summary>
public static class PhysicsStressBenchmark
{
    public const string Name = "physics-stress";
    public const int Bodies = 500;

    // Measured once the bodies have settled into steady play, after the first seconds' pile-ups.
    public static IEnumerable<BenchmarkResult> Run(float seconds) =>
        HeadlessSceneBenchmark.Run(Name, $"{Bodies} bodies", scene => PhysicsStressScene.Build(scene, Bodies), warmupSeconds: 15, seconds);
}
