using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Enemies;

/// <summary>
/// Turns a dead figure into a ragdoll: the torso, head and limbs each become a rigid body (the limbs hung
/// loosely from the torso) that goes on with the motion its fall gave it, the blow adds a shove that a
/// bigger body feels less, and the corpse later sinks away. Bodies are heavy and rough: they land with a
/// thud and lie, rather than bounce and spin.
/// </summary>
public static class Ragdoll
{
    private const float TorsoMass = 30f;
    private const float LimbMass = 6f;
    private const float JointSlack = 0.05f;
    private const float Friction = 0.9f;
    private const float Bounciness = 0.02f;
    private const float AngularDamping = 0.8f;

    /// <summary>
    /// <paramref name="velocities"/> holds each part's speed as it fell, torso first then head, left arm,
    /// right arm, left leg, right leg (empty when it falls at once), and <paramref name="spin"/> the torso's turn rate.
    /// </summary>
    public static void Topple(EnemyDamageHandler enemy, Vector3 point, Vector3 direction, float push,
        ReadOnlySpan<Vector3> velocities, Vector3 spin)
    {
        var root = enemy.SceneObject;
        root.Get<Rigidbody>()?.DestroyComponent();
        var corpse = root.Add<RagdollCorpse>();
        // Play chance, not effects': the parts' shove moves bodies a replay checks.
        var jitter = root.Engine.PlayRandom;
        float size = root.Transform.LocalScale.Y;
        // The same blow moves a bigger body less.
        float shoveSpeed = push / (size * size * size);

        var shove = direction.LengthSquared() > 1e-6f ? Vector3.Normalize(direction) : -root.Transform.Forward;
        shove = Vector3.Normalize(new Vector3(shove.X, MathF.Max(shove.Y, 0) + 0.15f, shove.Z));
        bool fell = velocities.Length == 6;
        if (enemy.Parts is not { } parts)
        {
            var whole = Heavy(root.Add<Rigidbody>(), TorsoMass);
            whole.Velocity = shove * shoveSpeed;
            whole.AngularVelocity = Vector3.Cross(Vector3.UnitY, shove) * 3f;
            corpse.Track(whole, Vector3.Zero);
            return;
        }

        parts.Torso.Tag = Tags.Untagged;
        parts.Head.Tag = Tags.Untagged;
        var torsoBox = parts.Torso.Get<BoxCollider>() ?? parts.Torso.Add<BoxCollider>();
        torsoBox.Center = HumanoidModel.TorsoBoxCenter;
        torsoBox.Size = HumanoidModel.TorsoBoxSize;
        var torso = Heavy(parts.Torso.Add<Rigidbody>(), TorsoMass);
        torso.Velocity = (fell ? velocities[0] : new Vector3(0, 0.6f, 0)) + shove * shoveSpeed;
        torso.AngularVelocity = fell ? spin : Vector3.Cross(Vector3.UnitY, shove) * 4f;
        corpse.Track(torso, HumanoidModel.TorsoBoxCenter);

        var limbs = parts.Limbs;
        var colliders = new List<Collider>(limbs.Count + 1) { torsoBox };
        for (int i = 0; i < limbs.Count; i++)
        {
            var limb = limbs[i];
            Collider? collider = limb.Get<Collider>();
            if (collider is null)
            {
                var box = limb.Add<BoxCollider>();
                box.Center = HumanoidModel.LimbBoxCenter;
                box.Size = HumanoidModel.LimbBoxSize;
                collider = box;
            }
            colliders.Add(collider);
            var body = Heavy(limb.Add<Rigidbody>(), LimbMass);
            float near = Vector3.DistanceSquared(limb.Transform.Position, point) < 0.16f ? 1.6f : 1f;
            var loose = new Vector3(jitter.Range(-0.3f, 0.3f), 0, jitter.Range(-0.3f, 0.3f));
            body.Velocity = (fell ? velocities[i + 1] : new Vector3(0, 0.4f, 0)) + shove * shoveSpeed * near + loose;
            corpse.Track(body, HumanoidModel.LimbBoxCenter);
            // The limb's pivot is its joint: hang it there from the torso, with a little play.
            var joint = limb.Add<DistanceJoint>();
            joint.JoinedBody = torso;
            joint.JoinedAnchor = parts.Torso.Transform.ToLocal(limb.Transform.Position);
            joint.MaxDistance = JointSlack;
        }
        var physics = root.Engine.Physics;
        for (int i = 0; i < colliders.Count; i++)
            for (int j = i + 1; j < colliders.Count; j++)
                physics.IgnoreCollision(colliders[i], colliders[j]);
    }

    private static Rigidbody Heavy(Rigidbody body, float mass)
    {
        body.Mass = mass;
        body.Friction = Friction;
        body.Bounciness = Bounciness;
        body.AngularDamping = AngularDamping;
        return body;
    }
}
