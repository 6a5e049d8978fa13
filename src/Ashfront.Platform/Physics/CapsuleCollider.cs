namespace Ashfront.Platform.Physics;

/// <summary>An upright capsule: <see cref="Height"/> from bottom to top, including both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;

    public override Bounds WorldBounds => throw new NotImplementedException();
}
