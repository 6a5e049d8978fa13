using System.Numerics;
using Ashfront.Game.Levels.Layout;
using Ashfront.Kit.Audio;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Physics;

namespace Ashfront.Tests.Game.Levels;

public class LevelFootingTests
{
    // A farmland level: grass drawn over the scene's shared concrete floor, a wooden crate, a blue container,
    // and a bare box that no surface was made for.
    private static (Engine Engine, LevelFooting Footing) Farm()
    {
        var engine = new Engine();
        var scene = engine.Scenes.Active;
        GeometryBuilder.Ground(scene, null, 30f, SurfaceKind.Concrete);
        GeometryBuilder.Block(scene, null, new BlockPlacement(new Vector3(5, 0.5f, 0), new Vector3(2, 1, 2), SurfaceKind.Wood));
        GeometryBuilder.Block(scene, null, new BlockPlacement(new Vector3(10, 1.25f, 0), new Vector3(2.5f, 2.5f, 6), SurfaceKind.ContainerBlue));
        var bare = scene.CreateObject("bare");
        bare.Transform.Position = new Vector3(-5, 0.5f, 0);
        bare.Add<BoxCollider>().Size = Vector3.One;
        var level = scene.CreateObject("Level1", active: false);
        var footing = level.Add<LevelFooting>();
        footing.Ground = SurfaceKind.Grass;
        level.Activate();
        return (engine, footing);
    }

    [Theory]
    [InlineData(0f, 0f, Footing.Grass)]   // the level's ground, not the floor under it
    [InlineData(5f, 1f, Footing.Wood)]    // on the crate
    [InlineData(10f, 2.5f, Footing.Metal)] // on the container's roof
    [InlineData(-5f, 1f, Footing.Grass)]  // on something of no known surface: the ground's sound
    [InlineData(0f, 6f, Footing.Grass)]   // in the air over the ground
    public void A_step_sounds_of_the_surface_it_lands_on(float x, float y, Footing expected)
    {
        var (_, footing) = Farm();
        Assert.Equal(expected, footing.Under(new Vector3(x, y, 0)));
    }

    [Fact]
    public void The_level_switched_on_answers_for_the_kit_and_stops_when_switched_off()
    {
        var (engine, footing) = Farm();
        Assert.Same(footing, engine.Registry.Get<IFootingSurfaces>());

        footing.SceneObject.Deactivate();
        Assert.Null(engine.Registry.Get<IFootingSurfaces>());
    }

    [Fact]
    public void Every_surface_has_a_footstep_sound()
    {
        Assert.All(Enum.GetValues<SurfaceKind>(), kind => Assert.True(Enum.IsDefined(FootingTable.For(kind))));
    }
}
