using System.Numerics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.Physics;

/// <summary>
/// Moves an upright capsule through the world, sliding along what it hits and stepping up small ledges.
/// The capsule stands on the object's position: its bottom is at <see cref="Transform.Position"/> and it
/// rises <see cref="Height"/> along world up. It is not pushed by rigid bodies; it reports the triggers it
/// enters through the object's collider, and adds a matching capsule collider when the object has none.
/// </summary>
public sealed class CharacterMover : Component
{
    private const int MaxPasses = 4;
    private const int MaxSubSteps = 32;
    // Room for a crowd pressed around the body up front: walking into one must not grow the list mid-play.
    private const int NearbyCapacity = 64;

    private readonly List<Collider> _nearby = new(NearbyCapacity);
    private float _radius = 0.4f;
    private float _height = 1.8f;
    private CapsuleCollider? _ownCapsule;

    public float Radius
    {
        get => _radius;
        set { _radius = value; SizeOwnCapsule(); }
    }

    public float Height
    {
        get => _height;
        set { _height = value; SizeOwnCapsule(); }
    }

    public float StepHeight { get; set; } = 0.35f;
    public float ContactMargin { get; set; } = 0.02f;

    /// <summary>Steepest slope, in degrees, that counts as ground.</summary>
    public float MaxSlope { get; set; } = 50f;

    public bool IsGrounded { get; private set; }
    public Vector3 Velocity { get; private set; }

    /// <summary>What the last <see cref="Move"/> touched.</summary>
    public MoveContacts MoveContacts { get; private set; }

    /// <summary>The normal of the ground the last move stood on; up when it stood on nothing.</summary>
    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    /// <summary>The collider that stands for this mover in trigger reports and ray casts.</summary>
    public Collider? Collider { get; private set; }

    /// <summary>Moves by <paramref name="motion"/> (world units), sliding along obstacles; returns the flags of what was hit.</summary>
    public MoveContacts Move(Vector3 motion)
    {
        EnsureStandIn();
        var start = Transform.Position;
        var pos = start;
        var flags = MoveContacts.None;
        GroundNormal = Vector3.UnitY;
        bool wasGrounded = IsGrounded;

        var horizontal = new Vector3(motion.X, 0, motion.Z);
        if (horizontal.LengthSquared() > 1e-12f)
        {
            var flat = MoveContacts.None;
            var slid = Slide(pos, horizontal, ref flat);
            if ((flat & MoveContacts.Sides) != 0 && StepHeight > 0 && (wasGrounded || motion.Y <= 0) &&
                TryStep(pos, horizontal, slid, out var stepped, out var stepFlags))
            {
                pos = stepped;
                flags |= stepFlags;
            }
            else
            {
                pos = slid;
                flags |= flat;
            }
        }
        if (motion.Y != 0) pos = Slide(pos, new Vector3(0, motion.Y, 0), ref flags);

        Transform.Position = pos;
        float dt = Engine.Clock.FrameTime;
        Velocity = dt > 0 ? (pos - start) / dt : Vector3.Zero;
        IsGrounded = (flags & MoveContacts.Below) != 0;
        MoveContacts = flags;
        return flags;
    }

    /// <summary>
    /// Lifts by the step height and moves on. Kept only when a probe a radius ahead finds walkable ground
    /// higher than where the character stands, which tells a ledge from a wall or a steep slope; the
    /// settle back down then rests on the ledge's edge until the character is over it.
    /// </summary>
    private bool TryStep(Vector3 from, Vector3 horizontal, Vector3 blocked, out Vector3 result, out MoveContacts flags)
    {
        flags = MoveContacts.None;
        result = blocked;
        var ignored = MoveContacts.None;
        var lifted = Slide(from, new Vector3(0, StepHeight, 0), ref ignored);
        float climb = lifted.Y - from.Y;
        if (climb < 1e-3f) return false;

        float length = horizontal.Length();
        var probe = Slide(lifted, horizontal / length * MathF.Max(length, _radius), ref ignored);
        var landing = MoveContacts.None;
        var probeGround = Slide(probe, new Vector3(0, -climb - ContactMargin, 0), ref landing);
        if ((landing & MoveContacts.Below) == 0 || probeGround.Y <= from.Y + 1e-3f) return false;

        var moved = Slide(lifted, horizontal, ref flags);
        if (HorizontalDistance(moved, from) <= HorizontalDistance(blocked, from) + 1e-4f) return false;
        var down = MoveContacts.None;
        result = Slide(moved, new Vector3(0, -climb - ContactMargin, 0), ref down, onLedge: true);
        flags = (flags & ~MoveContacts.Sides) | down | MoveContacts.Below;
        return true;
    }

