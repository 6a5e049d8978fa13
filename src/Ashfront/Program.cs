/*
 * Passes the command line to LaunchCommand with Launch as its callback, which picks the replay or
 * game host and returns its exit code.
 */
using Ashfront.Cli;
using Ashfront.Hosting;
using Ashfront.Replays;

namespace Ashfront;

public static class Program
{
    public static int Main(string[] args) => new LaunchCommand(Launch).Invoke(args);

    private static int Launch(LaunchOptions options)
    {
        using var host = options.ReplayPath is null ? GameHostFactory.Create(options) : ReplayHostFactory.Create(options);
        return host.Run();
    }
}
