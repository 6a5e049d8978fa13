/*
 * Compares the physics world's ray casts and sphere overlaps with a plain loop over the same
 * colliders, and checks that a walker crossing the level allocates nothing. RandomScene builds a
 * repeatable scene from a seed and returns both the fixture and the list of colliders, so a test
 * can ask the world and the list the same question. The loops call the narrow shape tests
 * directly, which leaves the search for candidates as the part under comparison.
 */
using System.Numerics;
using Ashfront.Platform.Physics;

namespace Ashfront.Tests.Platform.Physics;

public class BroadPhaseTests
{
    /// <summary>A seeded scatter of every shape, some turned, some huge, some moved after they were filed.</summary>
    private static (PhysicsFixture Fixture, List<Collider> All) RandomScene(int seed)
    {
        var f = new PhysicsFixture();
        var random = new Random(seed);
        var all = new List<Collider>();
        // Maps a draw from 0..1 to -extent..extent: a draw of 0.75 with extent 40 gives 20. The
        // order of the draws is part of the scene, so adding or moving one changes what a seed
        // builds.
        float R(float extent) => ((float)random.NextDouble() * 2 - 1) * extent;
        for (int i = 0; i < 300; i++)
        {
            var p = new Vector3(R(40), R(6), R(40));
            // Box edges run from about 0.2 to 2.2, since 0.2 + R(1) + 1 cannot reach zero.
            Collider c = (i % 3) switch
            {
                0 => f.Box(p, new Vector3(0.2f + R(1) + 1, 0.2f + R(1) + 1, 0.2f + R(1) + 1), new Vector3(R(180), R(180), R(180))),
                1 => f.Sphere(p, 0.2f + (float)random.NextDouble()),
                _ => f.Capsule(p, 0.2f + (float)random.NextDouble() * 0.5f, 1f + (float)random.NextDouble() * 3f),
            };
            c.SceneObject.Layer = i % 4;
            if (i % 17 == 0) c.IsTrigger = true;
            all.Add(c);
        }
        all.Add(f.Box(new Vector3(0, -8, 0), new Vector3(200, 1, 200), 0, "ground"));
        all.Add(f.Box(new Vector3(10, 0, 0), new Vector3(1, 30, 150), 10f, "long wall"));
        // Indices stop at 203, so the ground and the long wall, added last, stay where they are.
        for (int i = 0; i < 30; i++)
            all[i * 7].Transform.Position += new Vector3(R(12), 0, R(12));
        f.Host.Step(2);
        // No step follows this second shift, so the queries meet ten colliders whose pose changed
        // after the last frame.
        for (int i = 0; i < 10; i++)
            all[i * 11 + 3].Transform.Position += new Vector3(R(6), R(2), R(6));
        return (f, all);
    }

    /// <summary>
    /// Passes the best distance so far as the next test's limit, so later hits can only be nearer.
    /// With no hit, distance stays at max.
    /// </summary>
    private static bool BruteRaycast(List<Collider> all, Vector3 o, Vector3 d, float max, int mask, bool triggers, out Collider? nearest, out float distance)
    {
        nearest = null;
        distance = max;
        foreach (var c in all)
        {
            if (!c.IsRegistered || (c.IsTrigger && !triggers) || (mask & (1 << c.Layer)) == 0) continue;
            // The null check accepts a first hit at exactly max, where t < distance is false;
            // after that, a tie keeps the earlier collider.
            if (RayTests.Test(c, o, d, distance, out float t, out _) && (t < distance || nearest is null))
            {
                nearest = c;
                distance = t;
            }
        }
        return nearest is not null;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Ray_casts_through_the_grid_agree_with_testing_every_collider(int seed)
    {
        var (f, all) = RandomScene(seed);
        var random = new Random(seed * 31);
        for (int i = 0; i < 400; i++)
        {
            var o = new Vector3((float)random.NextDouble() * 100 - 50, (float)random.NextDouble() * 20 - 10, (float)random.NextDouble() * 100 - 50);
            var d = Vector3.Normalize(new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f));
            float max = i % 5 == 0 ? 500f : 5f + (float)random.NextDouble() * 40f;
            // 0b1011 sets bits 0, 1 and 3, so two rays in three skip layer 2.
            int mask = i % 3 == 0 ? PhysicsWorld.AllLayers : 0b1011;
            bool triggers = i % 2 == 0;

            bool expected = BruteRaycast(all, o, d, max, mask, triggers, out var nearest, out float distance);
            bool actual = f.World.CastRay(o, d, max, out var hit, mask, triggers);

            Assert.Equal(expected, actual);
            if (!expected) continue;
            Assert.Equal(distance, hit.Distance, 3);
            Assert.Same(nearest, hit.Collider);
        }
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void Sphere_overlaps_through_the_grid_agree_with_testing_every_collider(int seed)
    {
        var (f, all) = RandomScene(seed);
        var random = new Random(seed * 17);
        var found = new List<Collider>();
        var manifold = new ContactManifold();
        for (int i = 0; i < 300; i++)
        {
            var center = new Vector3((float)random.NextDouble() * 90 - 45, (float)random.NextDouble() * 16 - 8, (float)random.NextDouble() * 90 - 45);
            float radius = i % 10 == 0 ? 30f : 0.5f + (float)random.NextDouble() * 4f;
            found.Clear();
            f.World.CollectInSphere(center, radius, found, hitTriggers: true);

            var expected = new HashSet<Collider>();
            // A segment whose two ends are the same point is a sphere. Triggers are not filtered
            // out here, to match hitTriggers above.
            foreach (var c in all)
                if (c.IsRegistered && Contacts.CollideSegment(center, center, radius, c, ref manifold)) expected.Add(c);
            // The set comparison ignores repeats, so the count is what catches a collider reported
            // twice.
            Assert.Equal(expected.Count, found.Count);
            Assert.True(expected.SetEquals(found));
        }
    }
    [Fact]
    public void A_body_walking_into_parts_of_the_level_no_one_entered_yet_makes_no_cells_in_play()
    {
        var f = new PhysicsFixture();
        f.Floor(0, 120);
        f.Box(new Vector3(-50, 2, -50), new Vector3(1, 4, 1), 0, "corner post");
        f.Box(new Vector3(50, 2, 50), new Vector3(1, 4, 1), 0, "far post");
        var walker = f.Mover(new Vector3(-45, 0, -45));
        f.Host.Step(3);
        walker.Transform.Position = new Vector3(-40, 0, -40);
        // One move and one cast before the measurement keep first-use work out of it. The ray
        // starts ten units ahead of the walker in z and points back at it.
        f.World.CastRay(new Vector3(-40, 1, -30), -Vector3.UnitZ, 20, out _);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 85; i++)
        {
            walker.Transform.Position = new Vector3(-40 + i, 0, -40 + i);
            f.World.CastRay(new Vector3(-40 + i, 1, -30 + i), -Vector3.UnitZ, 20, out _);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
