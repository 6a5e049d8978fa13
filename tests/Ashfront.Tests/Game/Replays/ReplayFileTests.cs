/*
 * Checks that ReplayFile gives back what it wrote and refuses what it should not play. The tests
 * start from ReplayFixture.Small and spoil it at one of two points: Damaged alters the bytes after
 * writing, so the checksum can catch it, while OutOfRange alters the replay before writing, so the
 * checksum matches and only the checks on the values can refuse it. The refusals are
 * ReplayFormatExceptions, and their messages are part of what is tested.
 */
using Ashfront.Game.Replays;

namespace Ashfront.Tests.Game.Replays;

public class ReplayFileTests
{
    [Fact]
    public void A_replay_reads_back_as_it_was_written()
    {
        var replay = ReplayFixture.Small();

        var read = ReplayFile.FromBytes(ReplayFile.ToBytes(replay));

        Assert.Equal(replay.Start, read.Start);
        Assert.Equal(replay.Result, read.Result);
        Assert.Equal(replay.Input, read.Input);
        Assert.Equal(replay.StartInput, read.StartInput);
        Assert.Equal(replay.Checkpoints, read.Checkpoints);
        Assert.Equal(replay.Path, read.Path);
    }

    [Fact]
    public void A_replay_of_another_simulation_is_refused_and_says_why()
    {
        // The other version is written by ToBytes itself, so the checksum is good and the version
        // alone causes the refusal.
        var bytes = ReplayFile.ToBytes(ReplayFixture.Small() with { SimulationVersion = SimulationVersion.Current + 1 });

        var error = Assert.Throws<ReplayFormatException>(() => ReplayFile.FromBytes(bytes));

        Assert.Contains("recorded by a build whose simulation differs", error.Message, StringComparison.Ordinal);
        Assert.Contains($"version {SimulationVersion.Current + 1}", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The messages also fix the order of the checks. A changed format byte, at offset 4, is
    /// reported as the format and not as a bad checksum, whereas a changed simulation version, at
    /// offset 6, is reported as a bad checksum and not as another version.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damaged => new()
    {
        { "a byte of the run changed", b => Changed(b, b.Length - 3), "checksum does not match" },
        { "the simulation version changed by hand", b => Changed(b, 6), "checksum does not match" },
        { "cut short", b => b[..^10], "cut short" },
        { "bytes added", b => [.. b, 1, 2, 3], "bytes added" },
        { "another kind of file", _ => "{\"not\": \"a replay\"}"u8.ToArray(), "not an Ashfront replay" },
        { "empty", _ => [], "not an Ashfront replay" },
        { "another format", b => Changed(b, 4), "replay format" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_or_altered_file_is_refused(string what, Func<byte[], byte[]> damage, string said)
    {
        var bytes = damage(ReplayFile.ToBytes(ReplayFixture.Small()));

        var error = Assert.Throws<ReplayFormatException>(() => ReplayFile.FromBytes(bytes));

        Assert.True(error.Message.Contains(said, StringComparison.Ordinal), $"{what}: {error.Message}");
    }

    /// <summary>
    /// The fixture has 65 frames of input and two checkpoints. Promising 66 frames still fits the
    /// checkpoints but not the input; promising 90 already fails on the checkpoints.
    /// </summary>
    public static TheoryData<Func<Replay, Replay>, string> OutOfRange => new()
    {
        { r => r with { Start = r.Start with { Level = 37 } }, "level 37" },
        { r => r with { Start = r.Start with { SelectedGun = 9 } }, "gun 9" },
        { r => r with { Start = r.Start with { PlayDraws = long.MaxValue } }, "count of chances drawn" },
        { r => r with { Start = r.Start with { Clock = r.Start.Clock with { Time = double.NaN } } }, "game time" },
        { r => r with { Result = r.Result with { Frames = ReplayFixture.Frames + 1 } }, "promises" },
        { r => r with { Result = r.Result with { Frames = 90 } }, "checkpoints" },
        { r => r with { Input = r.Input[..^2] }, "cut short" },
        { r => r with { Result = r.Result with { Stars = 9 } }, "stars 9" },
    };

    // A file with a good checksum is still outside input: whoever wrote it may have written the checksum too.
    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_file_with_a_good_checksum_but_a_value_out_of_range_is_refused(Func<Replay, Replay> alter, string said)
    {
        var bytes = ReplayFile.ToBytes(alter(ReplayFixture.Small()));

        var error = Assert.Throws<ReplayFormatException>(() => ReplayFile.FromBytes(bytes));

        Assert.Contains(said, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_over_the_size_cap_is_refused_before_it_is_read()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("replay-size").FullName, "big.replay");
        // SetLength makes the file one byte too long without writing any content, and the block
        // closes it before Load opens it.
        using (var file = File.Create(path)) file.SetLength(ReplayFile.MaxFileBytes + 1);
        try
        {
            var error = Assert.Throws<ReplayFormatException>(() => ReplayFile.Load(path));
            Assert.Contains("more than a replay's", error.Message, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    private static byte[] Changed(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        // XOR with a value other than zero changes the byte whatever it held, so the damage cannot
        // come to nothing.
        copy[at] ^= 0x5A;
        return copy;
    }
}
