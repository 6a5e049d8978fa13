namespace Ashfront.Platform.Desktop;

/// <summary>Hands a web address to the desktop. Only http and https addresses are opened.</summary>
public interface IUrlOpener
{
    /// <summary>
    /// Returns false, and opens nothing, when the address is not an absolute http or https URL or the desktop's
    /// opener cannot be started. An opener that starts and then gives up (no browser) is reported later through
    /// <paramref name="failedLater"/>, on a thread of its own.
    /// </summary>
    bool Open(string url, Action? failedLater = null);
}
