using System.Numerics;
using Ashfront.Backend;

namespace Ashfront.Tests.App.Backend;

public class LightReachTests
{
    // Three lights along x: a lamp at the origin (range 10), a blast at x = 30 (range 4), a small one at x = 60 (range 1).
    private static FrameLighting Lights()
    {
        var l = new FrameLighting { PointLightCount = 3 };
        (l.PointPositions[0], l.PointRanges[0]) = (Vector3.Zero, 10f);
        (l.PointPositions[1], l.PointRanges[1]) = (new Vector3(30, 0, 0), 4f);
        (l.PointPositions[2], l.PointRanges[2]) = (new Vector3(60, 0, 0), 1f);
        return l;
    }

    public static TheoryData<Vector3, float, int> Cases => new()
    {
        { new Vector3(5, 0, 0), 0.5f, 0b001 },       // inside the lamp's reach only
        { new Vector3(12, 0, 0), 2.5f, 0b001 },      // centre outside the reach, edge inside it
        { new Vector3(12, 0, 0), 2f, 0b000 },        // edge exactly at the reach: the light adds nothing there
        { new Vector3(0, 20, 0), 2f, 0b000 },        // above every light, out of reach
        { new Vector3(30, 0, 0), 100f, 0b111 },      // a huge ground plane takes every light
        { new Vector3(45, 0, 0), 14.5f, 0b110 },     // between the blast and the small light, touching both
        { new Vector3(60, 0.5f, 0), 0f, 0b100 },     // a point inside the small light
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_light_counts_for_a_sphere_only_where_its_range_reaches_it(Vector3 center, float radius, int expected)
    {
        Assert.Equal(expected, LightReach.Mask(Lights(), center, radius));
    }

    [Fact]
    public void Lights_past_the_frame_count_are_never_given_and_all_covers_the_count()
    {
        var l = Lights();
        l.PointLightCount = 2;
        Assert.Equal(0b011, LightReach.Mask(l, new Vector3(30, 0, 0), 100f));
        Assert.Equal(0b011, LightReach.All(l));
        l.PointLightCount = LitShader.MaxPointLights;
        Assert.Equal(0xFF, LightReach.All(l));
        l.PointLightCount = 0;
        Assert.Equal(0, LightReach.All(l));
    }
}
