/*
 * Checks that the play record's keys are listed in AppConstants.Keys as integers that start at 0,
 * and that a weapon's name becomes the upper-case tail of its key, with underscores for spaces.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Core.Stats;
using Ashfront.Game.Menus;
using Ashfront.Game.Menus.Results;

namespace Ashfront.Tests.Game.Core.Stats;

public class PlayStatKeysTests
{
    [Fact]
    public void The_records_keys_sit_in_the_key_table_at_0_apart_from_every_other_stored_key()
    {
        var table = AppConstants.Keys.Select(k => k.Name).ToList();
        var record = PlayStatKeys.Keys.ToList();

        // Two entries with one name would overwrite each other's value, so the whole table is
        // checked for duplicates and not just the record's own keys.
        Assert.Equal(table.Count, table.Distinct().Count());
        Assert.All(record, key => Assert.Contains(key.Name, table));
        Assert.All(record, key => Assert.Equal((PrefType.Int, 0), (key.Type, key.FirstRun)));
        Assert.All(record, key => Assert.StartsWith("STATS_", key.Name));
        Assert.DoesNotContain(SurvivalRecord.BestWaveKey, record.Select(k => k.Name));
        Assert.DoesNotContain(CompletedLevels.Key, record.Select(k => k.Name));
    }

    [Theory]
    [InlineData("Assault Rifle", "STATS_KILLS_WITH_ASSAULT_RIFLE")]
    [InlineData("SMG", "STATS_KILLS_WITH_SMG")]
    [InlineData("Combat Knife", "STATS_KILLS_WITH_COMBAT_KNIFE")]
    public void A_name_becomes_one_word_of_a_key(string name, string key)
    {
        Assert.Equal(key, PlayStatKeys.KillsWith(name));
    }
}
