using Ashfront.Platform.Diagnostics;

namespace Ashfront.Hosting;

/// <summary>The run's log: standard error and &lt;data&gt;/ashfront.log.</summary>
internal sealed class RunLog : IDisposable
{
    public const string FileName = "ashfront.log";

    private readonly FileLogSink _file;

    public RunLog(string dataDirectory)
    {
        Path = System.IO.Path.Combine(dataDirectory, FileName);
        _file = new FileLogSink(Path);
        Log.AddSink(new StandardErrorLogSink());
        Log.AddSink(_file);
    }

    public Log Log { get; } = new();

    public string Path { get; }

    public void Dispose() => _file.Dispose();
}
