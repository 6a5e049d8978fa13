/*
 * Builds one growing byte stream out of a run of frames. Each public Write compares the frame with
 * the one kept from the call before, sends the groups that differ through the private writers,
 * then keeps the frame for the next comparison. The stream therefore makes sense only when read
 * from its first byte, in the order written. ToArray copies out what has been written so far.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Numerics;

namespace Ashfront.Game.Replays;

/// <summary>
/// Writes frames as what changed since the frame before: a flags byte, the frame's length, then only the
/// groups that moved (keys and buttons as the indices that flipped). Flags are tested with masks, not
/// HasFlag, which boxes in unoptimised builds: a recording allocates nothing per frame.
/// </summary>
public sealed class FrameInputEncoder
{
    private readonly ArrayBufferWriter<byte> _buffer;
    /// <summary>
    /// The first frame is compared with a fresh FrameInput, so a reader has to start from that same
    /// state.
    /// </summary>
    private readonly FrameInput _last = new();

    public FrameInputEncoder(int capacity = 256 * 1024)
    {
        _buffer = new ArrayBufferWriter<byte>(capacity);
    }

    public int Frames { get; private set; }

    public void Write(FrameInput frame)
    {
        var flags = FrameFlags.None;
        if (Differs(frame.Keys, _last.Keys)) flags |= FrameFlags.Keys;
        if (Differs(frame.Mouse, _last.Mouse)) flags |= FrameFlags.MouseButtons;
        if (frame.MousePosition != _last.MousePosition) flags |= FrameFlags.Position;
        // Movement and wheel are tested against zero, not the last frame: a missing flag means
        // none, and two equal non-zero movements are both written.
        if (frame.MouseDelta != Vector2.Zero) flags |= FrameFlags.Delta;
        if (frame.MouseWheel != 0) flags |= FrameFlags.Wheel;
        if (Differs(frame.Axes, _last.Axes)) flags |= FrameFlags.Axes;
        if (Differs(frame.Pad, _last.Pad)) flags |= FrameFlags.Pad;
        if (frame.Focus != _last.Focus || frame.AdvertUp != _last.AdvertUp || frame.PointerOnAdvert != _last.PointerOnAdvert || frame.GamepadConnected != _last.GamepadConnected
            || frame.Width != _last.Width || frame.Height != _last.Height)
            flags |= FrameFlags.Window;

        // These five bytes are written even when nothing changed.
        Write((byte)flags);
        Write(frame.Seconds);
        if ((flags & FrameFlags.Keys) != 0) WriteFlips(frame.Keys, _last.Keys);
        if ((flags & FrameFlags.MouseButtons) != 0) WriteFlips(frame.Mouse, _last.Mouse);
        if ((flags & FrameFlags.Position) != 0) Write(frame.MousePosition);
        if ((flags & FrameFlags.Delta) != 0) Write(frame.MouseDelta);
        if ((flags & FrameFlags.Wheel) != 0) Write(frame.MouseWheel);
        if ((flags & FrameFlags.Axes) != 0)
        {
            // Pairs of index and new value, closed by 255. Axis 2 moving to 0.5 gives 02, 00 00 00
            // 3F, FF.
            for (int i = 0; i < frame.Axes.Length; i++)
            {
                if (frame.Axes[i] == _last.Axes[i]) continue;
                Write((byte)i);
                Write(frame.Axes[i]);
            }
            Write(byte.MaxValue);
        }
        if ((flags & FrameFlags.Pad) != 0) WriteFlips(frame.Pad, _last.Pad);
        if ((flags & FrameFlags.Window) != 0)
        {
            Write((byte)((frame.Focus ? 1 : 0) | (frame.AdvertUp ? 2 : 0) | (frame.GamepadConnected ? 4 : 0) | (frame.PointerOnAdvert ? 8 : 0)));
            Write((ushort)frame.Width);
            Write((ushort)frame.Height);
        }
        // This must follow the groups above, which still read the previous frame from _last.
        _last.CopyFrom(frame);
        Frames++;
    }

    public byte[] ToArray() => _buffer.WrittenSpan.ToArray();

    private void Write(Vector2 value)
    {
        Write(value.X);
        Write(value.Y);
    }

    private void Write(byte value)
    {
        _buffer.GetSpan(1)[0] = value;
        _buffer.Advance(1);
    }

    private void Write(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(_buffer.GetSpan(4), value);
        _buffer.Advance(4);
    }

    private void Write(ushort value)
    {
        BinaryPrimitives.WriteUInt16LittleEndian(_buffer.GetSpan(2), value);
        _buffer.Advance(2);
    }

    /// <summary>
    /// Writes indices without states, since a flip is undone by toggling. Keys 4 and 7 changing
    /// gives 04 07 FF. 255 ends the list, so an index has to stay below it.
    /// </summary>
    private void WriteFlips(bool[] now, bool[] before)
    {
        for (int i = 0; i < now.Length; i++)
            if (now[i] != before[i]) Write((byte)i);
        Write(byte.MaxValue);
    }

    private static bool Differs(bool[] a, bool[] b)
    {
        for (int i = 0; i < a.Length; i++)
            if (a[i] != b[i]) return true;
        return false;
    }

    private static bool Differs(float[] a, float[] b)
    {
        for (int i = 0; i < a.Length; i++)
            if (a[i] != b[i]) return true;
        return false;
    }
}
