using Ashfront.Game.Settings;
using Ashfront.Platform.Diagnostics;
using Ashfront.Platform.Rendering;

namespace Ashfront.Bench.Scenarios;

/// <summary>The settings a windowed run plays with, stored in its data folder as a player's would be.</summary>
public static class BenchSettings
{
    /// <param name="quality">The QUALITY chosen; null leaves it to the renderer, as on a first run.</param>
    public static void Write(string dataDirectory, int renderScale, RenderQuality? quality = null)
    {
        Directory.CreateDirectory(dataDirectory);
        var settings = DesktopSettings.Defaults with { RenderScale = renderScale, Quality = quality is { } q ? RenderQualities.Name(q) : null };
        if (!SettingsFile.Save(dataDirectory, settings, new Log()))
            throw new IOException($"Could not write the bench's settings into {dataDirectory}.");
    }
}
