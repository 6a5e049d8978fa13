using System.Text.Json;
using Ashfront.Platform.Diagnostics;
using Ashfront.Platform.Storage;

namespace Ashfront.Game.Settings;

/// <summary>Reads and writes settings.json in the data folder. A missing, broken or oversized file gives the defaults; a broken or oversized one is left in place.</summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Options = OptionsWith(new ControlBindingsJson());

    // Each read gets its own bindings converter, which collects what it had to fall back on.
    private static JsonSerializerOptions OptionsWith(ControlBindingsJson bindings) => new()
    {
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { bindings },
    };

    public static DesktopSettings Load(string? dataDirectory, Log log)
    {
        if (dataDirectory is null) return DesktopSettings.Defaults;
        var path = Path.Combine(dataDirectory, FileName);
        if (!File.Exists(path)) return DesktopSettings.Defaults;
        try
        {
            return FromJson(DataFolderFile.ReadText(path), problem => log.Warning($"Settings {path}: {problem}"));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Warning($"Settings {path} are unusable ({e.Message}); using the defaults");
            return DesktopSettings.Defaults;
        }
    }

    /// <summary>Settings as the file holds them; a broken text throws <see cref="JsonException"/>, a bad binding is reported and keeps its default.</summary>
    public static DesktopSettings FromJson(string json, Action<string> problem)
    {
        var bindings = new ControlBindingsJson();
        var settings = JsonSerializer.Deserialize<DesktopSettings>(json, OptionsWith(bindings))
            ?? throw new JsonException("the file holds null");
        foreach (var found in bindings.Problems) problem(found);
        return settings.Normalized();
    }

    public static string ToJson(DesktopSettings settings) => JsonSerializer.Serialize(settings, Options);

    public static bool Save(string? dataDirectory, DesktopSettings settings, Log log)
    {
        if (dataDirectory is null) return false;
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            DataFolderFile.WriteText(path, ToJson(settings));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not write the settings {path}: {e.Message}");
            return false;
        }
    }
}
