using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.Rendering;

/// <summary>
/// A soft dark disc on the ground under its object, drawn while the quality draws no shadow map. It fades and
/// shrinks as its object rises above the ground.
/// </summary>
public sealed class BlobShadow : Component
{
    /// <summary>The disc's radius on the ground, in metres.</summary>
    public float Radius { get; set; } = 0.6f;

    /// <summary>The height the disc lies at: the ground under the object.</summary>
    public float GroundHeight { get; set; }

    protected internal override void OnActivated() => Engine.Rendering.BlobShadows.Add(this);

    protected internal override void OnDeactivated() => Engine.Rendering.BlobShadows.Remove(this);
}
