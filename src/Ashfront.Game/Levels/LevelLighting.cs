using Ashfront.Game.Scenes;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Levels;

/// <summary>
/// The light, fog and sky a level brings itself. The level run lights only the first 24 levels from the
/// scene's environment variants; the later ones carry this, so every level stands in its environment.
/// </summary>
public sealed class LevelLighting : Component
{
    public EnvironmentLook? Look { get; set; }
    public SkyMaterial? Sky { get; set; }

    protected override void OnActivated()
    {
        if (Look is not null) EnvironmentApplier.Apply(SceneObject.Scene.Environment, Look);
        if (Sky is not null) SceneObject.Scene.Environment.Sky = Sky;
    }
}
