using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Ashfront.Platform.Diagnostics;

namespace Ashfront.Platform.Desktop;

/// <summary>
/// Opens web addresses with the desktop's opener (<c>xdg-open</c>). The address goes to it as one argument,
/// escaped, with no shell in between, so nothing in it can become a command or a second argument. An opener
/// that exits with a failure soon after it started (it found no browser) is reported to the caller.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    public const string OpenerCommand = "xdg-open";
    private const int LoggedLength = 200;

    /// <summary>An opener still running after this long has handed the page to a browser that stays attached.</summary>
    public static readonly TimeSpan FailureWindow = TimeSpan.FromSeconds(15);

    private static readonly Task<int> OutcomeUnknown = new TaskCompletionSource<int>().Task;

    private readonly Log _log;
    private readonly Func<ProcessStartInfo, Task<int>?> _start;

    public DesktopUrlOpener(Log log)
        : this(log, StartProcess)
    {
    }

    /// <param name="start">Starts the process and reports whether it started; what it does next is not followed.</param>
    public DesktopUrlOpener(Log log, Func<ProcessStartInfo, bool> start)
        : this(log, info => start(info) ? OutcomeUnknown : null)
    {
    }

    /// <param name="start">Starts the process and returns its exit code to come, or null when it did not start; tests put a recorder here.</param>
    public DesktopUrlOpener(Log log, Func<ProcessStartInfo, Task<int>?> start)
    {
        _log = log;
        _start = start;
    }

    public bool Open(string url, Action? failedLater = null)
    {
        if (!UrlPolicy.TryGetWebAddress(url, out var address))
        {
            _log.Warning($"Refused to open '{ForLog(url)}': only http and https addresses are opened.");
            return false;
        }
        try
        {
            if (_start(StartInfoFor(address)) is { } exit)
            {
                _ = WatchAsync(exit, address, failedLater);
                return true;
            }
            _log.Warning($"Could not open {address.AbsoluteUri}: {OpenerCommand} did not start.");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            _log.Warning($"Could not open {address.AbsoluteUri}: {OpenerCommand} is not available ({e.Message}).");
        }
        return false;
    }

    private async Task WatchAsync(Task<int> exit, Uri address, Action? failedLater)
    {
        if (await Task.WhenAny(exit, Task.Delay(FailureWindow)).ConfigureAwait(false) != exit || !exit.IsCompletedSuccessfully) return;
        int code = exit.Result;
        if (code == 0) return;
        _log.Warning($"Could not open {address.AbsoluteUri}: {OpenerCommand} gave up (exit code {code.ToString(CultureInfo.InvariantCulture)}).");
        failedLater?.Invoke();
    }

    public static ProcessStartInfo StartInfoFor(Uri address)
    {
        var info = new ProcessStartInfo(OpenerCommand) { UseShellExecute = false };
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }

    private static Task<int>? StartProcess(ProcessStartInfo info)
    {
        var process = Process.Start(info);
        return process is null ? null : ExitCodeAsync(process);
    }

    private static async Task<int> ExitCodeAsync(Process process)
    {
        using (process)
        {
            await process.WaitForExitAsync().ConfigureAwait(false);
            return process.ExitCode;
        }
    }

    /// <summary>A refused address is shown shortened and with control characters escaped, so it cannot forge log lines.</summary>
    private static string ForLog(string? url)
    {
        if (url is null) return "";
        var text = new StringBuilder(Math.Min(url.Length, LoggedLength));
        foreach (var c in url)
        {
            if (text.Length >= LoggedLength)
            {
                text.Append('…');
                break;
            }
            if (char.IsControl(c)) text.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            else text.Append(c);
        }
        return text.ToString();
    }
}
