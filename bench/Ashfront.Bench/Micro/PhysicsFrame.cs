using Ashfront.Platform.Hosting;
using Ashfront.Platform.Scenes;
using Ashfront.StressScenes;

namespace Ashfront.Bench.Micro;

/// <summary>A frame of five hundred bodies flying and colliding in a closed arena, headless.</summary>
public class PhysicsFrame : StressFrame
{
    public const int Bodies = 500;

    protected override float SettleSeconds => 15;

    protected override void Build(Engine engine)
    {
        engine.Scenes.Register(new SceneDefinition("PhysicsStress", scene => PhysicsStressScene.Build(scene, Bodies)));
        engine.Scenes.LoadAtOnce("PhysicsStress");
    }
}
