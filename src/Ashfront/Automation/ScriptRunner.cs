using Ashfront.Automation.Steps;
using Ashfront.Platform.Hosting;

namespace Ashfront.Automation;

/// <summary>
/// Runs a script one frame at a time from the engine's frame tick, so it drives headless and windowed runs
/// alike. Steps that finish at once (expect, cheats) run back to back within a frame. The first failing step
/// ends the run; so does the last step.
/// </summary>
public sealed class ScriptRunner : IDisposable
{
    private readonly Engine _engine;
    private readonly IStepSource _source;
    private readonly ScriptContext _context;
    private readonly ScriptFrameTimer _timer;
    private ScriptStep? _current;
    private bool _attached;

    public ScriptRunner(Engine engine, Script script, ScriptContext context, ScriptFrameTimer timer)
        : this(engine, new ScriptSteps(script), context, timer)
    {
    }

    public ScriptRunner(Engine engine, IStepSource source, ScriptContext context, ScriptFrameTimer timer)
    {
        _engine = engine;
        _source = source;
        _context = context;
        _timer = timer;
    }

    public IStepSource Source => _source;

    public bool Finished { get; private set; }

    /// <summary>The failing step and why; null while running and after a pass.</summary>
    public ScriptError? Failure { get; private set; }

    public bool Passed => Finished && Failure is null;

    public void Start()
    {
        if (_attached) return;
        _attached = true;
        // The script's clicks are aimed at buttons on purpose, even while the game has captured the cursor.
        _engine.Ui.PointerWhileCursorLocked = true;
        _engine.FrameTicked += OnFrameTicked;
    }

    /// <summary>The run stopped under the script (the window was closed): the step it was on fails.</summary>
    public void FailUnfinished(string reason)
    {
        if (Finished) return;
        Failure = _current is { } step ? new ScriptError(step.Line, step.Text, reason) : new ScriptError(0, "(end)", reason);
        End();
    }

    public void Dispose() => Stop();

    private void Stop()
    {
        if (!_attached) return;
        _attached = false;
        _engine.FrameTicked -= OnFrameTicked;
    }

    private void OnFrameTicked()
    {
        _context.FrameSeconds = _timer.NextFrameSeconds();
        while ((_current ??= _source.NextStep(_context)) is { } step)
        {
            StepResult result;
            try
            {
                result = step.Advance(_context);
                if (result.State == StepState.Done && _source.AfterStep(step, _context) is { } broken) result = StepResult.Fail(broken);
            }
            catch (Exception e)
            {
                result = StepResult.Fail(e.Message);
            }

            if (result.State == StepState.Running) return;
            if (result.State == StepState.Failed)
            {
                Failure = new ScriptError(step.Line, step.Text, result.Reason ?? "failed");
                _engine.Log.Error($"Script failed: {Failure}");
                End();
                return;
            }
            _current = null;
            if (_engine.QuitRequested)
            {
                End();
                return;
            }
        }
        End();
    }

    private void End()
    {
        Finished = true;
        Stop();
        _engine.Quit();
    }
}
