using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Platform.Hosting;

namespace Ashfront.Kit.Enemies;

/// <summary>
/// Word of the player's gunfire: every living enemy of the other side within its hearing range of the shot
/// (walls do not muffle it) comes for the player. Told once per shot, never searched for each frame.
/// </summary>
public static class Gunfire
{
    /// <summary>The player fired at <paramref name="from"/>; returns how many enemies heard it.</summary>
    public static int Heard(Engine engine, Vector3 from)
    {
        int heard = 0;
        var live = EnemyRegistry.For(engine).Live;
        for (int i = 0; i < live.Count; i++)
        {
            var enemy = live[i];
            if (enemy.Team != Team.Red || enemy.IsDead || enemy.Brain is not { } brain) continue;
            var p = enemy.Transform.Position;
            float dx = p.X - from.X, dz = p.Z - from.Z;
            float range = brain.HearingRange;
            if (dx * dx + dz * dz > range * range) continue;
            brain.OnHeardPlayer();
            heard++;
        }
        return heard;
    }
}
