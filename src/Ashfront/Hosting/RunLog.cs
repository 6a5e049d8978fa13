using Ashfront.Platform.Diagnostics;

namespace Ashfront.Hosting;

/// <summary>
/// The run's log: &lt;data&gt;/ashfront.log when the data folder takes it, with every line; standard error with
/// the diagnostic lines left out unless <c>verbose</c> asks for them.
/// </summary>
internal sealed class RunLog : IDisposable
{
    public const string FileName = "ashfront.log";

    private readonly FileLogSink? _file;

    public RunLog(DataFolder folder, bool verbose = false, TextWriter? standardError = null)
    {
        Path = System.IO.Path.Combine(folder.Path, FileName);
        Log.AddSink(new StandardErrorLogSink(verbose ? LogLevel.Debug : LogLevel.Info, standardError));
        if (!folder.Writable) return;
        try
        {
            _file = new FileLogSink(Path);
            Log.AddSink(_file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The log file {Path} cannot be opened ({e.Message}); the log goes to standard error only.");
        }
    }

    public Log Log { get; } = new();

    public string Path { get; }

    public void Dispose() => _file?.Dispose();
}
