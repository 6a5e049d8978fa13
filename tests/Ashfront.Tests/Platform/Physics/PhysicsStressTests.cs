/*
 * Loads the stress scene in a headless engine, lets it run, and checks that stepping its bodies
 * allocates nothing per frame, keeps them inside the arena and leaves most of them moving. The
 * warm-up must come before the measured stretches, and positions are read only after the last of
 * them.
 */
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Scenes;
using Ashfront.StressScenes;
using Xunit.Abstractions;

namespace Ashfront.Tests.Platform.Physics;

public class PhysicsStressTests
{
    private const int BodyCount = 500;
    private readonly ITestOutputHelper _output;

    public PhysicsStressTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Five_hundred_colliding_bodies_step_without_allocating_and_stay_in_the_arena()
    {
        var engine = new Engine();
        var host = new HeadlessHost(engine);
        engine.Scenes.Register(new SceneDefinition("Stress", scene => PhysicsStressScene.Build(scene, BodyCount)));
        engine.Scenes.LoadAtOnce("Stress");
        var bodies = new List<Rigidbody>();
        // Looks at root objects only; the count check below fails if a body is placed deeper in
        // the scene.
        foreach (var root in engine.Scenes.Active.Roots)
            if (root.Get<Rigidbody>() is { } body) bodies.Add(body);
        Assert.Equal(BodyCount, bodies.Count);

        // Lets buffers and contact lists reach their working size before anything is measured.
        host.Step(900);
        // The fewest bytes of three stretches: a garbage collection another test's thread sets off mid-stretch
        // can charge this thread part of an allocation block it never used, while a real per-frame allocation
        // shows in every stretch.
        const int stretches = 3, frames = 700;
        var bytes = new long[stretches];
        for (int i = 0; i < stretches; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(frames);
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Whole-number division: a stretch with fewer than 700 bytes in total counts as zero per
        // frame.
        long bytesPerFrame = bytes.Min() / frames;

        int moving = 0;
        // The arena is centred on the origin, so a body may be at most half its size away along x
        // or z.
        float limit = PhysicsStressScene.ArenaSize * 0.5f;
        foreach (var body in bodies)
        {
            var p = body.Transform.Position;
            Assert.True(MathF.Abs(p.X) < limit && MathF.Abs(p.Z) < limit && p.Y > 0 && p.Y < PhysicsStressScene.ArenaHeight,
                $"{body.Name} left the arena: {p}");
            if (body.Velocity.Length() > 0.5f) moving++;
        }
        // Written before the last two checks, so the figures are there when one of them fails.
        _output.WriteLine($"{BodyCount} bodies: {string.Join(" / ", bytes)} bytes in each stretch of {frames} frames, {moving} moving");

        Assert.Equal(0, bytesPerFrame);
        Assert.True(moving > BodyCount * 0.8, $"only {moving} bodies still moving");
    }
}
