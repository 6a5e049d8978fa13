using System.Diagnostics.CodeAnalysis;

namespace Ashfront.Platform.Desktop;

/// <summary>Which addresses the game may hand to the desktop: absolute http and https URLs only.</summary>
public static class UrlPolicy
{
    public static bool IsWebAddress(string? url) => TryGetWebAddress(url, out _);

    /// <summary>The parsed address when it is an absolute http or https URL with a host.</summary>
    public static bool TryGetWebAddress(string? url, [NotNullWhen(true)] out Uri? address)
    {
        address = null;
        if (string.IsNullOrWhiteSpace(url)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(uri.Host)) return false;
        address = uri;
        return true;
    }
}
