using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using Perfolizer.Horology;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Ashfront.Bench.Micro;

/// <summary>
/// Runs micro-benchmarks in this process (the game's engines and scenes are built once per benchmark, not
/// rebuilt in a child project) and turns their summaries into result rows. The measured stretch of each is
/// about the seconds asked for, shared out over a fixed number of iterations.
/// </summary>
public static class MicroRunner
{
    private const int Iterations = 10;

    /// <summary>The rows of every benchmark that ran; false when one failed to give figures.</summary>
    public static bool Run(IEnumerable<MicroBenchmark> benchmarks, float seconds, List<BenchmarkResult> results)
    {
        var config = Config(seconds);
        bool allMeasured = true;
        foreach (var benchmark in benchmarks)
        {
            var summary = BenchmarkRunner.Run(benchmark.Type, config);
            allMeasured &= AddRows(benchmark, summary, results);
        }
        GameEngine.Shutdown();
        return allMeasured;
    }

    private static ManualConfig Config(float seconds)
    {
        var job = Job.Default
            .WithToolchain(InProcessEmitToolchain.Instance)
            .WithWarmupCount(3)
            .WithIterationCount(Iterations)
            .WithIterationTime(TimeInterval.FromMilliseconds(seconds * 1000 / Iterations));
        return DefaultConfig.Instance
            .AddJob(job)
            .AddDiagnoser(MemoryDiagnoser.Default)
            .WithArtifactsPath(Path.Combine(AppContext.BaseDirectory, "BenchmarkDotNet.Artifacts"));
    }

    private static bool AddRows(MicroBenchmark benchmark, Summary summary, List<BenchmarkResult> results)
    {
        bool measured = summary.Reports.Length > 0;
        foreach (var report in summary.Reports)
            measured &= AddRows(benchmark, report, results);
        if (!measured) Console.Error.WriteLine($"{benchmark.Name}: no figures (see the log above; the benchmarks need a Release build)");
        return measured;
    }

    private static bool AddRows(MicroBenchmark benchmark, BenchmarkReport report, List<BenchmarkResult> results)
    {
        if (report.ResultStatistics is not { } statistics) return false;
        // A benchmark with parameters (the crowd size) gets a row set per value, its values named in the subject.
        string subject = report.BenchmarkCase.HasParameters
            ? $"{benchmark.Subject}, {report.BenchmarkCase.Parameters.DisplayInfo.Trim('[', ']')}"
            : benchmark.Subject;
        double nanoseconds = statistics.Mean;
        string per = " per " + benchmark.Operation;
        if (benchmark.Operation == "frame")
            results.Add(new BenchmarkResult(benchmark.Name, subject + ", frames per second", 1e9 / nanoseconds, "fps"));
        results.Add(new BenchmarkResult(benchmark.Name, subject + ", time" + per, nanoseconds / 1000, "µs"));
        long? bytes = report.GcStats.GetBytesAllocatedPerOperation(report.BenchmarkCase);
        if (bytes is { } allocated)
            results.Add(new BenchmarkResult(benchmark.Name, subject + ", allocated" + per, allocated, "bytes"));
        return true;
    }
}
