using System.Numerics;
using Ashfront.Kit.Navigation;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Levels.Layout;

/// <summary>Bakes the navigation grid of the arena when its level is switched on, so enemies path around its cover.</summary>
public sealed class LevelNavigation : Component
{
    public float HalfSize { get; set; } = 50f;

    protected override void OnCreated() => Bake(Engine, HalfSize);

    public static void Bake(Platform.Hosting.Engine engine, float halfSize)
    {
        var bounds = new Bounds(new Vector3(-halfSize, -1f, -halfSize), new Vector3(halfSize, 6f, halfSize));
        NavWorld.For(engine).Grid = NavGrid.Bake(engine.Physics, bounds);
    }
}
