/*
 * Describes the enemy crowd to HeadlessSceneBenchmark, which receives Build, a 50-second warm-up
 * and the measured seconds.
 */
using Ashfront.Game.Rules;
using Ashfront.Kit.Diagnostics;
using Ashfront.Kit.Hooks;
using Ashfront.Platform.Scenes;

namespace Ashfront.Bench.Scenarios;

/// <summary>Two hundred enemies walking the navigation grid, fighting and shooting, headless.</summary>
public static class EnemyStressBenchmark
{
    public const string Name = "enemy-stress";
    public const int Enemies = 200;

    public static IEnumerable<BenchmarkResult> Run(float seconds) =>
        HeadlessSceneBenchmark.Run(Name, $"{Enemies} enemies", Build, warmupSeconds: 50, seconds);

    /// <summary>
    /// As an iterator, it does nothing when called; the kit is installed and the crowd built once
    /// the caller asks for the first value.
    /// </summary>
    private static IEnumerable<float> Build(Scene scene)
    {
        KitContext.Install(scene.Engine, GameRules.Load().Kit);
        EnemyStressScene.Build(scene, Enemies);
        yield return 1f;
    }
}
