/*
 * Advances bodies by one physics step, then corrects stretched joints. Step takes the bodies in
 * list order; Advance integrates one, and after every sub-step Collide asks the grid for
 * neighbours and hands touching pairs to Resolve, which changes velocities and positions at once.
 * A later body therefore sees the results of earlier ones, and reordering the list can change the
 * outcome. Whatever moves a body must refile it, because the next grid query depends on it.
 */
using System.Numerics;

namespace Ashfront.Platform.Physics;

/// <summary>
/// Integrates bodies and resolves their contacts with impulses: pushed apart by their penetration, bounced
/// and slowed by friction at the contact points, which also sets them turning. Fast bodies move in
/// sub-steps no longer than half their thinnest part, so they do not pass through walls.
/// </summary>
internal sealed class BodySolver
{
    /// <summary>
    /// Beyond 16 times MaxTravel in one step, the sub-steps get longer rather than more numerous.
    /// </summary>
    private const int MaxSubSteps = 16;
    /// <summary>
    /// Overlap left uncorrected, so resting shapes keep touching instead of parting and meeting
    /// again.
    /// </summary>
    private const float Slop = 0.005f;
    private const float PushFraction = 0.8f;
    private const float BounceThreshold = 1f;
    private const float MaxAngularSpeed = 25f;
    private const float SleepSpeed = 0.08f;
    private const float SleepDelay = 0.5f;
    private const int JointIterations = 4;
    private const int ImpulsePasses = 4;
    private const float WakeSpeed = 0.5f;

    private readonly PhysicsWorld _world;
    private readonly SpatialGrid _grid;
    private readonly ContactEvents _events;
    // Sized for a pile of ragdolls, so a crowded contact pass does not grow it mid-play.
    private readonly List<Collider> _candidates = new(256);

    public BodySolver(PhysicsWorld world, SpatialGrid grid, ContactEvents events)
    {
        _world = world;
        _grid = grid;
        _events = events;
    }

