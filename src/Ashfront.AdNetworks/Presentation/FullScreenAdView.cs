/*
 * Runs one full-screen test ad from opening to removal. Show builds the canvas while it is
 * inactive, fills in the view's fields and then activates it; activation enters the ad in AdLayer,
 * which holds the game's clock and ducks its sound. Each frame Refresh compares the ad's clock
 * with the start time and switches the controls. A tap on close or skip tells the listener at once
 * and posts the destruction, and OnDestroyed takes the ad out of AdLayer again. OnDestroyed also
 * covers an ad that is removed without a tap.
 */
using System.Numerics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.AdNetworks.Presentation;

/// <summary>
/// A full-screen test ad: a modal canvas over everything with the creative, a countdown, and its close
/// (and skip) controls once their time has come. Time is the network's clock, not game time.
/// </summary>
public sealed class FullScreenAdView : Component
{
    /// <summary>
    /// The fields marked null! are filled by Show before the root is activated, so the frame and
    /// activation callbacks can rely on them.
    /// </summary>
    private FullScreenAdSpec _spec = null!;
    private IFullScreenAdListener _listener = null!;
    private double _shownAt;
    private string[] _countdownLabels = Array.Empty<string>();
    /// <summary>
    /// No real count is -1, so the first Refresh of a running ad writes its label.
    /// </summary>
    private int _shownSeconds = -1;
    private Text _countdown = null!;
    private Image _progress = null!;
    private SceneObject _countdownPill = null!;
    private Button _close = null!;
    private Button? _skip;
    /// <summary>
    /// Finished means the countdown has run and close is offered; closed means the listener has
    /// been told. Each goes from false to true once, which keeps either report from being made
    /// twice.
    /// </summary>
    private bool _finished;
    private bool _closed;

    public string Network => _spec.Network;
    public string UnitId => _spec.UnitId;
    public bool OffersClose => _close.SceneObject.IsSwitchedOn;
    public bool OffersSkip => _skip is { SceneObject.IsSwitchedOn: true };
    public Button CloseControl => _close;
    public Button? SkipControl => _skip;

    /// <summary>Seconds of the ad still to run.</summary>
    public double Remaining => Math.Max(0, _spec.LengthSeconds - (_spec.Clock.Now - _shownAt));

    internal static FullScreenAdView Show(Engine engine, FullScreenAdSpec spec, IFullScreenAdListener listener)
    {
        var layer = AdLayer.For(engine);
        // Created inactive so that OnActivated, which reads _spec, does not run until everything
        // below is in place.
        var root = engine.Scenes.Kept.CreateObject(spec.Network + "FullScreenAd", layer.Root, active: false);
        root.Add<UIRect>().Stretch();
        var canvas = root.Add<Canvas>();
        canvas.SortOrder = AdLayer.FullScreenSortOrder;
        canvas.Modal = true;
        canvas.Advert = true;
        var view = root.Add<FullScreenAdView>();
        AdCreative.BuildFullScreen(root, AdProducts.Pick(layer.NextCreative()), spec.Network, spec.Portrait, listener.OnClicked);
        view._spec = spec;
        view._listener = listener;
        view._shownAt = spec.Clock.Now;
        view._countdownLabels = Labels(spec.CountdownLabel, spec.LengthSeconds);
        view._countdownPill = AdUi.Box(root, "Countdown", new Vector2(1, 0), new Vector2(190, 44), new Vector2(-24, 24));
        AdUi.Paint(view._countdownPill, new Color(0, 0, 0, 0.6f), 22);
        view._countdown = AdUi.Label(AdUi.Fill(view._countdownPill, "Label"), "", 20, Color.White, bold: true);
        view._progress = ProgressBar(root);
        view._close = AdUi.Control(root, "AdCloseButton", FullScreenAds.CloseHandler, "Close  X",
            new Vector2(1, 0), new Vector2(150, 44), new Vector2(-24, 24), view.CloseTapped);
        // Escape closes the ad only once its close control is shown, as a tap would.
        view._close.IsBack = true;
        // Close starts hidden and is switched on by Refresh when the countdown ends.
        view._close.SceneObject.Deactivate();
        if (spec.SkipAfterSeconds is not null)
        {
            view._skip = AdUi.Control(root, "AdSkipButton", FullScreenAds.SkipHandler, "Skip ad  >",
                new Vector2(1, 1), new Vector2(170, 48), new Vector2(-24, -24), view.SkipTapped);
            view._skip.SceneObject.Deactivate();
        }
        // Refreshing before activation gives the first frame its proper label. An ad of zero
        // length finishes right here, so the listener can hear OnCountdownFinished before Show
        // returns.
        view.Refresh();
        root.Activate();
        return view;
    }

