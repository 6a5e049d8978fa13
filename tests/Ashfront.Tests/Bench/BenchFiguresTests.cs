/*
 * Checks the bench tool's calculations and its handling of options and files without running a
 * benchmark scenario. The cases cover frame time percentiles, the change between two runs, window
 * size parsing, and the names under which results are stored. Others pass bad options to the
 * command and expect exit code 2. The file tests write results to the temp folder, read them back
 * and compare them by name.
 */
using Ashfront.Bench;
using Ashfront.Bench.Scenarios;
using Ashfront.Platform.Rendering;

namespace Ashfront.Tests.Bench;

/// <summary>The bench's own arithmetic and files: percentiles, changes between runs, window sizes, result files.</summary>
public class BenchFiguresTests
{
    /// <summary>
    /// The input need not be sorted. For 4, 1, 3, 2 the median is the lower of the two middle
    /// values, 2, not their mean 2.5. Rank 0.99 * 4 rounds up to 4, which gives the largest value.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 5 }, 5, 5)]
    [InlineData(new double[] { 4, 1, 3, 2 }, 2, 4)]
    public void Frame_times_give_the_median_and_the_nearest_rank_99th_percentile(double[] milliseconds, double median, double p99)
    {
        var times = FrameTimes.Of(milliseconds);

        Assert.Equal(median, times.MedianMs);
        Assert.Equal(p99, times.P99Ms);
        Assert.Equal(milliseconds.Length, times.Frames);
    }

    [Fact]
    public void The_99th_percentile_of_two_hundred_frames_leaves_out_the_two_worst()
    {
        // Nearest rank: the 198th of 200 sorted frames.
        var frames = Enumerable.Repeat(1.0, 197).Append(2).Append(50).Append(90).ToArray();

        // The rank is 0.99 * 200 = 198. After 197 ones that is the value 2, so 50 and 90 have no
        // effect.
        Assert.Equal(2, FrameTimes.Of(frames).P99Ms);
    }

    [Fact]
    public void No_frames_give_no_figures() => Assert.Throws<ArgumentException>(() => FrameTimes.Of(Array.Empty<double>()));

    /// <summary>
    /// The difference is divided by the size of the first value, without its sign: from -4 to -2 is
    /// 2 / 4, a rise of 50 %. A first value of zero cannot be divided by, so the result is the word
    /// new.
    /// </summary>
    [Theory]
    [InlineData(10, 15, "+50.0%")]
    [InlineData(20, 15, "-25.0%")]
    [InlineData(-4, -2, "+50.0%")]
    [InlineData(3, 3, "0%")]
    [InlineData(0, 7, "new")]
    public void A_change_is_signed_and_relative_to_the_first_run(double a, double b, string expected) =>
        Assert.Equal(expected, ResultComparison.Change(a, b));

    /// <summary>
    /// Either case of the x is accepted. Sizes that are too small, too large or negative are
    /// refused, and so is a missing or a third number.
    /// </summary>
    [Theory]
    [InlineData("1280x720", true, 1280, 720)]
    [InlineData("1920X1080", true, 1920, 1080)]
    [InlineData("10x10", false, 0, 0)]
    [InlineData("99999x720", false, 0, 0)]
    [InlineData("1280", false, 0, 0)]
    [InlineData("1280x720x3", false, 0, 0)]
    [InlineData("-1280x720", false, 0, 0)]
    [InlineData("", false, 0, 0)]
    public void A_window_size_is_width_by_height_within_reason(string text, bool valid, int width, int height)
    {
        Assert.Equal(valid, WindowSize.TryParse(text, out var size));
        // A refused text must also leave the size at zero by zero, so no half-parsed width gets
        // out.
        Assert.Equal(new WindowSize(width, height), size);
    }

