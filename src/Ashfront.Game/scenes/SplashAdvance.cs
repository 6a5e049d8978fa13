using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Scenes;

/// <summary>Loads the scene after the splash once the splash has had its time.</summary>
public sealed class SplashAdvance : Component
{
    public const float Seconds = 3.5f;

    protected override void OnStart() => Invoke(() => Engine.Scenes.LoadScene(SceneObject.Scene.BuildIndex + 1), Seconds);
}
