using System.Text.Json;
using Ashfront.Platform.Desktop;
using Ashfront.Platform.Diagnostics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Storage;

namespace Ashfront.Game.Settings;

/// <summary>The store pages the menus open, configured in store.json in the data folder.</summary>
public sealed record StoreLinks
{
    public const string FileName = "store.json";

    public static StoreLinks Defaults { get; } = new();

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>The game's own store page: the main menu's rate button and the rate-us dialog.</summary>
    public string GamePage { get; init; } = "https://store.ashfront.example/games/ashfront";

    /// <summary>The maker's page listing its games: the main menu's more-games button.</summary>
    public string MoreGamesPage { get; init; } = "https://store.ashfront.example/makers/ashfront-studio";

    /// <summary>The engine's links, read from its data folder the first time they are asked for.</summary>
    public static StoreLinks For(Engine engine)
    {
        if (engine.Registry.Get<StoreLinks>() is { } links) return links;
        links = Load(engine.Services.DataDirectory, engine.Log);
        engine.Registry.Set(links);
        return links;
    }

    /// <summary>A missing file gets the defaults written; a broken or oversized one, or one naming a page that is not a web address, gives the defaults and is left as it is.</summary>
    public static StoreLinks Load(string? dataDirectory, Log log)
    {
        if (dataDirectory is null) return Defaults;
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            if (!File.Exists(path))
            {
                DataFolderFile.WriteText(path, JsonSerializer.Serialize(Defaults, Indented));
                return Defaults;
            }
            var links = JsonSerializer.Deserialize<StoreLinks>(DataFolderFile.ReadText(path)) ?? throw new JsonException("the file holds null");
            if (!UrlPolicy.IsWebAddress(links.GamePage) || !UrlPolicy.IsWebAddress(links.MoreGamesPage))
                throw new JsonException("a store page is not an http or https address");
            return links;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Warning($"Store links {path} are unusable ({e.Message}); using the defaults");
            return Defaults;
        }
    }
}
