using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ashfront.Backend;

/// <summary>
/// Stops the sound library's ALSA layer writing its complaints to standard error: on a machine without a sound
/// card it prints a screenful while the device fails to open, where the game's own single warning says all
/// that matters. Without libasound nothing changes.
/// </summary>
internal static unsafe partial class AlsaErrorSilencer
{
    private const string Library = "libasound.so.2";

    public static void Silence()
    {
        try
        {
            _ = SetErrorHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    // The handler is declared with trailing variadic arguments; one that reads none of them may ignore them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }

    [LibraryImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);
}
