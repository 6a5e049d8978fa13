/*
 * Registers the scenes the engine can load, pairing names with the builders that fill them.
 * GameStartup.Boot looks its start scene up by name and throws when IndexOf finds none, so
 * Register has to run before it.
 */
using Ashfront.Game.Ads;
using Ashfront.Game.Core;
using Ashfront.Game.Fx;
using Ashfront.Game.Menus;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Scenes;
using Veskor.Samples;

namespace Ashfront.Game.Scenes;

/// <summary>The game's scenes in their build order.</summary>
public static class GameScenes
{
    public const string Splash = SceneNames.Splash;
    public const string Menu = SceneNames.Menu;
    public const string Zombie = SceneNames.Zombie;
    public const string Assault = SceneNames.Assault;
    public const string TDM = SceneNames.TDM;
    public const string Survival = SceneNames.Survival;
    public const string Widgets = "Widgets";

    public static void Register(Engine engine)
    {
        // The order of these calls is the build order, so a new scene's place in the list matters.
        var scenes = engine.Scenes;
        scenes.Register(new SceneDefinition(Splash, SplashScreenContent.Build));
        scenes.Register(new SceneDefinition(Menu, MenuSceneBuilder.Build));
        scenes.Register(new SceneDefinition(Zombie, ZombieSceneBuilder.Build));
        scenes.Register(new SceneDefinition(Assault, AssaultSceneBuilder.Build));
        scenes.Register(new SceneDefinition(TDM, TdmSceneBuilder.Build));
        scenes.Register(new SceneDefinition(Survival, SurvivalSceneBuilder.Build));
        scenes.Register(new SceneDefinition(Widgets, WidgetsScene.Build));
        // The ads test scene brings a ready definition, so its name isn't among the constants
        // above.
        scenes.Register(AdsTestScene.Definition);
    }
}
