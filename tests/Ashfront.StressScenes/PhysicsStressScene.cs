/*
 * Fills a closed box with bouncing bodies for physics measurements. Build is an iterator: it adds
 * the six walls, then the bodies in batches, and yields its progress as a fraction up to 1.
 * Nothing is created until the caller enumerates it, and the scene is complete only when the
 * enumeration has run to its end.
 */
using System.Numerics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Scenes;

namespace Ashfront.StressScenes;

/// <summary>
/// A walled arena full of weightless bodies (spheres, boxes, capsules) that keep flying, bouncing off the
/// walls and each other: every body moves and collides every step. Seeded, so runs compare.
/// </summary>
public static class PhysicsStressScene
{
    public const float ArenaSize = 32f;
    public const float ArenaHeight = 8f;

    public static IEnumerable<float> Build(Scene scene, int count)
    {
        // Walls are 1 thick and centred half a unit outside the arena, so their inner faces lie
        // exactly on its bounds; the extra 2 in length closes the corners.
        AddWall(scene, "Floor", new Vector3(0, -0.5f, 0), new Vector3(ArenaSize + 2, 1, ArenaSize + 2));
        AddWall(scene, "Ceiling", new Vector3(0, ArenaHeight + 0.5f, 0), new Vector3(ArenaSize + 2, 1, ArenaSize + 2));
        float half = ArenaSize * 0.5f;
        AddWall(scene, "WallNorth", new Vector3(0, ArenaHeight * 0.5f, half + 0.5f), new Vector3(ArenaSize + 2, ArenaHeight, 1));
        AddWall(scene, "WallSouth", new Vector3(0, ArenaHeight * 0.5f, -half - 0.5f), new Vector3(ArenaSize + 2, ArenaHeight, 1));
        AddWall(scene, "WallEast", new Vector3(half + 0.5f, ArenaHeight * 0.5f, 0), new Vector3(1, ArenaHeight, ArenaSize + 2));
        AddWall(scene, "WallWest", new Vector3(-half - 0.5f, ArenaHeight * 0.5f, 0), new Vector3(1, ArenaHeight, ArenaSize + 2));
        yield return 0.05f;

        // Bodies share this one sequence, so adding, removing or reordering a draw changes the
        // layout of those that follow.
        var random = new Random(1234);
        for (int i = 0; i < count; i++)
        {
            var o = scene.CreateObject("Body" + i, active: false);
            // Centres start within 15 units of the middle on X and Z and between 0.6 and 7.4 in
            // height, which keeps bodies out of the walls.
            o.Transform.Position = new Vector3(Spread(random, half - 1), 0.6f + (float)random.NextDouble() * (ArenaHeight - 1.2f), Spread(random, half - 1));
            switch (i % 3)
            {
                case 0:
                    o.Add<SphereCollider>().Radius = 0.3f;
                    break;
                case 1:
                    o.Add<BoxCollider>().Size = new Vector3(0.5f);
                    break;
                default:
                    var capsule = o.Add<CapsuleCollider>();
                    capsule.Radius = 0.2f;
                    capsule.Height = 0.8f;
                    break;
            }
            var body = o.Add<Rigidbody>();
            // With no gravity, friction or angular damping and full bounciness, the bodies are set
            // up to keep moving instead of settling.
            body.FeelsGravity = false;
            body.Bounciness = 1f;
            body.Friction = 0f;
            body.AngularDamping = 0f;
            body.Velocity = new Vector3(Spread(random, 6f), Spread(random, 3f), Spread(random, 6f));
            o.Activate();
            // Yields after each 50 bodies: with a count of 200, the first batch reports 0.05 +
            // 0.95 * 50 / 200 = 0.2875.
            if (i % 50 == 49) yield return 0.05f + 0.95f * (i + 1) / count;
        }
        yield return 1f;
    }

    private static float Spread(Random random, float extent) => ((float)random.NextDouble() * 2f - 1f) * extent;

    private static void AddWall(Scene scene, string name, Vector3 position, Vector3 size)
    {
        var wall = scene.CreateObject(name);
        wall.Transform.Position = position;
        wall.Add<BoxCollider>().Size = size;
    }
}