    protected override void OnActivated()
    {
        var layer = AdLayer.For(Engine);
        // Activation can happen more than once for the same object. Counting the ad twice would
        // leave AdLayer's count above zero after it closes, with the clock still held.
        if (layer.Shown.Contains(this)) return;
        layer.Shown.Add(this);
        layer.FullScreenOpened(_spec.PauseSound);
    }

    protected override void OnFrame() => Refresh();

    protected override void OnDestroyed()
    {
        var layer = AdLayer.For(Engine);
        // Only an ad that was entered in the list gives back its count, so a view destroyed before
        // activation does not disturb the others.
        if (layer.Shown.Remove(this)) layer.FullScreenClosed();
        // Reached without a tap, for instance when the object is destroyed from outside. The
        // listener still gets its one OnClosed, reported as skipped.
        if (!_closed)
        {
            _closed = true;
            _listener.OnClosed(skipped: true);
        }
    }

    private void Refresh()
    {
        double elapsed = _spec.Clock.Now - _shownAt;
        // An ad with no length counts as full, which also avoids dividing by zero.
        _progress.FillAmount = _spec.LengthSeconds > 0 ? (float)Math.Clamp(elapsed / _spec.LengthSeconds, 0, 1) : 1f;
        // With a length of 15 and a skip time of 5, skip shows from second 5 until the end. If
        // both times have passed in one frame, it is switched on here and off again below.
        if (_skip is not null && !_finished && !_skip.SceneObject.IsSwitchedOn && elapsed >= _spec.SkipAfterSeconds)
            _skip.SceneObject.Activate();
        if (_finished) return;
        if (elapsed >= _spec.LengthSeconds)
        {
            _finished = true;
            // The countdown and the close control share the top right corner, so one must go as
            // the other appears.
            _countdownPill.Deactivate();
            _skip?.SceneObject.Deactivate();
            _close.SceneObject.Activate();
            _listener.OnCountdownFinished();
            return;
        }
        // Rounding up shows a started second as a whole one: for a length of 5, an elapsed time of
        // 0.2 shows 5 and 4.1 shows 1. Zero is not shown, because the ad has finished by then.
        int seconds = (int)Math.Ceiling(_spec.LengthSeconds - elapsed);
        // The text is touched only when the whole second changes, not on each frame.
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        // The clamp keeps the index valid even if the clock steps back and more seconds remain
        // than the ad is long.
        _countdown.Value = _countdownLabels[Math.Clamp(seconds, 0, _countdownLabels.Length - 1)];
    }

    private void CloseTapped() => Close(skipped: false);

    private void SkipTapped() => Close(skipped: true);

    private void Close(bool skipped)
    {
        if (_closed) return;
        _closed = true;
        // The listener hears this before the view is destroyed, so the game's clock and sound are
        // still held while it runs. Setting _closed first keeps a second tap, or OnDestroyed, from
        // reporting again.
        _listener.OnClosed(skipped);
        // Taps arrive while the UI walks its canvases; the canvas goes at the queue step of this frame.
        Engine.MainLoop.Post(SceneObject.Destroy);
    }

    /// <summary>A thin bar along the bottom edge that fills as the ad plays.</summary>
    private static Image ProgressBar(SceneObject root)
    {
        var track = AdUi.Box(root, "Progress", new Vector2(0.5f, 1), new Vector2(0, 6));
        var rect = track.Get<UIRect>()!;
        // The anchors span the whole bottom edge, so the bar gets its width from the canvas and
        // only its height of 6 from the box.
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        AdUi.Paint(track, new Color(0, 0, 0, 0.45f));
        var fill = AdUi.Paint(AdUi.Fill(track, "Fill"), AdUi.BadgeYellow);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        return fill;
    }

    private static string[] Labels(string prefix, double length)
    {
        // One label for each whole second including 0, made in advance so that ticking builds no
        // strings. A length of 4.5 rounds up to 5 and gives six labels, 0 to 5.
        var labels = new string[(int)Math.Ceiling(length) + 1];
        for (int i = 0; i < labels.Length; i++) labels[i] = prefix + i + " s";
        return labels;
    }
}
