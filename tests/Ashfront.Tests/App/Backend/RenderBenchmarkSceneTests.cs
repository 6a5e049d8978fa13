/*
 * Checks the render benchmark without opening a window: the scene it builds in a headless engine,
 * the median that sums up its rounds, and the cost ratio of a round. The scene is registered and
 * loaded by name, with the object count passed through the build callback.
 */
using Ashfront.Backend;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Tests.App.Backend;

public class RenderBenchmarkSceneTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(500)]
    public void The_benchmark_scene_holds_the_objects_asked_for_plus_the_floor_with_a_camera_lights_and_a_hud(int objects)
    {
        var engine = new Engine(new EngineServices { Headless = true });
        engine.Scenes.Register(new SceneDefinition(RenderBenchmarkScene.Name, scene => RenderBenchmarkScene.Build(scene, objects)));
        engine.Scenes.LoadAtOnce(RenderBenchmarkScene.Name);

        // The floor is a renderer too, so even a request for 0 objects gives 1.
        Assert.Equal(objects + 1, engine.Rendering.RendererCount);
        Assert.NotNull(engine.Rendering.ViewCamera);
        Assert.Contains(engine.Rendering.Lights, l => l.Type == LightType.Directional);
        Assert.Contains(engine.Rendering.Lights, l => l.Type == LightType.Point);
        Assert.NotNull(engine.Scenes.Active.Environment.Sky);
        Assert.Single(engine.Ui.Canvases);
    }

    /// <summary>
    /// The unsorted inputs show that Median orders the values itself; an even count takes the mean
    /// of the middle two, (2 + 3) / 2 = 2.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3.0 }, 3.0)]
    [InlineData(new[] { 5.0, 1.0, 3.0 }, 3.0)]
    [InlineData(new[] { 4.0, 1.0, 3.0, 2.0 }, 2.5)]
    public void Rounds_are_summed_up_by_their_median(double[] values, double expected) =>
        Assert.Equal(expected, RenderBenchmark.Median(values));

    [Fact]
    public void The_cost_ratio_is_the_engine_frame_time_over_the_bare_one()
    {
        // Frame time is the inverse of the frame rate, so the ratio is bare over engine: 100 / 80
        // = 1.25. An engine rate of 0 gives infinity rather than an exception.
        Assert.Equal(1.25, new RenderBenchmarkRound(EngineFps: 80, BareFps: 100).CostRatio, 6);
        Assert.True(double.IsPositiveInfinity(new RenderBenchmarkRound(0, 100).CostRatio));
    }
}
