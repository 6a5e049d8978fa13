namespace Ashfront.Bench.Micro;

/// <summary>A headless micro-benchmark as the command line names it: its class, what it measures, and what one operation is.</summary>
public sealed record MicroBenchmark(string Name, Type Type, string Subject, string Operation)
{
    /// <summary>Every headless micro-benchmark, in the order <c>all</c> runs them.</summary>
    public static readonly IReadOnlyList<MicroBenchmark> All = new[]
    {
        new MicroBenchmark("headless-menu", typeof(MenuFrame), "Menu scene, no window", "frame"),
        new MicroBenchmark("physics-stress", typeof(PhysicsFrame), $"{PhysicsFrame.Bodies} moving, colliding bodies", "frame"),
        new MicroBenchmark("enemy-stress", typeof(EnemyCrowdFrame), "enemies navigating and fighting", "frame"),
        new MicroBenchmark("path-search", typeof(PathSearch), "zombie level 1, start to farthest reachable cell", "search"),
        new MicroBenchmark("ray-cast", typeof(LevelRayCast), "zombie level 1, from the player's eyes", "ray"),
    };
}
