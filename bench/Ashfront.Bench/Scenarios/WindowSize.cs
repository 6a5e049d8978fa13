/*
 * Parses and prints window sizes for the bench, accepting only sizes within fixed limits.
 */
using System.Globalization;

namespace Ashfront.Bench.Scenarios;

/// <summary>A window size as the command line writes it, <c>WxH</c>.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int Smallest = 320;
    public const int Largest = 7680;
    public static readonly WindowSize Default = new(1280, 720);

    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        // NumberStyles.None admits digits only, so signs and spaces fail, as does a third part
        // such as 1x2x3.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return false;
        // The height may go down to half of Smallest: 320x160 passes, 320x159 does not.
        if (w < Smallest || h < Smallest / 2 || w > Largest || h > Largest) return false;
        size = new WindowSize(w, h);
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";
}
