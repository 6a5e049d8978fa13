/*
 * Checks how PlayRecord tallies a run's kills, shots, deaths, revives and play time and adds them
 * to the stored totals. Each test gets a fresh engine over a BatchCountingStore, which hands
 * values on to an in-memory store and counts single writes apart from batches. Events only change
 * the tally; the totals move when Store or BeginRun is called, so the tests read the store after
 * one of those. An assault time is the exception, as it is offered and kept without a Store.
 */
using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Core.Stats;
using Ashfront.Kit.Combat;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Storage;

namespace Ashfront.Tests.Game.Core.Stats;

public class PlayRecordTests
{
    private readonly BatchCountingStore _store = new();
    private readonly PlayRecord _record;

    public PlayRecordTests() => _record = PlayRecord.For(new Engine(new EngineServices { Preferences = _store }));

    /// <summary>
    /// Only the source differs from hit to hit; null makes a hit that names no weapon.
    /// </summary>
    private static HitInfo By(string? source) => new(100, Vector3.Zero, Vector3.UnitZ, false, null, false, source);

    [Fact]
    public void Kills_count_by_weapon_and_kind_and_what_no_table_names_counts_as_other_so_both_add_up()
    {
        _record.OnPlayerKill("Walker", By("Pistol"));
        _record.OnPlayerKill("Walker", By("Grenade"));
        _record.OnPlayerKill("Soldier", By("Pistol"));
        // Dragon is no known kind, and neither null nor Laser is a known source, while Boss is a
        // known kind. Other therefore gets two kills by weapon but only one by kind.
        _record.OnPlayerKill("Dragon", By(null));
        _record.OnPlayerKill("Boss", By("Laser"));
        _record.Store();

        Assert.Equal(5, _store.GetInt(PlayStatKeys.KILLS));
        Assert.Equal(2, _store.GetInt(PlayStatKeys.KillsWith("Pistol")));
        Assert.Equal(1, _store.GetInt(PlayStatKeys.KillsWith("Grenade")));
        Assert.Equal(2, _store.GetInt(PlayStatKeys.KillsWith(PlayStatKeys.Other)));
        Assert.Equal(2, _store.GetInt(PlayStatKeys.KillsOf("Walker")));
        Assert.Equal(1, _store.GetInt(PlayStatKeys.KillsOf(PlayStatKeys.Other)));
        // Summing over the whole table catches a kill that was dropped or counted twice: 2 + 1 + 2
        // by source, and 2 + 1 + 1 + 1 by kind.
        Assert.Equal(5, PlayStatKeys.Sources.Sum(s => _store.GetInt(PlayStatKeys.KillsWith(s))));
        Assert.Equal(5, PlayStatKeys.Kinds.Sum(k => _store.GetInt(PlayStatKeys.KillsOf(k))));
        Assert.Equal(5, _record.Run.Kills);
    }

    [Fact]
    public void A_store_adds_to_what_is_stored_in_one_transaction_and_a_second_store_adds_nothing()
    {
        _store.SetInt(PlayStatKeys.SHOTS, 40);
        // With one death to add, -7 is taken as 0 and becomes 1, not -6. Two hits on top of
        // int.MaxValue - 1 would wrap to a negative number if the sum were not capped.
        _store.SetInt(PlayStatKeys.DEATHS, -7);
        _store.SetInt(PlayStatKeys.HITS, int.MaxValue - 1);
        _record.OnPlayerShot("Pistol", hitTarget: true, headshot: true);
        _record.OnPlayerShot("Pistol", hitTarget: true, headshot: false);
        _record.OnPlayerShot("Pistol", hitTarget: false, headshot: false);
        _record.OnPlayerDied();
        _record.OnRevived();
        _record.OnPlayerKill("Walker", By("Pistol"));
        // The SetInt calls above count as single writes too, so the later check compares with this
        // figure and not with zero.
        int singles = _store.SingleWrites;

        _record.Store();
        // Nothing is pending any more, so this call must not open a second batch. The run's own
        // tally, checked at the end, is not cleared by storing.
        _record.Store();

        Assert.Equal(1, _store.Batches);
        Assert.Equal(singles, _store.SingleWrites);
        Assert.Equal(43, _store.GetInt(PlayStatKeys.SHOTS));
        // A debt no play stores reads as none; a count at the integer's top stays there.
        Assert.Equal(1, _store.GetInt(PlayStatKeys.DEATHS));
        Assert.Equal(int.MaxValue, _store.GetInt(PlayStatKeys.HITS));
        Assert.Equal(1, _store.GetInt(PlayStatKeys.HEADSHOTS));
        Assert.Equal(1, _store.GetInt(PlayStatKeys.REVIVES));
        Assert.Equal((3, 2, 1, 1, 1), (_record.Run.Shots, _record.Run.Hits, _record.Run.Headshots, _record.Run.Deaths, _record.Run.Revives));
    }

