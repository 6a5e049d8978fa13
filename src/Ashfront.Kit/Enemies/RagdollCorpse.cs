using System.Numerics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Enemies;

/// <summary>
/// A fallen body: it lies still for a while, then sinks into the ground, its shadow shrinking away with it, and
/// is removed. Each part turns about its joint, not its middle, so gravity alone would leave a limb balanced
/// upright on its joint; while a part's middle is above its joint, gravity tips it over as it would a rod hung
/// from one end.
/// </summary>
public sealed class RagdollCorpse : Component
{
    public const float LieSeconds = 5f;
    public const float SinkSeconds = 2.5f;
    private const float SinkSpeed = 0.45f;
    private const float UprightAbove = 0.04f;

    private readonly List<(Rigidbody Body, Vector3 Middle)> _bodies = new(6);
    private BlobShadow? _shadow;
    private float _diedAt;

    /// <summary>Tracks a part whose weight sits at <paramref name="middle"/> in its own space.</summary>
    public void Track(Rigidbody body, Vector3 middle) => _bodies.Add((body, middle));

    protected override void OnStart()
    {
        _diedAt = Clock.Time;
        _shadow = SceneObject.Get<BlobShadow>();
    }

    protected override void OnFixedStep()
    {
        if (Clock.Time - _diedAt >= LieSeconds) return;
        var gravity = Engine.Physics.Gravity;
        float dt = Clock.FrameTime;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var (body, middle) = _bodies[i];
            if (!body.IsAlive || body.IsSleeping || middle == Vector3.Zero) continue;
            var transform = body.Transform;
            var arm = transform.ToWorld(middle) - transform.Position;
            if (arm.Y < UprightAbove * transform.WorldScale.Y) continue;
            // A rod about one end: its turning weight is a third of its length squared, that length twice the arm.
            float inertia = 4f / 3f * arm.LengthSquared();
            body.AngularVelocity += Vector3.Cross(arm, gravity) / inertia * dt;
        }
    }

    protected override void OnFrame()
    {
        float age = Clock.Time - _diedAt;
        if (age < LieSeconds) return;
        if (age >= LieSeconds + SinkSeconds)
        {
            SceneObject.Destroy();
            return;
        }
        // The shadow goes as the body goes into the ground.
        if (_shadow is not null) _shadow.Strength = 1f - (age - LieSeconds) / SinkSeconds;
        float drop = SinkSpeed * Clock.FrameTime;
        foreach (var (body, _) in _bodies)
        {
            if (!body.IsAlive) continue;
            if (!body.IsKinematic)
            {
                body.IsKinematic = true;
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }
            body.Transform.Position -= new Vector3(0, drop, 0);
        }
    }
}
