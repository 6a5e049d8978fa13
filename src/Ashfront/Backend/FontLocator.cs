using System.Diagnostics;

namespace Ashfront.Backend;

/// <summary>Finds the UI font files: fontconfig first, then the usual Debian paths.</summary>
internal static class FontLocator
{
    public const string Regular = "DejaVu Sans";
    public const string Bold = "DejaVu Sans:bold";

    public static readonly string[] RegularFallbacks =
        ["/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans.ttf"];

    public static readonly string[] BoldFallbacks =
        ["/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf"];

    /// <summary>The font file for the pattern, or null when there is none (the caller uses the built-in font).</summary>
    public static string? Find(bool bold) =>
        Find(bold ? Bold : Regular, bold ? BoldFallbacks : RegularFallbacks, AskFontconfig, File.Exists);

    public static string? Find(string pattern, IReadOnlyList<string> fallbacks, Func<string, string?> fontconfig, Func<string, bool> exists)
    {
        var matched = fontconfig(pattern);
        if (!string.IsNullOrWhiteSpace(matched) && IsLoadable(matched) && exists(matched)) return matched;
        foreach (var path in fallbacks)
            if (exists(path)) return path;
        return null;
    }

    /// <summary>raylib reads TrueType and OpenType outlines; fontconfig may answer with a bitmap or collection file.</summary>
    private static bool IsLoadable(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static string? AskFontconfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd().Trim();
            return process.WaitForExit(3000) && process.ExitCode == 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
