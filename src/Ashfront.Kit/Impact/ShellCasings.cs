using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Impact;

/// <summary>
/// Spent cases thrown out to the side of the gun, tumbling, bouncing twice on the floor under them and lying
/// there a while. A pool made with the level; when every case is out the oldest is thrown again. They fly
/// by a few sums of their own rather than as bodies, so they cost the physics nothing.
/// </summary>
public sealed class ShellCasings : Component
{
    public const float LieSeconds = 5f;
    private const float Gravity = -9.8f;
    private const float Bounce = 0.35f;
    private const float HalfLength = 0.018f;

    private static readonly Lazy<Material> Brass = new(() => new Material("shell-casing")
        { Color = new Color(0.85f, 0.66f, 0.3f), Emission = new Color(0.08f, 0.05f, 0.01f) });

    private Casing[] _casings = [];
    private SceneObject[] _objects = [];
    private int _next;

    public int Capacity => _casings.Length;

    public int InFlight
    {
        get
        {
            int n = 0;
            foreach (var c in _casings) if (c.Live && !c.Resting) n++;
            return n;
        }
    }

    public int Out
    {
        get
        {
            int n = 0;
            foreach (var c in _casings) if (c.Live) n++;
            return n;
        }
    }

    public void Build(int capacity)
    {
        _casings = new Casing[Math.Max(0, capacity)];
        _objects = new SceneObject[_casings.Length];
        for (int i = 0; i < _objects.Length; i++)
        {
            var o = SceneObject.Scene.CreateObject("Casing", SceneObject, active: false);
            o.Transform.LocalScale = new Vector3(0.012f, HalfLength * 2f, 0.012f);
            var renderer = o.Add<MeshRenderer>();
            renderer.Mesh = MeshFactory.Cylinder(8);
            renderer.Material = Brass.Value;
            _objects[i] = o;
        }
    }

    /// <summary>
    /// Throws a case out of a gun's port at <paramref name="port"/>: out to the gun's <paramref name="right"/> and
    /// <paramref name="up"/>, a little either way along its <paramref name="forward"/>, tumbling about that line,
    /// to lie on <paramref name="floorHeight"/>. <paramref name="random"/> is the effects' chance, never play's.
    /// </summary>
    public void Throw(Vector3 port, Vector3 right, Vector3 up, Vector3 forward, float floorHeight, RandomSource random)
    {
        var velocity = right * random.Range(1.6f, 2.4f) + up * random.Range(1.4f, 2.1f) + forward * random.Range(-0.2f, 0.4f);
        Eject(port, velocity, floorHeight, forward);
    }

    /// <summary>Throws a case from <paramref name="at"/> with <paramref name="velocity"/>; it comes to rest on <paramref name="floorHeight"/>.</summary>
    public void Eject(Vector3 at, Vector3 velocity, float floorHeight, Vector3 spinAxis)
    {
        if (_casings.Length == 0) return;
        int i = _next;
        _next = (_next + 1) % _casings.Length;
        _casings[i] = new Casing
        {
            Live = true,
            Position = at,
            Velocity = velocity,
            Floor = floorHeight,
            SpinAxis = spinAxis.LengthSquared() > 1e-6f ? Vector3.Normalize(spinAxis) : Vector3.UnitX,
            Spin = 18f,
            Rotation = Quaternion.Identity,
        };
        var o = _objects[i];
        o.Transform.Position = at;
        o.Activate();
    }

    protected override void OnLateFrame()
    {
        float dt = Clock.FrameTime;
        if (dt <= 0) return;
        for (int i = 0; i < _casings.Length; i++)
        {
            ref var c = ref _casings[i];
            if (!c.Live) continue;
            c.Age += dt;
            if (c.Age > LieSeconds)
            {
                c.Live = false;
                _objects[i].Deactivate();
                continue;
            }
            if (c.Resting) continue;
            Step(ref c, dt);
            var t = _objects[i].Transform;
            t.Position = c.Position;
            t.Rotation = c.Rotation;
        }
    }

    /// <summary>One step of flight: fall, tumble, and on reaching the floor bounce lower until it lies on its side.</summary>
    internal static void Step(ref Casing c, float dt)
    {
        c.Velocity.Y += Gravity * dt;
        c.Position += c.Velocity * dt;
        c.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(c.SpinAxis, c.Spin * dt) * c.Rotation);
        if (c.Position.Y > c.Floor + HalfLength || c.Velocity.Y > 0) return;
        c.Position.Y = c.Floor + HalfLength;
        c.Bounces++;
        if (c.Bounces >= 3 || -c.Velocity.Y < 0.6f)
        {
            c.Resting = true;
            c.Velocity = Vector3.Zero;
            // On its side, turned however the tumble left it about the vertical.
            var heading = Vector3.Transform(Vector3.UnitY, c.Rotation) with { Y = 0 };
            c.Rotation = heading.LengthSquared() > 1e-6f
                ? MathUtil.LookRotation(Vector3.Normalize(heading), Vector3.UnitY) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)
                : Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
            return;
        }
        c.Velocity = new Vector3(c.Velocity.X * 0.5f, -c.Velocity.Y * Bounce, c.Velocity.Z * 0.5f);
        c.Spin *= 0.6f;
    }

    internal struct Casing
    {
        public bool Live;
        public bool Resting;
        public int Bounces;
        public float Age;
        public float Floor;
        public float Spin;
        public Vector3 Position;
        public Vector3 Velocity;
        public Vector3 SpinAxis;
        public Quaternion Rotation;
    }
}
