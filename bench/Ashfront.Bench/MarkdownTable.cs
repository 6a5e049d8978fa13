namespace Ashfront.Bench;

/// <summary>Prints rows as an aligned Markdown table; the first row is the header, figures right-aligned.</summary>
public static class MarkdownTable
{
    /// <summary>Columns from <paramref name="firstFigure"/> up to <paramref name="lastFigure"/> hold figures and align right.</summary>
    public static void Print(IReadOnlyList<string[]> rows, TextWriter output, int firstFigure = 2, int lastFigure = 2)
    {
        int columns = rows[0].Length;
        var widths = new int[columns];
        foreach (var row in rows)
            for (int c = 0; c < columns; c++)
                widths[c] = Math.Max(widths[c], row[c].Length);
        for (int i = 0; i < rows.Count; i++)
        {
            output.WriteLine("| " + string.Join(" | ", rows[i].Select((cell, c) => c >= firstFigure && c <= lastFigure ? cell.PadLeft(widths[c]) : cell.PadRight(widths[c]))) + " |");
            if (i == 0) output.WriteLine("|" + string.Join("|", widths.Select((w, c) => c >= firstFigure && c <= lastFigure ? new string('-', w + 1) + ":" : new string('-', w + 2))) + "|");
        }
    }
}
