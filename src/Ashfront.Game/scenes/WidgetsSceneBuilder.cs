/*
 * Fills the widgets scene with the menu backdrop alone and reports completion in one step.
 */
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Scenes;

/// <summary>The UI library's sample scene.</summary>
public static class WidgetsSceneBuilder
{
    public static IEnumerable<float> Build(Scene scene)
    {
        MenuBackdrop.Build(scene);
        yield return 1f;
    }
}
