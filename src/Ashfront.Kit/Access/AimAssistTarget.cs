using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Access;

/// <summary>The foe the aim assist helps with: the living red fighter nearest the crosshair inside the cone, in range and in clear sight.</summary>
public static class AimAssistTarget
{
    private const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>
    /// The foe's offset from the crosshair in degrees and the turn that would centre him (x right, y up), seen
    /// from <paramref name="eye"/> on a body that turns with <paramref name="body"/>.
    /// </summary>
    public static bool TryFind(Engine engine, Transform eye, Transform body, Collider? ignore, AimAssistTuning tuning,
        out float offsetDegrees, out Vector2 error)
    {
        offsetDegrees = float.MaxValue;
        error = Vector2.Zero;
        if (tuning.ConeDegrees <= 0) return false;
        var from = eye.Position;
        var look = eye.Forward;
        float minDot = MathF.Cos(tuning.ConeDegrees / RadiansToDegrees);
        EnemyDamageHandler? best = null;
        float bestDot = minDot;
        var live = EnemyRegistry.For(engine).Live;
        for (int i = 0; i < live.Count; i++)
        {
            var foe = live[i];
            if (foe.Team != Team.Red || foe.IsDead) continue;
            var to = foe.AimPosition - from;
            float distance = to.Length();
            if (distance < 0.5f || distance > AimAssist.Range) continue;
            float dot = Vector3.Dot(to / distance, look);
            if (dot <= bestDot || !InSight(engine, from, to, distance, foe, ignore)) continue;
            best = foe;
            bestDot = dot;
        }
        if (best is null) return false;
        offsetDegrees = MathF.Acos(Math.Clamp(bestDot, -1f, 1f)) * RadiansToDegrees;
        error = TurnToward(best.AimPosition - from, look, body);
        return true;
    }

    /// <summary>The turn about the vertical (positive to the right) and in elevation (positive up) from <paramref name="look"/> to <paramref name="to"/>.</summary>
    public static Vector2 TurnToward(Vector3 to, Vector3 look, Transform body)
    {
        var forward = body.Forward;
        var right = body.Right;
        float yaw = MathF.Atan2(Vector3.Dot(to, right), Vector3.Dot(to, forward)) * RadiansToDegrees;
        float lookYaw = MathF.Atan2(Vector3.Dot(look, right), Vector3.Dot(look, forward)) * RadiansToDegrees;
        float elevation = MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * RadiansToDegrees;
        float lookElevation = MathF.Asin(Math.Clamp(look.Y, -1f, 1f)) * RadiansToDegrees;
        return new Vector2(yaw - lookYaw, elevation - lookElevation);
    }

    // Nothing solid between the eye and the foe: the first thing the ray meets is one of his own hit boxes.
    private static bool InSight(Engine engine, Vector3 from, Vector3 to, float distance, EnemyDamageHandler foe, Collider? ignore) =>
        !engine.Physics.CastRay(from, to, distance, out var hit, ignore: ignore) || ReferenceEquals(HitBox.Of(hit.SceneObject)?.Target, foe);
}
