using System.Numerics;
using Ashfront.Platform.Audio;
using Ashfront.Platform.Mathematics;

namespace Ashfront.Tests.Platform.Audio;

public class SoundPlacementTests
{
    // The listener stands at the origin with +X on the right; the source's reach is 40 m.
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 0f)]          // on the listener: full and centred
    [InlineData(20f, 0f, 0f, 1f, 0.25f, 1f)]      // half its reach to the right: a quarter, hard right
    [InlineData(-10f, 0f, 0f, 1f, 0.5625f, -1f)]  // a quarter of its reach to the left
    [InlineData(0f, 0f, 10f, 1f, 0.5625f, 0f)]    // in front or behind: centred
    [InlineData(0f, 0f, -10f, 1f, 0.5625f, 0f)]
    [InlineData(1f, 0f, 0f, 1f, 0.950625f, 0.5f)] // at arm's length the pan narrows to the middle
    [InlineData(10f, 0f, 10f, 1f, 0.418f, 0.7071f)] // half way round to the right
    [InlineData(0f, 30f, 0f, 1f, 0.0625f, 0f)]    // overhead: loudness by distance, no side
    [InlineData(50f, 0f, 0f, 1f, 0f, 1f)]         // beyond its reach: silent
    [InlineData(50f, 0f, 0f, 0.5f, 0.5f, 0.5f)]   // half placed: half flat, half placed
    [InlineData(20f, 0f, 0f, 0f, 1f, 0f)]         // flat: where it is does not matter
    public void Loudness_falls_with_distance_and_the_pan_follows_the_side(float x, float y, float z, float spatial, float gain, float pan)
    {
        var place = SoundPlacement.For(new Vector3(x, y, z), Vector3.Zero, Vector3.UnitX, 40f, spatial);

        Assert.Equal(gain, place.Gain, 3);
        Assert.Equal(pan, place.Pan, 3);
    }

    [Fact]
    public void A_sounding_voice_is_placed_again_as_the_listener_turns_and_let_go_once_it_ends()
    {
        var rig = new ListeningRig(40f);
        var (backend, engine, eyes, source) = (rig.Backend, rig.Engine, rig.Eyes, rig.Source);
        source.Transform.Position = eyes.Transform.Right * 20;
        source.PlayOnce(new AudioClip("beep", new float[441]));
        Assert.Equal(1f, backend.Plays[0].Pan, 3);

        eyes.Transform.Rotation = MathUtil.FromEuler(0, 180, 0);
        engine.RunFrame(1 / 60f);
        var turned = backend.Placements[^1];
        Assert.Equal(-1f, turned.Pan, 3);
        Assert.Equal(0.25f, turned.Volume, 3);

        backend.Playing.Clear();
        engine.RunFrame(1 / 60f);
        int placed = backend.Placements.Count;
        engine.RunFrame(1 / 60f);
        Assert.Equal(placed, backend.Placements.Count);
        Assert.Equal(0, engine.Audio.PlacedVoiceCount);
    }
}
