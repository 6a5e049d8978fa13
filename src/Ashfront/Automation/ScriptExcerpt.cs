using System.Globalization;
using System.Text;

namespace Ashfront.Automation;

/// <summary>
/// Script text made fit for a message on a terminal: control and other invisible characters escaped
/// (<c>\t</c>, <c>\u001B</c>), and text longer than the limit cut with an ellipsis, so a stray escape byte or a
/// 10 MB line cannot garble or flood standard error.
/// </summary>
public static class ScriptExcerpt
{
    public const int StepLength = 80;
    public const int ReasonLength = 300;
    public const int WordLength = 40;

    public static string Of(string text, int maxLength)
    {
        var excerpt = new StringBuilder(Math.Min(text.Length, maxLength) + 8);
        int shown = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            string? escape = Escape(rune);
            int width = escape?.Length ?? rune.Utf16SequenceLength;
            if (shown + width > maxLength)
            {
                excerpt.Append('…');
                break;
            }
            if (escape is null) excerpt.Append(rune.ToString());
            else excerpt.Append(escape);
            shown += width;
        }
        return excerpt.ToString();
    }

    /// <summary>The word in quotes, short and printable, for a reason that names it.</summary>
    public static string Quoted(string word) => $"'{Of(word, WordLength)}'";

    private static string? Escape(Rune rune)
    {
        switch (rune.Value)
        {
            case '\t': return @"\t";
            case '\r': return @"\r";
            case '\n': return @"\n";
            case '\0': return @"\0";
        }
        var category = Rune.GetUnicodeCategory(rune);
        bool invisible = category is UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
        if (!invisible) return null;
        return rune.IsBmp ? $@"\u{rune.Value:X4}" : $@"\U{rune.Value:X8}";
    }
}
