/*
 * Turns an instant hit into a small moving body that starts just short of the hit point, so a
 * prop's colliders can meet it.
 */
using System.Numerics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>The bullet object a caught shot becomes: a small fast body that lives a few fixed steps.</summary>
public static class ShotBullet
{
    public const float Speed = 30f;
    public const float Radius = 0.06f;
    /// <summary>
    /// At 30 m/s this allows about 1.8 m of unhindered travel, 1.6 m of it past the hit point.
    /// </summary>
    public const float Lifetime = 0.06f;
    public const float Lead = 0.2f;

    public static SceneObject Release(Scene scene, string tag, Vector3 hitPoint, Vector3 direction)
    {
        // Normalizing a zero vector would give NaN, so a missing direction becomes +Z.
        if (direction.LengthSquared() < 1e-8f) direction = Vector3.UnitZ;
        direction = Vector3.Normalize(direction);
        var bullet = scene.CreateObject(tag, null, active: false);
        bullet.Tag = tag;
        bullet.Transform.Position = hitPoint - direction * Lead;
        bullet.Add<SphereCollider>().Radius = Radius;
        var body = bullet.Add<Rigidbody>();
        body.FeelsGravity = false;
        body.Mass = 0.02f;
        body.Velocity = direction * Speed;
        bullet.Add<TimedDestroy>().Seconds = Lifetime;
        // Comes last, so position, velocity and lifetime are set before the bullet goes live.
        bullet.Activate();
        return bullet;
    }
}
