using System.Numerics;
using Ashfront.Platform.UI;

namespace Ashfront.Backend;

/// <summary>Measures text with the font the window draws it with, so layout code sizes labels truly.</summary>
internal sealed class RaylibFontMetrics : IFontMetrics
{
    private readonly UiFont _font;

    public RaylibFontMetrics(UiFont font) => _font = font;

    public Vector2 Measure(string text, float fontSize, bool bold) => _font.Measure(text, fontSize, bold);
}
