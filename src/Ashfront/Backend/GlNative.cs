using System.Runtime.InteropServices;

namespace Ashfront.Backend;

/// <summary>
/// The few OpenGL calls raylib does not wrap, made straight into the GL library the window's context runs on;
/// like every raylib call, only from the window's thread.
/// </summary>
internal static partial class GlNative
{
    private const string Library = "libGL.so.1";
    private const uint Renderer = 0x1F01;
    private const uint Texture2D = 0x0DE1;
    private const uint TextureCompareMode = 0x884C;
    private const uint TextureCompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;
    private const uint MinFilter = 0x2801;
    private const uint MagFilter = 0x2800;
    private const uint WrapS = 0x2802;
    private const uint WrapT = 0x2803;
    private const int Linear = 0x2601;
    private const int ClampToEdge = 0x812F;

    /// <summary>The driver's renderer string ("llvmpipe (LLVM 19.1.7, 256 bits)", a GPU's name), or null when it cannot be read.</summary>
    public static string? RendererName()
    {
        try
        {
            var text = GetString(Renderer);
            return text == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(text);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Makes a depth texture answer a shadow sampler's lookups with the comparison against the depth asked
    /// for, filtered over the four nearest texels, so one lookup gives a softened edge; false when the GL
    /// library cannot be reached.
    /// </summary>
    public static bool CompareDepth(uint texture)
    {
        try
        {
            Compare(texture);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static void Compare(uint texture)
    {
        BindTexture(Texture2D, texture);
        TexParameter(Texture2D, TextureCompareMode, CompareRefToTexture);
        TexParameter(Texture2D, TextureCompareFunc, LessOrEqual);
        TexParameter(Texture2D, MinFilter, Linear);
        TexParameter(Texture2D, MagFilter, Linear);
        TexParameter(Texture2D, WrapS, ClampToEdge);
        TexParameter(Texture2D, WrapT, ClampToEdge);
        BindTexture(Texture2D, 0);
    }

    [LibraryImport(Library, EntryPoint = "glGetString")]
    private static partial IntPtr GetString(uint name);

    [LibraryImport(Library, EntryPoint = "glBindTexture")]
    private static partial void BindTexture(uint target, uint texture);

    [LibraryImport(Library, EntryPoint = "glTexParameteri")]
    private static partial void TexParameter(uint target, uint name, int value);
}
