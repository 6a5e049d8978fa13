using System.Numerics;

namespace Ashfront.Automation.Steps;

/// <summary><c>look DX DY</c>: the mouse moves by DX, DY pixels over one frame.</summary>
public sealed class LookStep : ScriptStep
{
    private bool _moved;

    public LookStep(int line, string text, Vector2 delta)
        : base(line, text)
    {
        Delta = delta;
    }

    public Vector2 Delta { get; }

    protected override void Begin() => _moved = false;

    protected override StepResult Tick(ScriptContext context)
    {
        if (_moved) return StepResult.Done;
        context.Input.MoveMouse(Delta);
        _moved = true;
        return StepResult.Running;
    }
}
