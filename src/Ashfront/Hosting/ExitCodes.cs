namespace Ashfront.Hosting;

public static class ExitCodes
{
    public const int Success = 0;

    /// <summary>A script step failed, or the script has lines that are not steps.</summary>
    public const int ScriptFailed = 1;

    /// <summary>The game could not start: no display for a window, a bad option value.</summary>
    public const int StartupFailed = 2;

    /// <summary>The game stopped on an unexpected error; the log has the details.</summary>
    public const int Crashed = 3;
}
