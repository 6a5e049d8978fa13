namespace Ashfront.Hosting;

/// <summary>
/// The run's hold on its data folder. One copy of the game owns a folder at a time, through an exclusive
/// lock on <see cref="LockFileName"/> next to prefs.db: the system lets go of it when the process ends in any
/// way, so a crashed copy never locks the folder for good. A folder that cannot be written is not an error:
/// the run goes on with <see cref="Writable"/> false and keeps its progress in memory.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    public const string LockFileName = "ashfront.lock";

    private readonly FileStream? _lock;

    private DataFolder(string path, FileStream? held, string? problem)
    {
        Path = path;
        _lock = held;
        Problem = problem;
    }

    public string Path { get; }

    public bool Writable => _lock is not null;

    /// <summary>Why the folder cannot be written; null when it can.</summary>
    public string? Problem { get; }

    /// <summary>Takes the folder; <see cref="StartupException"/> when another running copy holds it.</summary>
    public static DataFolder Take(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            return new DataFolder(path, OpenLock(path), null);
        }
        catch (IOException e) when (e.GetType() == typeof(IOException) && CanWriteIn(path))
        {
            throw new StartupException(
                $"Another copy of Ashfront is using the data folder {path}. Close it first, or give this copy a folder of its own with --data-dir.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolder(path, null, e.Message);
        }
    }

    private static FileStream OpenLock(string path) =>
        // FileShare.None holds an exclusive lock on the file for as long as it is open.
        new(System.IO.Path.Combine(path, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    // Tells a lock held by another copy apart from a folder that takes no files at all.
    private static bool CanWriteIn(string path)
    {
        try
        {
            var probe = System.IO.Path.Combine(path, $".write-check-{Environment.ProcessId}");
            using var file = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose() => _lock?.Dispose();
}
