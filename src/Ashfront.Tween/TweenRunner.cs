/*
 * Plays tweens by writing eased values to transforms, graphics, canvas groups or a setter
 * callback. Rent puts a record in the running list, and its caller fills in the target and end
 * value before the next tick. Tick walks the list: Advance uses up the delay, runs the start
 * callback, has Capture read the start value, then plays legs through Apply, with Shift moving
 * incremental legs on and Complete ending the last. Kill only marks a record dead; Recycle, run
 * after the walk, moves dead records to the free stack.
 */
using System.Numerics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Tween;

/// <summary>
/// Advances one engine's tweens once a frame in game time, after the late per-frame hooks. It belongs to
/// the engine, not to a scene, so tweens keep running across scene loads; a tween whose target was
/// destroyed is dropped without its callbacks. Records are pooled, so a tick allocates nothing.
/// </summary>
public sealed class TweenRunner
{
    private readonly Engine _engine;
    /// <summary>
    /// In start order. Killed records stay here until Recycle, so readers must check Alive.
    /// </summary>
    private readonly List<TweenRecord> _running = new();
    private readonly Stack<TweenRecord> _free = new();

    private TweenRunner(Engine engine)
    {
        _engine = engine;
        engine.FrameTicked += Tick;
    }

    /// <summary>The engine's runner, made and hooked into its frame the first time it is asked for.</summary>
    public static TweenRunner For(Engine engine)
    {
        // The registry keeps the runner, so later calls find it and the frame event is not hooked
        // twice.
        var runner = engine.Registry.Get<TweenRunner>();
        if (runner is not null) return runner;
        runner = new TweenRunner(engine);
        engine.Registry.Set(runner);
        return runner;
    }

