using Ashfront.Platform.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Ashfront.Platform.Storage;

/// <summary>
/// Integer preferences in <c>prefs.db</c> in the data folder, one row per key, each write committed at once.
/// Values are also kept in memory, so reads never touch the disk; a stored value beyond 32 bits reads as the
/// nearest 32-bit one. A file that is not a readable preferences
/// database is moved aside (<c>prefs.db.corrupt-&lt;time&gt;</c>) with a warning and the store starts empty;
/// a folder that cannot hold the file leaves the store working for this session only. Write failures are
/// logged and reported by <see cref="TrySetInt"/>, never thrown.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    public const string FileName = "prefs.db";

    private static readonly string[] CompanionSuffixes = { "-wal", "-shm", "-journal" };

    private readonly Dictionary<string, int> _values = new();
    private readonly Log _log;
    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteCommand? _delete;

    public SqlitePreferenceStore(string dataDirectory, Log log)
    {
        _log = log;
        FilePath = Path.Combine(dataDirectory, FileName);
        Open(dataDirectory);
    }

    public string FilePath { get; }

    /// <summary>Where an unreadable file found at opening was moved; null when there was none.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>False when the file could not be opened: values then last only as long as the process.</summary>
    public bool IsPersistent => _connection is not null;

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value) => TrySetInt(key, value);

    /// <summary>
    /// The value is kept for this session either way, so the game stays consistent; false when it could
    /// not be written to the file.
    /// </summary>
    public bool TrySetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        if (_upsert is null) return false;
        try
        {
            _upsert.Parameters["$key"].Value = key;
            _upsert.Parameters["$value"].Value = value;
            _upsert.ExecuteNonQuery();
            return true;
        }
        catch (SqliteException e)
        {
            _log.Error($"Could not store preference '{key}' in {FilePath}: {e.Message}");
            return false;
        }
    }

    /// <summary>All values in one transaction; as with <see cref="TrySetInt"/> they are kept for this session either way.</summary>
    public bool TrySetInts(IReadOnlyList<KeyValuePair<string, int>> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        // Indexed: a foreach through the interface would box the list's enumerator on every store.
        for (int i = 0; i < values.Count; i++)
        {
            var (key, value) = values[i];
            ArgumentNullException.ThrowIfNull(key);
            _values[key] = value;
        }
        if (_upsert is null) return false;
        try
        {
            using var transaction = _connection!.BeginTransaction();
            _upsert.Transaction = transaction;
            for (int i = 0; i < values.Count; i++)
            {
                var (key, value) = values[i];
                _upsert.Parameters["$key"].Value = key;
                _upsert.Parameters["$value"].Value = value;
                _upsert.ExecuteNonQuery();
            }
            transaction.Commit();
            return true;
        }
        catch (SqliteException e)
        {
            _log.Error($"Could not store {values.Count} preferences in {FilePath}: {e.Message}");
            return false;
        }
        finally
        {
            _upsert.Transaction = null;
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values.Remove(key);
        if (_delete is null) return;
        try
        {
            _delete.Parameters["$key"].Value = key;
            _delete.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            _log.Error($"Could not delete preference '{key}' from {FilePath}: {e.Message}");
        }
    }

    public void Dispose() => Close();

    private void Open(string dataDirectory)
    {
        try
        {
            Directory.CreateDirectory(dataDirectory);
            try
            {
                Connect();
                if (PreferenceSchema.Check(_connection!)) Load();
            }
            catch (Exception e) when (e is UnreadableStoreException || (e is SqliteException s && PreferenceSchema.IsUnreadableFile(s)))
            {
                Close();
                _values.Clear();
                SetAside(e.Message);
                Connect();
            }
            PreferenceSchema.Create(_connection!);
            PrepareCommands();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Close();
            _log.Error($"Could not open preferences at {FilePath} ({e.Message}); settings will not be kept after this session.");
        }
    }

    private void Connect()
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Without pooling, closing really lets go of the file, so a bad one can be moved and tests can clean up.
            Pooling = false,
            // A file locked by another process fails a write after a second instead of freezing the game.
            DefaultTimeout = 1,
        };
        _connection = new SqliteConnection(builder.ToString());
        _connection.Open();
    }

    private void Load()
    {
        using var select = _connection!.CreateCommand();
        select.CommandText = "SELECT key, value FROM prefs";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            if (reader.GetValue(1) is not long stored)
            {
                _log.Warning($"Preference '{key}' in {FilePath} is not an integer; it reads as its default.");
                continue;
            }
            // A value beyond 32 bits reads as the nearest one that fits; the row keeps it until the key is written.
            int fitted = (int)Math.Clamp(stored, int.MinValue, int.MaxValue);
            if (fitted != stored)
                _log.Warning($"Preference '{key}' in {FilePath} holds {stored}, beyond the 32-bit range; it reads as {fitted}.");
            _values[key] = fitted;
        }
    }

    private void PrepareCommands()
    {
        _upsert = _connection!.CreateCommand();
        _upsert.CommandText = "INSERT INTO prefs (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value";
        _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsert.Parameters.Add("$value", SqliteType.Integer);
        _upsert.Prepare();

        _delete = _connection.CreateCommand();
        _delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        _delete.Parameters.Add("$key", SqliteType.Text);
        _delete.Prepare();
    }

    /// <summary>Moves the unreadable file (and any journal beside it) out of the way, keeping it for inspection.</summary>
    private void SetAside(string reason)
    {
        var target = $"{FilePath}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        for (int n = 2; File.Exists(target); n++)
            target = $"{FilePath}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{n}";
        File.Move(FilePath, target);
        foreach (var suffix in CompanionSuffixes)
        {
            if (File.Exists(FilePath + suffix)) File.Move(FilePath + suffix, target + suffix);
        }
        SetAsidePath = target;
        _log.Warning($"Preferences file {FilePath} could not be read ({reason}); moved it to {target} and started with default settings.");
    }

    private void Close()
    {
        _upsert?.Dispose();
        _delete?.Dispose();
        _connection?.Dispose();
        _upsert = null;
        _delete = null;
        _connection = null;
    }
}
