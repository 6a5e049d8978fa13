/*
 * Tests loading and saving the advert settings file. A first load writes the defaults to disk,
 * later loads read edits back, and content that cannot be used gives the defaults plus one
 * warning. Each test has its own folder and log, so files and messages do not mix.
 */
using Ashfront.AdNetworks.Orbis;
using Ashfront.Game.Ads;
using Ashfront.Platform.Diagnostics;

namespace Ashfront.Tests.Game.Ads;

public class AdSettingsFileTests : IDisposable
{
    /// <summary>
    /// The path is new for each test and the folder is not created here, so the first load has to
    /// cope without it.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ashfront-ads-" + Guid.NewGuid().ToString("N"));
    private readonly Log _log = new();

    [Fact]
    public void The_first_run_writes_the_defaults_and_a_later_run_reads_edits_back()
    {
        Assert.Equal(AdSettings.Defaults, AdSettingsFile.Load(_dir, _log));
        var path = Path.Combine(_dir, AdSettingsFile.FileName);
        // Enum values are stored by name, which keeps the file readable for someone editing it by
        // hand.
        Assert.Contains("\"BottomCenter\"", File.ReadAllText(path));

        var edited = AdSettings.Defaults with { TargetingKeyword = "zombies", OrbisBannerAnchor = OrbisBannerAnchor.TopLeft, Pelago = new AdNetworkTiming { FillRate = 0.25 } };
        AdSettingsFile.Save(path, edited, _log);
        Assert.Equal(edited.TargetingKeyword, AdSettingsFile.Load(_dir, _log).TargetingKeyword);
        Assert.Equal(0.25, AdSettingsFile.Load(_dir, _log).Pelago.FillRate);
        // Creating the file and reading valid edits are normal events and must log nothing.
        Assert.Empty(_log.Recent);
    }

    /// <summary>
    /// The cases go from text that does not parse to valid JSON with unusable values, such as a
    /// skip offered after 5 seconds of a 3 second video. One bad value rejects the whole file.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("{ \"TargetingKeyword\": \"\" }")]
    [InlineData("{ \"Orbis\": { \"FillRate\": 2 } }")]
    [InlineData("{ \"Pelago\": { \"RewardedSeconds\": 3, \"SkipAfterSeconds\": 5 } }")]
    [InlineData("{ \"OrbisBannerAnchor\": \"Sideways\" }")]
    public void A_broken_file_falls_back_to_the_defaults_with_a_log_line_and_is_kept(string content)
    {
        Directory.CreateDirectory(_dir);
        var path = Path.Combine(_dir, AdSettingsFile.FileName);
        File.WriteAllText(path, content);

        Assert.Equal(AdSettings.Defaults, AdSettingsFile.Load(_dir, _log));
        Assert.Single(_log.Recent, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Ad settings ", StringComparison.Ordinal));
        // The broken file must not be overwritten with defaults, or the user's edits would be lost
        // along with the mistake.
        Assert.Equal(content, File.ReadAllText(path));
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
        GC.SuppressFinalize(this);
    }
}
