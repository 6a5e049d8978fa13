using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Navigation;
using Ashfront.Platform.Hosting;

namespace Ashfront.Kit.Bot;

/// <summary>
/// Finds a spot near the bot, a straight walk away, where the soldiers that have it in their sights can
/// no longer see it: behind a wall, so that they come round one at a time.
/// </summary>
internal sealed class BotCover
{
    private static readonly float[] Rings = { 2.5f, 4f, 6f, 8.5f };
    private const int Directions = 16;
    private readonly Engine _engine;

    public BotCover(Engine engine) => _engine = engine;

    public bool TryFind(NavGrid grid, Vector3 body, float eyeHeight, IReadOnlyList<EnemyDamageHandler> watchers,
        Vector3 threatCentre, out Vector3 spot)
    {
        spot = default;
        float best = float.MaxValue;
        var away = BotRoute.Flat(body - threatCentre);
        if (away.LengthSquared() > 1e-6f) away = Vector3.Normalize(away);
        for (int r = 0; r < Rings.Length; r++)
        for (int k = 0; k < Directions; k++)
        {
            float angle = k * MathF.Tau / Directions + r * 0.2f;
            var direction = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
            var candidate = body + direction * Rings[r];
            if (!grid.IsWalkable(candidate) || !grid.LineOfSight(body, candidate)) continue;
            // Nearer is better, and so is a spot on the far side from the soldiers.
            float cost = Rings[r] - 2f * Vector3.Dot(direction, away);
            if (cost >= best || !HiddenFromAll(candidate + new Vector3(0, eyeHeight, 0), watchers)) continue;
            best = cost;
            spot = candidate;
        }
        return best < float.MaxValue;
    }

    private bool HiddenFromAll(Vector3 eye, IReadOnlyList<EnemyDamageHandler> watchers)
    {
        for (int i = 0; i < watchers.Count; i++)
        {
            var e = watchers[i];
            var head = e.Parts is { } parts ? parts.Head.Transform.Position : e.AimPosition;
            var offset = head - eye;
            float length = offset.Length();
            if (length < 1e-3f) return false;
            if (!_engine.Physics.CastRay(eye, offset / length, length, out var hit)) return false;
            if (HitBox.Of(hit.SceneObject) is not null || hit.SceneObject.FindAbove<EnemyDamageHandler>() is not null) return false;
        }
        return true;
    }
}
