using Raylib_cs;

namespace Ashfront.Bench.Scenarios;

/// <summary>Saves the frame being drawn as PNG; call before the buffers swap.</summary>
public static class WindowShot
{
    public static void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // What is still queued in raylib's batch (the UI) is drawn first.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        if (!Raylib.ExportImage(image, path)) Console.Error.WriteLine($"Screenshot not written: {path}");
        Raylib.UnloadImage(image);
    }
}
