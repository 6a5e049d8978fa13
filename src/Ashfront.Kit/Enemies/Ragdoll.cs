using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Navigation;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Enemies;

/// <summary>
/// Turns a dead figure into a ragdoll: behaviour and walking stop, the torso, head and limbs each become
/// a rigid body (the limbs hung loosely from the torso), the blow pushes them over, and the corpse later
/// sinks away.
/// </summary>
public static class Ragdoll
{
    private const float TorsoMass = 30f;
    private const float LimbMass = 6f;
    private const float JointSlack = 0.05f;

    public static void Topple(EnemyDamageHandler enemy, Vector3 point, Vector3 direction, float push)
    {
        var root = enemy.SceneObject;
        if (enemy.Brain is Component brain) brain.IsSwitchedOn = false;
        if (root.Get<NavAgent>() is { } agent) agent.IsSwitchedOn = false;
        if (enemy.Rig is { } rig) rig.IsSwitchedOn = false;
        root.Get<Rigidbody>()?.DestroyComponent();
        var corpse = root.Add<RagdollCorpse>();
        var jitter = root.Engine.CosmeticRandom;

        var shove = direction.LengthSquared() > 1e-6f ? Vector3.Normalize(direction) : -root.Transform.Forward;
        shove = Vector3.Normalize(new Vector3(shove.X, MathF.Max(shove.Y, 0) + 0.15f, shove.Z));
        if (enemy.Parts is not { } parts)
        {
            var whole = root.Add<Rigidbody>();
            whole.Mass = TorsoMass;
            whole.Velocity = shove * push;
            whole.AngularVelocity = Vector3.Cross(Vector3.UnitY, shove) * 3f;
            corpse.Track(whole);
            return;
        }

        parts.Torso.Tag = Tags.Untagged;
        parts.Head.Tag = Tags.Untagged;
        var torsoBox = parts.Torso.Get<BoxCollider>() ?? parts.Torso.Add<BoxCollider>();
        torsoBox.Center = HumanoidModel.TorsoBoxCenter;
        torsoBox.Size = HumanoidModel.TorsoBoxSize;
        var torso = parts.Torso.Add<Rigidbody>();
        torso.Mass = TorsoMass;
        torso.Velocity = shove * push + new Vector3(0, 0.6f, 0);
        torso.AngularVelocity = Vector3.Cross(Vector3.UnitY, shove) * 4f;
        corpse.Track(torso);

        var limbs = parts.Limbs;
        var colliders = new List<Collider>(limbs.Count + 1) { torsoBox };
        foreach (var limb in limbs)
        {
            Collider? collider = limb.Get<Collider>();
            if (collider is null)
            {
                var box = limb.Add<BoxCollider>();
                box.Center = HumanoidModel.LimbBoxCenter;
                box.Size = HumanoidModel.LimbBoxSize;
                collider = box;
            }
            colliders.Add(collider);
            var body = limb.Add<Rigidbody>();
            body.Mass = LimbMass;
            float near = Vector3.DistanceSquared(limb.Transform.Position, point) < 0.16f ? 1.6f : 1f;
            body.Velocity = shove * push * near + new Vector3(jitter.Range(-0.6f, 0.6f), 0.4f, jitter.Range(-0.6f, 0.6f));
            corpse.Track(body);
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
}
