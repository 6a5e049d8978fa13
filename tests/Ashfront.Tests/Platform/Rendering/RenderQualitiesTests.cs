/*
 * Checks the lookups behind the quality setting: spotting software renderers by name, converting
 * names both ways and stepping to the next quality.
 */
using Ashfront.Platform.Rendering;

namespace Ashfront.Tests.Platform.Rendering;

public class RenderQualitiesTests
{
    /// <summary>
    /// The match ignores case and cannot rest on "LLVM" alone, which a hardware driver also
    /// reports; null and empty count as hardware.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa LLVMPIPE", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_the_processors_rasterisers_count_as_software(string? renderer, bool software) =>
        Assert.Equal(software, RenderQualities.IsSoftwareRenderer(renderer));

    [Fact]
    public void Every_quality_reads_back_from_its_name_and_the_button_steps_up_and_wraps()
    {
        foreach (var quality in RenderQualities.All) Assert.Equal(quality, RenderQualities.Parse(RenderQualities.Name(quality)));
        Assert.Null(RenderQualities.Parse("EPIC"));
        // All runs Low, Medium, High, so High wraps to Low.
        Assert.Equal(new[] { RenderQuality.Medium, RenderQuality.High, RenderQuality.Low }, RenderQualities.All.Select(RenderQualities.Next));
    }
}
