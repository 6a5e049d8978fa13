using System.Collections;
using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.Routines;

/// <summary>
/// A running iterator owned by a component. It yields <c>null</c> (next frame), <see cref="WaitSeconds"/>,
/// <see cref="WaitRealSeconds"/>, <see cref="WaitUntil"/>, another <see cref="Routine"/> or an
/// <see cref="IEnumerator"/> (run as a nested routine), or anything with <see cref="IAwaitable"/>.
/// </summary>
public sealed class Routine
{
    private readonly RoutineScheduler _scheduler;

    internal Routine(RoutineScheduler scheduler, Component owner, IEnumerator body)
    {
        _scheduler = scheduler;
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    internal IEnumerator Body { get; }
    internal int ResumeFrame;
    internal double ResumeTime = double.NegativeInfinity;
    internal double ResumeRealTime = double.NegativeInfinity;
    internal Func<bool>? Until;
    internal Routine? Inner;
    internal IAwaitable? Awaited;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Inner?.Stop();
        _scheduler.Forget(this);
    }

    internal void Finish() => IsRunning = false;
}
