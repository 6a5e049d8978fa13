using Ashfront.Game.Ads;
using Ashfront.Game.Core;
using Ashfront.Game.Presentation;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Scenes;

/// <summary>The menu scene: the surviving services (game manager, preferences, ads) and the menu screens.</summary>
public static class MenuSceneBuilder
{
    public static IEnumerable<float> Build(Scene scene)
    {
        GameManagerObject.Build(scene);
        scene.CreateObject("InitPreferences").AddComponent<InitPreferences>();
        AdSceneObjects.PlaceAdsManager(scene);
        yield return 0.3f;
        MenuBackdrop.Build(scene);
        yield return 0.6f;
        var canvas = UiFactory.Canvas(scene, "Canvas");
        Screens.BuildAll(canvas, MenuScreenTable.Entries);
        yield return 1f;
    }
}
