using System.Numerics;
using Ashfront.Kit.Audio;
using Ashfront.Platform.Audio;
using Ashfront.Tests.Platform.Audio;

namespace Ashfront.Tests.Kit.Audio;

public class GunReportTests
{
    private static readonly GunReport Report = new(new AudioClip("body", new float[441]), new AudioClip("tail", new float[441]));

    [Theory]
    [InlineData(5f, 0.78f, 0.47f)]  // close by: the crack over the roll
    [InlineData(30f, 0.08f, 0.18f)] // far off: mostly the roll
    [InlineData(50f, 0f, 0.04f)]    // past the body's reach: only the roll
    public void Far_gunfire_is_mostly_its_tail(float metres, float body, float tail)
    {
        var rig = new ListeningRig(70f);
        rig.Source.Transform.Position = new Vector3(0, 0, metres);

        Report.PlayOn(rig.Source);

        Assert.Equal(body, rig.Backend.Plays[0].Volume, 2);
        Assert.Equal(tail, rig.Backend.Plays[1].Volume, 2);
    }
}
