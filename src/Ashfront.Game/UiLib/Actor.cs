/*
 * Plays a configured tween on the actor's own object, forwards with PerformActing or backwards
 * with PerformReverseActing. Both check ActorData.IsActive and pick a method by Type; that method
 * builds a tween, gives it delay and easing through Configure, and adds loops and callbacks.
 * Forward acts raise the OnStart event as soon as they are called, while the starting value is set
 * in the tween's own start callback. The IsOnce and IsLoop flags choose the branch, and the types
 * read them differently. DoPositionTween stands apart: it takes its values as arguments and
 * ignores ActorData.
 */
using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.UI;
using Ashfront.Tween;

namespace Veskor;

/// <summary>
/// Animates its own object's scale, rotation, position (in <see cref="ScreenFractions"/>) or colour from
/// <see cref="ActorData.From"/> to <see cref="ActorData.To"/>. With <see cref="ActorData.IsAutoPlay"/> it acts when
/// it starts and again on every later activation; deactivation cancels its tweens.
/// </summary>
public sealed class Actor : ActorLifecycle
{
    /// <summary>
    /// True until PerformActing first gets past its IsActive check; while it is true, OnActivated
    /// leaves the acting to the start hook.
    /// </summary>
    private bool _onFirstRun = true;
    /// <summary>
    /// The resolved position that PlaceAt last set, which is where a forward move began;
    /// ReversePosition returns to it.
    /// </summary>
    private Vector3 _pos;
    /// <summary>
    /// Holds the tween of DoPositionTween only; those of the Act and Reverse methods are not kept.
    /// </summary>
    private TweenHandle _moveTween;

    public ActingType Type { get; set; }
    public ActorData ActorData { get; set; } = new();
    public new ActorEvent OnStart { get; } = new();
    public ActorEvent OnStop { get; } = new();

    public void PerformActing()
    {
        if (!ActorData.IsActive) return;
        _onFirstRun = false;
        switch (Type)
        {
            case ActingType.Scale: ActScale(); break;
            case ActingType.Rotation: ActRotation(); break;
            case ActingType.Position: ActPosition(); break;
            case ActingType.Color: ActColor(); break;
        }
    }

    /// <summary>
    /// Does not raise OnStart, and leaves _onFirstRun as it is.
    /// </summary>
    public void PerformReverseActing()
    {
        if (!ActorData.IsActive) return;
        switch (Type)
        {
            case ActingType.Scale: ReverseScale(); break;
            case ActingType.Rotation: ReverseRotation(); break;
            case ActingType.Position: ReversePosition(); break;
            case ActingType.Color: ReverseColor(); break;
        }
    }

    /// <summary>Jumps to the world position <paramref name="from"/> and moves to <paramref name="to"/>, firing <see cref="OnStop"/> at the end; a new call replaces a running one.</summary>
    public void DoPositionTween(Vector3 from, Vector3 to, float time, float delay, Ease type)
    {
        // Without this a running move and the new one would both write the position. The jump
        // below happens at once, before the delay, unlike the start values of the Act methods.
        _moveTween.Cancel();
        Transform.Position = from;
        _moveTween = Tweening.Position(Transform, to, time).SetDelay(delay).SetEase(type).OnComplete(OnStop.Invoke);
    }

    protected override void OnActorStart()
    {
        if (ActorData.IsAutoPlay) PerformActing();
    }

    protected override void OnActivated()
    {
        // The first activation is left to the start hook, so a fresh actor acts once, not twice.
        if (!_onFirstRun && ActorData.IsAutoPlay) PerformActing();
    }

    /// <summary>
    /// Cancels by object rather than by handle, since the Act methods keep no handles.
    /// </summary>
    protected override void OnDeactivated() => Tweening.CancelAll(SceneObject);

    private void ActScale()
    {
        OnStart.Invoke();
        var d = ActorData;
        var from = Xyz(d.From);
        var tween = Configure(Tweening.LocalScale(Transform, Xyz(d.To), d.Time));
        if (d.IsOnce)
        {
            tween.OnStart(() => Transform.LocalScale = from).OnComplete(OnStop.Invoke);
            return;
        }
        // Loops counts single legs: 2 goes from From to To and back, and -1 repeats without end.
        tween.SetLoops(d.Loops, LoopMode.PingPong)
            .OnStart(() => { Transform.LocalScale = from; d.IsActing = true; })
            .OnComplete(StopActing);
    }

    private void ActPosition()
    {
        OnStart.Invoke();
        var d = ActorData;
        // Both ends are resolved from screen fractions when the act begins, so a later act picks
        // up the layout of its own time.
        var start = ScreenFractions.Resolve(Transform, Xyz(d.From));
        var end = ScreenFractions.Resolve(Transform, Xyz(d.To));
        var tween = Configure(ScreenFractions.Move(Transform, end, d.Time));
        if (d.IsOnce)
        {
            tween.OnStart(() => PlaceAt(start)).OnComplete(OnStop.Invoke);
        }
        else if (d.LoopType == LoopType.PingPong)
        {
            tween.SetLoops(d.Loops, LoopMode.PingPong)
                .OnStart(() => { PlaceAt(start); d.IsActing = true; })
                .OnComplete(StopActing);
        }
        else
        {
            // Starting over is done by calling this method again at the end of each leg, not by
            // tween loops. Each round therefore raises OnStart, resolves the ends and waits for
            // the delay anew, and TweenCount plays no part. It goes on until the tween is
            // cancelled, as deactivation does.
            tween.OnStart(() => PlaceAt(start)).OnComplete(ActPosition);
        }
    }

