using Ashfront.Game.Ads;
using Ashfront.Game.Settings;
using Ashfront.Platform.Diagnostics;
using Ashfront.Platform.Storage;

namespace Ashfront.Tests.Game.Settings;

/// <summary>settings.json, ads.json and store.json: the size limit every one of them is read under.</summary>
public sealed class DataFolderFilesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ashfront-files-").FullName;
    private readonly Log _log = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Each file with an edit that differs from its defaults, and a check that the edit was read.
    private static (string Json, Func<string, Log, bool> LoadsEdit) Edited(string file) => file switch
    {
        SettingsFile.FileName => ("{ \"MouseSensitivity\": 2.5 }", (dir, log) => SettingsFile.Load(dir, log).MouseSensitivity == 2.5f),
        AdSettingsFile.FileName => ("{ \"TargetingKeyword\": \"zombies\" }", (dir, log) => AdSettingsFile.Load(dir, log).TargetingKeyword == "zombies"),
        StoreLinks.FileName => ("{ \"GamePage\": \"https://example.org/game\", \"MoreGamesPage\": \"https://example.org/more\" }",
            (dir, log) => StoreLinks.Load(dir, log).GamePage == "https://example.org/game"),
        _ => throw new ArgumentOutOfRangeException(nameof(file)),
    };

    [Theory]
    [InlineData(SettingsFile.FileName)]
    [InlineData(AdSettingsFile.FileName)]
    [InlineData(StoreLinks.FileName)]
    public void A_file_over_a_megabyte_is_refused_with_a_warning_and_left_as_it_is(string file)
    {
        var (json, loadsEdit) = Edited(file);
        var path = Path.Combine(_folder, file);
        // Valid JSON padded with spaces: only its size can make it unusable.
        File.WriteAllText(path, json.PadRight((int)DataFolderFile.MaxBytes));
        Assert.True(loadsEdit(_folder, _log));
        Assert.Empty(_log.Recent);

        File.WriteAllText(path, json.PadRight((int)DataFolderFile.MaxBytes + 1));

        Assert.False(loadsEdit(_folder, _log));
        var warning = Assert.Single(_log.Recent);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("1,048,577 bytes", warning.Message, StringComparison.Ordinal);
        Assert.Equal(DataFolderFile.MaxBytes + 1, new FileInfo(path).Length);
        Assert.Equal(json, File.ReadAllText(path).TrimEnd());
    }
}
