using System.Numerics;

namespace Ashfront.Kit.Enemies.Animation;

/// <summary>
/// One pose of a part-built figure: each part's turn in Euler degrees (pitch, yaw, roll) in its parent's
/// space, and how far the hips sit from their standing place.
/// </summary>
public struct HumanoidPose
{
    public Vector3 HipOffset { get; set; }
    public Vector3 Body { get; set; }
    public Vector3 Head { get; set; }
    public Vector3 ArmLeft { get; set; }
    public Vector3 ArmRight { get; set; }
    public Vector3 LegLeft { get; set; }
    public Vector3 LegRight { get; set; }

    public static HumanoidPose Lerp(in HumanoidPose a, in HumanoidPose b, float t) => new()
    {
        HipOffset = Vector3.Lerp(a.HipOffset, b.HipOffset, t),
        Body = Vector3.Lerp(a.Body, b.Body, t),
        Head = Vector3.Lerp(a.Head, b.Head, t),
        ArmLeft = Vector3.Lerp(a.ArmLeft, b.ArmLeft, t),
        ArmRight = Vector3.Lerp(a.ArmRight, b.ArmRight, t),
        LegLeft = Vector3.Lerp(a.LegLeft, b.LegLeft, t),
        LegRight = Vector3.Lerp(a.LegRight, b.LegRight, t),
    };
}
