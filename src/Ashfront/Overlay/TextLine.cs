using System.Globalization;

namespace Ashfront.Overlay;

/// <summary>
/// One line of ASCII text in a fixed byte buffer, refilled in place: literals and numbers are written straight
/// into it, so reformatting a line allocates nothing. Text that does not fit is cut at the end.
/// </summary>
public sealed class TextLine
{
    private readonly byte[] _bytes;

    public TextLine(int capacity) => _bytes = new byte[capacity];

    public int Length { get; private set; }

    public ReadOnlySpan<byte> Bytes => _bytes.AsSpan(0, Length);

    public TextLine Clear()
    {
        Length = 0;
        return this;
    }

    public TextLine Append(ReadOnlySpan<byte> text)
    {
        var n = Math.Min(text.Length, _bytes.Length - Length);
        text[..n].CopyTo(_bytes.AsSpan(Length));
        Length += n;
        return this;
    }

    /// <summary>A number with the given digits after the point (invariant culture, rounded).</summary>
    public TextLine Append(double value, int decimals)
    {
        var format = decimals switch { 0 => "F0", 1 => "F1", 2 => "F2", _ => throw new ArgumentOutOfRangeException(nameof(decimals)) };
        return AppendFormatted(value, format);
    }

    public TextLine Append(long value) => AppendFormatted(value, default);

    /// <summary>A count shortened past ten thousand: 45.6k, 1.23M.</summary>
    public TextLine AppendCount(long value)
    {
        if (value < 10_000) return Append(value);
        if (value < 1_000_000) return Append(value / 1000.0, 1).Append("k"u8);
        return Append(value / 1_000_000.0, 2).Append("M"u8);
    }

    public override string ToString() => System.Text.Encoding.ASCII.GetString(Bytes);

    private TextLine AppendFormatted<T>(T value, ReadOnlySpan<char> format) where T : IUtf8SpanFormattable
    {
        var room = _bytes.AsSpan(Length);
        if (value.TryFormat(room, out var written, format, CultureInfo.InvariantCulture))
        {
            Length += written;
            return this;
        }
        // Too long for the space left: the line ends full, as with text.
        Span<byte> scratch = stackalloc byte[32];
        if (value.TryFormat(scratch, out written, format, CultureInfo.InvariantCulture)) Append(scratch[..written]);
        return this;
    }
}
