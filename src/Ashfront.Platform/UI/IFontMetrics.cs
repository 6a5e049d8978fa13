using System.Numerics;

namespace Ashfront.Platform.UI;

/// <summary>Measures text as the host's font draws it, in canvas units.</summary>
public interface IFontMetrics
{
    Vector2 Measure(string text, float fontSize, bool bold);
}
