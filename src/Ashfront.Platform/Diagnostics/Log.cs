namespace Ashfront.Platform.Diagnostics;

/// <summary>
/// The debug log. Lines go to every sink and the most recent ones are kept for inspection. A sink that fails
/// to write (a full disk, a closed stream) is dropped with one line about it to the others: the log never
/// takes the game down.
/// </summary>
public sealed class Log
{
    private const int Kept = 2000;
    private readonly List<ILogSink> _sinks = new();
    private readonly Queue<LogEntry> _recent = new();
    private readonly object _gate = new();

    public void AddSink(ILogSink sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    public void Debug(string message) => Write(LogLevel.Debug, message);
    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        lock (_gate) WriteLocked(new LogEntry(level, message));
    }

    private void WriteLocked(in LogEntry entry)
    {
        _recent.Enqueue(entry);
        if (_recent.Count > Kept) _recent.Dequeue();
        List<(ILogSink Sink, Exception Failure)>? failed = null;
        foreach (var sink in _sinks)
        {
            try
            {
                sink.Write(entry);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
            {
                (failed ??= new()).Add((sink, e));
            }
        }
        if (failed is null) return;
        foreach (var (sink, _) in failed) _sinks.Remove(sink);
        foreach (var (sink, failure) in failed)
            WriteLocked(new LogEntry(LogLevel.Warning, $"Log lines can no longer be written to {sink} ({failure.Message}); they go on everywhere else."));
    }

    /// <summary>A copy of the kept lines, oldest first.</summary>
    public IReadOnlyList<LogEntry> Recent
    {
        get { lock (_gate) return _recent.ToArray(); }
    }

    public bool Contains(string message)
    {
        lock (_gate) return _recent.Any(e => e.Message == message);
    }

    public int Count(string message)
    {
        lock (_gate) return _recent.Count(e => e.Message == message);
    }
}
