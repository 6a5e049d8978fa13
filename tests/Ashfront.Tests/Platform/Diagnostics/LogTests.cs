/*
 * Tests that a log survives a sink that throws. The log drops that sink, tells the remaining ones
 * once, and keeps delivering; this is tried with a fake sink and with a real file sink.
 */
using Ashfront.Platform.Diagnostics;

namespace Ashfront.Tests.Platform.Diagnostics;

public class LogTests
{
    private sealed class ListSink : ILogSink
    {
        public List<string> Lines { get; } = new();
        public void Write(in LogEntry entry) => Lines.Add(entry.Message);
    }

    private sealed class FullDiskSink : ILogSink
    {
        public int Writes { get; private set; }

        public void Write(in LogEntry entry)
        {
            Writes++;
            throw new IOException("No space left on device");
        }

        /// <summary>
        /// The log uses this text to name the sink in its notice.
        /// </summary>
        public override string ToString() => "the full disk";
    }

    [Fact]
    public void A_sink_that_fails_is_dropped_with_one_line_to_the_others_and_the_log_goes_on()
    {
        var log = new Log();
        var full = new FullDiskSink();
        var kept = new ListSink();
        log.AddSink(full);
        log.AddSink(kept);

        log.Info("first");
        log.Warning("second");

        Assert.Equal(1, full.Writes);
        // The failing sink was added first, yet "first" precedes the notice here, so the entry
        // reaches the other sinks before the failure is announced.
        Assert.Equal(new[] { "first", "Log lines can no longer be written to the full disk (No space left on device); they go on everywhere else.", "second" }, kept.Lines);
        Assert.Equal(3, log.Recent.Count);
    }

    [Fact]
    public void A_log_file_on_a_full_disk_fails_once_and_never_throws()
    {
        // On Linux this device opens normally and fails every write for lack of space, so the
        // error comes while logging.
        using var file = new FileLogSink("/dev/full");
        var log = new Log();
        log.AddSink(file);

        for (int i = 0; i < 3; i++) log.Info($"line {i}");

        Assert.Equal(1, log.Recent.Count(e => e.Message.StartsWith("Log lines can no longer be written to the log file /dev/full", StringComparison.Ordinal)));
    }
}