    /// <summary>
    /// Scale and quality enter the name only when they differ from the plain run, 100 % with no
    /// quality given. Otherwise a run at 67 % would overwrite the full-scale figures.
    /// </summary>
    [Theory]
    [InlineData(100, null, "fight-1920x1080.json", "1920x1080")]
    [InlineData(67, null, "fight-1920x1080-67.json", "1920x1080 at 67 %")]
    [InlineData(100, RenderQuality.High, "fight-1920x1080-high.json", "1920x1080, HIGH")]
    [InlineData(67, RenderQuality.Low, "fight-1920x1080-67-low.json", "1920x1080 at 67 %, LOW")]
    public void A_run_at_another_scale_or_quality_keeps_its_figures_apart_and_says_which(int scale, RenderQuality? quality, string file, string window)
    {
        // With no JSON path given, the result path is built from the scenario, the window size and
        // these settings.
        var run = new BenchRun("fight", 10, new WindowSize(1920, 1080), scale, JsonPath: null, Shots: null, Quality: quality);
        Assert.Equal((Path.Combine("bench-results", file), window), (run.ResultPath, run.WindowDescription));
    }

    /// <summary>
    /// A bare number is refused just like an unknown name, so an enum's numeric value cannot be
    /// used as a quality.
    /// </summary>
    [Theory]
    [InlineData("ULTRA")]
    [InlineData("2")]
    public void A_quality_that_is_not_offered_is_refused_before_anything_runs(string quality)
    {
        Assert.Equal(2, new BenchCommand().Invoke(new[] { "fight", "--quality", quality }));
    }

    /// <summary>
    /// A well-formed number is not enough: 70 is refused although 67 is a scale used above.
    /// </summary>
    [Theory]
    [InlineData("70")]
    [InlineData("half")]
    [InlineData("-50")]
    public void A_render_scale_that_is_not_offered_is_refused_before_anything_runs(string scale)
    {
        Assert.Equal(2, new BenchCommand().Invoke(new[] { "fight", "--render-scale", scale }));
    }

    [Fact]
    public void A_result_file_reads_back_and_compares_figure_by_figure()
    {
        // The folder is named but not created. Write has to make it, and the nested one for the
        // second file as well.
        string folder = Path.Combine(Path.GetTempPath(), "ashfront-bench-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            string a = Path.Combine(folder, "a.json"), b = Path.Combine(folder, "nested", "b.json");
            new ResultFile("fight", "1280x720", DateTimeOffset.UnixEpoch, "1.0 2.0 3.0", new[]
            {
                new BenchmarkResult("fight", "Zombie, median frame", 20, "ms"),
                new BenchmarkResult("fight", "TDM, median frame", 10, "ms"),
            }).Write(a);
            // The two files share just the Zombie row. TDM is missing here and Survival is new, so
            // each side has one row without a partner.
            new ResultFile("fight", "1280x720", DateTimeOffset.UnixEpoch, "4.0 5.0 6.0", new[]
            {
                new BenchmarkResult("fight", "Zombie, median frame", 15, "ms"),
                new BenchmarkResult("fight", "Survival, median frame", 12, "ms"),
            }).Write(b);

            var read = ResultFile.Read(a);
            Assert.Equal("1.0 2.0 3.0", read.Load);
            Assert.Equal(20, read.Results[0].Value);

            var output = new StringWriter();
            ResultComparison.Print(read, ResultFile.Read(b), output);
            var lines = output.ToString().Split('\n');
            // Rows are paired by name: Zombie goes from 20 to 15, and -5 / 20 is -25.0%.
            Assert.Contains(lines, l => l.Contains("Zombie, median frame", StringComparison.Ordinal) && l.Contains("-25.0%", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.Contains("TDM, median frame", StringComparison.Ordinal) && l.Contains("only in A", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.Contains("Survival, median frame", StringComparison.Ordinal) && l.Contains("only in B", StringComparison.Ordinal));
        }
        finally
        {
            // If the first Write fails, the folder may not exist, and deleting it would then hide
            // the real error.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData(null)]
    public void A_broken_or_missing_result_file_is_refused_with_its_name(string? content)
    {
        string path = Path.Combine(Path.GetTempPath(), "ashfront-bench-test-" + Guid.NewGuid().ToString("N") + ".json");
        // A null case writes nothing, so the same test covers a missing file. Both must end in the
        // same exception type, with the path in its message.
        if (content is not null) File.WriteAllText(path, content);
        try
        {
            var error = Assert.Throws<InvalidDataException>(() => ResultFile.Read(path));
            Assert.Contains(path, error.Message, StringComparison.Ordinal);
        }
        finally
        {
            // File.Delete does nothing when the file is absent, so the null case needs no check.
            File.Delete(path);
        }
    }
}
