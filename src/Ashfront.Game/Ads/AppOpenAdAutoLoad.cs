using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Ads;

/// <summary>The menu scene's binding that loads the app-open ad of the controller beside it when the scene starts.</summary>
public sealed class AppOpenAdAutoLoad : Component
{
    protected override void OnStart() => SceneObject.Get<AppOpenAdController>()?.RequestAndLoadAppOpenAd();
}
