/*
 * Exercises SqlitePreferenceStore against real database files in a temporary folder that is unique
 * to each test. Most tests put a file in a chosen state, open a store on it, and then check the
 * values, the log and the path of any file set aside. Where lasting storage matters, the store is
 * disposed and a second one opened on the same folder, or another SQLite connection looks at the
 * file directly. Those direct connections turn pooling off, so that disposing them really closes
 * the file and drops its locks.
 */
using Ashfront.Platform.Diagnostics;
using Ashfront.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Ashfront.Tests.Platform.Storage;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// Only the path is made here, not the folder. Tests that open a store straight away rely on
    /// the store to create it, while those that plant a file first create it themselves.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ashfront-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly Log _log = new();

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private string DbPath => Path.Combine(_dir, SqlitePreferenceStore.FileName);

    [Fact]
    public void A_fresh_store_reads_defaults_and_keeps_values_across_reopening()
    {
        using (var store = new SqlitePreferenceStore(_dir, _log))
        {
            Assert.True(store.IsPersistent);
            // Reading with a default must not store that default, which is why the key is still
            // absent on the next line.
            Assert.Equal(7, store.GetInt("Cash", 7));
            Assert.False(store.HasKey("Cash"));

            store.SetInt("Cash", 3000);
            Assert.True(store.TrySetInt("Level1", 1));
            store.SetInt("Cash", 4500);
            store.SetInt("Gone", 1);
            store.DeleteKey("Gone");
            store.SetInt("Min", int.MinValue);
        }

        // The first store is already disposed, so these values can only come from the file.
        using var reopened = new SqlitePreferenceStore(_dir, _log);
        Assert.Equal(4500, reopened.GetInt("Cash"));
        Assert.Equal(1, reopened.GetInt("Level1"));
        Assert.Equal(int.MinValue, reopened.GetInt("Min"));
        Assert.False(reopened.HasKey("Gone"));
        Assert.Equal(0, reopened.GetInt("Gone"));
        Assert.Empty(_log.Recent);
    }

    [Fact]
    public void Each_write_is_on_disk_at_once_and_keys_are_data_not_sql()
    {
        // Pasted into SQL text, this key would end the string and drop the table. As a bound value
        // it is just an odd name, and the count below finds its row beside the one for Cash.
        const string awkward = "x'); DROP TABLE prefs; --";
        using var store = new SqlitePreferenceStore(_dir, _log);
        store.SetInt(awkward, 5);
        store.SetInt("Cash", 10);

        // A second connection sees both rows while the store is still open.
        using var other = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        other.Open();
        using var query = other.CreateCommand();
        query.CommandText = "SELECT count(*) FROM prefs";
        // SQLite returns counts as 64-bit integers, so the expected value has to be a long for the
        // boxed values to be equal.
        Assert.Equal(2L, query.ExecuteScalar());
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("another program's database")]
    [InlineData("our table with another layout")]
    [InlineData("truncated")]
    public void An_unreadable_file_is_moved_aside_with_a_warning_and_the_store_starts_empty(string kind)
    {
        Directory.CreateDirectory(_dir);
        switch (kind)
        {
            case "truncated":
                using (var full = new SqlitePreferenceStore(_dir, _log))
                {
                    // Enough rows to spread the database over many pages, so that cutting the file
                    // in half loses real content.
                    for (int i = 0; i < 2000; i++) full.SetInt($"Level{i}Stars", i);
                }
                using (var file = File.Open(DbPath, FileMode.Open)) file.SetLength(file.Length / 2);
                break;
            case "garbage":
                var bytes = new byte[4096];
                // The fixed seed gives the same garbage on every run.
                new Random(3).NextBytes(bytes);
                File.WriteAllBytes(DbPath, bytes);
                break;
            case "another program's database":
                WriteDatabase("CREATE TABLE songs (title TEXT); INSERT INTO songs VALUES ('a')");
                break;
            default:
                // The table name is right but the layout is not, and 'lots' is no integer. The
                // store must reject the whole file rather than read Cash from it.
                WriteDatabase("CREATE TABLE prefs (key TEXT, value TEXT); INSERT INTO prefs VALUES ('Cash', 'lots')");
                break;
        }
        // Taken after the file is prepared and before the store opens it, so the copy set aside
        // can be compared byte for byte.
        var original = File.ReadAllBytes(DbPath);

        using (var store = new SqlitePreferenceStore(_dir, _log))
        {
            Assert.True(store.IsPersistent);
            Assert.False(store.HasKey("Cash"));
            Assert.NotNull(store.SetAsidePath);
            Assert.StartsWith(DbPath + ".corrupt-", store.SetAsidePath);
            Assert.Equal(original, File.ReadAllBytes(store.SetAsidePath!));

            var warning = Assert.Single(_log.Recent, e => e.Level == LogLevel.Warning);
            Assert.Contains(DbPath, warning.Message);
            Assert.Contains(store.SetAsidePath!, warning.Message);
            Assert.Contains("default settings", warning.Message);

            Assert.True(store.TrySetInt("Cash", 12));
        }

        // The replacement must be a sound database: it opens without being set aside again and
        // still holds the new value.
        using var reopened = new SqlitePreferenceStore(_dir, _log);
        Assert.Equal(12, reopened.GetInt("Cash"));
        Assert.Null(reopened.SetAsidePath);
    }

    [Fact]
    public void An_empty_file_left_by_a_crash_is_a_fresh_store_not_a_bad_one()
    {
        Directory.CreateDirectory(_dir);
        // SQLite accepts a file of zero length as an empty database, so nothing is lost by using
        // it in place and no warning is due.
        File.WriteAllBytes(DbPath, Array.Empty<byte>());

        using var store = new SqlitePreferenceStore(_dir, _log);

        Assert.Null(store.SetAsidePath);
        Assert.True(store.TrySetInt("Cash", 1));
        Assert.Empty(_log.Recent);
    }

    [Fact]
    public void A_second_bad_file_in_the_same_second_does_not_overwrite_the_first_one_set_aside()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(DbPath, "first bad file, long enough to not look like an empty database at all......");
        string first;
        using (var store = new SqlitePreferenceStore(_dir, _log)) first = store.SetAsidePath!;
        // The first store has put a good database at this path, and this overwrites it with a
        // second bad file. The two are usually set aside within the same second, so a name built
        // only from the time to the second would collide.
        File.WriteAllText(DbPath, "second bad file, also long enough to not look like an empty database......");
        using var again = new SqlitePreferenceStore(_dir, _log);

        Assert.NotEqual(first, again.SetAsidePath);
        Assert.StartsWith("first", File.ReadAllText(first));
        Assert.StartsWith("second", File.ReadAllText(again.SetAsidePath!));
    }

    [Fact]
    public void A_file_that_cannot_be_opened_leaves_a_session_only_store_that_reports_failed_writes()
    {
        // A folder sitting where the database file belongs cannot be opened as one.
        Directory.CreateDirectory(DbPath);

        using var store = new SqlitePreferenceStore(_dir, _log);

        Assert.False(store.IsPersistent);
        Assert.Contains(_log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("will not be kept"));
        Assert.False(store.TrySetInt("Cash", 5));
        // The write was reported as failed, yet the value is still readable for as long as this
        // store lives.
        Assert.Equal(5, store.GetInt("Cash"));
        Assert.True(Directory.Exists(DbPath));
    }

    [Fact]
    public void A_write_that_fails_is_logged_and_reported_not_thrown()
    {
        var store = new SqlitePreferenceStore(_dir, _log);
        store.SetInt("Cash", 1);
        using (var locker = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            locker.Open();
            using var begin = locker.CreateCommand();
            // An exclusive transaction on another connection keeps the store from writing until it
            // ends, so the next write has to fail.
            begin.CommandText = "BEGIN EXCLUSIVE";
            begin.ExecuteNonQuery();

            var written = store.TrySetInt("Cash", 2);

            Assert.False(written);
            Assert.Contains(_log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("'Cash'"));
        }
        // Disposed only after the locking connection has closed and its lock is gone.
        store.Dispose();
    }

    /// <summary>
    /// Runs the SQL on a new database at DbPath. The folder must already exist, because SQLite
    /// creates the file but not its parent.
    /// </summary>
    private void WriteDatabase(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
