using System.Runtime.InteropServices;

namespace Ashfront.Backend;

/// <summary>
/// Asks the X server named by DISPLAY for a connection, through the same libX11 the window library loads.
/// The window library crashes the process when that connection fails, so the answer has to come first.
/// </summary>
internal static partial class X11Display
{
    private const string Library = "libX11.so.6";

    // Held until the window has its own connection: when the last client leaves, a server started without
    // -noreset (xvfb-run's) resets, and a connection tried during the reset fails inside the window library.
    private static IntPtr s_held;

    // A server resetting after its last client left refuses connections for a moment: try a few times.
    private const int Attempts = 4;
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    /// <summary>True when a connection to the server named <paramref name="name"/> (":0", "host:10.0") opens; false when none does or libX11 is missing.</summary>
    public static bool CanConnect(string name)
    {
        try
        {
            for (int attempt = 1; s_held == IntPtr.Zero && attempt <= Attempts; attempt++)
            {
                if (attempt > 1) Thread.Sleep(Pause);
                s_held = XOpenDisplay(name);
            }
            return s_held != IntPtr.Zero;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Lets go of the connection the check opened, once the window holds one of its own.</summary>
    public static void Release()
    {
        if (s_held == IntPtr.Zero) return;
        _ = XCloseDisplay(s_held);
        s_held = IntPtr.Zero;
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);
}
