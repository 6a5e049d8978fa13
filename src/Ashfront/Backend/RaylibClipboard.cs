using Ashfront.Platform.Desktop;
using Raylib_cs;

namespace Ashfront.Backend;

/// <summary>The window's clipboard; only valid while the window is open, on the thread that opened it.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
