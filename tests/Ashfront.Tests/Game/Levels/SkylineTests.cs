/*
 * Builds the scenery round an arena for each theme, two arena sizes and twelve seeds, and checks
 * that it stays outside the walls and has no colliders. GroundCircle gives each renderer a centre
 * and a reach on the ground, which the test compares with the distance to the arena's square.
 */
using System.Numerics;
using Ashfront.Game.Levels;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Rendering;

namespace Ashfront.Tests.Game.Levels;

public class SkylineTests
{
    public static TheoryData<string, float> Sets()
    {
        var data = new TheoryData<string, float>();
        foreach (var theme in EnvironmentThemes.All)
            foreach (var halfSize in new[] { 32f, 40f })
                data.Add(theme.Name, halfSize);
        return data;
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_piece_stands_clear_outside_the_walls_with_nothing_solid_and_the_landmark_to_the_north(string environment, float halfSize)
    {
        var set = EnvironmentThemes.All.Single(t => t.Name == environment).Skyline;
        for (var seed = 1; seed <= 12; seed++)
        {
            // A new engine for each seed keeps the pieces of one build out of the next one's
            // search.
            var engine = new Engine(new EngineServices { Headless = true });
            var root = Skyline.Build(engine.Scenes.Active, engine.Scenes.Active.CreateObject("Level"), set, halfSize, seed);
            var colliders = new List<Collider>();
            // Inactive objects are searched too, so a collider on a hidden piece is also found.
            root.FindAllBelow(colliders, includeInactive: true);
            Assert.Empty(colliders);
            var renderers = new List<MeshRenderer>();
            root.FindAllBelow(renderers, includeInactive: true);
            Assert.NotEmpty(renderers);
            foreach (var r in renderers)
            {
                var (center, reach) = GroundCircle(r);
                // The circle's nearest edge, not its centre, must keep the clearance. The 0.01
                // allows for rounding.
                Assert.True(Skyline.OutsideSquare(center, halfSize) >= reach + Skyline.ClearOfWalls - 0.01f,
                    $"{r.SceneObject.Parent!.Name} (seed {seed}) reaches within {Skyline.OutsideSquare(center, halfSize) - reach:0.0} m of the walls");
            }
            var landmark = root.FindChild(set.Landmark.Name)!.Transform.Position;
            // Beyond the wall on the positive z side, and within 1 m of the middle.
            Assert.True(landmark.Z > halfSize && MathF.Abs(landmark.X) < 1f, $"landmark at {landmark}");
        }
    }

    /// <summary>The centre of a renderer's box on the ground and the circle round it that holds the box however it is turned.</summary>
    private static (Vector3 Center, float Reach) GroundCircle(MeshRenderer r)
    {
        var bounds = r.Mesh!.LocalBounds;
        var world = r.Transform.LocalToWorld;
        var center = Vector3.Transform(bounds.Center, world);
        var reach = 0f;
        for (var i = 0; i < 8; i++)
        {
            // The three bits of i choose minimum or maximum for each axis, giving all eight
            // corners: i = 5 takes maximum X, minimum Y and maximum Z.
            var corner = new Vector3((i & 1) == 0 ? bounds.Min.X : bounds.Max.X, (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            var p = Vector3.Transform(corner, world) - center;
            // Height is left out, so a tall, thin tower has a small reach. Corners are measured
            // after the world transform, which brings in scale and rotation.
            reach = MathF.Max(reach, new Vector2(p.X, p.Z).Length());
        }
        return (center with { Y = 0 }, reach);
    }
}
