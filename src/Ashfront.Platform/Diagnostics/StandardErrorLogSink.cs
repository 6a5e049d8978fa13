namespace Ashfront.Platform.Diagnostics;

/// <summary>Writes log lines from <see cref="MinimumLevel"/> up to standard error (or another writer); lines below it are left to the log file.</summary>
public sealed class StandardErrorLogSink(LogLevel minimumLevel = LogLevel.Info, TextWriter? writer = null) : ILogSink
{
    public LogLevel MinimumLevel { get; } = minimumLevel;

    public void Write(in LogEntry entry)
    {
        if (entry.Level < MinimumLevel) return;
        (writer ?? Console.Error).WriteLine($"[{entry.Level}] {entry.Message}");
    }

    public override string ToString() => "standard error";
}
