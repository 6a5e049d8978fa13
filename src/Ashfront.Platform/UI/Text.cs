namespace Ashfront.Platform.UI;

/// <summary>
/// A text label; <see cref="Value"/> is the shown text. A label that changes often in play (a count, a number)
/// can be <see cref="Write"/>n as characters instead, so no string is made for it unless someone reads
/// <see cref="Value"/>; the renderer reads <see cref="Shown"/>.
/// </summary>
public sealed class Text : Graphic
{
    private string? _value = "";
    private char[] _chars = [];
    private int _length;

    public string Value
    {
        get => _value ??= new string(_chars, 0, _length);
        set => _value = value;
    }

    /// <summary>The characters shown, whether set as a string or written.</summary>
    public ReadOnlySpan<char> Shown => _value is not null ? _value.AsSpan() : _chars.AsSpan(0, _length);

    public float FontSize { get; set; } = 24f;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public bool Bold { get; set; }

    /// <summary>Breaks lines at spaces to fit the element's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>A soft drop shadow under the glyphs, for legibility over the 3D view.</summary>
    public bool Shadow { get; set; }

    public Text()
    {
        TakesPointer = false;
    }

    /// <summary>Shows these characters, copied into the label's own buffer, which grows only for a longer text than any before.</summary>
    public void Write(ReadOnlySpan<char> chars)
    {
        if (_chars.Length < chars.Length) _chars = new char[Math.Max(chars.Length, MinBuffer)];
        chars.CopyTo(_chars);
        _length = chars.Length;
        _value = null;
    }

    private const int MinBuffer = 32;
}
