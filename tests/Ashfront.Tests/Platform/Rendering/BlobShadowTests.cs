/*
 * Checks that the renderer's list of blob shadows follows the owning object: listed while active,
 * gone after Deactivate, back after Activate and gone once destroyed.
 */
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Rendering;

namespace Ashfront.Tests.Platform.Rendering;

public class BlobShadowTests
{
    [Fact]
    public void A_shadow_is_drawn_only_while_its_object_is_on_and_leaves_with_it()
    {
        var engine = new Engine(new EngineServices { Headless = true });
        var host = new HeadlessHost(engine);
        var zombie = engine.Scenes.Active.CreateObject("zombie");
        var shadow = zombie.Add<BlobShadow>();
        Assert.Equal(new[] { shadow }, engine.Rendering.BlobShadows);

        zombie.Deactivate();
        Assert.Empty(engine.Rendering.BlobShadows);
        zombie.Activate();
        Assert.Single(engine.Rendering.BlobShadows);

        zombie.Destroy();
        // Removal after Destroy is checked only after a step, while switching off and on shows at
        // once.
        host.Step();
        Assert.Empty(engine.Rendering.BlobShadows);
    }
}
