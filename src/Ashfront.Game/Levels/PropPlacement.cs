using System.Numerics;

namespace Ashfront.Game.Levels;

/// <summary>A prop standing on the ground at <paramref name="Position"/>, turned by <paramref name="Yaw"/> degrees.</summary>
public sealed record PropPlacement(PropKind Kind, Vector3 Position, float Yaw = 0f)
{
    /// <summary>Half the side of the square the prop blocks, for the layout checks and the collider.</summary>
    public float Radius => Kind switch
    {
        PropKind.Tree => 0.45f,
        PropKind.DeadTree => 0.35f,
        PropKind.StreetLamp => 0.2f,
        PropKind.HayBale => 0.8f,
        PropKind.Palm => 0.35f,
        PropKind.Bollard => 0.3f,
        PropKind.BarrelGroup => 1f,
        PropKind.CratePile => 0.9f,
        PropKind.NeonSign => 0.2f,
        PropKind.TrafficCone => 0.3f,
        _ => 0.45f,
    };
}
