using Raylib_cs;

namespace Ashfront.Backend;

/// <summary>
/// Saves the frame just drawn as an image file, at the size drawn: the window library's own screen capture
/// reads the windowed size, a corner of the frame in fullscreen.
/// </summary>
internal static class FrameCapture
{
    public static unsafe bool Export(string path)
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        var pixels = Rlgl.ReadScreenPixels(width, height);
        if (pixels is null) return false;
        var image = new Image
        {
            Data = pixels,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        try
        {
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
