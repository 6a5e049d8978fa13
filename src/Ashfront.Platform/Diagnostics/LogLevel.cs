namespace Ashfront.Platform.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
