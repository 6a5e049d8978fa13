/*
 * Builds the benchmark's fixed scene in stages, through an iterator that yields a rising progress
 * fraction after each one. Camera, lights and environment come first, then the floor and the
 * scattered objects, then the HUD. Work advances only while the caller enumerates, so the scene is
 * complete once the sequence has been run to its end. Placement comes from a constant seed, which
 * makes runs with the same object count comparable.
 */
using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using Image = Ashfront.Platform.UI.Image;

namespace Ashfront.Backend;

/// <summary>
/// The scene the render benchmark draws: lit objects of several meshes and materials spread in front of the
/// camera (nearly all in view, so culling does not flatter the engine), a textured floor, sun, two point
/// lights, fog, a sky and a small HUD canvas.
/// </summary>
internal static class RenderBenchmarkScene
{
    public const string Name = "RenderBenchmark";

    /// <summary>
    /// Held once for the class, so every build assigns the same sky instance.
    /// </summary>
    private static readonly SkyMaterial Sky = new("bench-sky", Color.FromHex(0x3E6FA8), Color.FromHex(0xC9D6E0), Color.FromHex(0x3A3630));

    /// <summary>
    /// Nothing runs at the call itself, only on enumeration. A count of zero or less skips the
    /// object loop but still gives the floor, lights and HUD.
    /// </summary>
    public static IEnumerable<float> Build(Scene scene, int count)
    {
        var eye = new Vector3(0, 5f, 10f);
        var camera = scene.CreateObject("Camera", active: false);
        camera.Tag = Tags.MainCamera;
        camera.Add<Camera>().FieldOfView = 60;
        camera.Transform.Position = eye;
        // Aimed after the position is set, because the direction depends on where the camera
        // stands.
        camera.Transform.LookAt(new Vector3(0, 0, -25));
        camera.Activate();

        var sun = scene.CreateObject("Sun");
        // The sun is given no position; only its forward direction matters, as the renderer reads
        // that for a directional light.
        sun.Transform.LookAt(new Vector3(-0.4f, -1f, -0.3f));
        var light = sun.Add<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color(1f, 0.95f, 0.85f);
        AddPointLight(scene, new Vector3(-6, 2, -8), new Color(1f, 0.6f, 0.3f));
        AddPointLight(scene, new Vector3(8, 2, -20), new Color(0.4f, 0.7f, 1f));

        var environment = scene.Environment;
        environment.Sky = Sky;
        environment.FogColor = new Color(0.7f, 0.75f, 0.8f);
        // The fog spans 85 units: an object 74 units straight ahead is 49 units into it, so the
        // farthest ones are still not fully fogged.
        environment.FogStart = 25;
        environment.FogEnd = 110;
        yield return 0.1f;

        var floor = scene.CreateObject("Floor", active: false);
        floor.Transform.Position = new Vector3(0, 0, -30);
        var floorRenderer = floor.Add<MeshRenderer>();
        floorRenderer.Mesh = MeshFactory.Plane(120, 120, 1);
        floorRenderer.Material = new Material("BenchFloor")
        {
            Texture = TextureFactory.Checker(Color.FromHex(0x5A5F57), Color.FromHex(0x4A4E47), 8, 128),
            UvScale = new Vector2(24, 24),
        };
        floor.Activate();

        // Meshes and materials are made once and shared, since a render batch has one mesh and one
        // material. The objects thus use at most 4 × 3 = 12 pairs, whatever the count.
        var meshes = new[] { MeshFactory.Cube(), MeshFactory.Sphere(), MeshFactory.Cylinder(), MeshFactory.Cone() };
        var materials = new[]
        {
            new Material("BenchCrate") { Texture = TextureFactory.Noise(Color.FromHex(0x7A5A38), Color.FromHex(0xA57B4D), 1, 8, 128) },
            new Material("BenchStone") { Texture = TextureFactory.Noise(Color.FromHex(0x6C6F73), Color.FromHex(0x9A9EA3), 2, 8, 128) },
            new Material("BenchPaint") { Color = Color.FromHex(0xB8412F) },
        };
        // Each object takes four numbers in a fixed order: depth, lateral, size, yaw. Adding or
        // reordering a draw moves the objects, while raising the count leaves the earlier ones in
        // place.
        var random = new Random(4);
        for (var i = 0; i < count; i++)
        {
            var o = scene.CreateObject("Object" + i, active: false);
            var depth = 4f + random.NextSingle() * 70f;
            // The spread widens with depth, as the view does: about ±10.5 at depth 4 and ±63 at
            // depth 74.
            var lateral = (random.NextSingle() * 2f - 1f) * (depth + 10f) * 0.75f;
            var size = 0.6f + random.NextSingle() * 0.9f;
            o.Transform.Position = new Vector3(lateral, size * 0.5f, eye.Z - depth);
            o.Transform.LocalAngles = new Vector3(0, random.NextSingle() * 360f, 0);
            o.Transform.LocalScale = new Vector3(size);
            var renderer = o.Add<MeshRenderer>();
            renderer.Mesh = meshes[i % meshes.Length];
            // Moves to the next material after each full round of meshes: objects 0 to 3 get the
            // first, 4 to 7 the second, and 12 starts over, so twelve objects cover every pair.
            renderer.Material = materials[i / meshes.Length % materials.Length];
            o.Activate();
        }
        yield return 0.8f;

        BuildHud(scene);
        yield return 1f;
    }

