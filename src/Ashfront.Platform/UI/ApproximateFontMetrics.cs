using System.Numerics;

namespace Ashfront.Platform.UI;

/// <summary>Font metrics for a host without a font (headless): an average glyph width.</summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public Vector2 Measure(string text, float fontSize, bool bold) =>
        new(text.Length * fontSize * (bold ? 0.6f : 0.55f), fontSize * 1.2f);
}
