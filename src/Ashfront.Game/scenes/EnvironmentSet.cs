using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Scenes;

/// <summary>Builds a scene's environment variants: each an inactive object that lights and fogs the scene when it is switched on.</summary>
public static class EnvironmentSet
{
    public static SceneObject[] Build(Scene scene, IReadOnlyList<EnvironmentLook> looks)
    {
        var root = scene.CreateObject("Environments");
        var objects = new SceneObject[looks.Count];
        for (int i = 0; i < looks.Count; i++)
        {
            var look = looks[i];
            var o = scene.CreateObject(look.Name, root, active: false);
            o.AddComponent<EnvironmentApplier>().Look = look;
            o.Transform.Rotation = Platform.Mathematics.MathUtil.LookRotation(look.SunDirection, System.Numerics.Vector3.UnitY);
            var sun = o.AddComponent<Light>();
            sun.Type = LightType.Directional;
            sun.Color = look.Sun;
            sun.Intensity = look.SunIntensity;
            objects[i] = o;
        }
        return objects;
    }
}
