using System.Numerics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Presentation;

/// <summary>
/// Keeps an element inside a UI-scaled layout (<see cref="UiScaleFit"/> above it) between two drawn sizes:
/// subtitles never shrink below their full size, a picture never grows past its own.
/// </summary>
public sealed class UiScaleLimit : Component
{
    private UiScaleFit? _layout;

    /// <summary>The least drawn scale.</summary>
    public float Least { get; set; }

    /// <summary>The largest drawn scale.</summary>
    public float Most { get; set; } = float.MaxValue;

    /// <summary>This element's own scale for a layout drawn at <paramref name="layout"/>.</summary>
    public static float OwnScale(float layout, float least, float most) => Math.Clamp(layout, least, most) / MathF.Max(0.01f, layout);

    protected override void OnLateFrame()
    {
        if ((_layout ??= Above()) is not { } layout) return;
        float own = OwnScale(layout.Applied, Least, Most);
        if (Transform.LocalScale.X != own) Transform.LocalScale = new Vector3(own, own, 1f);
    }

    private UiScaleFit? Above()
    {
        for (var o = SceneObject.Parent; o is not null; o = o.Parent)
            if (o.Get<UiScaleFit>() is { } fit) return fit;
        return null;
    }
}
