using Microsoft.Data.Sqlite;

namespace Ashfront.Platform.Storage;

/// <summary>The preferences database's layout: checking a file found on disk, and creating a fresh one.</summary>
internal static class PreferenceSchema
{
    // "ASHF" (0x41534846): marks the file as ours, so another program's database is not taken for a damaged one of ours.
    private const long ApplicationId = 0x41534846;
    private const string MarkAsOurs = "PRAGMA application_id = 1095977030";

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    public static bool IsUnreadableFile(SqliteException e) =>
        (e.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase;

    /// <summary>
    /// Whether the file already holds our table; false for a new, empty file. Throws when the file is damaged
    /// or holds something else.
    /// </summary>
    public static bool Check(SqliteConnection connection)
    {
        var integrity = Scalar(connection, "PRAGMA integrity_check") as string;
        if (integrity != "ok") throw new UnreadableStoreException($"integrity check: {integrity}");

        var id = (long)(Scalar(connection, "PRAGMA application_id") ?? 0L);
        if (id != 0 && id != ApplicationId) throw new UnreadableStoreException($"it belongs to another program (application id {id})");

        int tables = 0;
        bool hasPrefs = false;
        using (var list = connection.CreateCommand())
        {
            list.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table'";
            using var reader = list.ExecuteReader();
            while (reader.Read())
            {
                tables++;
                hasPrefs |= reader.GetString(0) == "prefs";
            }
        }
        if (tables == 0) return false;
        if (!hasPrefs) throw new UnreadableStoreException("it holds no preferences table");
        CheckColumns(connection);
        return true;
    }

    public static void Create(SqliteConnection connection)
    {
        Execute(connection, "PRAGMA journal_mode = WAL");
        // With the write-ahead log, a commit survives the process dying; only a power cut may lose the last one.
        Execute(connection, "PRAGMA synchronous = NORMAL");
        Execute(connection, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL) WITHOUT ROWID");
        Execute(connection, MarkAsOurs);
    }

    private static void CheckColumns(SqliteConnection connection)
    {
        bool key = false, value = false;
        int columns = 0;
        using var info = connection.CreateCommand();
        info.CommandText = "PRAGMA table_info(prefs)";
        using var reader = info.ExecuteReader();
        while (reader.Read())
        {
            columns++;
            var name = reader.GetString(1);
            var type = reader.GetString(2);
            bool primary = reader.GetInt64(5) > 0;
            key |= name == "key" && type.Equals("TEXT", StringComparison.OrdinalIgnoreCase) && primary;
            value |= name == "value" && type.Equals("INTEGER", StringComparison.OrdinalIgnoreCase);
        }
        if (!key || !value || columns != 2) throw new UnreadableStoreException("its preferences table has another layout");
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
