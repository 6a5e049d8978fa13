using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>
/// Lets the kit's instant shots reach a prop: a hit on the prop's hit box releases a short-lived bullet
/// object, tagged <see cref="BulletTag"/>, just in front of the hit point and flying on, so triggers and
/// collisions on the prop react to it as to any bullet. Blade blows release none.
/// </summary>
public sealed class ShotCatcher : Component, IDamageTarget
{
    public string BulletTag = customDamage.BulletTag;

    /// <summary>Who fired the last bullet that reached the prop.</summary>
    public SceneObject? LastAttacker { get; private set; }

    public int Caught { get; private set; }

    public Team Team => Team.Red;
    public bool IsDead => !IsAlive;
    public Vector3 AimPosition => Transform.Position + new Vector3(0, 0.6f, 0);

    public void TakeHit(in HitInfo hit)
    {
        if (hit.Melee || !IsAlive) return;
        Caught++;
        LastAttacker = hit.Attacker;
        ShotBullet.Release(SceneObject.Scene, BulletTag, hit.Point, hit.Direction);
    }
}
