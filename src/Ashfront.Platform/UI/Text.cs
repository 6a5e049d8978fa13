namespace Ashfront.Platform.UI;

/// <summary>A text label; <see cref="Value"/> is the shown text.</summary>
public sealed class Text : Graphic
{
    public string Value { get; set; } = "";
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
}
