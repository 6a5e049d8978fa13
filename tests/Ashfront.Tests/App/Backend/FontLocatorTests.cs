/*
 * Checks how FontLocator.Find chooses a font path: the matched file if it exists and can be
 * loaded, else the first fallback that exists, else null. The font match and the file check are
 * passed in as delegates, so no real fonts are touched.
 */
using Ashfront.Backend;

namespace Ashfront.Tests.App.Backend;

public class FontLocatorTests
{
    private static readonly string[] Fallbacks = ["/fonts/a.ttf", "/fonts/b.ttf"];

    [Theory]
    [InlineData("/match/DejaVuSans-Bold.ttf", "/match/DejaVuSans-Bold.ttf|/fonts/a.ttf", "/match/DejaVuSans-Bold.ttf")]
    [InlineData("/match/DejaVuSans-Bold.ttf", "/fonts/b.ttf", "/fonts/b.ttf")]
    [InlineData(null, "/fonts/a.ttf|/fonts/b.ttf", "/fonts/a.ttf")]
    [InlineData("", "/fonts/b.ttf", "/fonts/b.ttf")]
    [InlineData("/match/Bitmap.pcf.gz", "/match/Bitmap.pcf.gz|/fonts/b.ttf", "/fonts/b.ttf")]
    [InlineData(null, "", null)]
    public void Fontconfig_answer_is_used_when_loadable_else_the_first_existing_fallback(string? matched, string existing, string? expected)
    {
        var files = existing.Split('|', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        var found = FontLocator.Find("DejaVu Sans:bold", Fallbacks, _ => matched, files.Contains);
        Assert.Equal(expected, found);
    }
}
