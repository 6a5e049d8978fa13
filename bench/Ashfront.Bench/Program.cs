/*
 * Passes the arguments to BenchCommand and returns its exit code.
 */
namespace Ashfront.Bench;

public static class Program
{
    public static int Main(string[] args) => new BenchCommand().Invoke(args);
}
