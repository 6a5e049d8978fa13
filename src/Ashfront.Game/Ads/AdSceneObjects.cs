using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Ads;

/// <summary>Places the ad components in a scene, configured from the data folder's ad settings.</summary>
public static class AdSceneObjects
{
    /// <summary>The surviving ad singleton; a copy placed by a later scene removes itself.</summary>
    public static AdsManager PlaceAdsManager(Scene scene)
    {
        var o = scene.CreateObject("AdsManager", active: false);
        var ads = o.Add<AdsManager>();
        ads.Configure(AdRuntime.For(scene.Engine).Settings);
        o.Activate();
        return ads;
    }

    /// <summary>The app-open controller with its app-open ad loaded when the scene starts; shown when the window gets the focus back.</summary>
    public static AppOpenAdController PlaceAppOpenController(Scene scene)
    {
        var o = scene.CreateObject("AppOpenAdController", active: false);
        var controller = o.Add<AppOpenAdController>();
        controller.Configure(AdRuntime.For(scene.Engine).Settings);
        o.Add<AppOpenAdAutoLoad>();
        o.Activate();
        return controller;
    }
}