    /// <summary>Tweens started and not yet completed, cancelled or dropped.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var r in _running)
                if (r.Alive) n++;
            return n;
        }
    }

    /// <summary>Tweens of <paramref name="target"/> still running.</summary>
    public int CountOf(SceneObject target)
    {
        int n = 0;
        foreach (var r in _running)
            if (r.Alive && r.Owner == target) n++;
        return n;
    }

    /// <summary>
    /// Matches on the owner and runs no completion callback. The list itself is not changed, so a
    /// tween's callback may call this during a tick.
    /// </summary>
    public void CancelAll(SceneObject target)
    {
        foreach (var r in _running)
            if (r.Owner == target) r.Kill();
    }

    internal TweenRecord Rent(TweenKind kind, SceneObject owner, float duration)
    {
        var r = _free.Count > 0 ? _free.Pop() : new TweenRecord();
        // A negative, NaN or infinite duration becomes 0, which plays one leg a tick.
        r.Begin(kind, owner, float.IsFinite(duration) ? MathF.Max(0, duration) : 0);
        _running.Add(r);
        return r;
    }

    /// <summary>Tweens started during a tick (from callbacks) wait for the next one.</summary>
    internal void Tick()
    {
        float dt = _engine.Clock.FrameTime;
        // Callbacks may append to the list while it is walked; the fixed count leaves new records
        // out, and indexing tolerates the growth where foreach would throw.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _running[i];
            if (!r.Alive) continue;
            // Checked before the time step, so tweens of destroyed targets are dropped even while
            // game time stands still.
            if (!r.TargetAlive) { r.Kill(); continue; }
            if (dt > 0) Advance(r, dt);
        }
        Recycle();
    }

    /// <summary>
    /// Compacts the list in place, keeping its order: with A, dead B and C, C moves to index 1 and
    /// the tail is cut.
    /// </summary>
    private void Recycle()
    {
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.Alive)
            {
                _running[kept++] = r;
                continue;
            }
            r.Clear();
            _free.Push(r);
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    private static void Advance(TweenRecord r, float dt)
    {
        if (r.DelayLeft > 0)
        {
            r.DelayLeft -= dt;
            if (r.DelayLeft > 0) return;
            // Time left over from the delay goes to the first leg: 0.05 s of delay in a 0.08 s
            // frame leaves 0.03 s.
            dt = -r.DelayLeft;
            r.DelayLeft = 0;
        }
        if (!r.Started)
        {
            r.Started = true;
            r.StartCallback?.Invoke();
            // The start callback may have cancelled the tween or destroyed its target, which
            // Capture would then read.
            if (!r.Alive || !r.TargetAlive) return;
            Capture(r);
        }
        r.Elapsed += dt;
        // A long frame can finish several legs: with duration 0.5 and 1.2 elapsed, two legs end
        // and the third is drawn at 0.4.
        while (r.Duration <= 0 || r.Elapsed >= r.Duration)
        {
            // Must come before Leg goes up, because Apply takes the direction from Leg.
            Apply(r, 1f);
            r.Elapsed = r.Duration <= 0 ? 0 : r.Elapsed - r.Duration;
            r.Leg++;
            if (r.Loops >= 0 && r.Leg >= r.Loops)
            {
                Complete(r);
                return;
            }
            if (r.LoopMode == LoopMode.Incremental) Shift(r);
            // A tween without duration plays one leg a tick, so endless loops cannot stall the frame.
            if (r.Duration <= 0) return;
        }
        Apply(r, r.Elapsed / r.Duration);
    }

    private static void Complete(TweenRecord r)
    {
        // The record is killed first, so inside the callback its handle is already inactive and
        // CountOf leaves it out.
        var callback = r.CompleteCallback;
        r.Kill();
        callback?.Invoke();
    }

    private static void Capture(TweenRecord r)
    {
        switch (r.Kind)
        {
            case TweenKind.Position:
                r.From = new Vector4(r.Transform!.Position, 0);
                break;
            case TweenKind.LocalPosition:
                r.From = new Vector4(r.Transform!.LocalPosition, 0);
                break;
            case TweenKind.LocalScale:
                r.From = new Vector4(r.Transform!.LocalScale, 0);
                break;
            case TweenKind.Rotation:
                r.FromRotation = r.Transform!.Rotation;
                break;
            case TweenKind.EulerRotation:
                // Targets become unwrapped angles: from 350 to 10 gives 370, so interpolation
                // turns 20 degrees forward, not 340 back.
                var from = r.Transform!.EulerAngles;
                r.From = new Vector4(from, 0);
                // Each angle turns the short way round to the target.
                r.To = new Vector4(
                    from.X + MathUtil.AngleDifference(from.X, r.To.X),
                    from.Y + MathUtil.AngleDifference(from.Y, r.To.Y),
                    from.Z + MathUtil.AngleDifference(from.Z, r.To.Z), 0);
                break;
            case TweenKind.Spin:
                r.FromRotation = r.Transform!.LocalRotation;
                break;
            case TweenKind.GraphicColor:
                var c = r.Graphic!.Color;
                r.From = new Vector4(c.R, c.G, c.B, c.A);
                break;
            case TweenKind.GroupAlpha:
                r.From = new Vector4(r.Group!.Alpha, 0, 0, 0);
                break;
            // The start value was given when the tween was made, so there is nothing to read.
            case TweenKind.Number:
                break;
        }
    }

    /// <summary>
    /// Moves both ends on by one leg's change: a leg from 2 to 5 is followed by one from 5 to 8.
    /// </summary>
    private static void Shift(TweenRecord r)
    {
        switch (r.Kind)
        {
            case TweenKind.Rotation:
                var step = r.ToRotation * Quaternion.Inverse(r.FromRotation);
                r.FromRotation = r.ToRotation;
                // Normalizing keeps rounding errors from building up over many legs.
                r.ToRotation = Quaternion.Normalize(step * r.ToRotation);
                break;
            case TweenKind.Spin:
                r.FromRotation = Quaternion.Normalize(r.FromRotation * SpinRotation(r, 1f));
                break;
            default:
                var delta = r.To - r.From;
                r.From = r.To;
                r.To += delta;
                break;
        }
    }

    /// <summary>Writes the value at progress <paramref name="t"/> of the current leg.</summary>
    private static void Apply(TweenRecord r, float t)
    {
        // Legs count from 0, so odd ones run back. They retrace the same curve: progress 0.25 is
        // eased at 0.75.
        bool backward = r.LoopMode == LoopMode.PingPong && (r.Leg & 1) == 1;
        float e = Easing.Evaluate(r.Ease, backward ? 1f - t : t);
        switch (r.Kind)
        {
            case TweenKind.Position:
                r.Transform!.Position = Lerp3(r, e);
                break;
            case TweenKind.LocalPosition:
                r.Transform!.LocalPosition = Lerp3(r, e);
                break;
            case TweenKind.LocalScale:
                r.Transform!.LocalScale = Lerp3(r, e);
                break;
            case TweenKind.Rotation:
                r.Transform!.Rotation = Quaternion.Slerp(r.FromRotation, r.ToRotation, e);
                break;
            case TweenKind.EulerRotation:
                r.Transform!.EulerAngles = Lerp3(r, e);
                break;
            case TweenKind.Spin:
                // The spin is the right-hand factor, so it turns about the object's own axis.
                r.Transform!.LocalRotation = r.FromRotation * SpinRotation(r, e);
                break;
            case TweenKind.GraphicColor:
                var v = Vector4.Lerp(r.From, r.To, e);
                r.Graphic!.Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            case TweenKind.GroupAlpha:
                r.Group!.Alpha = r.From.X + (r.To.X - r.From.X) * e;
                break;
            case TweenKind.Number:
                r.Setter!(r.From.X + (r.To.X - r.From.X) * e);
                break;
        }
    }

    /// <summary>
    /// Vector4.Lerp does not clamp, so an eased value outside 0..1 carries past the ends.
    /// </summary>
    private static Vector3 Lerp3(TweenRecord r, float e)
    {
        var v = Vector4.Lerp(r.From, r.To, e);
        return new Vector3(v.X, v.Y, v.Z);
    }

    /// <summary>
    /// Scales the angle instead of blending two orientations, so full turns survive: 720 degrees at
    /// 0.5 gives 360.
    /// </summary>
    private static Quaternion SpinRotation(TweenRecord r, float e) =>
        Quaternion.CreateFromAxisAngle(r.Axis, r.To.X * e * MathUtil.DegreesToRadians);
}
