using System.Text.Json.Serialization;
using System.Text.Json;
using Ashfront.Platform.Diagnostics;
using Ashfront.Platform.Storage;

namespace Ashfront.Game.Ads;

/// <summary>Reads and writes ads.json in the data folder. A missing file gets the defaults written; a broken or oversized one is left alone and the defaults are used.</summary>
public static class AdSettingsFile
{
    public const string FileName = "ads.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The settings of <paramref name="dataDirectory"/>; the defaults when it is null.</summary>
    public static AdSettings Load(string? dataDirectory, Log log)
    {
        if (dataDirectory is null) return AdSettings.Defaults;
        var path = Path.Combine(dataDirectory, FileName);
        if (!File.Exists(path))
        {
            Save(path, AdSettings.Defaults, log);
            return AdSettings.Defaults;
        }
        try
        {
            var settings = JsonSerializer.Deserialize<AdSettings>(DataFolderFile.ReadText(path), Options)
                ?? throw new JsonException("the file holds null");
            if (settings.Problem() is { } problem) throw new JsonException(problem);
            return settings;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Warning($"Ad settings {path} are unusable ({e.Message}); using the defaults");
            return AdSettings.Defaults;
        }
    }

    public static void Save(string path, AdSettings settings, Log log)
    {
        try
        {
            DataFolderFile.WriteText(path, JsonSerializer.Serialize(settings, Options));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not write the ad settings {path}: {e.Message}");
        }
    }
}
