using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Levels.Layout;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Levels;

/// <summary>
/// The opening of the first zombie mission: the truck that dropped the player off and its hazard lights.
/// Eleven seconds in, the level's script sends the truck away and switches the lights off.
/// </summary>
public static class IntroTruck
{
    public static Level1Script Build(Scene scene, SceneObject levelRoot, Vector3 spawn, float spawnYaw)
    {
        var rotation = MathUtil.FromEuler(0, spawnYaw, 0);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var truck = scene.CreateObject("Truck", levelRoot);
        truck.Transform.LocalPosition = spawn + right * 3.6f;
        truck.Transform.LocalRotation = rotation;
        foreach (var block in CoverPieces.Car(0, 0, 0)) GeometryBuilder.Block(scene, truck, block);

        var lights = new SceneObject[2];
        for (int i = 0; i < lights.Length; i++)
        {
            var lamp = scene.CreateObject("HazardLight", levelRoot);
            lamp.Transform.LocalPosition = spawn + right * 3.6f + Vector3.Transform(new Vector3(i == 0 ? -0.7f : 0.7f, 1.95f, 0), rotation);
            var light = lamp.Add<Light>();
            light.Type = LightType.Point;
            light.Color = Color.FromHex(0xFFA030);
            light.Intensity = 1.4f;
            light.Range = 7f;
            lights[i] = lamp;
        }

        var script = levelRoot.Add<Level1Script>();
        script.Player = truck;
        script.TurnOffItems = lights;
        return script;
    }
}
