/*
 * Checks that the render layer decides which batch, and so which pass, a mesh renderer is drawn
 * in. The first test moves a renderer between layers and reads the live counts; the second looks
 * through a player's weapon root in a kit arena.
 */
using System.Numerics;
using Ashfront.Kit.Player;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Tests.Kit;

namespace Ashfront.Tests.Platform.Rendering;

public class RenderLayerTests
{
    [Fact]
    public void A_renderer_on_the_view_model_layer_gets_a_batch_of_its_own_and_moves_back_when_it_leaves_it()
    {
        var engine = new Engine();
        var material = new Material("steel");
        // All renderers share one mesh and material, so only the layer can split them into
        // batches.
        MeshRenderer Renderer(string name)
        {
            var r = engine.CreateObject(name).Add<MeshRenderer>();
            r.Mesh = MeshFactory.Cube();
            r.Material = material;
            return r;
        }
        Renderer("Wall");
        var gun = Renderer("Gun");
        gun.Layer = RenderLayer.ViewModel;

        var batches = engine.Rendering.Batches;
        Assert.Equal(new[] { (RenderLayer.World, 1), (RenderLayer.ViewModel, 1) }, batches.Select(b => (b.Layer, b.LiveCount)));

        gun.Layer = RenderLayer.World;
        Assert.Equal(2, batches.First(b => b.Layer == RenderLayer.World).LiveCount);
        // The emptied batch stays in the list with a live count of 0; First would throw if it were
        // gone.
        Assert.Equal(0, batches.First(b => b.Layer == RenderLayer.ViewModel).LiveCount);
        Assert.Equal(2, engine.Rendering.RendererCount);
    }

    [Fact]
    public void Every_gun_and_hand_in_the_players_view_is_drawn_in_the_view_model_pass()
    {
        var arena = new KitArena();
        var player = arena.Player(Vector3.Zero);
        var renderers = new List<MeshRenderer>();
        player.View!.SceneObject.Get<CameraController>()!.WeaponRoot!.FindAllBelow(renderers, includeInactive: true);

        // Assert.All passes on an empty list, so this makes sure something was found.
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.Equal(RenderLayer.ViewModel, r.Layer));
    }
}
