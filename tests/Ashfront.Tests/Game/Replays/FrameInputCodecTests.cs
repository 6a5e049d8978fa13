/*
 * Checks the frame input format from both sides. The round trip writes twelve frames with
 * FrameInputEncoder and compares them, field by field, with what FrameInputDecoder returns; the
 * second test feeds the decoder hand-made broken streams and expects a ReplayFormatException that
 * tells the frame and the fault.
 */
using System.Numerics;
using Ashfront.Game.Replays;
using Ashfront.Platform.Input;

namespace Ashfront.Tests.Game.Replays;

public class FrameInputCodecTests
{
    [Fact]
    public void Frames_decode_to_what_was_written_including_what_did_not_change_since_the_frame_before()
    {
        var written = new List<FrameInput>();
        var encoder = new FrameInputEncoder();
        var frame = new FrameInput();
        // The fields change at different frames, so changed and unchanged values are mixed: Space
        // is down for frames 2 and 3 only, the window size changes at 9, and the mouse movement
        // alternates.
        for (int i = 0; i < 12; i++)
        {
            frame.Seconds = 0.01f + i * 0.001f;
            frame.Keys[(int)Key.Space] = i is 2 or 3;
            frame.Keys[(int)Key.LeftShift] = i > 6;
            frame.Mouse[1] = i == 5;
            frame.MousePosition = i < 4 ? new Vector2(10, 20) : new Vector2(11.5f, 20);
            frame.MouseDelta = i % 2 == 0 ? new Vector2(-3, 2.5f) : Vector2.Zero;
            frame.MouseWheel = i == 8 ? -1 : 0;
            frame.Axes[0] = i > 3 ? -0.5f : 0;
            frame.Pad[2] = i is > 1 and < 9;
            frame.GamepadConnected = i > 0;
            frame.AdvertUp = i == 10;
            frame.PointerOnAdvert = i is 6 or 7;
            frame.Width = i < 9 ? 1280 : 1920;
            frame.Height = i < 9 ? 720 : 1080;
            encoder.Write(frame);
            // The one frame object is altered in place on the next turn, so the expected values
            // must be copied out now.
            var copy = new FrameInput();
            copy.CopyFrom(frame);
            written.Add(copy);
        }

        var decoder = new FrameInputDecoder(encoder.ToArray());
        foreach (var expected in written)
        {
            // Peeking at the length must not consume the frame: Next has to return the same one
            // afterwards.
            Assert.Equal(expected.Seconds, decoder.PeekSeconds());
            var read = decoder.Next();
            Assert.Equal(
                (expected.Seconds, expected.MousePosition, expected.MouseDelta, expected.MouseWheel, expected.GamepadConnected, expected.AdvertUp, expected.PointerOnAdvert, expected.Width, expected.Height),
                (read.Seconds, read.MousePosition, read.MouseDelta, read.MouseWheel, read.GamepadConnected, read.AdvertUp, read.PointerOnAdvert, read.Width, read.Height));
            Assert.Equal(expected.Keys, read.Keys);
            Assert.Equal(expected.Mouse, read.Mouse);
            Assert.Equal(expected.Axes, read.Axes);
            Assert.Equal(expected.Pad, read.Pad);
        }
        Assert.True(decoder.AtEnd);
    }

    public static TheoryData<byte[], string> BrokenStreams => new()
    {
        // flags: keys changed; the frame's length; then a key index past the last key
        { [1, 0, 0, 0x80, 0x3C, 200, 255], "an input 200 that does not exist" },
        // a frame longer than the clock ever takes
        { [0, 0, 0, 0x80, 0x40], "outside 0 to" },
        // not a number for the mouse position
        { [4, 0, 0, 0x80, 0x3C, 0, 0, 0xC0, 0x7F, 0, 0, 0, 0], "NaN" },
        { [1, 0, 0], "cut short" },
    };

    [Theory]
    [MemberData(nameof(BrokenStreams))]
    public void A_broken_stream_is_refused_with_the_frame_and_what_is_wrong(byte[] stream, string said)
    {
        // Frames are numbered from 1 in the message, so a fault in the first one read names frame
        // 1.
        var error = Assert.Throws<ReplayFormatException>(() => new FrameInputDecoder(stream).Next());
        Assert.Contains("frame 1", error.Message, StringComparison.Ordinal);
        Assert.Contains(said, error.Message, StringComparison.Ordinal);
    }
}
