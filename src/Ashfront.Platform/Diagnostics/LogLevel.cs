namespace Ashfront.Platform.Diagnostics;

public enum LogLevel
{
    /// <summary>Diagnostic lines: kept in the log file, shown on standard error only when asked for.</summary>
    Debug,
    Info,
    Warning,
    Error,
}
