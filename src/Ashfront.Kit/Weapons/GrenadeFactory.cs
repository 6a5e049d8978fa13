/*
 * Assembles a grenade ready to fly. Create makes an inactive root that carries the collider, body,
 * sound source and Grenade component, hangs the visible parts on a child, hands these references
 * to the component, and only then activates the root and sets it moving.
 */
using System.Numerics;
using Ashfront.Platform.Audio;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Weapons;

/// <summary>Builds a thrown grenade: an olive egg with a dark cap and lever on a small bouncing, rolling body.</summary>
public static class GrenadeFactory
{
    /// <summary>
    /// GrenadeThrower also uses twice this as wall clearance: with a wall 0.4 m ahead the grenade
    /// starts 0.23 m out, so a new radius moves that point too.
    /// </summary>
    public const float ShellRadius = 0.085f;

    private static readonly Material ShellMaterial = new("grenade-shell") { Color = new Color(0.33f, 0.38f, 0.22f) };
    private static readonly Material CapMaterial = new("grenade-cap") { Color = new Color(0.16f, 0.16f, 0.17f) };

    public static Grenade Create(Scene scene, Vector3 position, Vector3 velocity, GrenadeDefinition definition, SceneObject? thrower,
        Collider? throwerBody)
    {
        var root = scene.CreateObject("Grenade", null, active: false);
        root.Transform.Position = position;
        var shell = root.Add<SphereCollider>();
        shell.Radius = ShellRadius;
        var body = root.Add<Rigidbody>();
        body.Mass = 0.4f;
        body.Bounciness = 0.4f;
        body.Friction = 0.55f;
        // Low drag for the flight; Grenade raises it at the first knock.
        body.Damping = 0.05f;
        body.AngularDamping = 1.5f;

        // The visuals have their own child so that Explode can hide them while the root stays
        // active for the sound and light.
        var model = scene.CreateObject("Model", root);
        Part(scene, model, MeshFactory.Sphere(12), ShellMaterial, Vector3.Zero, new Vector3(0.15f, 0.18f, 0.15f));
        Part(scene, model, MeshFactory.Cylinder(), CapMaterial, new Vector3(0, 0.1f, 0), new Vector3(0.06f, 0.05f, 0.06f));
        Part(scene, model, MeshFactory.Cube(), CapMaterial, new Vector3(0.035f, 0.06f, 0), new Vector3(0.02f, 0.12f, 0.03f));

        var audio = root.Add<AudioSource>();
        audio.Spatial = 1f;
        audio.MaxDistance = 90f;
        var grenade = root.Add<Grenade>();
        grenade.Definition = definition;
        grenade.Thrower = thrower;
        grenade.Body = body;
        grenade.Shell = shell;
        grenade.Model = model;
        grenade.Audio = audio;
        // Keeps the grenade from striking its thrower on the way out.
        if (throwerBody is not null) scene.Engine.Physics.IgnoreCollision(shell, throwerBody);
        // Activation starts the fuse from Definition.Fuse, so the definition must be set before
        // this.
        root.Activate();
        body.Velocity = velocity;
        // Spins about the level axis across the path, so the top rolls forward: a velocity of 10
        // along +Z gives 6 about +X. Vertical speed adds nothing.
        body.AngularVelocity = new Vector3(velocity.Z, 0, -velocity.X) * 0.6f;
        return grenade;
    }

    private static void Part(Scene scene, SceneObject parent, Mesh mesh, Material material, Vector3 at, Vector3 size)
    {
        // Size is set as scale on this child alone, which leaves the root's collider unscaled.
        var part = scene.CreateObject("Part", parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        var renderer = part.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
