/*
 * Plays each scenario's scripted fight in one shared window at a fixed step and turns the recorded
 * times and counts into benchmark results. Run prepares a temporary data directory, the engine,
 * the window and the floor pass, then passes them to Measure for each scenario in turn. Measure
 * boots the level, lets it settle, stages and records the fight, and only then times the floor,
 * because the floor draws with the camera and the lights that the fight leaves behind.
 */
using Ashfront.Automation;
using Ashfront.Backend;
using Ashfront.Game.Scenes;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Rendering;

namespace Ashfront.Bench.Scenarios.Fight;

/// <summary>
/// Each mode's heaviest moment (<see cref="FightStage"/>) in one window, frame by frame at a fixed frame time,
/// then the floor (<see cref="FloorPass"/>) for as many frames in the same window: median and 99th-percentile
/// frame times of both, and the fight as a multiple of the floor.
/// </summary>
public static class FightBenchmark
{
    public const string Name = "fight";
    public const int Seed = 4242;
    /// <summary>
    /// At 60 steps a second this is 2.5 seconds of play before the crowd is placed.
    /// </summary>
    private const int SettleFrames = 150;
    private const int WarmupFrames = 30;

    // Ads that always fill, so the level's banner is up in every run.
    private const string AlwaysFillingAds = """
        {
          "Pelago": { "FillRate": 1, "InitializeSeconds": 0.3, "LoadSeconds": 1, "InterstitialSeconds": 5, "RewardedSeconds": 15, "SkipAfterSeconds": 5 },
          "Orbis": { "FillRate": 1, "InitializeSeconds": 0.3, "LoadSeconds": 1, "InterstitialSeconds": 5, "RewardedSeconds": 15, "SkipAfterSeconds": 5 }
        }
        """;

