using System.Numerics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>Small searches shared by the gameplay components.</summary>
public static class Utility
{
    /// <summary>
    /// The entry nearest to <paramref name="reference"/>, by world positions or, with <paramref name="isLocal"/>,
    /// local ones; ties keep the earlier entry. Null for an empty list.
    /// </summary>
    public static SceneObject? GetClosestObject(Transform reference, IReadOnlyList<SceneObject> targetObjects, bool isLocal)
    {
        if (targetObjects.Count == 0) return null;
        var from = isLocal ? reference.LocalPosition : reference.Position;
        var closest = targetObjects[0];
        float best = Vector3.DistanceSquared(from, PositionOf(closest, isLocal));
        for (int i = 1; i < targetObjects.Count; i++)
        {
            float d = Vector3.DistanceSquared(from, PositionOf(targetObjects[i], isLocal));
            if (d < best)
            {
                best = d;
                closest = targetObjects[i];
            }
        }
        return closest;
    }

    private static Vector3 PositionOf(SceneObject o, bool isLocal) => isLocal ? o.Transform.LocalPosition : o.Transform.Position;
}
