namespace Ashfront.Automation.Monkey;

/// <summary>The monkey's invariants over one run, read through the probe; the <c>check</c> step asks the same.</summary>
public sealed class MonkeyChecks
{
    private readonly IMonkeyProbe _probe;
    private readonly MonkeyInvariants _invariants = new();
    private readonly GameSnapshot _snapshot = new();

    public MonkeyChecks(IMonkeyProbe probe)
    {
        _probe = probe;
    }

    public IMonkeyProbe Probe => _probe;

    /// <summary>Why the game breaks an invariant now, or null when it holds them all.</summary>
    public string? Check(ScriptContext context)
    {
        _probe.Read(_snapshot);
        _snapshot.Frame = context.Engine.Clock.FrameCount;
        _snapshot.Screen = context.Target.CurrentScreen;
        _snapshot.Status = context.Target.Status;
        return _invariants.Check(_snapshot);
    }
}
