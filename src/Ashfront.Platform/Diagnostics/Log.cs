namespace Ashfront.Platform.Diagnostics;

/// <summary>The debug log. Lines go to every sink and the most recent ones are kept for inspection.</summary>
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

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        lock (_gate)
        {
            _recent.Enqueue(entry);
            if (_recent.Count > Kept) _recent.Dequeue();
            foreach (var sink in _sinks) sink.Write(entry);
        }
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
