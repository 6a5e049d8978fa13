/*
 * Pins down the arithmetic of ColorGrade.Apply. The neutral grade must return its input with alpha
 * untouched, and saturation, contrast and tint are each tried with the other two set to values
 * that change nothing.
 */
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;

namespace Ashfront.Tests.Platform.Rendering;

public class ColorGradeTests
{
    [Theory]
    [InlineData(0.2f, 0.5f, 0.9f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 1f, 1f)]
    public void The_neutral_grade_leaves_a_colour_as_it_is(float r, float g, float b)
    {
        var c = ColorGrade.Neutral.Apply(new Color(r, g, b, 0.4f));
        Assert.Equal(r, c.R, 5);
        Assert.Equal(g, c.G, 5);
        Assert.Equal(b, c.B, 5);
        Assert.Equal(0.4f, c.A);
    }

    [Fact]
    public void Saturation_turns_about_the_luma_and_contrast_about_mid_grey()
    {
        // Saturation 0 collapses every channel to the luma, and pure red contributes 0.299 of it.
        var grey = new ColorGrade(Color.White, 0f, 1f).Apply(new Color(1f, 0f, 0f));
        Assert.Equal(grey.R, grey.G, 5);
        Assert.Equal(0.299f, grey.B, 4);

        // Contrast scales the distance from 0.5: 0.3 becomes 0.5 - 0.2 * 1.5 = 0.2, and 0.9 would
        // reach 1.1.
        var contrast = new ColorGrade(Color.White, 1f, 1.5f);
        Assert.Equal(0.5f, contrast.Apply(new Color(0.5f, 0.5f, 0.5f)).R, 5);
        Assert.Equal(0.2f, contrast.Apply(new Color(0.3f, 0.3f, 0.3f)).R, 5);
        Assert.Equal(1f, contrast.Apply(new Color(0.9f, 0.9f, 0.9f)).R, 5);   // clamped

        var tinted = new ColorGrade(new Color(1f, 0.5f, 0.25f), 1f, 1f).Apply(Color.White);
        Assert.Equal((1f, 0.5f, 0.25f), (tinted.R, tinted.G, tinted.B));
    }
}
