/*
 * Turns trigger overlaps into one-time entry messages in two phases. Step queries the grid around
 * each trigger, confirms contact and queues the pairs that did not overlap in the step before;
 * Deliver then sends the queue and empties it. Entries pile up until Deliver runs, so a pair may
 * be gone by then.
 */
namespace Ashfront.Platform.Physics;

/// <summary>
/// Finds what each trigger overlaps and reports an entry the first step a pair overlaps; a pair that stays
/// overlapping is not reported again until it has separated.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly List<Collider> _buffer = new();
    private readonly List<(Collider Trigger, Collider Other)> _entered = new();
    private HashSet<long> _now = new();
    private HashSet<long> _previous = new();

    public void Step(List<Collider> triggers, SpatialGrid grid, PhysicsWorld world)
    {
        var manifold = new ContactManifold();
        for (int t = 0; t < triggers.Count; t++)
        {
            var trigger = triggers[t];
            trigger.RefreshShape();
            _buffer.Clear();
            grid.Query(trigger.CachedBounds, _buffer);
            for (int i = 0; i < _buffer.Count; i++)
            {
                var other = _buffer[i];
                // Static colliders that have not moved are skipped, as are other triggers and
                // parts of the trigger's own object, body or mover.
                if (other.IsTrigger || !(other.IsDynamic || other.HasMoved) || SameOwner(trigger, other)) continue;
                if (world.IsIgnored(trigger, other) || !Contacts.Collide(trigger, other, ref manifold)) continue;
                long key = PairKey.Of(trigger, other);
                if (_now.Add(key) && !_previous.Contains(key)) _entered.Add((trigger, other));
            }
        }
        (_previous, _now) = (_now, _previous);
        // After the swap this is the older set; clearing it reuses its storage and leaves this
        // step's pairs in _previous.
        _now.Clear();
    }

    public void Deliver(PhysicsMessenger messenger)
    {
        for (int i = 0; i < _entered.Count; i++)
        {
            var (trigger, other) = _entered[i];
            if (!trigger.IsRegistered || !other.IsRegistered) continue;
            messenger.SendTrigger(trigger, other);
            // Checked again because handling the first message may have unregistered either
            // collider.
            if (!trigger.IsRegistered || !other.IsRegistered) continue;
            messenger.SendTrigger(other, trigger);
        }
        _entered.Clear();
    }

    private static bool SameOwner(Collider a, Collider b) =>
        a.SceneObject == b.SceneObject ||
        (a.Body is not null && a.Body == b.Body) ||
        (a.Mover is not null && a.Mover == b.Mover);
}
