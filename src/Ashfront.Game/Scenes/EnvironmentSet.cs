using Ashfront.Platform.Mathematics;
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
            var o = Sun(scene, root, looks[i], looks[i].Name, active: false);
            o.Add<EnvironmentApplier>().Look = looks[i];
            objects[i] = o;
        }
        return objects;
    }

    /// <summary>A directional light shining as the look's sun.</summary>
    public static SceneObject Sun(Scene scene, SceneObject? parent, EnvironmentLook look, string name, bool active = true)
    {
        var o = scene.CreateObject(name, parent, active);
        o.Transform.Rotation = MathUtil.LookRotation(look.SunDirection, System.Numerics.Vector3.UnitY);
        var sun = o.Add<Light>();
        sun.Type = LightType.Directional;
        sun.Color = look.Sun;
        sun.Intensity = look.SunIntensity;
        return o;
    }
}
