/*
 * Copies a look into the scene's render environment on activation; EnvironmentSet.Build sets Look
 * while the object is still inactive. Switching off restores nothing, so the values last until
 * something overwrites them.
 */
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Scenes;

/// <summary>Applies its environment's light and fog to the scene while it is switched on.</summary>
public sealed class EnvironmentApplier : Component
{
    public EnvironmentLook? Look { get; set; }

    protected override void OnActivated()
    {
        if (Look is not null) Apply(SceneObject.Scene.Environment, Look);
    }

    /// <summary>
    /// SunIntensity is not copied here; EnvironmentSet.Sun gives it to the light.
    /// </summary>
    public static void Apply(RenderEnvironment env, EnvironmentLook look)
    {
        env.AmbientColor = look.Ambient;
        env.FogColor = look.Fog;
        env.FogStart = look.FogStart;
        env.FogEnd = look.FogEnd;
        env.FogEnabled = true;
        env.SunColor = look.Sun;
        env.SunDirection = look.SunDirection;
        env.Grade = look.Grade;
        env.GroundAmbient = look.GroundLight;
    }
}
