using Ashfront.Game.Settings;
using Ashfront.Platform.Diagnostics;

namespace Ashfront.Bench.Scenarios;

/// <summary>The settings a windowed run plays with, stored in its data folder as a player's would be.</summary>
public static class BenchSettings
{
    public static void Write(string dataDirectory, int renderScale)
    {
        Directory.CreateDirectory(dataDirectory);
        if (!SettingsFile.Save(dataDirectory, DesktopSettings.Defaults with { RenderScale = renderScale }, new Log()))
            throw new IOException($"Could not write the bench's settings into {dataDirectory}.");
    }
}
