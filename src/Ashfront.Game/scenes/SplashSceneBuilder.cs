using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Scenes;

/// <summary>The first scene: the splash, which loads the next scene of the build order.</summary>
public static class SplashSceneBuilder
{
    public static IEnumerable<float> Build(Scene scene)
    {
        MenuBackdrop.Build(scene);
        scene.CreateObject("SplashAdvance").AddComponent<SplashAdvance>();
        yield return 1f;
    }
}
