using Ashfront.Game.Core;
using Ashfront.Game.Scenes;
using Ashfront.Tests.Game.Core;

namespace Ashfront.Tests.Game.Menus;

/// <summary>The real game booted straight into a scene, as <c>--scene</c> does, with the ad calls recorded.</summary>
internal static class BootedGame
{
    public static GameRig In(string scene, int level = 1)
    {
        var rig = new GameRig();
        GameScenes.Register(rig.Engine);
        rig.Engine.Registry.Set<IGameAds>(new RecordingAds());
        GameStartup.Boot(rig.Engine, new GameStartOptions { StartScene = scene, Level = level, NoAds = true });
        rig.Host.Step(2);
        return rig;
    }
}
