namespace Ashfront.Automation.Steps;

/// <summary>
/// <c>ad close</c> / <c>ad skip</c>: when a full-screen ad shows up within two seconds, waits until it offers
/// its close (or skip) control and taps it; with no ad, does nothing. Fails after a minute.
/// </summary>
public sealed class AdStep : ScriptStep
{
    public const float AppearSeconds = 2f;
    public const float TimeoutSeconds = 60f;

    private readonly PointerClick _click = new();
    private bool _adSeen;

    public AdStep(int line, string text, bool skip)
        : base(line, text)
    {
        Skip = skip;
    }

    public bool Skip { get; }

    protected override void Begin()
    {
        _adSeen = false;
        _click.Reset();
    }

    protected override StepResult Tick(ScriptContext context)
    {
        if (_click.Active) return _click.Advance(context);

        var target = context.Target;
        if (!_adSeen)
        {
            if (!target.FullScreenAdShown) return Elapsed >= AppearSeconds - Timing.Tolerance ? StepResult.Done : StepResult.Running;
            _adSeen = true;
        }
        // An ad that went away by itself leaves nothing to tap.
        if (!target.FullScreenAdShown) return StepResult.Done;

        var control = Skip ? target.AdSkipControl : target.AdCloseControl;
        var button = control is null ? null : context.Engine.Ui.FindTappable(control.Handler, control.Argument);
        if (button is not null)
        {
            _click.Start(context, button);
            return StepResult.Running;
        }
        if (Elapsed < TimeoutSeconds - Timing.Tolerance) return StepResult.Running;
        return StepResult.Fail($"the full-screen ad offered no {(Skip ? "skip" : "close")} control within {TimeoutSeconds:0} s");
    }
}
