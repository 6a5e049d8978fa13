/*
 * Pins the order in which the data folder is chosen: the option, then the program's variable, then
 * XDG_DATA_HOME, then the home folder's default. The environment is passed in as a lookup
 * function, so the real variables are never touched.
 */
using Ashfront.Cli;

namespace Ashfront.Tests.App.Cli;

public class DataDirectoryResolverTests
{
    /// <summary>
    /// Blank or empty values count as not given, and a relative XDG path is skipped in favour of
    /// the home folder. Only the XDG and home choices get "ashfront" appended.
    /// </summary>
    [Theory]
    [InlineData("/opt/saves", "/env/dir", "/xdg", "/opt/saves")]
    [InlineData(null, "/env/dir", "/xdg", "/env/dir")]
    [InlineData("  ", "/env/dir", "/xdg", "/env/dir")]
    [InlineData(null, null, "/xdg", "/xdg/ashfront")]
    [InlineData(null, "", "/xdg", "/xdg/ashfront")]
    [InlineData(null, null, "relative/xdg", "/home/pat/.local/share/ashfront")]
    [InlineData(null, null, null, "/home/pat/.local/share/ashfront")]
    public void The_option_wins_then_the_variable_then_the_xdg_data_home(string? option, string? variable, string? xdg, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [DataDirectoryResolver.EnvironmentVariable] = variable,
            ["XDG_DATA_HOME"] = xdg,
        };

        Assert.Equal(expected, DataDirectoryResolver.Resolve(option, name => environment.GetValueOrDefault(name), "/home/pat"));
    }

    [Fact]
    public void A_relative_option_is_made_absolute_against_the_working_directory()
    {
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), DataDirectoryResolver.Resolve("saves", _ => null, "/home/pat"));
    }
}
