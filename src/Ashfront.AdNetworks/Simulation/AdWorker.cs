namespace Ashfront.AdNetworks.Simulation;

/// <summary>
/// An ad network's own thread. Jobs run on it in order of their due time on the network's clock, those
/// due at the same time in the order they were scheduled. Everything an SDK reports starts here.
/// </summary>
public sealed class AdWorker : IDisposable
{
    private const int LongestWaitMilliseconds = 100;

    private readonly IAdClock _clock;
    private readonly object _gate = new();
    private readonly PriorityQueue<Action, (double Due, long Order)> _jobs = new();
    private readonly Thread _thread;
    private readonly Action _wake;
    private readonly Action<Exception> _onFault;
    private long _order;
    private bool _running;
    private bool _stopped;

    /// <param name="onFault">Hears a job that threw; the worker carries on with the next one.</param>
    public AdWorker(string name, IAdClock clock, Action<Exception> onFault)
    {
        _clock = clock;
        _onFault = onFault;
        _wake = Wake;
        clock.Advanced += _wake;
        _thread = new Thread(Loop) { IsBackground = true, Name = name };
        _thread.Start();
    }

    public int ManagedThreadId => _thread.ManagedThreadId;

    public bool IsWorkerThread => Environment.CurrentManagedThreadId == _thread.ManagedThreadId;

    public double Now => _clock.Now;

    /// <summary>Runs <paramref name="job"/> on the worker once <paramref name="delaySeconds"/> have passed on the clock.</summary>
    public void Schedule(double delaySeconds, Action job)
    {
        ArgumentNullException.ThrowIfNull(job);
        lock (_gate)
        {
            if (_stopped) return;
            _jobs.Enqueue(job, (_clock.Now + Math.Max(0, delaySeconds), _order++));
            Monitor.PulseAll(_gate);
        }
    }

    public void Post(Action job) => Schedule(0, job);

    /// <summary>Blocks until no job is due and none is running, or the timeout passes; false on timeout.</summary>
    public bool WaitIdle(int timeoutMilliseconds = 10_000)
    {
        var deadline = Environment.TickCount64 + timeoutMilliseconds;
        lock (_gate)
        {
            while (!_stopped && (_running || HasDueJob()))
            {
                long left = deadline - Environment.TickCount64;
                if (left <= 0) return false;
                Monitor.Wait(_gate, (int)Math.Min(left, LongestWaitMilliseconds));
            }
            return true;
        }
    }

    /// <summary>Jobs not yet run, due or not.</summary>
    public int PendingCount
    {
        get { lock (_gate) return _jobs.Count + (_running ? 1 : 0); }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_stopped) return;
            _stopped = true;
            _jobs.Clear();
            Monitor.PulseAll(_gate);
        }
        _clock.Advanced -= _wake;
        if (!IsWorkerThread) _thread.Join(TimeSpan.FromSeconds(5));
    }

    private bool HasDueJob() => _jobs.TryPeek(out _, out var key) && key.Due <= _clock.Now;

    private void Wake()
    {
        lock (_gate) Monitor.PulseAll(_gate);
    }

    private void Loop()
    {
        while (true)
        {
            Action job;
            lock (_gate)
            {
                while (true)
                {
                    if (_stopped) return;
                    if (_jobs.TryPeek(out _, out var key))
                    {
                        double wait = key.Due - _clock.Now;
                        if (wait <= 0) break;
                        Monitor.Wait(_gate, (int)Math.Clamp(Math.Ceiling(wait * 1000), 1, LongestWaitMilliseconds));
                    }
                    else
                    {
                        Monitor.Wait(_gate, LongestWaitMilliseconds);
                    }
                }
                job = _jobs.Dequeue();
                _running = true;
            }
            try
            {
                job();
            }
            catch (Exception e)
            {
                _onFault(e);
            }
            finally
            {
                lock (_gate)
                {
                    _running = false;
                    Monitor.PulseAll(_gate);
                }
            }
        }
    }
}
