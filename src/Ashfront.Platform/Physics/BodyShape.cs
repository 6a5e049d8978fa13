using System.Numerics;

namespace Ashfront.Platform.Physics;

/// <summary>Measures a body from its colliders: how it resists turning and how far it may move in one sub-step.</summary>
internal static class BodyShape
{
    public static void Measure(Rigidbody body)
    {
        var colliders = body.Colliders;
        if (colliders.Count == 0)
        {
            body.InertiaFactor = 0.1f;
            body.MaxTravel = 0.1f;
            return;
        }
        // Each shape is brought up to date before it is read: a cached one is only as fresh as the last query
        // that touched it, and some queries come from code a replay does not run (the bot).
        var bounds = default(Bounds);
        float thinnest = float.MaxValue;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.RefreshShape();
            bounds = i == 0 ? c.CachedBounds : bounds.Encapsulate(c.CachedBounds);
            float thickness = c.Kind == ShapeKind.Box
                ? MathF.Min(c.HalfExtents.X, MathF.Min(c.HalfExtents.Y, c.HalfExtents.Z))
                : c.WorldRadius;
            thinnest = MathF.Min(thinnest, thickness);
        }
        var size = bounds.Size;
        body.InertiaFactor = MathF.Max(Vector3.Dot(size, size) / 12f, 1e-3f);
        body.MaxTravel = MathF.Max(thinnest * 0.5f, 0.02f);
    }
}
