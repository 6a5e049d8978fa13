/*
 * Checks that each render quality gets matching shadows and shader features, and that blob shadows
 * are placed and sized correctly. ShadowMapSpec.For returns null where no map is used, and
 * LitShaderSet.Features takes that spec to decide on the shadow flags. The blob tests call
 * BlobShadowRenderer.Disc, which returns the disc's world matrix, or null when there is nothing to
 * draw.
 */
using System.Numerics;
using Ashfront.Backend;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Rendering;

namespace Ashfront.Tests.App.Backend;

public class ShadowsByQualityTests
{
    // The shader's features as their flags' sum (the type is the backend's own): 1 per pixel, 2 shadows, 4 soft.
    [Theory]
    [InlineData(RenderQuality.Low, 0, true, 0)]          // no shadow map, the cheapest shader; blob shadows stand in
    [InlineData(RenderQuality.Medium, 1024, false, 1 | 2)]
    [InlineData(RenderQuality.High, 2048, false, 1 | 2 | 4)]
    public void Each_quality_draws_its_own_shadows_with_its_own_shader(RenderQuality quality, int mapSize, bool blobs, int flags)
    {
        var features = (LitShaderFeatures)flags;
        var spec = ShadowMapSpec.For(quality);
        Assert.Equal(mapSize, spec?.Size ?? 0);
        Assert.Equal(blobs, spec is null);
        Assert.Equal(features, LitShaderSet.Features(quality, spec));
        // Without a shadow map drawn (the driver refused one), the per-pixel qualities still light per pixel.
        Assert.Equal(features & LitShaderFeatures.PerPixel, LitShaderSet.Features(quality, shadows: null));
    }

    [Fact]
    public void Every_map_pushes_its_lookups_out_by_more_than_a_texel()
    {
        foreach (var quality in RenderQualities.All)
            if (ShadowMapSpec.For(quality) is { } spec)
                Assert.InRange(spec.NormalOffset, 2f * spec.Radius / spec.Size, 0.2f);
    }

    private static BlobShadow Caster(Vector3 position, float radius = 0.5f)
    {
        // A fresh headless engine for each caster, so one test's objects never share a scene with
        // another's.
        var engine = new Engine(new EngineServices { Headless = true });
        var o = engine.Scenes.Active.CreateObject("caster");
        o.Transform.Position = position;
        var shadow = o.Add<BlobShadow>();
        shadow.Radius = radius;
        return shadow;
    }

    [Fact]
    public void A_blob_lies_on_the_ground_leaning_away_from_the_sun_and_shrinks_then_goes_as_its_object_rises()
    {
        var lean = new Vector2(0.3f, -0.6f);
        var standing = BlobShadowRenderer.Disc(Caster(new Vector3(4, 0, 2)), lean)!.Value;
        // The lean shifts the disc by half its value here, in step with the caster's radius of
        // 0.5: x = 4 + 0.15 and z = 2 - 0.3. The height of 0.04 lifts it just off the ground.
        Assert.Equal(new Vector3(4 + 0.3f * 0.5f, 0.04f, 2 - 0.6f * 0.5f), standing.Translation);
        Assert.Equal(1f, Vector3.TransformNormal(Vector3.UnitX, standing).Length(), 4);   // the diameter, at full size
        Assert.True(Vector3.TransformNormal(Vector3.UnitZ, standing).Y > 0.99f, "the disc faces the sky");

        var jumping = BlobShadowRenderer.Disc(Caster(new Vector3(4, BlobShadowRenderer.FadeHeight / 2, 2)), lean)!.Value;
        // The disc stays on the ground while its object rises. Halfway to FadeHeight the diameter
        // is down to 0.75 of full size, so it does not shrink all the way to zero before it goes.
        Assert.Equal(0.04f, jumping.Translation.Y, 5);
        Assert.Equal(0.75f, Vector3.TransformNormal(Vector3.UnitX, jumping).Length(), 4);

        // Above FadeHeight there is no disc at all, so callers have to handle null.
        Assert.Null(BlobShadowRenderer.Disc(Caster(new Vector3(4, BlobShadowRenderer.FadeHeight + 0.1f, 2)), lean));
    }
}
