using System.Numerics;
using Ashfront.Platform.Mathematics;

namespace Ashfront.Kit.Weapons;

/// <summary>
/// Where a gun sits in the first-person view, relative to the shared hold point: an offset (local +X is the
/// view's left), a scale, and a turn in degrees (positive pitch dips the muzzle, positive yaw turns it toward
/// the screen centre). Models are drawn smaller than life in the view so they stay clear of nearby walls.
/// </summary>
public sealed record GunHold(Vector3 Offset, float Scale, float Pitch, float Yaw, float Roll)
{
    public Quaternion Rotation => MathUtil.FromEuler(Pitch, Yaw, Roll);
}
