/*
 * Checks how QueuedPressMerge turns a sampled button state and a count of queued presses into one
 * down-or-up reading per frame. The merge remembers earlier frames, so every test makes its own
 * and calls Next once per frame, in order; Reset clears what is still waiting.
 */
using Ashfront.Platform.Input;

namespace Ashfront.Tests.Platform.Input;

public class QueuedPressMergeTests
{
    // Each frame is the presses the queue counted and the sampled state (d down, u up); the button reads D or U.
    [Theory]
    [InlineData("a click shorter than a frame", "1u 0u 0u", "DUU")]
    [InlineData("a held press seen by both at once", "1d 0d 0d 0u", "DDDU")]
    [InlineData("a held press the queue saw a frame early", "1u 0d 0d 0u", "DDDU")]
    [InlineData("a held press the queue saw a frame late", "0d 1d 0d 0u", "DDDU")]
    [InlineData("a held press the queue saw two frames late", "0d 0d 1d 0u", "DDDU")]
    [InlineData("a quick click the state saw a frame before the queue", "0d 1u 0u", "DUU")]
    [InlineData("two quick clicks in one frame", "2u 0u 0u 0u 0u", "DUDUU")]
    [InlineData("a quick click, then a press held, in one frame", "2d 0d 0d 0d 0u", "DUDDU")]
    [InlineData("let go and pressed again between two frames", "1d 0d 1d 0d 0u", "DDUDU")]
    [InlineData("quick clicks a few frames apart", "1u 0u 0u 1u 0u", "DUUDU")]
    [InlineData("no queue at all: the state alone", "0d 0d 0u 0d 0u", "DDUDU")]
    public void Every_press_is_down_for_at_least_one_frame_and_a_shared_press_counts_once(string _, string frames, string expected)
    {
        var merge = new QueuedPressMerge();
        var read = "";
        // A token is one digit and one letter: "2d" becomes Next(true, 2).
        foreach (var frame in frames.Split(' '))
            read += merge.Next(frame[1] == 'd', frame[0] - '0') ? "D" : "U";
        Assert.Equal(expected, read);
    }

    [Fact]
    public void A_flood_of_presses_in_one_frame_replays_only_a_few()
    {
        var merge = new QueuedPressMerge();
        int presses = 0;
        bool wasDown = false;
        for (int frame = 0; frame < 40; frame++)
        {
            bool down = merge.Next(false, frame == 0 ? 50 : 0);
            // Counts changes from up to down. A press needs a down frame and an up frame, so 40
            // frames have room for 20 at most.
            if (down && !wasDown) presses++;
            wasDown = down;
        }
        Assert.Equal(QueuedPressMerge.MaxWaiting, presses);
    }

    [Fact]
    public void Reset_drops_presses_still_waiting()
    {
        var merge = new QueuedPressMerge();
        Assert.True(merge.Next(false, 3));
        merge.Reset();
        Assert.False(merge.Next(false, 0));
        // The second read is the telling one: replayed presses have an up frame between them, as
        // in the "2u 0u 0u" case, so the first read would be up even without the reset.
        Assert.False(merge.Next(false, 0));
    }
}
