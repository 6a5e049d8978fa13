using Ashfront.Game.Rules;
using Ashfront.Kit.Hooks;
using Ashfront.Platform.Hosting;
using Ashfront.StressScenes;
using BenchmarkDotNet.Attributes;

namespace Ashfront.Bench.Micro;

/// <summary>A frame of a crowd of enemies walking the navigation grid, fighting and shooting, headless, at several crowd sizes.</summary>
public class EnemyCrowdFrame : StressFrame
{
    [Params(50, 100, 200, 500)]
    public int Enemies { get; set; } = 200;

    // until the crowd has closed in and every pool has reached its working size
    protected override float SettleSeconds => 50;

    protected override void Build(Engine engine)
    {
        KitContext.Install(engine, GameRules.Load().Kit);
        EnemyStressScene.Build(engine.Scenes.Active, Enemies);
    }
}
