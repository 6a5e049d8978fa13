using Ashfront.Backend;

namespace Ashfront.Tests.App.Backend;

public class MixMuffleTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Clear_ears_leave_the_mix_untouched(float muffle) => Assert.Equal(1f, MixMuffle.ShareFor(muffle));

    [Fact]
    public void The_filter_closes_steadily_as_the_muffle_rises()
    {
        float last = 1f;
        for (float m = 0.05f; m <= 1.001f; m += 0.05f)
        {
            float share = MixMuffle.ShareFor(m);
            Assert.True(share < last && share > 0, $"at {m}");
            last = share;
        }
        // Fully muffled: a few hundred hertz of a 48 kHz mix get through, so each pole moves about 4 % a sample.
        Assert.InRange(MixMuffle.ShareFor(1f), 0.03f, 0.05f);
        Assert.Equal(MixMuffle.ShareFor(1f), MixMuffle.ShareFor(3f));
    }
}
