using System.Numerics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Combat;

/// <summary>
/// The damage of an explosion, the one model for barrels and grenades: everything with a body within the
/// radius takes damage through its hit path, the player as much as the enemies. Damage falls off with
/// distance to <see cref="EdgeShare"/> at the rim, and with cover: two lines from the blast, to the chest and
/// to the legs, each blocked by anything but the target itself takes the damage down towards
/// <see cref="CoverShare"/>.
/// </summary>
public sealed class Blast
{
    public const float EdgeShare = 0.15f;
    public const float CoverShare = 0.2f;
    private const float LegHeight = 0.4f;

    private readonly List<Collider> _near = new();
    private readonly List<IDamageTarget> _hurt = new();

    /// <summary>
    /// Hurts every target round <paramref name="centre"/> except <paramref name="self"/>; returns how many.
    /// <paramref name="source"/> names what blew (for the record of play).
    /// </summary>
    public int Explode(PhysicsWorld physics, Vector3 centre, float radius, float maxDamage, SceneObject? attacker, SceneObject? self = null,
        string? source = null)
    {
        _near.Clear();
        _hurt.Clear();
        physics.CollectInSphere(centre, radius, _near);
        foreach (var collider in _near)
        {
            if (HitBox.Of(collider.SceneObject) is not { Target: { } target }) continue;
            if (target.SceneObject == self || _hurt.Contains(target)) continue;
            _hurt.Add(target);
        }
        foreach (var target in _hurt)
        {
            var offset = target.AimPosition - centre;
            float distance = offset.Length();
            float damage = DamageAt(maxDamage, distance, radius, Exposure(physics, centre, target));
            var direction = distance > 1e-4f ? offset / distance : Vector3.UnitY;
            target.TakeHit(new HitInfo(damage, target.AimPosition, direction, false, attacker, false, source));
        }
        int count = _hurt.Count;
        _near.Clear();
        _hurt.Clear();
        return count;
    }

    /// <summary>The damage at <paramref name="distance"/> from the centre with a share <paramref name="exposure"/> (0 to 1) of the body in the open.</summary>
    public static float DamageAt(float maxDamage, float distance, float radius, float exposure) =>
        maxDamage * Math.Clamp(1f - distance / radius, EdgeShare, 1f) * (CoverShare + (1f - CoverShare) * Math.Clamp(exposure, 0f, 1f));

    /// <summary>How much of the target the blast reaches in a straight line: 1 in the open, 0.5 behind a low wall, 0 behind a high one.</summary>
    public static float Exposure(PhysicsWorld physics, Vector3 centre, IDamageTarget target)
    {
        float open = 0f;
        if (Reaches(physics, centre, target.AimPosition, target)) open += 0.5f;
        if (Reaches(physics, centre, target.SceneObject.Transform.Position + new Vector3(0, LegHeight, 0), target)) open += 0.5f;
        return open;
    }

    private static bool Reaches(PhysicsWorld physics, Vector3 centre, Vector3 point, IDamageTarget target)
    {
        var offset = point - centre;
        float distance = offset.Length();
        if (distance < 1e-3f || !physics.CastRay(centre, offset / distance, distance, out var hit)) return true;
        return HitBox.Of(hit.SceneObject)?.Target == target;
    }
}
