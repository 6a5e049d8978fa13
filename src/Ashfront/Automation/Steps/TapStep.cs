namespace Ashfront.Automation.Steps;

/// <summary>
/// <c>tap HANDLER [ARG]</c>: clicks the shown, interactable button whose tap calls HANDLER (with ARG).
/// <c>click HANDLER [ARG]</c> is the same click, but whatever takes the press (an ad that came up in that frame)
/// takes it without failing the step.
/// </summary>
public sealed class TapStep : ScriptStep
{
    private readonly PointerClick _click;

    public TapStep(int line, string text, TapTarget target, bool missIsFine = false)
        : base(line, text)
    {
        Target = target;
        _click = new PointerClick { MissIsFine = missIsFine };
    }

    public TapTarget Target { get; }

    protected override void Begin() => _click.Reset();

    protected override StepResult Tick(ScriptContext context)
    {
        if (_click.Active) return _click.Advance(context);

        var button = context.Engine.Ui.FindTappable(Target.Handler, Target.Argument);
        if (button is null) return StepResult.Fail(NoButton(Target));
        _click.Start(context, button);
        return StepResult.Running;
    }

    internal static string NoButton(TapTarget target) => target.Argument is null
        ? $"no shown, interactable button taps {target.Handler}"
        : $"no shown, interactable button taps {target.Handler} with {target.Argument}";
}
