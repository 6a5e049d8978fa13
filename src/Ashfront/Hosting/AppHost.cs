using System.Runtime.InteropServices;
using Ashfront.Automation;
using Ashfront.Platform.Hosting;

namespace Ashfront.Hosting;

/// <summary>
/// A built game ready to run: the engine, the loop that drives it (headless or in a window), the script if
/// one was given, and what must be closed afterwards. <see cref="Run"/> returns the process exit code.
/// </summary>
public sealed class AppHost : IDisposable
{
    private readonly IRunLoop _loop;
    private readonly IReadOnlyList<IDisposable> _owned;
    private readonly Func<TextWriter, int>? _verdict;
    private bool _disposed;

    /// <param name="verdict">The exit code of a run that judges itself once its loop ends (a replay's check); it may explain itself on the error writer.</param>
    internal AppHost(Engine engine, IRunLoop loop, ScriptRunner? script, IReadOnlyList<IDisposable> owned, Func<TextWriter, int>? verdict = null)
    {
        Engine = engine;
        _loop = loop;
        Script = script;
        _owned = owned;
        _verdict = verdict;
    }

    public Engine Engine { get; }

    public ScriptRunner? Script { get; }

    public int Run(TextWriter? error = null)
    {
        error ??= Console.Error;
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnStopSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnStopSignal);
        try
        {
            Script?.Start();
            _loop.Run();
        }
        catch (Exception e)
        {
            Engine.Log.Error($"The game stopped on an error: {e}");
            if (Script is not { Source.CrashIsFailure: true }) return ExitCodes.Crashed;
            Script.FailUnfinished($"the game threw {e.GetType().Name}: {e.Message}");
        }

        if (_verdict is not null) return _verdict(error);
        if (Script is null) return ExitCodes.Success;
        Script.FailUnfinished("the run ended before this step finished");
        if (Script.Failure is { } failure)
        {
            error.WriteLine(Script.Source.Describe(failure));
            return ExitCodes.ScriptFailed;
        }
        Engine.Log.Info("Script passed");
        return ExitCodes.Success;
    }

    // Ctrl+C or a stop request ends the run at the next frame, so the window, the sound device, the
    // preference store and the log all close properly.
    private void OnStopSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        Engine.MainLoop.Post(Engine.Quit);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Script?.Dispose();
        _loop.Dispose();
        for (int i = _owned.Count - 1; i >= 0; i--) _owned[i].Dispose();
    }
}
