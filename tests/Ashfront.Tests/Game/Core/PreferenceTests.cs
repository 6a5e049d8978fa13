/*
 * Checks the stored preferences: what InitPreferences writes on a first and on a later start, how
 * PrefsBool reads integers as booleans, and how the SQLite store treats a number too large for an
 * int. Most tests use the in-memory store and compare snapshots of a fixed key list. The SQLite
 * test opens the database file directly to plant and read back a raw value, with the store closed
 * each time.
 */
using Ashfront.Game.Core;
using Ashfront.Platform.Diagnostics;
using Ashfront.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Ashfront.Tests.Game.Core;

public class PreferenceTests
{
    /// <summary>
    /// The keys a first run must create: 6 single ones, 10 for guns and 20 for levels, 36 in all. A
    /// new first-run key must be added here, or no snapshot covers it.
    /// </summary>
    private static readonly string[] AllKeys = BuildKeyList();

    private static string[] BuildKeyList()
    {
        var keys = new List<string> { "IS_FIRST_TIME", "INTERSTITIAL_AD", "LEVEL_Sniper", "LEVEL_Assault", "TOTAL_STARS", "SCORES" };
        for (int n = 1; n <= 5; n++) keys.AddRange(new[] { "IS_LOCKED_GUN" + n, "Assault_IS_LOCKED_GUN" + n });
        for (int n = 1; n <= 10; n++) keys.AddRange(new[] { "LEVEL_STARS" + n, "LEVEL_REMAINING_TIME" + n });
        return keys.ToArray();
    }

    /// <summary>
    /// Records presence as well as value, because an absent key and a stored 0 both read as 0.
    /// </summary>
    private static Dictionary<string, (bool, int)> Snapshot(InMemoryPreferenceStore store) =>
        AllKeys.ToDictionary(k => k, k => (store.HasKey(k), store.GetInt(k)));

    [Fact]
    public void A_fresh_store_gets_the_first_run_values()
    {
        var store = new InMemoryPreferenceStore();
        var log = new Log();

        InitPreferences.Run(store, log);

        Assert.True(log.Contains("Init Prefs"));
        // The key is passed as the message, so a failure names the missing one.
        Assert.All(AllKeys, key => Assert.True(store.HasKey(key), key));
        Assert.Equal((1, 1, 0, 0), (store.GetInt("LEVEL_Sniper"), store.GetInt("LEVEL_Assault"), store.GetInt("TOTAL_STARS"), store.GetInt("SCORES")));
        // Gun 1 starts as true and guns 2 to 5 as false, under both key families.
        Assert.True(PrefsBool.GetBool(store, "Assault_IS_LOCKED_GUN1"));
        for (int n = 2; n <= 5; n++) Assert.False(PrefsBool.GetBool(store, "Assault_IS_LOCKED_GUN" + n));
        Assert.Equal(1, store.GetInt("IS_LOCKED_GUN1"));
        Assert.Equal(0, store.GetInt("LEVEL_STARS10"));
    }

    [Fact]
    public void A_second_start_takes_the_rewrite_path_and_changes_nothing()
    {
        var store = new InMemoryPreferenceStore();
        InitPreferences.Run(store, new Log());
        // These four values differ from the first-run ones, so a start that reset them would show
        // in the snapshot.
        store.SetInt("TOTAL_STARS", 6000);
        store.SetInt("LEVEL_Sniper", 4);
        store.SetInt("LEVEL_STARS3", 7);
        store.SetInt("Assault_IS_LOCKED_GUN3", 1);
        var before = Snapshot(store);
        var log = new Log();

        InitPreferences.Run(store, log);

        Assert.True(log.Contains("Updated"));
        Assert.False(log.Contains("Init Prefs"));
        Assert.Equal(before, Snapshot(store));
    }

    [Fact]
    public void A_start_cut_short_after_the_first_key_gets_every_missing_key_at_its_first_run_value_next_time()
    {
        var store = new InMemoryPreferenceStore();
        // With this key present the next run takes the later-start path, although nearly all the
        // other keys are missing.
        store.SetInt("IS_FIRST_TIME", 1);
        store.SetInt("IS_LOCKED_GUN1", 1);
        store.SetInt("TOTAL_STARS", 3000);

        InitPreferences.Run(store, new Log());

        var fresh = new InMemoryPreferenceStore();
        InitPreferences.Run(fresh, new Log());
        // The cash stored before the cut must survive, so the fresh store gets the same amount and
        // the two snapshots can be compared whole.
        fresh.SetInt("TOTAL_STARS", 3000);
        Assert.Equal(Snapshot(fresh), Snapshot(store));
        Assert.Equal(1, store.GetInt("LEVEL_Sniper"));
        Assert.True(PrefsBool.GetBool(store, "Assault_IS_LOCKED_GUN1"));
    }

