using System.Numerics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.Rendering;

/// <summary>
/// A soft dark disc on the ground under its object, drawn while the quality draws no shadow map. It fades and
/// shrinks as its object rises above the ground. It can be handed a part to follow instead (a fallen body's
/// torso, which flies off while the object it belongs to stays where it fell).
/// </summary>
public sealed class BlobShadow : Component
{
    private float _followedLift;

    /// <summary>The disc's radius on the ground, in metres.</summary>
    public float Radius { get; set; } = 0.6f;

    /// <summary>The height the disc lies at: the ground under the object.</summary>
    public float GroundHeight { get; set; }

    /// <summary>How much of the disc shows, 0 to 1: it shrinks by this, and is gone at 0 (a body sinking away).</summary>
    public float Strength { get; set; } = 1f;

    /// <summary>The part the disc lies under instead of its own object; null for its own.</summary>
    public Transform? Followed { get; private set; }

    /// <summary>Whether there is a disc to draw: some strength left.</summary>
    public bool Shows => Strength > 0f;

    /// <summary>Where the disc's caster is: the followed part, or the object itself.</summary>
    public Vector3 CasterPosition => (Followed ?? Transform).Position;

    /// <summary>How far the caster is above where it stands on the ground (never below 0).</summary>
    public float Rise => MathF.Max(CasterPosition.Y - GroundHeight - _followedLift, 0f);

    /// <summary>
    /// Lays the disc under <paramref name="part"/> from now on. The part's height over the object now counts as
    /// standing, so the disc keeps its size as it takes over, and shrinks only as the part rises higher than that.
    /// </summary>
    public void Follow(Transform part)
    {
        Followed = part;
        _followedLift = MathF.Max(part.Position.Y - Transform.Position.Y, 0f);
    }

    protected internal override void OnActivated() => Engine.Rendering.BlobShadows.Add(this);

    protected internal override void OnDeactivated() => Engine.Rendering.BlobShadows.Remove(this);
}
