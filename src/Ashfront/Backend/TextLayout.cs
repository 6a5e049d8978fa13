/*
 * Turns a string into line spans with their widths, measured with the same UiFont advances that
 * later place the glyphs. Layout cuts the text at newlines and, when wrapping, hands each piece to
 * Wrap. The results sit in one list that the next Layout call clears, so read Lines before laying
 * out other text.
 */
namespace Ashfront.Backend;

/// <summary>Breaks a label into lines (at newlines, and at spaces when wrapping) into a reused list.</summary>
internal sealed class TextLayout
{
    private readonly List<Line> _lines = new();

    public readonly record struct Line(int Start, int Length, float Width);

    public IReadOnlyList<Line> Lines => _lines;

    public void Layout(UiFont font, ReadOnlySpan<char> text, float fontSize, bool bold, float maxWidth, bool wrap)
    {
        _lines.Clear();
        var start = 0;
        // Runs one step past the end to close the last line, so empty text still yields one line
        // of length 0.
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            if (wrap) Wrap(font, text, start, i - start, fontSize, bold, maxWidth);
            else _lines.Add(new Line(start, i - start, font.Width(text, start, i - start, fontSize, bold)));
            start = i + 1;
        }
    }

    private void Wrap(UiFont font, ReadOnlySpan<char> text, int start, int length, float fontSize, bool bold, float maxWidth)
    {
        var end = start + length;
        var lineStart = start;
        var lineWidth = 0f;
        var lastBreak = -1;
        var widthAtBreak = 0f;
        for (var i = start; i < end; i++)
        {
            var c = text[i];
            if (c == ' ')
            {
                lastBreak = i;
                widthAtBreak = lineWidth;
            }
            lineWidth += font.Advance(c, fontSize, bold);
            if (lineWidth <= maxWidth || c == ' ') continue;
            // With advances of 10 and maxWidth 50, "abc defg" overflows at 'e': the line becomes
            // (0, 3, 30), the space is dropped and "de" restarts at 20.
            if (lastBreak >= lineStart)
            {
                _lines.Add(new Line(lineStart, lastBreak - lineStart, widthAtBreak));
                lineStart = lastBreak + 1;
                lineWidth = font.Width(text, lineStart, i + 1 - lineStart, fontSize, bold);
            }
            else if (i > lineStart)
            {
                // With no space to break at, the word is cut before this character.
                _lines.Add(new Line(lineStart, i - lineStart, lineWidth - font.Advance(c, fontSize, bold)));
                lineStart = i;
                lineWidth = font.Advance(c, fontSize, bold);
            }
            lastBreak = -1;
        }
        _lines.Add(new Line(lineStart, end - lineStart, lineWidth));
    }
}
