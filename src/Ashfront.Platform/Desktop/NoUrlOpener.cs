namespace Ashfront.Platform.Desktop;

/// <summary>Remembers the addresses it was asked to open and opens none: headless runs and tests.</summary>
public sealed class NoUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public bool Open(string url, Action? failedLater = null)
    {
        if (!UrlPolicy.IsWebAddress(url)) return false;
        _opened.Add(url);
        return true;
    }
}
