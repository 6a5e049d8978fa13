using System.Numerics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>The turn shared by the look-at components.</summary>
internal static class FaceTarget
{
    public static void Turn(Transform self, Transform target)
    {
        var offset = target.Position - self.Position;
        if (offset.LengthSquared() < 1e-8f) return;
        // Straight up or down the usual up axis gives no heading; keep the last one.
        var direction = Vector3.Normalize(offset);
        if (MathF.Abs(direction.Y) > 0.999f) return;
        self.LookAt(target.Position);
    }
}