    public void Step(List<Rigidbody> bodies, List<DistanceJoint> joints, float dt)
    {
        var gravity = _world.Gravity;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsKinematic)
            {
                var p = body.Transform.Position;
                // Kinematic bodies are moved by other code, so their speed is derived from the
                // distance covered since the last step; Resolve uses it to carry or strike what
                // they touch. Needs a non-zero dt.
                body.KinematicVelocity = (p - body.LastPosition) / dt;
                body.LastPosition = p;
                continue;
            }
            if (body.IsSleeping) continue;
            Advance(body, gravity, dt);
        }
        // Correcting one joint can stretch another that shares a body, so the whole list is
        // repeated to spread the error along chains.
        if (joints.Count > 0)
            for (int k = 0; k < JointIterations; k++)
                for (int i = 0; i < joints.Count; i++)
                    SolveJoint(joints[i]);
    }

    private void Advance(Rigidbody body, Vector3 gravity, float dt)
    {
        float invMass = body.InvMass;
        var v = body.Velocity + (body.PendingForce * invMass + (body.FeelsGravity ? gravity : Vector3.Zero)) * dt;
        body.PendingForce = Vector3.Zero;
        // Dividing, rather than subtracting a share, means large damping slows the body but cannot
        // reverse it.
        v /= 1f + body.Damping * dt;
        var w = body.FreezeRotation ? Vector3.Zero : body.AngularVelocity / (1f + body.AngularDamping * dt);
        float spin = w.Length();
        if (spin > MaxAngularSpeed) w *= MaxAngularSpeed / spin;
        body.SetMotion(v, w);

        // At speed 17.5 with dt 0.02 and MaxTravel 0.1, the body covers 0.35, which gives 4
        // sub-steps. A motionless body still gets one, so its contacts are checked.
        int steps = Math.Clamp((int)MathF.Ceiling(v.Length() * dt / body.MaxTravel), 1, MaxSubSteps);
        float h = dt / steps;
        var transform = body.Transform;
        for (int s = 0; s < steps; s++)
        {
            // Velocity is read again each sub-step because Collide may have changed it.
            var position = transform.Position + body.Velocity * h;
            var turn = body.AngularVelocity * h;
            float angle = turn.Length();
            // A tiny turn has no usable axis, and dividing by its angle could produce NaN.
            if (angle > 1e-7f)
                transform.SetPose(position, Quaternion.Normalize(Quaternion.CreateFromAxisAngle(turn / angle, angle) * transform.Rotation));
            else
                transform.Position = position;
            // Must come before Collide, which reads the body's cached bounds without refreshing
            // them first.
            _world.Refile(body);
            Collide(body);
        }
        body.LastPosition = transform.Position;

        // Tested after contacts, when support has already cancelled the speed gravity added this
        // step. One faster step restarts the count.
        if (body.Velocity.LengthSquared() < SleepSpeed * SleepSpeed && body.AngularVelocity.LengthSquared() < SleepSpeed * SleepSpeed)
        {
            body.StillTime += dt;
            if (body.StillTime > SleepDelay) body.Sleep();
        }
        else
        {
            body.StillTime = 0;
        }
    }

    private void Collide(Rigidbody body)
    {
        var manifold = new ContactManifold();
        var colliders = body.Colliders;
        for (int c = 0; c < colliders.Count; c++)
        {
            var self = colliders[c];
            if (self.IsTrigger) continue;
            _candidates.Clear();
            _grid.Query(self.CachedBounds, _candidates);
            for (int i = 0; i < _candidates.Count; i++)
            {
                var other = _candidates[i];
                // Colliders of the same body are skipped, or a compound body would push against
                // itself.
                if (other == self || other.IsTrigger || other.Body == body) continue;
                var otherBody = other.Body;
                if (otherBody is not null && body.IsJointedWith(otherBody)) continue;
                if (_world.IsIgnored(self, other)) continue;
                other.RefreshShape();
                if (!Contacts.Collide(self, other, ref manifold)) continue;
                var relative = Resolve(body, otherBody, other, ref manifold);
                _events.Record(self, other, manifold.Points[0].Point, manifold.Points[0].Normal, relative);
                if (otherBody is not null) _world.Refile(otherBody);
                // Resolve may have moved the body, so the next candidate must be tested against
                // the new shape.
                self.RefreshShape();
            }
        }
    }

    /// <summary>
    /// Pushes the pair apart and exchanges impulses, a few passes over the contact points so that a box
    /// resting on four corners settles; returns the approach velocity before the hit. A sleeping body
    /// holds like a wall unless the hit is hard enough to wake it.
    /// </summary>
    private static Vector3 Resolve(Rigidbody a, Rigidbody? b, Collider other, ref ContactManifold m)
    {
        var pa = a.Transform.Position;
        var pb = b?.Transform.Position ?? Vector3.Zero;
        var va = a.Velocity;
        var wa = a.AngularVelocity;
        var vb = b is not null ? (b.IsKinematic ? b.KinematicVelocity : b.Velocity) : other.Mover?.Velocity ?? Vector3.Zero;
        var wb = b is { IsKinematic: false } ? b.AngularVelocity : Vector3.Zero;
        // Velocity of a point is the linear part plus spin crossed with its arm. Normals point
        // from the other collider towards a, so a negative dot product with the normal means
        // approaching.
        var firstRelative = va + Vector3.Cross(wa, m.Points[0].Point - pa) - vb - Vector3.Cross(wb, m.Points[0].Point - pb);

        bool bMoves = b is { IsKinematic: false };
        if (bMoves && b!.IsSleeping)
        {
            if (-Vector3.Dot(firstRelative, m.Points[0].Normal) > WakeSpeed) b.WakeUp();
            else bMoves = false;
        }
        float invMa = a.InvMass, invIa = a.InvInertiaOrZero;
        float invMb = bMoves ? b!.InvMass : 0f, invIb = bMoves ? b!.InvInertiaOrZero : 0f;
        float totalInv = invMa + invMb;
        float bounce = b is null ? a.Bounciness : (a.Bounciness + b.Bounciness) * 0.5f;
        float friction = b is null ? a.Friction : MathF.Sqrt(a.Friction * b.Friction);

        int count = m.Count;
        Span<float> normalSum = stackalloc float[ContactManifold.Capacity];
        Span<float> target = stackalloc float[ContactManifold.Capacity];
        var push = Vector3.Zero;
        for (int i = 0; i < count; i++)
        {
            ref var c = ref m.Points[i];
            push += c.Normal * MathF.Max(c.Depth - Slop, 0f);
            var relative = va + Vector3.Cross(wa, c.Point - pa) - vb - Vector3.Cross(wb, c.Point - pb);
            float vn = Vector3.Dot(relative, c.Normal);
            // Fixed before any impulse, so later passes aim for the same rebound: bounce 0.5 at vn
            // -4 gives 2. Slow contacts aim for 0, or resting bodies would jitter.
            target[i] = vn < -BounceThreshold ? -bounce * vn : 0f;
            normalSum[i] = 0;
        }
        // Averaged over the points, so four corners each 0.015 deep with the same normal push
        // 0.008, not four times that.
        push *= PushFraction / count;

        for (int pass = 0; pass < ImpulsePasses; pass++)
        {
            for (int i = 0; i < count; i++)
            {
                ref var c = ref m.Points[i];
                var n = c.Normal;
                var ra = c.Point - pa;
                var rb = c.Point - pb;
                var relative = va + Vector3.Cross(wa, ra) - vb - Vector3.Cross(wb, rb);
                float vn = Vector3.Dot(relative, n);
                var raxn = Vector3.Cross(ra, n);
                var rbxn = Vector3.Cross(rb, n);
                // Speed gained along the normal per unit of impulse, including the part that comes
                // from turning.
                float k = totalInv + invIa * raxn.LengthSquared() + invIb * rbxn.LengthSquared();
                float j = (target[i] - vn) / k;
                // The running sum is clamped, not each pass, so a later pass can take back an
                // excess but contacts never pull: with 3 applied and j at -5, the sum becomes 0
                // and j becomes -3.
                float sum = MathF.Max(normalSum[i] + j, 0f);
                j = sum - normalSum[i];
                normalSum[i] = sum;
                var impulse = n * j;

                var tangent = relative - n * vn;
                float vt = tangent.Length();
                if (vt > 1e-5f && friction > 0)
                {
                    tangent /= vt;
                    var raxt = Vector3.Cross(ra, tangent);
                    var rbxt = Vector3.Cross(rb, tangent);
                    float kt = totalInv + invIa * raxt.LengthSquared() + invIb * rbxt.LengthSquared();
                    // Friction at most stops the sliding, and is limited by the normal impulse
                    // accumulated so far.
                    impulse -= tangent * MathF.Min(vt / kt, friction * sum);
                }

                va += impulse * invMa;
                wa += Vector3.Cross(ra, impulse) * invIa;
                vb -= impulse * invMb;
                wb -= Vector3.Cross(rb, impulse) * invIb;
            }
        }

        a.SetMotion(va, wa);
        if (bMoves) b!.SetMotion(vb, wb);
        if (push != Vector3.Zero && totalInv > 0)
        {
            // Shared by inverse mass: with 1 for a and 3 for b, a takes a quarter of the push.
            a.Transform.Position = pa + push * (invMa / totalInv);
            if (bMoves) b!.Transform.Position = pb - push * (invMb / totalInv);
        }
        return firstRelative;
    }

    private void SolveJoint(DistanceJoint joint)
    {
        var a = joint.Body;
        if (a is null) return;
        // Without a living joined body, the other end acts as a fixed point of infinite mass.
        var b = joint.JoinedBody is { IsAlive: true } cb ? cb : null;
        float invMa = a.InvMass, invMb = b?.InvMass ?? 0f;
        float total = invMa + invMb;
        if (total <= 0) return;

        var pa = joint.WorldAnchor;
        var pb = joint.ConnectedWorldAnchor;
        var d = pa - pb;
        float len = d.Length();
        // Works like a rope: slack joints do nothing, and a near-zero length gives no direction.
        if (len <= joint.MaxDistance || len < 1e-6f) return;
        var n = d / len;
        float error = len - joint.MaxDistance;
        a.WakeUp();
        b?.WakeUp();
        // An error of 0.3 with inverse masses 1 and 2 moves a by 0.1 and b by 0.2.
        if (invMa > 0) a.Transform.Position -= n * (error * invMa / total);
        if (b is not null && invMb > 0) b.Transform.Position += n * (error * invMb / total);

        var ra = pa - a.Transform.Position;
        var rb = b is null ? Vector3.Zero : pb - b.Transform.Position;
        float invIa = a.InvInertiaOrZero, invIb = b?.InvInertiaOrZero ?? 0f;
        var relative = a.Velocity + Vector3.Cross(a.AngularVelocity, ra) - (b is null ? Vector3.Zero : b.Velocity + Vector3.Cross(b.AngularVelocity, rb));
        float vn = Vector3.Dot(relative, n);
        // Only separating motion is cancelled; ends already closing in keep their speed.
        if (vn > 0)
        {
            var raxn = Vector3.Cross(ra, n);
            var rbxn = Vector3.Cross(rb, n);
            float k = total + invIa * raxn.LengthSquared() + invIb * rbxn.LengthSquared();
            var impulse = n * (-vn / k);
            a.SetMotion(a.Velocity + impulse * invMa, a.AngularVelocity + Vector3.Cross(ra, impulse) * invIa);
            if (b is not null) b.SetMotion(b.Velocity - impulse * invMb, b.AngularVelocity - Vector3.Cross(rb, impulse) * invIb);
        }
        _world.Refile(a);
        if (b is not null) _world.Refile(b);
    }
}
