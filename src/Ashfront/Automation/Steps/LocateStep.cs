using System.Globalization;
using Ashfront.Platform.Storage;

namespace Ashfront.Automation.Steps;

/// <summary>
/// <c>locate HANDLER [ARG] FILE</c>: writes the window pixel at the centre of the shown, interactable button
/// whose tap calls HANDLER (with ARG) to FILE as "X Y", so real input from outside the game (the X server's
/// own clicks in CI) can aim at a button wherever the layout puts it.
/// </summary>
public sealed class LocateStep : ScriptStep
{
    public LocateStep(int line, string text, TapTarget target, string path)
        : base(line, text)
    {
        Target = target;
        FullPath = Path.GetFullPath(path);
    }

    public TapTarget Target { get; }

    public string FullPath { get; }

    protected override StepResult Tick(ScriptContext context)
    {
        var button = context.Engine.Ui.FindTappable(Target.Handler, Target.Argument);
        if (button is null) return StepResult.Fail(TapStep.NoButton(Target));
        var centre = context.Engine.Ui.CenterInWindow(button);
        // Written whole through a temporary file, so a reader outside the game never sees half a line.
        DataFolderFile.WriteText(FullPath, string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(centre.X)} {MathF.Round(centre.Y)}\n"));
        return StepResult.Done;
    }
}
