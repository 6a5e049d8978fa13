using Ashfront.Backend;
using Ashfront.Platform.Hosting;

namespace Ashfront.Hosting;

/// <summary>Frames in the window at the display's pace, until the game quits or the window is closed.</summary>
internal sealed class WindowRunLoop : IRunLoop
{
    private readonly WindowHost _window;
    private readonly Engine _engine;

    public WindowRunLoop(WindowHost window, Engine engine)
    {
        _window = window;
        _engine = engine;
    }

    public void Run() => _window.Run(KeepRunning);

    private bool KeepRunning() => !_engine.QuitRequested;

    public void Dispose() => _window.Dispose();
}
