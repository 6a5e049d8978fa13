using Raylib_cs;

namespace Ashfront.Backend;

/// <summary>
/// Takes the window to fullscreen at its monitor's own size, and back to the size it had before. The window
/// library goes fullscreen at the window's current size, which on a real monitor switches it to that mode.
/// </summary>
internal sealed class FullscreenSwitch
{
    private int _windowedWidth;
    private int _windowedHeight;

    public void Enter()
    {
        if (Raylib.IsWindowFullscreen()) return;
        _windowedWidth = Raylib.GetScreenWidth();
        _windowedHeight = Raylib.GetScreenHeight();
        int monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.ToggleFullscreen();
    }

    public void Leave()
    {
        if (!Raylib.IsWindowFullscreen()) return;
        Raylib.ToggleFullscreen();
        if (_windowedWidth > 0) Raylib.SetWindowSize(_windowedWidth, _windowedHeight);
    }
}
