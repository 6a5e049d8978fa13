namespace Ashfront.Platform.Storage;

/// <summary>
/// The small text files of the data folder (settings, ad settings, store links): read only up to a size
/// that such a file can sensibly have, and written through a temporary file so a crash or a full disk
/// mid-write never leaves half a file behind.
/// </summary>
public static class DataFolderFile
{
    public const long MaxBytes = 1024 * 1024;

    /// <summary>The file's text; <see cref="FileTooLargeException"/> when it is over <see cref="MaxBytes"/>.</summary>
    public static string ReadText(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length > MaxBytes) throw new FileTooLargeException(stream.Length, MaxBytes);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public static void WriteText(string path, string text)
    {
        var temporary = path + ".tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try
        {
            File.WriteAllText(temporary, text);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RemoveLeftover(temporary);
            throw;
        }
    }

    // A half-written temporary file on a full disk holds space the game may need; the write's own error is the one to report.
    private static void RemoveLeftover(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
