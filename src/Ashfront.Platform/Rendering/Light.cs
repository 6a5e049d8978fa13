/*
 * Keeps a light in the renderer's list exactly between activation and deactivation; the two
 * overrides must stay paired, or the list would hold a light that is no longer active.
 */
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.Rendering;

/// <summary>A light; a directional light shines along its object's forward axis.</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Point;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;

    protected internal override void OnActivated() => Engine.Rendering.Lights.Add(this);

    protected internal override void OnDeactivated() => Engine.Rendering.Lights.Remove(this);
}
