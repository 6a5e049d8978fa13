using Ashfront.Game.Rules;
using Ashfront.Kit.Hooks;
using Ashfront.Platform.Hosting;
using Ashfront.StressScenes;

namespace Ashfront.Bench.Micro;

/// <summary>A frame of two hundred enemies walking the navigation grid, fighting and shooting, headless.</summary>
public class EnemyCrowdFrame : StressFrame
{
    public const int Enemies = 200;

    // until the crowd has closed in and every pool has reached its working size
    protected override float SettleSeconds => 50;

    protected override void Build(Engine engine)
    {
        KitContext.Install(engine, GameRules.Load().Kit);
        EnemyStressScene.Build(engine.Scenes.Active, Enemies);
    }
}
