/*
 * Turns DesktopSettings into indented JSON and back, with one options object serving both
 * directions. With a null data folder, Load answers with the defaults and Save returns false, and
 * neither touches the disk. The failures each method expects end in a logged warning and an
 * ordinary return value; other exceptions still reach the caller.
 */
using System.Text.Json;
using Ashfront.Platform.Diagnostics;

namespace Ashfront.Game.Settings;

/// <summary>Reads and writes settings.json in the data folder. A missing or broken file gives the defaults; a broken one is left in place.</summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static DesktopSettings Load(string? dataDirectory, Log log)
    {
        if (dataDirectory is null) return DesktopSettings.Defaults;
        var path = Path.Combine(dataDirectory, FileName);
        if (!File.Exists(path)) return DesktopSettings.Defaults;
        try
        {
            // The JSON text "null" deserializes to a null reference without any error, so it is
            // turned into a JsonException here to take the same path as malformed text.
            var settings = JsonSerializer.Deserialize<DesktopSettings>(File.ReadAllText(path), Options)
                ?? throw new JsonException("the file holds null");
            return settings.Normalized();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Warning($"Settings {path} are unusable ({e.Message}); using the defaults");
            return DesktopSettings.Defaults;
        }
    }

    /// <summary>Writes through a temporary file, so a crash mid-write never leaves half a file behind.</summary>
    public static bool Save(string? dataDirectory, DesktopSettings settings, Log log)
    {
        if (dataDirectory is null) return false;
        var path = Path.Combine(dataDirectory, FileName);
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(dataDirectory);
            File.WriteAllText(temporary, JsonSerializer.Serialize(settings, Options));
            // The temporary file sits beside the target, so this is a rename within one folder,
            // and it runs only once the whole text is written.
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not write the settings {path}: {e.Message}");
            return false;
        }
    }
}
