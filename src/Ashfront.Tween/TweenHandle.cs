namespace Ashfront.Tween;

/// <summary>
/// A handle on a started tween, for setting it up fluently. A handle whose tween has completed or been
/// cancelled is inactive, and every call on it does nothing. The default handle is inactive.
/// </summary>
public readonly struct TweenHandle
{
    private readonly TweenRecord? _record;
    private readonly int _version;

    internal TweenHandle(TweenRecord record)
    {
        _record = record;
        _version = record.Version;
    }

    public bool IsActive => _record is { Alive: true } r && r.Version == _version;

    /// <summary>Waits this many seconds of game time before starting; only before the tween has started.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        if (Live(out var r) && !r.Started) r.DelayLeft = MathF.Max(0, seconds);
        return this;
    }

    public TweenHandle SetEase(Ease ease)
    {
        if (Live(out var r)) r.Ease = ease;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> legs in all (-1 for ever; 0 and 1 play once).</summary>
    public TweenHandle SetLoops(int count, LoopMode mode = LoopMode.Restart)
    {
        if (Live(out var r))
        {
            r.Loops = count < 0 ? -1 : Math.Max(1, count);
            r.LoopMode = mode;
        }
        return this;
    }

    /// <summary>Called once when the delay is over, before the start value is taken; replaces an earlier callback.</summary>
    public TweenHandle OnStart(Action? callback)
    {
        if (Live(out var r)) r.StartCallback = callback;
        return this;
    }

    /// <summary>Called when the last leg ends (never on cancel); replaces an earlier callback.</summary>
    public TweenHandle OnComplete(Action? callback)
    {
        if (Live(out var r)) r.CompleteCallback = callback;
        return this;
    }

    /// <summary>Stops the tween where it is, without its completion.</summary>
    public void Cancel()
    {
        if (Live(out var r)) r.Kill();
    }

    private bool Live(out TweenRecord record)
    {
        record = _record!;
        return IsActive;
    }
}