    private static void AddPointLight(Scene scene, Vector3 position, Color color)
    {
        var o = scene.CreateObject("Lamp");
        o.Transform.Position = position;
        var light = o.Add<Light>();
        light.Type = LightType.Point;
        light.Color = color;
        light.Intensity = 1.5f;
        light.Range = 14f;
    }

    private static void BuildHud(Scene scene)
    {
        var root = scene.CreateObject("Hud", active: false);
        root.Add<Canvas>();
        root.Add<UIRect>().Stretch();

        var crosshair = Element(root, "Crosshair").Anchor(new Vector2(0.5f, 0.5f), new Vector2(40, 40));
        crosshair.SceneObject.Add<Image>().Sprite = SpriteFactory.Crosshair();

        // Offsets point inward from the anchored edge: negative where the anchor is 1, positive
        // where it is 0.
        var panel = Element(root, "HealthPanel").Anchor(new Vector2(0, 1), new Vector2(300, 64), new Vector2(24, -24));
        var panelImage = panel.SceneObject.Add<Image>();
        panelImage.Color = new Color(0, 0, 0, 0.45f);
        panelImage.CornerRadius = 10;
        var bar = Element(panel.SceneObject, "Bar").Anchor(new Vector2(0, 0.5f), new Vector2(200, 18), new Vector2(84, 0));
        var barImage = bar.SceneObject.Add<Image>();
        barImage.Color = Color.FromHex(0x4CC15A);
        barImage.FillMethod = FillMethod.Horizontal;
        barImage.FillAmount = 0.8f;
        Label(panel.SceneObject, "Health", "100", new Vector2(0, 0.5f), new Vector2(70, 40), new Vector2(10, 0), 30, TextAlignment.Left);

        Label(root, "Ammo", "30 / 90", new Vector2(1, 1), new Vector2(240, 60), new Vector2(-24, -24), 40, TextAlignment.Right);
        Label(root, "Enemies", "ENEMIES LEFT 12", new Vector2(0.5f, 0), new Vector2(400, 40), new Vector2(0, 20), 26, TextAlignment.Center);
        // Activated last, with the whole tree of children in place.
        root.Activate();
    }

    private static UIRect Element(SceneObject parent, string name)
    {
        var o = parent.Scene.CreateObject(name, parent);
        return o.Add<UIRect>();
    }

    private static void Label(SceneObject parent, string name, string value, Vector2 at, Vector2 size, Vector2 offset, float fontSize, TextAlignment alignment)
    {
        var rect = Element(parent, name).Anchor(at, size, offset);
        var text = rect.SceneObject.Add<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Bold = true;
        text.Shadow = true;
    }
}
