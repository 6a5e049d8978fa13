using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using Ashfront.Tween;

namespace Veskor;

/// <summary>
/// Base of every widget: a panel the <see cref="WidgetManager"/> shows and hides with the entrance and
/// exit tweens of its object's <see cref="WidgetTween"/>, and makes interactable through its canvas group.
/// </summary>
public class Widget : Component, IWidget
{
    private readonly Action _deactivate;
    private CanvasGroup? m_canvasGroup;

    internal WidgetName m_id;
    internal bool m_isActive;
    internal bool m_isPool;
    internal Tweens? m_tween;

    public Widget() => _deactivate = Deactivate;

    public WidgetEvent OnShow { get; } = new();
    public WidgetEvent OnHide { get; } = new();

    public virtual WidgetName Id => m_id;
    public virtual bool IsActive => m_isActive;
    public virtual bool IsPoolOnLoad => m_isPool;
    public virtual Tweens? Tweens => m_tween;

    /// <summary>Whether the widget has tween data with at least one kind of tween.</summary>
    internal bool HasTweens => m_tween is { HasAny: true };

    /// <summary>The stack this widget lives in.</summary>
    protected WidgetManager? Manager => WidgetManager.TryGetInstance(Engine);

    public virtual void Show(bool IsPlayTween)
    {
        OnShow.Invoke();
        // A still running exit tween would switch the widget off again when it ends.
        Tweening.CancelAll(SceneObject);
        SceneObject.Activate();
        if (IsPlayTween && HasTweens) PlayEntrance(m_tween!);
        m_isActive = true;
        SetInteractable(true);
    }

    /// <summary>Hides with the exit tweens, each switching the object off when it ends; without them, switches it off at once.</summary>
    public virtual void Hide(bool IsPlayTween)
    {
        OnHide.Invoke();
        if (IsPlayTween && HasTweens) PlayExit(m_tween!);
        else SceneObject.Deactivate();
        m_isActive = false;
    }

    public virtual void Init() { }

    public virtual void UpdateWidget() { }

    public virtual void DestroyWidget() => SceneObject.Destroy();

    protected override void OnCreated() => m_tween = SceneObject.Get<WidgetTween>()?.TweenData;

    internal void SetInteractable(bool interactable)
    {
        m_canvasGroup ??= SceneObject.Get<CanvasGroup>();
        if (m_canvasGroup is null)
        {
            Engine.Log.Debug("<color=red>Attach a CanvasGroup to the widget's scene object:</color> " + Name);
            return;
        }
        m_canvasGroup.Interactable = interactable;
    }

    private void PlayEntrance(Tweens tweens)
    {
        var t = Transform;
        if (tweens.IsPosition)
        {
            var from = ScreenFractions.Resolve(t, tweens.sPosition.From);
            var to = ScreenFractions.Resolve(t, tweens.sPosition.To);
            ScreenFractions.Place(t, from);
            ScreenFractions.Move(t, to, tweens.sPosition.Time).SetEase(tweens.TweenType);
        }
        if (tweens.IsScale)
        {
            t.LocalScale = tweens.sScale.From;
            Tweening.LocalScale(t, tweens.sScale.To, tweens.sScale.Time).SetEase(tweens.TweenType);
        }
        if (tweens.IsRotation)
        {
            t.EulerAngles = tweens.sRotation.From;
            Tweening.Euler(t, tweens.sRotation.To, tweens.sRotation.Time).SetEase(tweens.TweenType);
        }
    }

    private void PlayExit(Tweens tweens)
    {
        Tweening.CancelAll(SceneObject);
        var t = Transform;
        TweenHandle last = default;
        if (tweens.IsPosition)
            last = ScreenFractions.Move(t, ScreenFractions.Resolve(t, tweens.ePosition), tweens.sPosition.Time)
                .SetEase(tweens.TweenType).OnComplete(_deactivate);
        if (tweens.IsScale)
            last = Tweening.LocalScale(t, tweens.eScale, tweens.sScale.Time).SetEase(tweens.TweenType).OnComplete(_deactivate);
        if (tweens.IsRotation)
            last = Tweening.Euler(t, tweens.eRotation, tweens.sRotation.Time).SetEase(tweens.TweenType).OnComplete(_deactivate);
        tweens.m_handler = last;
    }

    private void Deactivate()
    {
        if (SceneObject.IsAlive) SceneObject.Deactivate();
    }
}
