using System.Runtime.InteropServices;

namespace Ashfront.Backend;

/// <summary>
/// Counts mouse button presses, wheel steps included, on a connection of our own to the X server, through
/// the input extension's raw button events on the root window. The window library keeps only each button's
/// state, so a press and release between two of its polls cancel out; these events are each counted. The
/// selection is shared, not exclusive: every other client still gets its events.
/// </summary>
internal sealed partial class X11RawButtons : IDisposable
{
    /// <summary>X numbers buttons from 1: left, middle, right, then the wheel's steps up, down, left, right.</summary>
    public const int ButtonCount = 8;

    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int AllMasterDevices = 1;
    private const int EventSize = 192;
    private const int CookieExtension = 32;
    private const int CookieType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private const int MappedButtons = 32;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly IntPtr _event = Marshal.AllocHGlobal(EventSize);
    private readonly byte[] _mapping;
    private readonly int _mapped;
    private bool _disposed;

    private X11RawButtons(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        // Raw events carry the physical button; a left-handed mapping swaps what the window sees.
        _mapping = new byte[MappedButtons];
        _mapped = Math.Clamp(XGetPointerMapping(display, _mapping, MappedButtons), 0, MappedButtons);
    }

    /// <summary>
    /// Opens the connection and selects the raw presses; null with the reason when it cannot: no DISPLAY, no
    /// libXi, or a server without input extension 2.1 (before it, raw events stop while a pointer is grabbed,
    /// as it is while the game captures the cursor).
    /// </summary>
    public static X11RawButtons? Open(out string? problem)
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        problem = null;
        if (string.IsNullOrEmpty(name))
        {
            problem = "DISPLAY is not set";
            return null;
        }
        IntPtr display = IntPtr.Zero;
        try
        {
            display = XOpenDisplay(name);
            if (display == IntPtr.Zero)
            {
                problem = $"no second connection to {name}";
                return null;
            }
            if (!XQueryExtension(display, "XInputExtension", out int opcode, out _, out _))
                problem = "the server has no input extension";
            else if (!Version21(display))
                problem = "the server's input extension is older than 2.1";
            else if (!SelectRawPresses(display))
                problem = "the server refused the raw button selection";
            else
                return new X11RawButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = e.Message;
        }
        if (display != IntPtr.Zero) _ = XCloseDisplay(display);
        return null;
    }

    /// <summary>
    /// Takes every event waiting on the connection; when <paramref name="count"/> is set, adds each press to
    /// <paramref name="presses"/> by its button number (those past the array are ignored).
    /// </summary>
    public void Drain(int[] presses, bool count)
    {
        while (XPending(_display) > 0)
        {
            _ = XNextEvent(_display, _event);
            if (Marshal.ReadInt32(_event) != GenericEvent || Marshal.ReadInt32(_event, CookieExtension) != _opcode) continue;
            if (!XGetEventData(_display, _event)) continue;
            if (count && Marshal.ReadInt32(_event, CookieType) == RawButtonPress)
            {
                var raw = Marshal.ReadIntPtr(_event, CookieData);
                int button = Logical(Marshal.ReadInt32(raw, RawDetail));
                if (button > 0 && button < presses.Length) presses[button]++;
            }
            XFreeEventData(_display, _event);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _ = XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    private int Logical(int physical) => physical >= 1 && physical <= _mapped ? _mapping[physical - 1] : physical;

    private static bool Version21(IntPtr display)
    {
        int major = 2, minor = 2;
        return XIQueryVersion(display, ref major, ref minor) == 0 && (major > 2 || (major == 2 && minor >= 1));
    }

    private static unsafe bool SelectRawPresses(IntPtr display)
    {
        // Bit n of the mask selects event type n.
        byte* bits = stackalloc byte[4];
        new Span<byte>(bits, 4).Clear();
        bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = (IntPtr)bits };
        bool selected = XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1) == 0;
        _ = XFlush(display);
        return selected;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public IntPtr Mask;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XPending(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(IntPtr display, IntPtr xevent);

    [LibraryImport(X11)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XGetEventData(IntPtr display, IntPtr cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(IntPtr display, IntPtr cookie);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XGetPointerMapping(IntPtr display, [Out] byte[] map, int count);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(IntPtr display, nuint window, ref EventMask masks, int count);
}
