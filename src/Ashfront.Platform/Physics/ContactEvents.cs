using System.Numerics;

namespace Ashfront.Platform.Physics;

/// <summary>
/// Tracks which pairs touch from step to step and reports a collision the step a pair starts touching.
/// Collision objects are only built when one side has a component that listens.
/// </summary>
internal sealed class ContactEvents
{
    private readonly List<Pending> _pending = new();
    // Sized for a crowded level so the sets are not regrown in the middle of play.
    private HashSet<long> _now = new(2048);
    private HashSet<long> _previous = new(2048);

    public void Record(Collider self, Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        long key = PairKey.Of(self, other);
        if (!_now.Add(key) || _previous.Contains(key)) return;
        if (PhysicsMessenger.HearsCollisions(self) || PhysicsMessenger.HearsCollisions(other))
            _pending.Add(new Pending(self, other, point, normal, relativeVelocity));
    }

    public void EndStep()
    {
        (_previous, _now) = (_now, _previous);
        _now.Clear();
    }

    public void Deliver(PhysicsMessenger messenger)
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var p = _pending[i];
            if (!p.Self.IsRegistered || !p.Other.IsRegistered) continue;
            messenger.SendCollision(p.Self, new Collision(p.Other, p.Self, p.Point, p.Normal, p.RelativeVelocity));
            if (!p.Self.IsRegistered || !p.Other.IsRegistered) continue;
            messenger.SendCollision(p.Other, new Collision(p.Self, p.Other, p.Point, -p.Normal, -p.RelativeVelocity));
        }
        _pending.Clear();
    }

    private readonly record struct Pending(Collider Self, Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
}