    private static float HorizontalDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    private Vector3 Slide(Vector3 pos, Vector3 motion, ref MoveContacts flags, bool onLedge = false)
    {
        float distance = motion.Length();
        if (distance < 1e-7f) return pos;
        float reach = _radius + ContactMargin;
        _nearby.Clear();
        var bounds = CapsuleBounds(pos, reach).Encapsulate(CapsuleBounds(pos + motion, reach)).Expanded(0.01f);
        Engine.Physics.GatherSolid(bounds, _nearby);
        DropOwn(_nearby);

        int steps = Math.Clamp((int)MathF.Ceiling(distance / MathF.Max(_radius * 0.5f, 0.01f)), 1, MaxSubSteps);
        var delta = motion / steps;
        for (int s = 0; s < steps; s++)
        {
            pos += delta;
            pos = Depenetrate(pos, reach, onLedge, ref flags);
        }
        return pos;
    }

    private Vector3 Depenetrate(Vector3 pos, float reach, bool onLedge, ref MoveContacts flags)
    {
        // Settling onto a ledge already known to be walkable, its rounded edge holds the character up.
        float walkable = onLedge ? 0.05f : MathF.Cos(MaxSlope * (MathF.PI / 180f));
        var manifold = new ContactManifold();
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            bool pushed = false;
            for (int i = 0; i < _nearby.Count; i++)
            {
                Segment(pos, out var a, out var b);
                if (!Contacts.CollideSegment(a, b, reach, _nearby[i], ref manifold)) continue;
                int deepest = 0;
                for (int k = 1; k < manifold.Count; k++)
                    if (manifold.Points[k].Depth > manifold.Points[deepest].Depth) deepest = k;
                var n = manifold.Points[deepest].Normal;
                float depth = manifold.Points[deepest].Depth;
                if (depth <= 1e-5f) continue;
                pushed = true;
                if (n.Y >= walkable)
                {
                    // Ground is resolved straight up, so standing on a slope does not slide down it.
                    flags |= MoveContacts.Below;
                    GroundNormal = n;
                    pos.Y += depth / n.Y;
                }
                else if (n.Y <= -0.3f)
                {
                    flags |= MoveContacts.Above;
                    pos += n * depth;
                }
                else
                {
                    // Walls and steep slopes push sideways only, so they cannot be climbed.
                    flags |= MoveContacts.Sides;
                    var side = new Vector3(n.X, 0, n.Z);
                    float len = side.Length();
                    pos += len > 1e-4f ? side / len * (depth / len) : n * depth;
                }
            }
            if (!pushed) break;
        }
        return pos;
    }

    private void Segment(Vector3 pos, out Vector3 a, out Vector3 b)
    {
        float half = MathF.Max(_height * 0.5f - _radius, 0f);
        var mid = pos + new Vector3(0, MathF.Max(_height * 0.5f, _radius), 0);
        a = mid - new Vector3(0, half, 0);
        b = mid + new Vector3(0, half, 0);
    }

    private Bounds CapsuleBounds(Vector3 pos, float reach)
    {
        Segment(pos, out var a, out var b);
        var r = new Vector3(reach);
        return new Bounds(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r);
    }

    private void DropOwn(List<Collider> colliders)
    {
        int w = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Mover == this || c.Transform.IsChildOf(Transform)) continue;
            if (Collider is not null && Engine.Physics.IsIgnored(Collider, c)) continue;
            colliders[w++] = c;
        }
        colliders.RemoveRange(w, colliders.Count - w);
    }

    /// <summary>Finds the object's collider, or adds a capsule matching the mover.</summary>
    internal void EnsureStandIn()
    {
        if (Collider is { IsAlive: true }) return;
        Collider = SceneObject.Get<Collider>();
        if (Collider is not null) return;
        _ownCapsule = SceneObject.Add<CapsuleCollider>();
        Collider = _ownCapsule;
        SizeOwnCapsule();
    }

    private void SizeOwnCapsule()
    {
        if (_ownCapsule is null) return;
        _ownCapsule.Radius = _radius;
        _ownCapsule.Height = _height;
        _ownCapsule.Center = new Vector3(0, _height * 0.5f, 0);
    }

    protected internal override void OnActivated() => Engine.Physics.Add(this);

    protected internal override void OnDeactivated() => Engine.Physics.Remove(this);
}
