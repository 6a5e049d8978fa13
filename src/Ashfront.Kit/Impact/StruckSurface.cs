using Ashfront.Kit.Combat;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Impact;

/// <summary>What a bullet struck is made of, read from the materials: the struck object's own, else that of its first part.</summary>
public static class StruckSurface
{
    public static SurfaceMatter MatterOf(SceneObject struck)
    {
        if (struck.Get<HitBox>() is not null) return SurfaceMatter.Flesh;
        if (struck.Get<MeshRenderer>()?.Material is { } own) return own.Matter;
        if (struck.ChildCount > 0 && struck.GetChild(0).Get<MeshRenderer>()?.Material is { } part) return part.Matter;
        return SurfaceMatter.Stone;
    }

    /// <summary>Whether a mark can stay on it: bodies and things that move or fly would leave it hanging in the air.</summary>
    public static bool HoldsMarks(SceneObject struck) =>
        struck.Get<HitBox>() is null && struck.Get<Rigidbody>() is null;
}
