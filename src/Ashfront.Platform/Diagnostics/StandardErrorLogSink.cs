namespace Ashfront.Platform.Diagnostics;

public sealed class StandardErrorLogSink : ILogSink
{
    public void Write(in LogEntry entry) => Console.Error.WriteLine($"[{entry.Level}] {entry.Message}");

    public override string ToString() => "standard error";
}
