namespace Ashfront.Bench;

/// <summary>One measured figure of a benchmark run.</summary>
public sealed record BenchmarkResult(string Benchmark, string Measure, double Value, string Unit);
