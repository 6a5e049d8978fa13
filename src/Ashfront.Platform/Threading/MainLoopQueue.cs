using System.Collections.Concurrent;

namespace Ashfront.Platform.Threading;

/// <summary>
/// Actions posted from other threads, run on the main loop at the next frame, each exactly once and in order.
/// </summary>
public sealed class MainLoopQueue
{
    private readonly ConcurrentQueue<Action> _pending = new();
    private int _mainThreadId = Environment.CurrentManagedThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public int PendingCount => _pending.Count;

    public void Post(Action action) => _pending.Enqueue(action ?? throw new ArgumentNullException(nameof(action)));

    /// <summary>Marks the calling thread as the main loop's.</summary>
    public void BindToCurrentThread() => _mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>
    /// Runs first in every drain. A replayed run lets the other threads finish what is due here, so an answer
    /// always makes the same frame's drain instead of only when its thread happens to be quick.
    /// </summary>
    public Action? BeforeDrain { get; set; }

    /// <summary>Runs what was posted before this call; actions posted meanwhile wait for the next frame.</summary>
    public void Drain()
    {
        BeforeDrain?.Invoke();
        int count = _pending.Count;
        for (int i = 0; i < count && _pending.TryDequeue(out var action); i++)
            action();
    }
}
