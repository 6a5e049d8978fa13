using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Scenes;

/// <summary>Applies its environment's light and fog to the scene while it is switched on.</summary>
public sealed class EnvironmentApplier : Component
{
    public EnvironmentLook? Look { get; set; }

    protected override void OnActivated()
    {
        if (Look is null) return;
        var env = SceneObject.Scene.Environment;
        env.AmbientColor = Look.Ambient;
        env.FogColor = Look.Fog;
        env.FogStart = Look.FogStart;
        env.FogEnd = Look.FogEnd;
        env.FogEnabled = true;
        env.SunColor = Look.Sun;
        env.SunDirection = Look.SunDirection;
    }
}
