using System.Runtime.InteropServices;

namespace Ashfront.Backend;

/// <summary>
/// Asks the X server named by DISPLAY for a connection, through the same libX11 the window library loads.
/// The window library crashes the process when that connection fails, so the answer has to come first.
/// </summary>
internal static partial class X11Display
{
    private const string Library = "libX11.so.6";

    /// <summary>True when a connection to the server named <paramref name="name"/> (":0", "host:10.0") opens; false when none does or libX11 is missing.</summary>
    public static bool CanConnect(string name)
    {
        try
        {
            var display = XOpenDisplay(name);
            if (display == IntPtr.Zero) return false;
            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);
}
