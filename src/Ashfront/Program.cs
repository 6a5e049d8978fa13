using Ashfront.Cli;
using Ashfront.Hosting;

namespace Ashfront;

public static class Program
{
    public static int Main(string[] args) => new LaunchCommand(Launch).Invoke(args);

    private static int Launch(LaunchOptions options)
    {
        using var host = GameHostFactory.Create(options);
        return host.Run();
    }
}
