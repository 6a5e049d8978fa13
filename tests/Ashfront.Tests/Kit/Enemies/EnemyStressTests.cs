/*
 * Runs a crowd of 200 enemies in a headless engine and demands that 600 frames of fighting
 * allocate nothing on the managed heap. The scene is warmed up first, the allocation counter is
 * read on both sides of the measured frames, and the registry is then walked to show that the
 * crowd really fought.
 */
using Ashfront.Game.Rules;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Hooks;
using Ashfront.Kit.Navigation;
using Ashfront.Platform.Hosting;
using Ashfront.StressScenes;
using Xunit.Abstractions;

namespace Ashfront.Tests.Kit.Enemies;

public class EnemyStressTests
{
    private readonly ITestOutputHelper _output;

    public EnemyStressTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Two_hundred_enemies_fight_without_allocating()
    {
        var engine = new Engine();
        var host = new HeadlessHost(engine);
        KitContext.Install(engine, GameRules.Load().Kit);
        EnemyStressScene.Build(engine.Scenes.Active, 200);
        // Warm up until the crowd has closed in and every pool has reached its working size.
        host.Step(3000);

        // The counter covers the calling thread alone, so memory taken on other threads is not
        // seen.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var registry = EnemyRegistry.For(engine);
        int blows = 0, shots = 0;
        // These totals are read once at the end, so they are not limited to the measured frames.
        foreach (var e in registry.Live)
        {
            if (e.Brain is ZombieBrain z) blows += z.BlowsLanded;
            if (e.Brain is SoldierBrain s) shots += s.ShotsFired;
        }
        // Written ahead of the asserts, so the figures are there when one fails.
        _output.WriteLine($"{allocated / 600.0:F1} bytes/frame, {blows} blows, {shots} shots, {NavWorld.For(engine).PathsSearched} paths");

        Assert.Equal(200, registry.Count);
        Assert.True(blows > 0 && shots > 0, "the crowd must be fighting");
        Assert.Equal(0, allocated);
    }
}
