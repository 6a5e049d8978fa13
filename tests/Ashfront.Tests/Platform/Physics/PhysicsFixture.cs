/*
 * Gives each physics test its own engine, driven by a headless host, with short calls that place
 * colliders, bodies and characters. Each builder creates its object inactive, sets the pose and
 * dimensions, and only then activates it, so the components go live with their final shape. Tests
 * then advance time through Host and query through World.
 */
using System.Numerics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Tests.Platform.Physics;

/// <summary>An engine with a headless host and quick builders for the shapes a physics test puts down.</summary>
internal sealed class PhysicsFixture
{
    public PhysicsFixture()
    {
        Engine = new Engine();
        Host = new HeadlessHost(Engine);
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public PhysicsWorld World => Engine.Physics;

    public BoxCollider Box(Vector3 position, Vector3 size, float yawDegrees = 0, string name = "box") =>
        Box(position, size, new Vector3(0, yawDegrees, 0), name);

    public BoxCollider Box(Vector3 position, Vector3 size, Vector3 eulerDegrees, string name = "box")
    {
        var o = Engine.CreateObject(name, active: false);
        o.Transform.Position = position;
        o.Transform.Rotation = MathUtil.FromEuler(eulerDegrees);
        var box = o.Add<BoxCollider>();
        box.Size = size;
        o.Activate();
        return box;
    }

    public SphereCollider Sphere(Vector3 position, float radius, string name = "sphere")
    {
        var o = Engine.CreateObject(name, active: false);
        o.Transform.Position = position;
        o.Add<SphereCollider>().Radius = radius;
        o.Activate();
        // The object has just been given this collider, so the lookup cannot come back null.
        return o.Get<SphereCollider>()!;
    }

    /// <summary>
    /// Position is the centre and height includes the round ends: radius 0.5 and height 3 at the
    /// origin reach up to y = 1.5.
    /// </summary>
    public CapsuleCollider Capsule(Vector3 position, float radius, float height, string name = "capsule")
    {
        var o = Engine.CreateObject(name, active: false);
        o.Transform.Position = position;
        var capsule = o.Add<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        o.Activate();
        return capsule;
    }

    /// <summary>
    /// The slab is 1 thick and centred half a unit below y, which puts its top surface at y. The
    /// default size covers -20 to 20 along x and z.
    /// </summary>
    public BoxCollider Floor(float y = 0, float size = 40) => Box(new Vector3(0, y - 0.5f, 0), new Vector3(size, 1, size), 0, "floor");

    /// <summary>A dynamic body with one collider of the given shape ("sphere", "box" or "capsule").</summary>
    public Rigidbody Body(string shape, Vector3 position, string name = "body")
    {
        var o = Engine.CreateObject(name, active: false);
        o.Transform.Position = position;
        switch (shape)
        {
            case "sphere":
                o.Add<SphereCollider>().Radius = 0.5f;
                break;
            case "box":
                o.Add<BoxCollider>().Size = Vector3.One;
                break;
            // Takes every name other than "sphere" and "box". Standing upright on a floor, this
            // capsule has its centre at 1.2 / 2 = 0.6.
            default:
                var capsule = o.Add<CapsuleCollider>();
                capsule.Radius = 0.3f;
                capsule.Height = 1.2f;
                break;
        }
        // Added before activation, so the body and its collider go live together.
        var body = o.Add<Rigidbody>();
        o.Activate();
        return body;
    }

    /// <summary>
    /// The position given is that of the feet, not the middle, so a mover on a floor at 0 starts at
    /// y = 0.
    /// </summary>
    public CharacterMover Mover(Vector3 feet, float radius = 0.4f, float height = 1.8f)
    {
        var o = Engine.CreateObject("mover", active: false);
        o.Transform.Position = feet;
        var mover = o.Add<CharacterMover>();
        mover.Radius = radius;
        mover.Height = height;
        o.Activate();
        return mover;
    }

    /// <summary>Moves a character by the same motion each frame, as a player holding a key would.</summary>
    public void Walk(CharacterMover mover, Vector3 motionPerFrame, int frames)
    {
        // The move comes before the step, so each frame's step sees the character at its new
        // place.
        for (int i = 0; i < frames; i++)
        {
            mover.Move(motionPerFrame);
            Host.Step();
        }
    }
}
