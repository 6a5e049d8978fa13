namespace Ashfront.Platform.Diagnostics;

/// <summary>The last frames' times in milliseconds, oldest first, kept in a fixed array so pushing never allocates.</summary>
public sealed class FrameTimeRing
{
    private readonly float[] _values;
    private int _next;

    public FrameTimeRing(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _values = new float[capacity];
    }

    public int Capacity => _values.Length;
    public int Count { get; private set; }

    /// <summary>The <paramref name="index"/>th kept value counted from the oldest.</summary>
    public float this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            var start = Count < _values.Length ? 0 : _next;
            return _values[(start + index) % _values.Length];
        }
    }

    public void Push(float value)
    {
        _values[_next] = value;
        _next = (_next + 1) % _values.Length;
        if (Count < _values.Length) Count++;
    }

    public void Clear()
    {
        _next = 0;
        Count = 0;
    }
}
