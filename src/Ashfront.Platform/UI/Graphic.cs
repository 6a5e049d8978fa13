using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.UI;

/// <summary>A drawn UI element with a colour; drawn in tree order, later siblings on top.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this element (and so blocks what lies beneath).</summary>
    public bool TakesPointer { get; set; } = true;

    public UIRect Rect => SceneObject.Get<UIRect>() ?? SceneObject.Add<UIRect>();
}
