namespace Ashfront.Platform.Desktop;

/// <summary>Which addresses the game may hand to the desktop: absolute http and https URLs only.</summary>
public static class UrlPolicy
{
    public static bool IsWebAddress(string? url) =>
        !string.IsNullOrWhiteSpace(url)
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);
}
