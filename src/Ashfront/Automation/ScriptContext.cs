using Ashfront.Automation.Monkey;
using Ashfront.Platform.Hosting;

namespace Ashfront.Automation;

/// <summary>What a running step works with: the engine, the game, the scripted input and this frame's real length.</summary>
public sealed class ScriptContext
{
    public ScriptContext(Engine engine, IScriptTarget target, ScriptedInputSource input, IScreenshotTaker? screenshots)
    {
        Engine = engine;
        Target = target;
        Input = input;
        Screenshots = screenshots;
    }

    public Engine Engine { get; }
    public IScriptTarget Target { get; }
    public ScriptedInputSource Input { get; }

    /// <summary>Null in headless runs, which have no window to save.</summary>
    public IScreenshotTaker? Screenshots { get; }

    /// <summary>The monkey's invariants for the <c>check</c> step; null where the game offers none.</summary>
    public MonkeyChecks? Checks { get; init; }

    /// <summary>Real seconds the frame that just ran took (simulated seconds when headless).</summary>
    public float FrameSeconds { get; internal set; }

    public string? Read(ScriptQuery query) => query switch
    {
        ScriptQuery.Screen => Target.CurrentScreen,
        ScriptQuery.Status => Target.Status,
        _ => Engine.Scenes.Active.Name,
    };
}
