/*
 * Selects a light's kind; Directional is the zero value, yet a new Light starts as Point.
 */
namespace Ashfront.Platform.Rendering;

public enum LightType
{
    Directional,
    Point,
}
