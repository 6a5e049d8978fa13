using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Player;
using Ashfront.Platform.Hosting;

namespace Ashfront.Kit.Enemies;

/// <summary>Picks the nearest living foe: red fights the player and blue allies; blue fights red.</summary>
public static class TargetFinder
{
    /// <summary>The living player, or null.</summary>
    public static PlayerCharacter? Player(Engine engine) =>
        engine.FindByTag(KitTags.Player)?.Get<PlayerCharacter>() is { IsDead: false } player ? player : null;

    /// <summary>A hunter of the red side goes for the player first, and for the nearest foe only when the player is down.</summary>
    public static IDamageTarget? For(Engine engine, Team team, Vector3 from, float range, bool huntPlayer) =>
        huntPlayer && team == Team.Red && Player(engine) is { } player ? player : Nearest(engine, team, from, range);

    public static IDamageTarget? Nearest(Engine engine, Team team, Vector3 from, float range)
    {
        IDamageTarget? best = null;
        float bestDistance = range * range;
        if (team == Team.Red && Player(engine) is { } player)
            Consider(player, from, ref best, ref bestDistance);
        var live = EnemyRegistry.For(engine).Live;
        for (int i = 0; i < live.Count; i++)
        {
            var other = live[i];
            if (other.Team != team && !other.IsDead) Consider(other, from, ref best, ref bestDistance);
        }
        return best;
    }

    private static void Consider(IDamageTarget candidate, Vector3 from, ref IDamageTarget? best, ref float bestDistance)
    {
        var p = candidate.SceneObject.Transform.Position;
        float dx = p.X - from.X, dz = p.Z - from.Z;
        float d = dx * dx + dz * dz;
        if (d >= bestDistance) return;
        bestDistance = d;
        best = candidate;
    }
}
