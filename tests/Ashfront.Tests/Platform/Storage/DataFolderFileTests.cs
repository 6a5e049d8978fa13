/*
 * Makes a real write fail for lack of space, through a link to a Linux device, to check that
 * DataFolderFile.WriteText replaces a file wholly or not at all.
 */
using Ashfront.Platform.Storage;

namespace Ashfront.Tests.Platform.Storage;

public sealed class DataFolderFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ashfront-datafile-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_write_that_runs_out_of_space_keeps_the_earlier_file_whole_and_leaves_no_temporary_file()
    {
        var path = Path.Combine(_folder, "ads.json");
        File.WriteAllText(path, "{ \"old\": true }");
        // The temporary file lands on a device that is always full.
        File.CreateSymbolicLink(path + ".tmp", "/dev/full");

        var e = Assert.ThrowsAny<IOException>(() => DataFolderFile.WriteText(path, "{ \"new\": true }"));

        Assert.Contains("space", e.Message, StringComparison.OrdinalIgnoreCase);
        Assert.Equal("{ \"old\": true }", File.ReadAllText(path));
        // The link itself matches the pattern, so the failed write must also have removed its
        // temporary entry.
        Assert.Empty(Directory.GetFileSystemEntries(_folder, "*.tmp"));
    }
}
