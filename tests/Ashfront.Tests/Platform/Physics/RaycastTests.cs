/*
 * Checks what ray casts and sphere overlaps report: the surface point, distance and normal, the
 * nearest collider, and the filters for triggers, layers and ignored colliders. Each test places a
 * few shapes through PhysicsFixture and queries its World directly. Several change a collider and
 * query again without a host step, which pins down that queries must see the current shape and
 * pose. Expected distances follow from the shapes' sizes and are compared to three decimals.
 */
using System.Numerics;
using Ashfront.Platform.Physics;

namespace Ashfront.Tests.Platform.Physics;

public class RaycastTests
{
    /// <summary>
    /// The distance is from the origin to the near surface: the sphere gives 5 - 0.5 = 4.5. The box
    /// at 45 degrees is met on an upright edge, sqrt(2) from its centre, where two faces are
    /// equally near; the row fixes which face's normal is reported. The tilted box is a cube turned
    /// by 90 degrees, so its numbers match the plain one.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float> Shapes => new()
    {
        // shape, origin x, expected distance, normal x, normal y, normal z (ray along +X at y = 1 or as noted)
        { "sphere", -5f, 4.5f, -1f, 0f, 0f },
        { "capsule-side", -5f, 4.6f, -1f, 0f, 0f },
        { "box", -5f, 4f, -1f, 0f, 0f },
        { "box-45", -5f, 5f - MathF.Sqrt(2f), -MathF.Sqrt(0.5f), 0f, -MathF.Sqrt(0.5f) },
        { "box-tilted", -5f, 4f, -1f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_ray_hits_each_shape_at_its_surface_with_the_outward_normal(string shape, float originX, float distance, float nx, float ny, float nz)
    {
        var f = new PhysicsFixture();
        // The cast on the first arm gives the whole switch the type Collider; the shape types
        // alone have no common type among them to infer.
        var target = shape switch
        {
            "sphere" => (Collider)f.Sphere(new Vector3(0, 1, 0), 0.5f),
            "capsule-side" => f.Capsule(new Vector3(0, 1, 0), 0.4f, 2f),
            "box" => f.Box(new Vector3(0, 1, 0), new Vector3(2, 2, 2)),
            "box-45" => f.Box(new Vector3(0, 1, 0), new Vector3(2, 2, 2), 45f),
            _ => f.Box(new Vector3(0, 1, 0), new Vector3(2, 2, 2), new Vector3(0, 0, 90)),
        };

        Assert.True(f.World.CastRay(new Vector3(originX, 1, 0), Vector3.UnitX, 100, out var hit));
        Assert.Same(target, hit.Collider);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(new Vector3(originX + distance, 1, 0).X, hit.Point.X, 3);
        Assert.Equal(nx, hit.Normal.X, 3);
        Assert.Equal(ny, hit.Normal.Y, 3);
        Assert.Equal(nz, hit.Normal.Z, 3);
    }

    [Fact]
    public void A_ray_down_a_capsule_hits_its_rounded_top_and_a_ray_at_a_turned_box_corner_misses()
    {
        var f = new PhysicsFixture();
        f.Capsule(new Vector3(0, 0, 0), 0.5f, 3f);
        Assert.True(f.World.CastRay(new Vector3(0, 10, 0), -Vector3.UnitY, 20, out var top));
        // The capsule is centred on the origin, so its top is at half its height, 3 / 2.
        Assert.Equal(1.5f, top.Point.Y, 3);
        Assert.Equal(Vector3.UnitY, top.Normal);

        // A 2-unit box turned 45 degrees reaches 1.414 from its centre along x; a ray along z at x = 1.2 clips the
        // corner, at x = 1.5 it passes an axis-aligned reading's edge but misses the turned box.
        f.Box(new Vector3(10, 0, 0), new Vector3(2, 2, 2), 45f);
        Assert.True(f.World.CastRay(new Vector3(11.2f, 0, -5), Vector3.UnitZ, 20, out _));
        Assert.False(f.World.CastRay(new Vector3(11.5f, 0, -5), Vector3.UnitZ, 20, out _));
    }

    [Fact]
    public void A_static_collider_resized_after_it_went_live_is_found_where_its_new_shape_reaches()
    {
        var f = new PhysicsFixture();
        var wall = f.Box(new Vector3(0, 1, 0), new Vector3(1, 2, 1));
        // The wall reaches only 0.5 from its centre along z, so a ray at z = 9 passes it.
        Assert.False(f.World.CastRay(new Vector3(-20, 1, 9), Vector3.UnitX, 40, out _));

        // Now reaches z = 10. No step runs between the change and the cast, so the world has to
        // notice the new size by itself.
        wall.Size = new Vector3(1, 2, 20);
        Assert.True(f.World.CastRay(new Vector3(-20, 1, 9), Vector3.UnitX, 40, out var hit));
        Assert.Same(wall, hit.Collider);

        // Center is an offset from the object's position: the box now covers z = 20 to 40, so z =
        // 9 is empty again and z = 30 is hit.
        wall.Center = new Vector3(0, 0, 30);
        Assert.False(f.World.CastRay(new Vector3(-20, 1, 9), Vector3.UnitX, 40, out _));
        Assert.True(f.World.CastRay(new Vector3(-20, 1, 30), Vector3.UnitX, 40, out _));
    }

    [Fact]
    public void The_nearest_of_several_colliders_is_reported_whatever_order_they_were_added_in()
    {
        var f = new PhysicsFixture();
        var far = f.Box(new Vector3(30, 0, 0), Vector3.One, 0, "far");
        var near = f.Sphere(new Vector3(9, 0, 0), 0.5f, "near");
        // Centred at y = -1 with half its height being 1, the capsule touches the ray's line at y
        // = 0 only with its tip. Lowering or shortening it would make the ray miss.
        var middle = f.Capsule(new Vector3(17, -1, 0), 0.5f, 2f, "middle");

        Assert.True(f.World.CastRay(Vector3.Zero, Vector3.UnitX, 100, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(8.5f, hit.Distance, 3);

        Assert.True(f.World.CastRay(Vector3.Zero, Vector3.UnitX, 100, out hit, ignore: near));
        Assert.Same(middle, hit.Collider);
        // Starts beyond the sphere and the capsule, which leaves only the far box ahead.
        Assert.True(f.World.CastRay(new Vector3(20, 0, 0), Vector3.UnitX, 100, out hit));
        Assert.Same(far, hit.Collider);
        // The nearest surface is at 8.5, just past this limit of 8.
        Assert.False(f.World.CastRay(Vector3.Zero, Vector3.UnitX, 8f, out _));
        Assert.False(f.World.CastRay(Vector3.Zero, -Vector3.UnitX, 100, out _));
    }

    [Fact]
    public void Triggers_layers_and_a_start_inside_a_shape_are_respected()
    {
        var f = new PhysicsFixture();
        var zone = f.Box(new Vector3(3, 0, 0), new Vector3(1, 4, 4), 0, "zone");
        zone.IsTrigger = true;
        var wall = f.Box(new Vector3(6, 0, 0), new Vector3(1, 4, 4), 0, "wall");
        wall.SceneObject.Layer = 3;

        // Triggers are skipped unless asked for, so the ray goes through the zone at x = 2.5 and
        // reaches the wall behind it.
        Assert.True(f.World.CastRay(Vector3.Zero, Vector3.UnitX, 100, out var hit));
        Assert.Same(wall, hit.Collider);
        Assert.True(f.World.CastRay(Vector3.Zero, Vector3.UnitX, 100, out hit, hitTriggers: true));
        Assert.Same(zone, hit.Collider);
        // Every layer but the wall's is allowed, and the zone is still skipped as a trigger, so
        // nothing is left to hit.
        Assert.False(f.World.CastRay(Vector3.Zero, Vector3.UnitX, 100, out _, layerMask: ~(1 << 3)));
        Assert.True(f.World.CastRay(Vector3.Zero, Vector3.UnitX, 100, out _, layerMask: 1 << 3));

        // A shooter's eye sits inside its own capsule; the ray leaves it and finds the wall.
        f.Capsule(new Vector3(0, -1, 0), 0.5f, 2f, "self");
        Assert.True(f.World.CastRay(Vector3.Zero, Vector3.UnitX, 100, out hit));
        Assert.Same(wall, hit.Collider);
        // A zero direction is answered with no hit, not with an exception.
        Assert.False(f.World.CastRay(Vector3.Zero, Vector3.Zero, 100, out _));
    }

    [Fact]
    public void A_moved_or_removed_collider_is_found_where_it_is_now()
    {
        var f = new PhysicsFixture();
        var box = f.Box(new Vector3(5, 0, 0), Vector3.One);
        box.Transform.Position = new Vector3(0, 0, 25);
        // The old place must already be empty here, before a step has run.
        Assert.False(f.World.CastRay(Vector3.Zero, Vector3.UnitX, 100, out _));
        f.Host.Step(2);
        Assert.True(f.World.CastRay(new Vector3(0, 0, 20), Vector3.UnitZ, 100, out var hit));
        // The box's near face is at 25 - 0.5 = 24.5, which is 4.5 from the start at z = 20.
        Assert.Equal(4.5f, hit.Distance, 3);
        box.SceneObject.Deactivate();
        // Deactivating takes effect on the very next cast, without a step.
        Assert.False(f.World.CastRay(new Vector3(0, 0, 20), Vector3.UnitZ, 100, out _));
    }

    [Fact]
    public void Overlap_sphere_finds_exactly_the_shapes_it_touches()
    {
        var f = new PhysicsFixture();
        var box = f.Box(new Vector3(2, 0, 0), Vector3.One, 45f);
        var sphere = f.Sphere(new Vector3(0, 2.2f, 0), 0.5f);
        f.Capsule(new Vector3(0, 0, 3), 0.5f, 2f);
        // From the origin the sphere is 2.2 - 0.5 = 1.7 away and the capsule 3 - 0.5 = 2.5, so a
        // radius of 1.75 takes in the sphere and leaves the capsule out.
        var results = new List<Collider>();

        // The turned box's corner points at the centre and reaches 2 - 0.707 = 1.29 from it.
        Assert.Equal(2, f.World.CollectInSphere(Vector3.Zero, 1.75f, results));
        Assert.Contains(box, results);
        Assert.Contains(sphere, results);
        results.Clear();
        Assert.Equal(0, f.World.CollectInSphere(Vector3.Zero, 1.2f, results));
        // Seen from z = 2 the capsule's surface is 0.5 away.
        Assert.True(f.World.AnyInSphere(new Vector3(0, 0, 2), 1.2f));
    }
    [Fact]
    public void Bodies_and_movers_that_code_moves_or_resizes_are_found_where_they_now_are_before_the_next_step()
    {
        var f = new PhysicsFixture();
        var body = f.Body("box", new Vector3(0, 5, 10));
        var limb = f.Engine.CreateObject("limb", body.SceneObject);
        // The limb has a collider but no body of its own. Its offset puts it at z = 14, clear of
        // the body's own box, which ends at z = 10.5, so a ray can hit either one alone.
        limb.Transform.LocalPosition = new Vector3(0, 0, 4);
        var limbBox = limb.Add<BoxCollider>();
        var mover = f.Mover(new Vector3(0, 0, -10));
        // A few frames, so fixed steps have run and the mover has its capsule.
        f.Host.Step(3);
        // From here on no step runs: every cast below depends on the world picking up the moved
        // transforms.
        body.Transform.Position = new Vector3(40, 5, 10);
        mover.Transform.Position = new Vector3(40, 0, -10);

        // This ray covers x = -5 to 15, across the body's old place at x = 0.
        Assert.False(f.World.CastRay(new Vector3(-5, 5, 10), Vector3.UnitX, 20, out _));
        Assert.True(f.World.CastRay(new Vector3(30, 5, 10), Vector3.UnitX, 20, out var hit));
        Assert.Same(body.SceneObject, hit.SceneObject);
        // A collider under the body moves with it.
        Assert.True(f.World.CastRay(new Vector3(30, 5, 14), Vector3.UnitX, 20, out hit));
        Assert.Same(limbBox, hit.Collider);
        Assert.True(f.World.CastRay(new Vector3(30, 1, -10), Vector3.UnitX, 20, out hit));
        Assert.Same(mover.SceneObject, hit.SceneObject);

        // The limb now covers z = 8 to 20, so the ray at z = 19 hits it; at its old size it ended
        // at 14.5.
        limbBox.Size = new Vector3(1, 1, 12);
        Assert.True(f.World.CastRay(new Vector3(30, 5, 19), Vector3.UnitX, 20, out hit));
        Assert.Same(limbBox, hit.Collider);
    }
}
