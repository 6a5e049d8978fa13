/*
 * Checks when trigger colliders report an entry and to whom. Each test places a zone through Zone,
 * which also attaches an EntryLog to the zone's object, and the log collects the colliders that
 * OnTriggerEntered passes in. Bodies, a character mover and plain colliders then reach the zone by
 * falling, walking or having their position written. Entries are read only after the host has run
 * or stepped, because the step is what finds the overlaps.
 */
using System.Numerics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Tests.Platform.Physics;

public class TriggerTests
{
    private sealed class EntryLog : Component
    {
        public readonly List<Collider> Entered = new();
        protected internal override void OnTriggerEntered(Collider other) => Entered.Add(other);
    }

    private static (BoxCollider Zone, EntryLog Log) Zone(PhysicsFixture f, Vector3 position, Vector3 size)
    {
        var zone = f.Box(position, size, 0, "zone");
        zone.IsTrigger = true;
        return (zone, zone.SceneObject.Add<EntryLog>());
    }

    [Fact]
    public void A_falling_body_enters_a_trigger_once_and_both_sides_hear_it()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var (zone, zoneLog) = Zone(f, new Vector3(0, 1, 0), new Vector3(4, 2, 4));
        var body = f.Body("sphere", new Vector3(0, 5, 0));
        var bodyLog = body.SceneObject.Add<EntryLog>();

        f.Host.Run(3);

        Assert.Same(body.GetComponentInChildrenCollider(), Assert.Single(zoneLog.Entered));
        Assert.Same(zone, Assert.Single(bodyLog.Entered));
        // The zone spans y 0 to 2, so a solid one would have stopped the sphere above 2.
        Assert.True(body.Transform.Position.Y < 1f, "a trigger must not hold the body up");
    }

    [Fact]
    public void Leaving_and_coming_back_reports_a_second_entry_and_ignored_pairs_report_none()
    {
        var f = new PhysicsFixture();
        var (zone, log) = Zone(f, Vector3.Zero, new Vector3(2, 2, 2));
        var body = f.Body("sphere", new Vector3(0, 0, 0));
        // Without gravity only the position writes below move the body in or out.
        body.FeelsGravity = false;
        f.Host.Step(3);
        Assert.Single(log.Entered);

        body.Transform.Position = new Vector3(10, 0, 0);
        // The steps outside the zone let the departure register; without them the return would not
        // count as new.
        f.Host.Step(3);
        body.Transform.Position = Vector3.Zero;
        f.Host.Step(3);
        Assert.Equal(2, log.Entered.Count);

        var other = f.Body("box", new Vector3(10, 0, 0), "other");
        other.FeelsGravity = false;
        // The pair is ignored before the body is moved inside, so the count must stay at 2.
        f.World.IgnoreCollision(zone, other.GetComponentInChildrenCollider());
        other.Transform.Position = new Vector3(0, 0, 0.3f);
        f.Host.Step(3);
        Assert.Equal(2, log.Entered.Count);
    }

    [Fact]
    public void A_character_mover_and_a_moved_plain_collider_enter_triggers_but_a_resting_wall_does_not()
    {
        var f = new PhysicsFixture();
        var (_, log) = Zone(f, new Vector3(5, 1, 0), new Vector3(2, 2, 2));
        var wall = f.Box(new Vector3(5, 1, 0.5f), Vector3.One, 0, "wall inside");
        var mover = f.Mover(Vector3.Zero);
        f.Host.Step(2);
        Assert.Empty(log.Entered);

        // 0.1 times 50 is 5, the distance on x from the start to the zone's centre.
        f.Walk(mover, new Vector3(0.1f, 0, 0), 50);
        var entered = Assert.Single(log.Entered);
        Assert.Same(mover.SceneObject, entered.SceneObject);
        Assert.Same(mover.Collider, entered);

        var door = f.Box(new Vector3(5, 1, -6), Vector3.One, 0, "door");
        f.Host.Step(2);
        // The door now spans z -1 to 0, inside the zone's -1 to 1.
        door.Transform.Position = new Vector3(5, 1, -0.5f);
        f.Host.Step(2);
        Assert.Equal(2, log.Entered.Count);
        Assert.Same(door, log.Entered[1]);
        Assert.DoesNotContain(wall, log.Entered);
    }
}
