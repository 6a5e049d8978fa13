using System.Numerics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using Ashfront.Tween;
using Veskor;

namespace Ashfront.Game.Presentation;

/// <summary>
/// Fades a screen or panel in each time it is shown (the widget library's actor, acting on the screen's canvas
/// alpha), and out each time it is switched off, by whatever closes it (the tween library). Only the alpha moves on
/// the root: screens place their parts in world positions (the shop's carousel), which a scaled or moving root would
/// throw off; a panel may name its card (<see cref="WithCard"/>), which grows a little into place as it fades in and
/// sinks back as it fades out. Input never waits on it: a screen coming in takes taps and keys from its first frame, since its alpha never
/// starts at 0 (which would hide it from input); a screen going out is switched off at once, as it always was, and
/// only drawn on through <see cref="CanvasGroup.FadingOut"/>, so a click or key during its fade reaches what lies
/// beneath or the screen that took its place, and what the game reads of it changes at the press.
/// </summary>
public sealed class ScreenTransition : Component
{
    public const float InSeconds = 0.2f;
    public const float OutSeconds = 0.16f;
    public const float StartAlpha = 0.3f;
    public const float CardStartScale = 0.96f;
    public const float CardEndScale = 0.97f;

    private CanvasGroup _group = null!;
    private Actor _fade = null!;
    private Transform? _card;

    /// <summary>True while the screen, already switched off, is still drawn fading out.</summary>
    public bool IsClosing => _group.FadingOut;

    /// <summary>Shown: switched on, with its parents.</summary>
    public bool IsOpen => SceneObject.IsActive;

    /// <summary>Gives <paramref name="screen"/> its transition; the screen's root keeps the canvas group and the actor it adds.</summary>
    public static ScreenTransition Add(SceneObject screen)
    {
        // The actor goes first: it cancels the object's tweens as it is switched off, which must not take the fade out.
        var fade = screen.Add<Actor>();
        fade.Type = ActingType.Color;
        fade.ActorData = new ActorData
        {
            IsActive = true, IsOnce = true, Time = InSeconds, TweenType = Ease.OutCubic,
            From = new Vector4(1, 1, 1, StartAlpha), To = Vector4.One,
        };
        var transition = screen.Add<ScreenTransition>();
        transition._group = screen.Get<CanvasGroup>() ?? screen.Add<CanvasGroup>();
        transition._fade = fade;
        return transition;
    }

    /// <summary>
    /// Lets <paramref name="card"/>, laid out by its anchors alone, scale about its pivot with the fades; it must keep
    /// no scale of its own (such as the UI scale's), since it comes to rest at 1.
    /// </summary>
    public ScreenTransition WithCard(SceneObject card)
    {
        _card = card.Transform;
        return this;
    }

    /// <summary>Shows the screen; one still fading out comes back from where its fade had got to.</summary>
    public void Show() => SceneObject.Activate();

    /// <summary>Switches the screen off; it fades out on its own.</summary>
    public void Hide() => SceneObject.Deactivate();

    protected override void OnActivated()
    {
        // Opened again mid-fade, it comes back from where the fade had got to rather than dipping first.
        bool reopened = IsClosing;
        float from = reopened ? MathF.Max(_group.Alpha, StartAlpha) : StartAlpha;
        Tweening.CancelAll(SceneObject);
        _group.FadingOut = false;
        _group.Alpha = from;
        _fade.ActorData.From = new Vector4(1, 1, 1, from);
        _fade.PerformActing();
        if (_card is null) return;
        Tweening.CancelAll(_card.SceneObject);
        if (!reopened) _card.LocalScale = Flat(CardStartScale);
        Tweening.LocalScale(_card, Vector3.One, InSeconds).SetEase(Ease.OutCubic);
    }

    protected override void OnDeactivated()
    {
        Tweening.CancelAll(SceneObject);
        _group.FadingOut = true;
        Tweening.GroupAlpha(_group, 0f, OutSeconds).SetEase(Ease.InQuad).OnComplete(Settle);
        if (_card is null) return;
        Tweening.CancelAll(_card.SceneObject);
        Tweening.LocalScale(_card, Flat(CardEndScale), OutSeconds).SetEase(Ease.InQuad);
    }

    /// <summary>Gone from the screen, and whole again for its next opening.</summary>
    private void Settle()
    {
        _group.FadingOut = false;
        _group.Alpha = 1f;
        if (_card is null) return;
        // Its sinking ends on this same tick; stopped here, whichever of the two ticks first.
        Tweening.CancelAll(_card.SceneObject);
        _card.LocalScale = Vector3.One;
    }

    private static Vector3 Flat(float scale) => new(scale, scale, 1f);
}
