using System.Collections;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.Timing;

namespace Ashfront.Platform.Routines;

/// <summary>Resumes the routines whose waits are over, once a frame, after the per-frame hooks.</summary>
public sealed class RoutineScheduler
{
    private readonly GameClock _clock;
    private readonly List<Routine> _running = new();
    private bool _compact;

    public RoutineScheduler(GameClock clock) => _clock = clock;

    public int Count => _running.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(this, owner, body);
        if (!owner.IsAlive || !owner.SceneObject.IsActive)
        {
            // A routine cannot start on an inactive object; it is born stopped.
            routine.Finish();
            return routine;
        }
        _running.Add(routine);
        Advance(routine);
        return routine;
    }

    public void StopOwnedBy(Component owner)
    {
        for (int i = 0; i < _running.Count; i++)
            if (_running[i].IsRunning && _running[i].Owner == owner) _running[i].Stop();
    }

    public void StopOwnedBy(SceneObject owner)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.IsRunning && r.Owner.IsAlive && r.Owner.SceneObject == owner) r.Stop();
            else if (r.IsRunning && !r.Owner.IsAlive) r.Stop();
        }
    }

    internal void Forget(Routine routine) => _compact = true;

    /// <summary>Resumes every routine that is due. Routines started during this pass wait for the next one.</summary>
    public void Tick()
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _running[i];
            if (!r.IsRunning) continue;
            if (IsDue(r)) Advance(r);
        }
        if (_compact)
        {
            _running.RemoveAll(static r => !r.IsRunning);
            _compact = false;
        }
    }

    private bool IsDue(Routine r)
    {
        if (r.Inner is not null) return !r.Inner.IsRunning;
        if (r.Awaited is not null) return r.Awaited.IsDone;
        if (r.Until is not null) return r.Until();
        if (_clock.FrameCount < r.ResumeFrame) return false;
        return _clock.PreciseTime >= r.ResumeTime && _clock.PreciseRealTime >= r.ResumeRealTime;
    }

    private void Advance(Routine r)
    {
        // A wait that just finished is still recorded here; the next wait of the same clock starts from its end.
        double gameWaitEnd = r.ResumeTime;
        double realWaitEnd = r.ResumeRealTime;
        r.Inner = null;
        r.Awaited = null;
        r.Until = null;
        r.ResumeTime = double.NegativeInfinity;
        r.ResumeRealTime = double.NegativeInfinity;
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch
        {
            r.Stop();
            throw;
        }
        if (!r.IsRunning) return;
        if (!more)
        {
            r.Finish();
            _compact = true;
            return;
        }
        r.ResumeFrame = _clock.FrameCount + 1;
        switch (r.Body.Current)
        {
            case WaitSeconds w:
                r.ResumeTime = WaitStart(gameWaitEnd, _clock.PreciseTime, _clock.WholeFrameTime) + w.Seconds;
                break;
            case WaitRealSeconds w:
                r.ResumeRealTime = WaitStart(realWaitEnd, _clock.PreciseRealTime, _clock.RealFrameTime) + w.Seconds;
                break;
            case WaitUntil u:
                r.Until = u.Condition;
                break;
            case Routine inner:
                r.Inner = inner;
                break;
            case IEnumerator nested:
                r.Inner = Start(r.Owner, nested);
                break;
            case IAwaitable awaitable:
                r.Awaited = awaitable;
                break;
        }
    }

    /// <summary>
    /// Where a wait starts counting: now, or, right after a wait on the same clock finished, at that wait's end,
    /// so the part of the last frame that ran past it is not lost and waits in a row add up to their time.
    /// The credit is at most that one frame, so waits shorter than a frame cannot bank time.
    /// </summary>
    private static double WaitStart(double finishedWaitEnd, double now, float frameSeconds) =>
        double.IsNegativeInfinity(finishedWaitEnd) ? now : Math.Clamp(finishedWaitEnd, now - frameSeconds, now);
}
