/*
 * Tests which addresses may be opened and what the opener does with them, without launching a
 * browser. The opener takes a delegate that starts the process, so most tests pass a recording one
 * and inspect the ProcessStartInfo it received. A delegate returning bool tells only whether the
 * start worked; one returning a task also delivers an exit code, which can lead to a later failure
 * callback. Refusals and failures are checked through both the return value and the log.
 */
using System.Diagnostics;
using Ashfront.Platform.Desktop;
using Ashfront.Platform.Diagnostics;

namespace Ashfront.Tests.Platform.Desktop;

public class DesktopUrlOpenerTests
{
    /// <summary>
    /// Stands in for process creation. A set Failure is thrown before anything is recorded, so
    /// Started holds only the starts that did not throw.
    /// </summary>
    private sealed class RecordingStarter
    {
        public readonly List<ProcessStartInfo> Started = new();
        public bool Result = true;
        public Exception? Failure;

        public bool Start(ProcessStartInfo info)
        {
            if (Failure is not null) throw Failure;
            Started.Add(info);
            return Result;
        }
    }

    [Theory]
    [InlineData("http://example.com/game", true)]
    [InlineData("https://example.com/apps?id=ashfront&ref=menu", true)]
    [InlineData("HTTPS://EXAMPLE.COM/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("ftp://example.com/file", false)]
    [InlineData("/home/user/page.html", false)]
    [InlineData("example.com/page", false)]
    [InlineData("//example.com/page", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData(null, false)]
    public void Only_absolute_web_addresses_pass(string? url, bool allowed)
    {
        Assert.Equal(allowed, UrlPolicy.IsWebAddress(url));
    }

    /// <summary>
    /// Spaces, quotes, backticks and pipes come out percent-encoded, while ; $ ( ) and &amp; stay
    /// as they are. Those reach the program literally because no shell reads the argument.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/a b", "https://example.com/a%20b")]
    [InlineData("https://example.com/q?x=\"quoted\"", "https://example.com/q?x=%22quoted%22")]
    [InlineData("https://example.com/run;rm -rf ~", "https://example.com/run;rm%20-rf%20~")]
    [InlineData("https://example.com/$(reboot)&`id`|x", "https://example.com/$(reboot)&%60id%60%7Cx")]
    public void An_allowed_address_goes_to_the_opener_as_one_escaped_argument_without_a_shell(string url, string argument)
    {
        var starter = new RecordingStarter();
        var opener = new DesktopUrlOpener(new Log(), starter.Start);

        Assert.True(opener.Open(url));

        var info = Assert.Single(starter.Started);
        Assert.Equal(DesktopUrlOpener.OpenerCommand, info.FileName);
        Assert.False(info.UseShellExecute);
        // The address must be a single list entry, so that no part of it can become a separate
        // option. Arguments has to stay empty, since Process.Start rejects an info that fills
        // both.
        Assert.Equal(new[] { argument }, info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("relative/page")]
    [InlineData("")]
    public void A_refused_address_starts_nothing_and_is_logged(string url)
    {
        var starter = new RecordingStarter();
        var log = new Log();

        Assert.False(new DesktopUrlOpener(log, starter.Start).Open(url));

        Assert.Empty(starter.Started);
        Assert.Contains(log.Recent, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Refused to open", StringComparison.Ordinal));
    }

    [Fact]
    public void A_refused_address_cannot_forge_log_lines()
    {
        var log = new Log();
        new DesktopUrlOpener(log, new RecordingStarter().Start).Open("javascript:x\nERROR fake line");

        var line = Assert.Single(log.Recent).Message;
        Assert.DoesNotContain('\n', line);
        Assert.Contains("\\u000a", line);
    }

    [Fact]
    public void A_missing_opener_reports_false_and_logs()
    {
        var log = new Log();
        // Error 2 is what Process.Start raises on Unix when the program does not exist.
        var starter = new RecordingStarter { Failure = new System.ComponentModel.Win32Exception(2, "No such file or directory") };

        Assert.False(new DesktopUrlOpener(log, starter.Start).Open("https://example.com/"));

        Assert.Contains(log.Recent, e => e.Message.Contains("xdg-open is not available"));
    }

    [Fact]
    public void An_opener_that_does_not_start_reports_false()
    {
        var log = new Log();
        var starter = new RecordingStarter { Result = false };

        Assert.False(new DesktopUrlOpener(log, starter.Start).Open("https://example.com/"));
        // A start that returns false without an exception still leaves exactly one log entry.
        Assert.Single(log.Recent);
    }

    [Fact]
    public void Starting_a_missing_program_raises_what_the_opener_turns_into_false()
    {
        var log = new Log();
        // Uses the real Process.Start with a path that does not exist, so the test covers the
        // exception the platform really throws and not just the one built by hand above.
        var opener = new DesktopUrlOpener(log, info =>
        {
            info.FileName = "/nonexistent/ashfront-opener";
            using var process = Process.Start(info);
            return process is not null;
        });

        Assert.False(opener.Open("https://example.com/"));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(0, false)]
    public void An_opener_that_gives_up_after_starting_is_reported_to_the_caller(int exitCode, bool reported)
    {
        var log = new Log();
        using var failed = new ManualResetEventSlim();
        // The task is already complete, so the exit code is available as soon as the opener looks
        // at it.
        var opener = new DesktopUrlOpener(log, _ => Task.FromResult(exitCode));

        // Open returns true even for exit codes 3 and 4, because the start itself worked; the
        // later failure arrives only through the callback.
        Assert.True(opener.Open("https://example.com/", failed.Set));

        // An expected callback ends the wait as soon as it comes, with 5 s as the limit. An absent
        // one can only be shown by waiting, so that case always costs the full 200 ms. The log is
        // read after this wait, so its entry must be written before the callback runs.
        Assert.Equal(reported, failed.Wait(reported ? 5000 : 200));
        Assert.Equal(reported, log.Recent.Any(e => e.Message.Contains("gave up (exit code " + exitCode)));
    }

    [Fact]
    public void An_opener_whose_outcome_is_not_followed_never_reports_a_failure()
    {
        using var failed = new ManualResetEventSlim();
        // This starter returns only a bool, so there is no exit code from which a failure could be
        // reported.
        var opener = new DesktopUrlOpener(new Log(), new RecordingStarter().Start);

        Assert.True(opener.Open("https://example.com/", failed.Set));
        Assert.False(failed.Wait(200));
    }
}
