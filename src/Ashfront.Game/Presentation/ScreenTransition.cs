using System.Numerics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using Ashfront.Tween;
using Veskor;

namespace Ashfront.Game.Presentation;

/// <summary>
/// Fades a screen in each time it is shown (the widget library's actor, acting on the screen's canvas alpha), and
/// a panel closed with <see cref="Hide"/> out again (the tween library). Only the alpha moves: screens place their
/// parts in world positions (the shop's carousel), which a scaled or moving root would throw off. Input never waits
/// on it: a screen coming in takes taps and keys from its first frame, since its alpha never starts at 0 (which
/// would hide it from input); a panel going out lets go of the input at once, no longer modal nor interactable,
/// so a click or key during its fade goes to what lies beneath, the screen that stays.
/// </summary>
public sealed class ScreenTransition : Component
{
    public const float InSeconds = 0.2f;
    public const float OutSeconds = 0.14f;
    public const float StartAlpha = 0.3f;

    private CanvasGroup _group = null!;
    private Actor _fade = null!;
    private Canvas? _canvas;
    private bool _modal;

    /// <summary>True while the panel fades out after <see cref="Hide"/>: still drawn, no longer taking input.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>Shown and not on its way out.</summary>
    public bool IsOpen => SceneObject.IsActive && !IsClosing;

    /// <summary>Gives <paramref name="screen"/> its transition; the screen's root keeps the canvas group and the actor it adds.</summary>
    public static ScreenTransition Add(SceneObject screen)
    {
        var transition = screen.Add<ScreenTransition>();
        transition._group = screen.Get<CanvasGroup>() ?? screen.Add<CanvasGroup>();
        transition._fade = screen.Add<Actor>();
        transition._fade.Type = ActingType.Color;
        transition._fade.ActorData = new ActorData
        {
            IsActive = true, IsOnce = true, Time = InSeconds, TweenType = Ease.OutCubic,
            From = new Vector4(1, 1, 1, StartAlpha), To = Vector4.One,
        };
        transition._canvas = screen.Get<Canvas>();
        transition._modal = transition._canvas?.Modal ?? false;
        return transition;
    }

    /// <summary>Shows the panel, or takes it back from its fade out: a press that reopens it mid-fade is never lost.</summary>
    public void Show()
    {
        if (IsClosing)
        {
            Tweening.CancelAll(SceneObject);
            Settle();
            Enter();
            return;
        }
        SceneObject.Activate();
    }

    /// <summary>Fades the panel out and then switches it off; it lets go of the input at once.</summary>
    public void Hide()
    {
        if (!SceneObject.IsActive || IsClosing) return;
        IsClosing = true;
        _group.Interactable = false;
        _group.TakesPointer = false;
        if (_canvas is not null) _canvas.Modal = false;
        Tweening.CancelAll(SceneObject);
        Tweening.GroupAlpha(_group, 0f, OutSeconds).SetEase(Ease.InQuad).OnComplete(SceneObject.Deactivate);
    }

    protected override void OnActivated() => Enter();

    protected override void OnDeactivated()
    {
        Tweening.CancelAll(SceneObject);
        Settle();
    }

    private void Enter()
    {
        _group.Alpha = StartAlpha;
        _fade.PerformActing();
    }

    /// <summary>Back to whole and taking input, as the panel was built.</summary>
    private void Settle()
    {
        IsClosing = false;
        _group.Alpha = 1f;
        _group.Interactable = true;
        _group.TakesPointer = true;
        if (_canvas is not null) _canvas.Modal = _modal;
    }
}
