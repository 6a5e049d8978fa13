namespace Ashfront.Hosting;

/// <summary>The game cannot start as asked (no display, a bad script, an unknown scene); the message says what to do.</summary>
public sealed class StartupException : Exception
{
    public StartupException(string message, int exitCode = ExitCodes.StartupFailed)
        : base(message)
    {
        ExitCode = exitCode;
    }

    public int ExitCode { get; }
}
