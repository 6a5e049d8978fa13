using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Ashfront.Platform.Diagnostics;

namespace Ashfront.Platform.Desktop;

/// <summary>
/// Opens web addresses with the desktop's opener (<c>xdg-open</c>). The address goes to it as one argument,
/// escaped, with no shell in between, so nothing in it can become a command or a second argument.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    public const string OpenerCommand = "xdg-open";
    private const int LoggedLength = 200;

    private readonly Log _log;
    private readonly Func<ProcessStartInfo, bool> _start;

    public DesktopUrlOpener(Log log)
        : this(log, StartProcess)
    {
    }

    /// <param name="start">Starts the process and reports whether it started; tests put a recorder here.</param>
    public DesktopUrlOpener(Log log, Func<ProcessStartInfo, bool> start)
    {
        _log = log;
        _start = start;
    }

    public bool Open(string url)
    {
        if (!UrlPolicy.TryGetWebAddress(url, out var address))
        {
            _log.Warning($"Refused to open '{ForLog(url)}': only http and https addresses are opened.");
            return false;
        }
        try
        {
            if (_start(StartInfoFor(address))) return true;
            _log.Warning($"Could not open {address.AbsoluteUri}: {OpenerCommand} did not start.");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            _log.Warning($"Could not open {address.AbsoluteUri}: {OpenerCommand} is not available ({e.Message}).");
        }
        return false;
    }

    public static ProcessStartInfo StartInfoFor(Uri address)
    {
        var info = new ProcessStartInfo(OpenerCommand) { UseShellExecute = false };
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process is not null;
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
