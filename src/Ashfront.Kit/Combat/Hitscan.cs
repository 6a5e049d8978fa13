using System.Numerics;
using Ashfront.Kit.Impact;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Combat;

/// <summary>
/// Instant bullets: a ray to the nearest solid collider in range; a hit box there takes the damage,
/// doubled on the head. Shots at a target of the shooter's own team stop there without harming it.
/// </summary>
public static class Hitscan
{
    public const float HeadshotMultiplier = 2f;

    public static ShotResult Fire(PhysicsWorld physics, Vector3 origin, Vector3 direction, float range, float damage,
        SceneObject? attacker, Team team, Collider? ignore = null, string? source = null)
    {
        if (!physics.CastRay(origin, direction, range, out var hit, ignore: ignore))
            return new ShotResult(false, false, false, false, origin + direction * range, Vector3.Zero);
        return Apply(hit, direction, damage, attacker, team, melee: false, source);
    }

    public static ShotResult Apply(in RayHit hit, Vector3 direction, float damage, SceneObject? attacker, Team team, bool melee,
        string? source = null)
    {
        var box = HitBox.Of(hit.SceneObject);
        var matter = StruckSurface.MatterOf(hit.SceneObject);
        if (box?.Target is not { } target)
            return new ShotResult(true, false, false, false, hit.Point, hit.Normal, matter, hit.SceneObject);
        if (target.Team == team)
            return new ShotResult(true, false, false, false, hit.Point, hit.Normal, matter);
        float amount = box.IsHead ? damage * HeadshotMultiplier : damage;
        target.TakeHit(new HitInfo(amount, hit.Point, direction, box.IsHead, attacker, melee, source));
        return new ShotResult(true, true, box.IsHead, target.IsDead, hit.Point, hit.Normal, matter);
    }
}
