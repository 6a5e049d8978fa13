using Ashfront.Game.Ads;
using Ashfront.Game.Core.KitHooks;
using Ashfront.Game.Core.Stats;
using Ashfront.Game.Rules;
using Ashfront.Kit.Hooks;
using Ashfront.Platform.Hosting;

namespace Ashfront.Game.Scenes;

/// <summary>The per-engine services the game installs before its first scene loads: its answers to the kit and its templates.</summary>
public static class GameServices
{
    public static void Install(Engine engine, GameStartOptions options)
    {
        engine.Registry.Set(options);
        AdRuntime.SetAdsOff(engine, options.NoAds);
        GameRules.Install(engine, GameRules.Load());
        KitContext.Install(engine, new GameCombatGate(engine), new GameKitHooks(engine), new GameDifficulty(engine));
        engine.Registry.Set<IKitSettings>(new GameKitSettings(engine));
        KitContext.Install(engine, PlayRecord.For(engine));
        GameResources.Register(engine);
    }
}