    [Fact]
    public void Cash_beyond_32_bits_reads_as_the_largest_balance_and_a_start_keeps_the_stored_row()
    {
        var dir = Directory.CreateTempSubdirectory("ashfront-wide-").FullName;
        try
        {
            var log = new Log();
            // This run creates the rows, which SetRaw needs because it only updates. The store is
            // closed before the file is opened directly.
            using (var first = new SqlitePreferenceStore(dir, log)) InitPreferences.Run(first, log);
            // 1L << 40 is 1099511627776, far above the int limit of 2147483647.
            SetRaw(dir, "TOTAL_STARS", 1L << 40);

            using (var store = new SqlitePreferenceStore(dir, log))
            {
                Assert.Equal(int.MaxValue, store.GetInt("TOTAL_STARS"));
                // A later start rewrites stored values. It must not write the capped reading over
                // the larger number in the row.
                InitPreferences.Run(store, log);
            }

            Assert.Equal(1L << 40, GetRaw(dir, "TOTAL_STARS"));
            // The warning must name both the key and the full stored number, since the capped
            // reading no longer shows it.
            Assert.Contains(log.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains("'TOTAL_STARS'", StringComparison.Ordinal)
                && e.Message.Contains("1099511627776", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Writes past the store's int interface. An UPDATE changes nothing when the key has no row, so
    /// the row must exist first.
    /// </summary>
    private static void SetRaw(string dir, string key, long value)
    {
        using var connection = Open(dir);
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE prefs SET value = $value WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$value", value);
        command.ExecuteNonQuery();
    }

    private static long GetRaw(string dir, string key)
    {
        using var connection = Open(dir);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        // SQLite integers arrive as long, so the cast keeps the full width. A missing row gives
        // null and the cast throws.
        return (long)command.ExecuteScalar()!;
    }

    private static SqliteConnection Open(string dir)
    {
        // Pooling is off so that disposing the connection really closes the file; a pooled one
        // could keep it open and make deleting the directory fail on Windows.
        var connection = new SqliteConnection($"Data Source={Path.Combine(dir, SqlitePreferenceStore.FileName)};Pooling=False");
        connection.Open();
        return connection;
    }

    [Fact]
    public void A_boolean_holding_2_reads_false_and_only_the_plain_gun_keys_are_normalised()
    {
        var store = new InMemoryPreferenceStore();
        InitPreferences.Run(store, new Log());
        // 2 is neither of the two values a boolean is stored as, which makes any rewriting
        // visible.
        store.SetInt("IS_LOCKED_GUN2", 2);
        store.SetInt("Assault_IS_LOCKED_GUN2", 2);
        store.DeleteKey("SCORES");

        Assert.False(PrefsBool.GetBool(store, "IS_LOCKED_GUN2"));
        // The default of true does not help here: the key exists, so its value decides, and 2 is
        // not true.
        Assert.False(PrefsBool.GetBool(store, "Assault_IS_LOCKED_GUN2", true));
        InitPreferences.Run(store, new Log());

        // The plain gun key was read as a boolean and written back, turning 2 into 0. The Assault
        // key keeps its 2, and the deleted SCORES key is created again.
        Assert.Equal(0, store.GetInt("IS_LOCKED_GUN2"));
        Assert.Equal(2, store.GetInt("Assault_IS_LOCKED_GUN2"));
        Assert.True(store.HasKey("SCORES"));
    }

    [Theory]
    [InlineData(3, "LEVEL_STARS3", "LEVEL_REMAINING_TIME3")]
    [InlineData(15, "LEVEL_STARS15", "LEVEL_REMAINING_TIME15")]
    public void Per_level_keys_append_the_number_and_carry_no_mode(int level, string stars, string time)
    {
        var store = new InMemoryPreferenceStore();
        InitPreferences.Run(store, new Log());
        Assert.Equal((stars, time), (AppConstants.LevelStarsKey(level), AppConstants.LevelRemainingTimeKey(level)));
        Assert.Equal(0, store.GetInt(AppConstants.LevelStarsKey(level)));
        // The first run creates level keys 1 to 10 only. Level 15 has a valid key name but no row,
        // and reads as 0.
        Assert.Equal(level <= 10, store.HasKey(stars));
    }

    [Fact]
    public void The_default_form_reads_an_absent_key_as_its_default_and_any_other_value_as_stored()
    {
        var store = new InMemoryPreferenceStore();
        Assert.True(PrefsBool.GetBool(store, "absent", true));
        Assert.False(PrefsBool.GetBool(store, "absent", false));
        Assert.False(PrefsBool.GetBool(store, "absent"));
        store.SetInt("zero", 0);
        // The default is for absent keys only, so a stored 0 stays false even when the default is
        // true.
        Assert.False(PrefsBool.GetBool(store, "zero", true));
    }

    [Fact]
    public void SetBool_reports_a_failed_write_as_false()
    {
        var failing = new FailingStore();
        // The result must come from the store's own report of the write; the same call on a
        // working store gives true.
        Assert.False(PrefsBool.SetBool(failing, "IS_FIRST_TIME", true));
        Assert.True(PrefsBool.SetBool(new InMemoryPreferenceStore(), "IS_FIRST_TIME", true));
    }

    /// <summary>
    /// A store that keeps nothing: reads return the default, plain writes vanish silently and the
    /// Try methods report failure.
    /// </summary>
    private sealed class FailingStore : IPreferenceStore
    {
        public int GetInt(string key, int defaultValue = 0) => defaultValue;
        public void SetInt(string key, int value) { }
        public bool TrySetInt(string key, int value) => false;
        public bool TrySetInts(IReadOnlyList<KeyValuePair<string, int>> values) => false;
        public bool HasKey(string key) => false;
        public void DeleteKey(string key) { }
    }
}