    private void ActRotation()
    {
        OnStart.Invoke();
        var d = ActorData;
        var from = Xyz(d.From);
        // Exactly one of IsOnce and IsLoop must be set; with both or neither, OnStart has been
        // raised but nothing turns.
        if (d.IsOnce && !d.IsLoop)
        {
            Configure(Tweening.Euler(Transform, Xyz(d.To), d.Time))
                .SetLoops(d.TweenCount, LoopMode.Restart)
                .OnStart(() => Transform.EulerAngles = from)
                .OnComplete(OnStop.Invoke);
        }
        else if (!d.IsOnce && d.IsLoop)
        {
            // For a StartOver loop From.Z also gives the turns per leg, and To is unused: 0.5 *
            // -360 spins by -180 degrees every Time seconds. Incremental loops carry on from the
            // angle reached, so there is no snap back between legs.
            var tween = d.LoopType == LoopType.PingPong
                ? Tweening.Euler(Transform, Xyz(d.To), d.Time).SetLoops(-1, LoopMode.PingPong)
                : Tweening.Spin(Transform, Vector3.UnitZ, from.Z * -360f, d.Time).SetLoops(-1, LoopMode.Incremental);
            Configure(tween)
                .OnStart(() => { Transform.EulerAngles = from; d.IsActing = true; })
                .OnComplete(StopActing);
        }
    }

    private void ActColor()
    {
        OnStart.Invoke();
        var d = ActorData;
        // Needs exactly one of the two flags, as rotation does. It then plays one leg or loops for
        // ever, without reading TweenCount or LoopType.
        if (d.IsOnce == d.IsLoop) return;
        ColorTween(d.From, d.To).SetLoops(d.IsLoop ? -1 : 1, LoopMode.PingPong).OnComplete(StopActing);
    }

    private void ReverseScale()
    {
        var d = ActorData;
        var to = Xyz(d.To);
        var tween = Configure(Tweening.LocalScale(Transform, Xyz(d.From), d.Time));
        if (d.IsOnce)
        {
            tween.OnStart(() => Transform.LocalScale = to).OnComplete(OnStop.Invoke);
            return;
        }
        tween.SetLoops(d.Loops, LoopMode.PingPong)
            .OnStart(() => { Transform.LocalScale = to; d.IsActing = true; })
            .OnComplete(() => d.IsActing = false);
    }

    private void ReversePosition()
    {
        var d = ActorData;
        if (d.IsOnce)
        {
            // Relies on an earlier forward act having placed the object; before that _pos is still
            // the zero vector.
            Configure(ScreenFractions.Move(Transform, _pos, d.Time));
            return;
        }
        var end = ScreenFractions.Resolve(Transform, Xyz(d.To));
        Configure(ScreenFractions.Move(Transform, end, d.Time))
            .SetLoops(d.Loops, LoopMode.PingPong)
            .OnStart(() => d.IsActing = true)
            .OnComplete(() => d.IsActing = false);
    }

    private void ReverseRotation()
    {
        var d = ActorData;
        // A reverse turn exists only for the play-once setting; a looping rotation is left alone.
        if (!d.IsOnce || d.IsLoop) return;
        var to = Xyz(d.To);
        Configure(Tweening.Euler(Transform, Xyz(d.From), d.Time))
            .SetLoops(d.TweenCount, LoopMode.Restart)
            .OnStart(() => Transform.EulerAngles = to)
            .OnComplete(OnStop.Invoke);
    }

    private void ReverseColor()
    {
        var d = ActorData;
        if (!d.IsOnce || d.IsLoop) return;
        // Swapping the arguments makes To the starting colour and From the target.
        ColorTween(d.To, d.From).OnComplete(() => d.IsActing = false);
    }

    /// <summary>The picture's colour when it has one and the colours differ in hue; otherwise the canvas alpha.</summary>
    private TweenHandle ColorTween(Vector4 from, Vector4 to)
    {
        var d = ActorData;
        var image = SceneObject.Get<Image>();
        // Any difference in red, green or blue counts, compared exactly. From (1, 1, 1, 0) to (1,
        // 1, 1, 1) differs in alpha alone, so it fades the canvas group even on an object with an
        // image.
        if (image is not null && (from.X != to.X || from.Y != to.Y || from.Z != to.Z))
        {
            var start = ToColor(from);
            return Configure(Tweening.Tint(image, ToColor(to), d.Time))
                .OnStart(() => { image.Color = start; d.IsActing = true; });
        }
        // Adds the canvas group when the object has none, and it stays on the object afterwards.
        var group = SceneObject.Get<CanvasGroup>() ?? SceneObject.Add<CanvasGroup>();
        return Configure(Tweening.GroupAlpha(group, to.W, d.Time))
            .OnStart(() => { group.Alpha = from.W; d.IsActing = true; });
    }

    /// <summary>
    /// Returns the handle so that callers can chain their own loops and callbacks.
    /// </summary>
    private TweenHandle Configure(TweenHandle tween) => tween.SetDelay(ActorData.DelayTime).SetEase(ActorData.TweenType);

    private void PlaceAt(Vector3 position)
    {
        ScreenFractions.Place(Transform, position);
        _pos = position;
    }

    private void StopActing()
    {
        // OnStop comes first, so its listeners run before IsActing is cleared.
        OnStop.Invoke();
        ActorData.IsActing = false;
    }

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    private static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
