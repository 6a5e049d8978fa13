namespace Ashfront.Cli;

/// <summary>Where settings and the log live: --data-dir, else ASHFRONT_DATA_DIR, else the XDG data home.</summary>
public static class DataDirectoryResolver
{
    public const string EnvironmentVariable = "ASHFRONT_DATA_DIR";
    private const string FolderName = "ashfront";

    public static string Resolve(string? option) =>
        Resolve(option, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public static string Resolve(string? option, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(option)) return Path.GetFullPath(option);

        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);

        // A relative XDG_DATA_HOME is invalid by the XDG rules and is ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);

        return Path.Combine(home, ".local", "share", FolderName);
    }
}