    /// <summary>
    /// With <paramref name="split"/> each fight frame is also split into its parts (<see cref="DrawSplit"/>) and the
    /// floor is measured in parts too: clear and swap alone, the lit pass alone, the canvases alone.
    /// </summary>
    public static IEnumerable<BenchmarkResult> Run(float seconds, WindowSize size, int renderScale, string? shots, RenderQuality? quality = null, bool split = false)
    {
        if (!WindowHost.DisplayAvailable())
        {
            Console.Error.WriteLine("fight: skipped, no display (run under xvfb-run -a -s \"-screen 0 1280x720x24\")");
            return Array.Empty<BenchmarkResult>();
        }
        // The process id keeps benches running at the same time out of each other's directory.
        string data = Path.Combine(Path.GetTempPath(), "ashfront-fight-" + Environment.ProcessId);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "ads.json"), AlwaysFillingAds);
        BenchSettings.Write(data, renderScale, quality);
        var results = new List<BenchmarkResult>();
        try
        {
            var engine = new Engine(new EngineServices { Headless = false, DataDirectory = data });
            using var window = new WindowHost(engine, new WindowOptions { Width = size.Width, Height = size.Height, Resizable = false, Title = "Ashfront fight benchmark" });
            // Created after the window because its shader and buffers need the window's graphics
            // context, and so disposed before it.
            using var floor = new FloorPass(quality ?? RenderQualities.DefaultFor(engine.Display.SoftwareRenderer));
            GameScenes.Register(engine);
            // At least a second's worth of frames: half a second asks for about 30 and gets 60.
            int frames = Math.Max(60, (int)(seconds / FixedStepLoop.FrameSeconds));
            foreach (var scenario in FightScenario.All)
                results.AddRange(Measure(engine, window, floor, scenario, frames, size, data, shots, quality, split));
        }
        finally
        {
            // The window and floor are scoped to the try block, so they are already disposed when
            // their data directory goes.
            Directory.Delete(data, recursive: true);
        }
        return results;
    }

    private static List<BenchmarkResult> Measure(Engine engine, WindowHost window, FloorPass floor, FightScenario scenario,
        int frames, WindowSize size, string data, string? shots, RenderQuality? quality, bool split)
    {
        Console.Error.WriteLine($"fight: {scenario.Title}, {size}, {frames} frames");
        // Reseeded before every boot, so a scenario plays the same whichever ones ran before it.
        engine.PlayRandom.Seed(Seed);
        engine.CosmeticRandom.Seed(Seed);
        GameStartup.Boot(engine, new GameStartOptions { StartScene = scenario.Scene, Level = scenario.Level, DataDirectory = data });
        var input = new ScriptedInputSource();
        engine.InputSource = input;
        FixedStepLoop.Run(engine, SettleFrames);

        // The stage looks up the player and the view camera as it is built and throws without
        // them, so the level has to be running by now.
        var stage = new FightStage(engine, input, scenario, frames);
        // The crowd is already standing during these frames, but the script is not: the trigger is
        // first pressed at measured frame 0.
        FixedStepLoop.Run(engine, WarmupFrames);
        var lights = new LightingSnapshot();
        int fewestInView = int.MaxValue, drawCalls = 0;
        long triangles = 0;
        var parts = split ? new DrawSplit() : null;
        // Attached for the measured frames only and detached straight after, so no other frame
        // enters the split's means.
        window.Renderer.Probe = parts;
        var fightCpu = ProcessCpu.Start();
        var times = FixedStepLoop.Run(engine, frames,
            before: frame =>
            {
                // The script acts before the split takes its marks, which keeps its work out of
                // the first part; the loop's own timer starts later still.
                stage.Before(frame);
                parts?.FrameStarted();
            },
            drawn: frame =>
            {
                // Taken halfway through, before the swap, while the finished picture is still in
                // the back buffer. Saving it counts in that frame's time.
                if (shots is not null && frame == frames / 2) WindowShot.Save(Path.Combine(shots, $"fight-{ShotName(scenario, size, quality)}.png"));
            },
            after: _ =>
            {
                // Closes the swap part first, so the bookkeeping below is not charged to it. The
                // loop has already stopped its timer here.
                parts?.FrameEnded();
                lights.Offer(window.Renderer.SceneLighting);
                fewestInView = Math.Min(fewestInView, stage.InView());
                drawCalls = Math.Max(drawCalls, window.Renderer.LastDrawCalls);
                triangles = Math.Max(triangles, window.Renderer.LastFrameCounts.Triangles);
            });
        var fightCpuMs = fightCpu.PerFrameMs(times.Length);
        window.Renderer.Probe = null;
        // Throws if the player died or the level left play, so a fight cut short reports no
        // figures.
        stage.Finish();
        var fight = FrameTimes.Of(times);

        var camera = engine.Rendering.ViewCamera ?? throw new InvalidOperationException($"{scenario.Title} lost its camera.");
        var (floorTimes, floorCpuMs) = MeasureFloor(engine, floor, camera, lights, FloorLayers.Full, frames);
        // One more floor frame, drawn outside the timing, just for the picture.
        if (shots is not null) floor.Draw(engine, camera, lights.Lighting, Path.Combine(shots, $"floor-{ShotName(scenario, size, quality)}.png"));

        string at = $"{scenario.Title}, {size}";
        // The ratio is the figure to compare between machines: a 12 ms fight over a 4 ms floor
        // gives 3.
        var results = new List<BenchmarkResult>
        {
            new BenchmarkResult(Name, $"{at}, median frame", fight.MedianMs, "ms"),
            new BenchmarkResult(Name, $"{at}, 99th percentile frame", fight.P99Ms, "ms"),
            new BenchmarkResult(Name, $"{at}, median fps", fight.MedianFps, "fps"),
            new BenchmarkResult(Name, $"{at}, 99th percentile fps", fight.P99Fps, "fps"),
            new BenchmarkResult(Name, $"{at}, floor median frame", floorTimes.MedianMs, "ms"),
            new BenchmarkResult(Name, $"{at}, floor 99th percentile frame", floorTimes.P99Ms, "ms"),
            new BenchmarkResult(Name, $"{at}, median frame / floor median frame", fight.MedianMs / floorTimes.MedianMs, "ratio"),
            new BenchmarkResult(Name, $"{at}, CPU a frame, every thread", fightCpuMs, "ms"),
            new BenchmarkResult(Name, $"{at}, floor CPU a frame, every thread", floorCpuMs, "ms"),
            new BenchmarkResult(Name, $"{at}, fewest enemies in view", fewestInView, "enemies"),
            new BenchmarkResult(Name, $"{at}, enemies fallen", stage.Fallen, "ragdolls"),
            new BenchmarkResult(Name, $"{at}, barrels exploded", stage.BarrelsExploded, "barrels"),
            new BenchmarkResult(Name, $"{at}, most draw calls in a frame", drawCalls, "calls"),
            new BenchmarkResult(Name, $"{at}, most scene triangles in a frame", triangles, "triangles"),
        };
        if (parts is null) return results;
        foreach (var (part, cpuMs, waitMs) in parts.Means())
        {
            results.Add(new BenchmarkResult(Name, $"{at}, split, {part}, CPU mean", cpuMs, "ms"));
            results.Add(new BenchmarkResult(Name, $"{at}, split, {part}, rasteriser wait mean", waitMs, "ms"));
        }
        // Each part is timed in its own run of as many frames as the fight; the full floor was
        // measured above and is not repeated.
        foreach (var (layers, title) in FloorParts)
        {
            var (part, partCpuMs) = MeasureFloor(engine, floor, camera, lights, layers, frames);
            results.Add(new BenchmarkResult(Name, $"{at}, floor {title}, median frame", part.MedianMs, "ms"));
            results.Add(new BenchmarkResult(Name, $"{at}, floor {title}, CPU a frame, every thread", partCpuMs, "ms"));
        }
        return results;
    }

    /// <summary>The floor's frame times with <paramref name="layers"/>, after a warm-up, and the processor time a frame.</summary>
    private static (FrameTimes Times, double CpuMs) MeasureFloor(Engine engine, FloorPass floor, Camera camera, LightingSnapshot lights,
        FloorLayers layers, int frames)
    {
        // These times are dropped, and the processor clock starts only after them.
        FixedStepLoop.Time(WarmupFrames, () => floor.Draw(engine, camera, lights.Lighting, layers));
        var cpu = ProcessCpu.Start();
        var times = FixedStepLoop.Time(frames, () => floor.Draw(engine, camera, lights.Lighting, layers));
        return (FrameTimes.Of(times), cpu.PerFrameMs(times.Length));
    }

    /// <summary>
    /// The quality is added only when the caller chose one, so pictures from runs at different
    /// chosen qualities do not overwrite each other.
    /// </summary>
    private static string ShotName(FightScenario scenario, WindowSize size, RenderQuality? quality) =>
        $"{scenario.Scene}-{size}" + (quality is { } q ? "-" + RenderQualities.Name(q).ToLowerInvariant() : "");

    private static readonly (FloorLayers Layers, string Title)[] FloorParts =
    {
        (FloorLayers.None, "clear and swap only"),
        (FloorLayers.LitPass, "lit pass only"),
        (FloorLayers.Ui, "canvases only"),
    };
}
