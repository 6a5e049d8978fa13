using Ashfront.Automation;
using Ashfront.Backend;

namespace Ashfront.Hosting;

/// <summary>Screenshots for scripts, taken by the window after it draws the next frame.</summary>
internal sealed class WindowScreenshots : IScreenshotTaker
{
    private readonly WindowHost _window;

    public WindowScreenshots(WindowHost window)
    {
        _window = window;
    }

    public void RequestScreenshot(string path) => _window.RequestScreenshot(path);
}
