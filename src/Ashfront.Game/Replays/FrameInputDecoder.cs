/*
 * Turns a byte stream of frame changes back into full input states. Each call to Next reads a
 * flags byte and the frame's length, then only the parts whose flags are set, in a fixed order,
 * over the state left by the frame before. Frames must therefore be read from the first, without
 * skipping. The read helpers share one position and check bounds before moving it; a failure
 * throws through Broken, leaving Current partly updated.
 */
using System.Numerics;
using Ashfront.Platform.Timing;

namespace Ashfront.Game.Replays;

/// <summary>
/// Reads a replay's frames back in order into one reused <see cref="FrameInput"/>. The stream is outside
/// input: an index out of range, a value that is not a finite number or a stream cut short is refused.
/// </summary>
public sealed class FrameInputDecoder
{
    private const float MaxMouseCoordinate = 100_000f;

    private readonly byte[] _data;
    private int _position;

    public FrameInputDecoder(byte[] data)
    {
        _data = data;
    }

    /// <summary>
    /// Next returns this same object, so a caller that needs a frame later must copy it first.
    /// </summary>
    public FrameInput Current { get; } = new();

    /// <summary>
    /// Frames fully read so far; it rises only once Next succeeds.
    /// </summary>
    public int Frame { get; private set; }

    public bool AtEnd => _position >= _data.Length;

    /// <summary>The length of the frame <see cref="Next"/> will read; 0 at the end.</summary>
    public float PeekSeconds() =>
        _position + 5 <= _data.Length ? System.Buffers.Binary.BinaryPrimitives.ReadSingleLittleEndian(_data.AsSpan(_position + 1)) : 0f;

    public FrameInput Next()
    {
        var frame = Current;
        var flags = (FrameFlags)ReadByte();
        frame.Seconds = ReadFloat(0f, GameClock.MaximumFrameTime);
        // Movement and wheel belong to a single frame, so they return to zero when their flags are
        // absent; keys, position, axes and window state carry over.
        frame.MouseDelta = Vector2.Zero;
        frame.MouseWheel = 0;
        if ((flags & FrameFlags.Keys) != 0) ReadFlips(frame.Keys);
        if ((flags & FrameFlags.MouseButtons) != 0) ReadFlips(frame.Mouse);
        if ((flags & FrameFlags.Position) != 0) frame.MousePosition = ReadVector();
        if ((flags & FrameFlags.Delta) != 0) frame.MouseDelta = ReadVector();
        if ((flags & FrameFlags.Wheel) != 0) frame.MouseWheel = ReadFloat(-1000f, 1000f);
        if ((flags & FrameFlags.Axes) != 0)
        {
            // Pairs of index and value run until a 255 byte, so 255 can't be an index.
            for (int index = ReadByte(); index != byte.MaxValue; index = ReadByte())
            {
                if (index >= frame.Axes.Length) throw Broken($"a pad axis {index} that does not exist");
                frame.Axes[index] = ReadFloat(-1f, 1f);
            }
        }
        if ((flags & FrameFlags.Pad) != 0) ReadFlips(frame.Pad);
        if ((flags & FrameFlags.Window) != 0)
        {
            int bits = ReadByte();
            if (bits > 15) throw Broken("unknown window flags");
            frame.Focus = (bits & 1) != 0;
            frame.AdvertUp = (bits & 2) != 0;
            frame.GamepadConnected = (bits & 4) != 0;
            frame.PointerOnAdvert = (bits & 8) != 0;
            frame.Width = ReadSize();
            frame.Height = ReadSize();
        }
        Frame++;
        return frame;
    }

    private void ReadFlips(bool[] values)
    {
        for (int index = ReadByte(); index != byte.MaxValue; index = ReadByte())
        {
            if (index >= values.Length) throw Broken($"an input {index} that does not exist");
            // Stores changes, not states: bytes 3, 7, 255 toggle entries 3 and 7 and leave the
            // rest.
            values[index] = !values[index];
        }
    }

    private Vector2 ReadVector() => new(ReadFloat(-MaxMouseCoordinate, MaxMouseCoordinate), ReadFloat(-MaxMouseCoordinate, MaxMouseCoordinate));

    private int ReadSize()
    {
        Need(2);
        // Low byte first: 0x00 then 0x05 gives 1280.
        int value = _data[_position] | (_data[_position + 1] << 8);
        _position += 2;
        if (value < 1) throw Broken("a window size of 0");
        return value;
    }

    private float ReadFloat(float min, float max)
    {
        Need(4);
        float value = System.Buffers.Binary.BinaryPrimitives.ReadSingleLittleEndian(_data.AsSpan(_position));
        _position += 4;
        // NaN fails both range comparisons, so only the finite test catches it.
        if (!float.IsFinite(value) || value < min || value > max) throw Broken($"a value {value} outside {min} to {max}");
        return value;
    }

    private int ReadByte()
    {
        Need(1);
        return _data[_position++];
    }

    private void Need(int bytes)
    {
        if (_position + bytes > _data.Length) throw Broken("its input cut short");
    }

    /// <summary>
    /// Frame counts finished frames, so the one being read is Frame + 1, numbered from 1.
    /// </summary>
    private ReplayFormatException Broken(string what) => new($"frame {Frame + 1} holds {what}");
}