    [Fact]
    public void Play_time_stores_whole_seconds_and_keeps_the_rest_for_the_next_store()
    {
        // 150 frames of 1/60 s make 2.5 s, of which 2 are stored and 0.5 is held back. The 30
        // frames further down add another 0.5, which completes the third second.
        for (int frame = 0; frame < 150; frame++) _record.AddPlayTime(1 / 60f);
        _record.AddPlayTime(-3f);
        // A single NaN let into the sum would turn every later total into NaN, so such a step has
        // to be dropped, like the negative one before it.
        _record.AddPlayTime(float.NaN);
        _record.Store();
        Assert.Equal(2, _store.GetInt(PlayStatKeys.PLAY_TIME));

        for (int frame = 0; frame < 30; frame++) _record.AddPlayTime(1 / 60f);
        _record.Store();
        Assert.Equal(3, _store.GetInt(PlayStatKeys.PLAY_TIME));
        Assert.Equal(3.0, _record.Run.Seconds, 0.01);
    }

    [Fact]
    public void A_new_run_stores_the_last_one_starts_its_tally_afresh_and_keeps_the_mode_and_level()
    {
        _record.OnPlayerKill("Walker", By("Pistol"));

        // The pending kill has to be stored before the tally is reset; in the other order it would
        // be lost.
        _record.BeginRun(GAME_MODE.Assault, 7);

        Assert.Equal(1, _store.GetInt(PlayStatKeys.KILLS));
        Assert.Equal(0, _record.Run.Kills);
        // The mode is stored one higher than its enum value, which leaves 0, the default of an
        // unset key, free to mean that no run was played.
        Assert.Equal((int)GAME_MODE.Assault + 1, _store.GetInt(PlayStatKeys.LAST_MODE));
        Assert.Equal(7, _store.GetInt(PlayStatKeys.LAST_LEVEL));
    }

    /// <summary>
    /// Times are stored in milliseconds and the lower one wins: 42.5 s becomes 42500, which
    /// replaces 50000 but not 40000. A stored value of 0 or less counts as no time yet, and an
    /// offer of 0 or fewer seconds is refused.
    /// </summary>
    [Theory]
    [InlineData(0, 42.5f, 42500)]
    [InlineData(40000, 42.5f, 40000)]
    [InlineData(50000, 42.5f, 42500)]
    [InlineData(-5, 42.5f, 42500)]
    [InlineData(50000, 0f, 50000)]
    [InlineData(50000, -3f, 50000)]
    public void An_assault_time_is_kept_only_when_it_beats_the_stored_best(int stored, float seconds, int kept)
    {
        var key = PlayStatKeys.AssaultBestKey(3);
        _store.SetInt(key, stored);

        _record.OfferAssaultTime(3, seconds);

        Assert.Equal(kept, _store.GetInt(key));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(37)]
    public void A_time_for_a_level_that_does_not_exist_is_not_kept(int level)
    {
        _record.OfferAssaultTime(level, 30f);

        // Counts writes instead of reading a key, so a time stored under any key at all would be
        // noticed.
        Assert.Equal(0, _store.SingleWrites + _store.Batches);
    }

    /// <summary>An in-memory store that counts single writes apart from transactions.</summary>
    private sealed class BatchCountingStore : IPreferenceStore
    {
        private readonly InMemoryPreferenceStore _values = new();

        public int SingleWrites { get; private set; }
        public int Batches { get; private set; }

        public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

        /// <summary>
        /// Goes through TrySetInt, so either way of writing one value adds exactly one to
        /// SingleWrites.
        /// </summary>
        public void SetInt(string key, int value) => TrySetInt(key, value);

        public bool TrySetInt(string key, int value)
        {
            SingleWrites++;
            return _values.TrySetInt(key, value);
        }

        public bool TrySetInts(IReadOnlyList<KeyValuePair<string, int>> values)
        {
            // One batch is counted however many values it carries, and whether or not the inner
            // store accepts them.
            Batches++;
            return _values.TrySetInts(values);
        }

        public bool HasKey(string key) => _values.HasKey(key);

        public void DeleteKey(string key) => _values.DeleteKey(key);
    }
}
