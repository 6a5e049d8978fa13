/*
 * Loads up to two TrueType faces, packs their glyphs into one texture and tells how wide
 * characters, spans and blocks of lines are at a given size. The constructor loads, combines and
 * only then builds the Face objects, because Combine replaces the textures and may move the bold
 * glyph rectangles. TextLayout and UiRenderer both take widths from here, so line breaks,
 * alignment and glyph positions agree. A face that does not load is replaced by raylib's built-in
 * font, which Dispose leaves alone.
 */
using System.Numerics;
using Raylib_cs;

namespace Ashfront.Backend;

/// <summary>
/// The UI's two faces, regular and bold, rasterised once at a large size into one mipmapped atlas (see
/// <see cref="UiAtlas"/>) so any size scales smoothly. Glyph advances are tabled per character so layout
/// never searches the glyph list.
/// </summary>
internal sealed class UiFont : IDisposable
{
    public const int RasterSize = 96;
    /// <summary>
    /// Must stay above the highest code point in Codepoints, 0x2606; characters from this value up
    /// take the width of '?'.
    /// </summary>
    private const int TableSize = 0x2700;

    private readonly Face _regular;
    private readonly Face _bold;
    private readonly UiAtlas? _atlas;

    public UiFont(string? regularPath, string? boldPath)
    {
        var codepoints = Codepoints();
        var regular = LoadTrueType(regularPath, codepoints);
        var bold = boldPath == regularPath ? null : LoadTrueType(boldPath, codepoints);
        if (regular is not null || bold is not null)
        {
            // Combine wants two fonts. A face that loaded alone is passed twice, and the equal
            // texture ids make Combine copy it once.
            var first = regular ?? bold!.Value;
            var second = bold ?? first;
            _atlas = UiAtlas.Combine(ref first, ref second);
            // Font is a struct, so the atlas texture reaches only the locals given to Combine;
            // without this copy back the faces would keep textures already unloaded. A bold that
            // did not load stays null and gets the built-in font, not the regular face.
            if (regular is null) bold = first;
            else (regular, bold) = (first, bold is null ? null : second);
        }
        _regular = regular is { } regularFont ? new Face(regularFont, owned: true, spacing: 0f) : Face.BuiltIn();
        _bold = boldPath == regularPath ? _regular
            : bold is { } boldFont ? new Face(boldFont, owned: true, spacing: 0f) : Face.BuiltIn();
    }

    /// <summary>True when a TrueType face loaded; false means raylib's small built-in font stands in.</summary>
    public bool HasTrueType => _regular.Owned;

    public Font Get(bool bold) => (bold ? _bold : _regular).Font;

    public float LineHeight(float fontSize) => fontSize * 1.15f;

    public float Advance(char c, float fontSize, bool bold) => (bold ? _bold : _regular).Advance(c, fontSize);

    public float Width(ReadOnlySpan<char> text, int start, int length, float fontSize, bool bold)
    {
        var face = bold ? _bold : _regular;
        var width = 0f;
        for (var i = start; i < start + length; i++) width += face.Advance(text[i], fontSize);
        return width;
    }

    /// <summary>Size of the text as drawn without wrapping: the widest line by the number of lines.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var widest = 0f;
        var lines = 1;
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            widest = MathF.Max(widest, Width(text, start, i - start, fontSize, bold));
            // A closing newline counts: "a\n" measures two lines high, and empty text one line
            // high with no width.
            if (i < text.Length) lines++;
            start = i + 1;
        }
        return new Vector2(widest, lines * LineHeight(fontSize));
    }

    public void Dispose()
    {
        _regular.Dispose();
        // Equal paths share one Face, whose glyph data must be freed only once.
        if (!ReferenceEquals(_bold, _regular)) _bold.Dispose();
        _atlas?.Dispose();
    }

    /// <summary>The face's glyphs at the raster size, or null when the file is missing or unreadable.</summary>
    private static Font? LoadTrueType(string? path, int[] codepoints)
    {
        if (path is null) return null;
        var font = Raylib.LoadFontEx(path, RasterSize, codepoints, codepoints.Length);
        if (Raylib.IsFontValid(font) && font.Texture.Id != 0) return font;
        if (font.Texture.Id != 0) Raylib.UnloadFont(font);
        return null;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        // 0x00D7 already lies in the range above, so Distinct is what keeps it from being listed
        // twice.
        list.AddRange([0x2013, 0x2014, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2196, 0x2197, 0x2198, 0x2199, 0x2605, 0x2606, 0x00D7]);
        return list.Distinct().ToArray();
    }

    private sealed class Face : IDisposable
    {
        private readonly float[] _advance = new float[TableSize];
        private readonly float _spacing;

        public Face(Font font, bool owned, float spacing)
        {
            Font = font;
            Owned = owned;
            _spacing = spacing;
            var fallback = 0f;
            unsafe
            {
                for (var c = 0; c < TableSize; c++)
                {
                    // For a character the font lacks, raylib gives the index of its substitute
                    // glyph, so the table holds the width of what is really drawn.
                    var index = Raylib.GetGlyphIndex(font, c);
                    var glyph = font.Glyphs[index];
                    // A zero advance means the glyph's rectangle sets the step, as in raylib's own
                    // text drawing.
                    var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width;
                    _advance[c] = advance;
                    if (c == '?') fallback = advance;
                }
            }
            Fallback = fallback;
        }

        public Font Font { get; }
        public bool Owned { get; }
        private float Fallback { get; }

        public static Face BuiltIn() => new(Raylib.GetFontDefault(), owned: false, spacing: 0.1f);

        public float Advance(char c, float fontSize)
        {
            var scale = fontSize / Font.BaseSize;
            var advance = c < TableSize ? _advance[c] : Fallback;
            // An advance of 48 at base size 96 becomes 12 at font size 24. Spacing grows with the
            // font size and follows the last character too, so it is part of a line's width.
            return advance * scale + _spacing * fontSize;
        }

        /// <summary>Frees the glyph data; the texture belongs to the atlas.</summary>
        public unsafe void Dispose()
        {
            if (!Owned) return;
            // UnloadFont would free the shared texture as well, so the glyphs and rectangles are
            // released separately.
            Raylib.UnloadFontData(Font.Glyphs, Font.GlyphCount);
            Raylib.MemFree(Font.Recs);
        }
    }
}
