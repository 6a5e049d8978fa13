using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Scenes;

namespace Ashfront.Bench.Scenarios;

/// <summary>
/// Unit cubes scattered over a field in front of a camera, lit by the sun and fogged: the same layout, seed,
/// camera and lighting as the bare raylib baseline, so the two frame rates compare.
/// </summary>
public static class LitCubesScene
{
    public const string Name = "LitCubes";

    public static IEnumerable<float> Build(Scene scene, int count)
    {
        var eye = new Vector3(0, 1.7f, 6);
        var camera = scene.CreateObject("Camera", active: false);
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>().FieldOfView = 70;
        camera.Transform.Position = eye;
        camera.Transform.LookAt(eye + new Vector3(0.3f, -0.12f, -1f));
        camera.SetActive(true);

        var sun = scene.CreateObject("Sun");
        sun.Transform.LookAt(new Vector3(-0.4f, -1f, -0.3f));
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color(1f, 0.95f, 0.85f);

        var environment = scene.Environment;
        environment.FogColor = new Color(0.7f, 0.75f, 0.8f);
        environment.FogStart = 20;
        environment.FogEnd = 90;
        yield return 0.1f;

        var material = new Material("Crate") { Color = Color.White };
        var cube = MeshFactory.Cube();
        var random = new Random(4);
        for (int i = 0; i < count; i++)
        {
            var o = scene.CreateObject("Cube" + i, active: false);
            o.Transform.Position = new Vector3(random.NextSingle() * 60 - 30, 0.5f, -random.NextSingle() * 70 + 2);
            var renderer = o.AddComponent<MeshRenderer>();
            renderer.Mesh = cube;
            renderer.Material = material;
            o.SetActive(true);
        }
        yield return 1f;
    }
}
