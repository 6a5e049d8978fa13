using System.Numerics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Enemies;

/// <summary>A fallen body: it lies still for a while, then sinks into the ground and is removed.</summary>
public sealed class RagdollCorpse : Component
{
    public const float LieSeconds = 5f;
    public const float SinkSeconds = 2.5f;
    private const float SinkSpeed = 0.45f;

    private readonly List<Rigidbody> _bodies = new();
    private float _diedAt;

    public void Track(Rigidbody body) => _bodies.Add(body);

    protected override void OnStart() => _diedAt = Clock.Time;

    protected override void OnFrame()
    {
        float age = Clock.Time - _diedAt;
        if (age < LieSeconds) return;
        if (age >= LieSeconds + SinkSeconds)
        {
            SceneObject.Destroy();
            return;
        }
        float drop = SinkSpeed * Clock.FrameTime;
        foreach (var body in _bodies)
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
