/*
 * Folds values into a running 32-bit hash, one word at a time: the wider overloads split or
 * reinterpret their input and end in Add(uint), so the order of calls is part of the result.
 */
using System.Numerics;

namespace Ashfront.Platform.Mathematics;

/// <summary>An FNV-1a checksum built from exact bit patterns, so the same state always gives the same number.</summary>
public struct StateDigest
{
    private const uint Offset = 2166136261;
    private const uint Prime = 16777619;

    private uint _value;
    /// <summary>
    /// A default struct starts at zero, so the first Add seeds the offset, and Value reports that
    /// offset until then.
    /// </summary>
    private bool _started;

    public readonly uint Value => _started ? _value : Offset;

    public void Add(uint word)
    {
        if (!_started)
        {
            _value = Offset;
            _started = true;
        }
        for (int i = 0; i < 4; i++)
        {
            _value ^= (word >> (i * 8)) & 0xFF;
            _value *= Prime;
        }
    }

    public void Add(int value) => Add(unchecked((uint)value));

    public void Add(long value)
    {
        Add(unchecked((uint)value));
        // The high half always follows, so 1L feeds the words 1 and 0 and hashes differently from
        // the int 1.
        Add(unchecked((uint)(value >> 32)));
    }

    public void Add(float value) => Add(BitConverter.SingleToUInt32Bits(value));

    public void Add(double value) => Add(BitConverter.DoubleToInt64Bits(value));

    public void Add(Vector3 value)
    {
        Add(value.X);
        Add(value.Y);
        Add(value.Z);
    }
}
