/*
 * Checks how RaylibInputSource.ReadKeys combines two sources, the keys held right now and the
 * queue of presses since the last frame, into one InputState. The KeyPressTally has to live across
 * frames, since it carries presses that a later frame still has to show or end. The delegates
 * replace raylib, with 0 meaning that the queue is empty.
 */
using Ashfront.Backend;
using Ashfront.Platform.Input;
using Raylib_cs;

namespace Ashfront.Tests.App.Backend;

public class KeyReadingTests
{
    [Fact]
    public void A_tap_let_go_before_the_frame_read_it_is_down_for_that_frame_only()
    {
        var state = new InputState();
        var tally = new KeyPressTally();
        var queue = new Queue<int>(new[] { (int)KeyboardKey.V, (int)KeyboardKey.Kp9 });

        state.BeginFrame();
        // The held check answers false throughout, so the queue is the sole evidence of the tap.
        RaylibInputSource.ReadKeys(state, _ => false, () => queue.Count > 0 ? queue.Dequeue() : 0, tally);
        Assert.True(state.WasPressed(Key.V));
        Assert.False(state.WasPressed(Key.H));

        state.BeginFrame();
        RaylibInputSource.ReadKeys(state, _ => false, () => 0, tally);
        Assert.False(state.IsHeld(Key.V));
        Assert.True(state.WasReleased(Key.V));
    }

    [Fact]
    public void Two_taps_of_one_key_between_two_frames_are_two_presses()
    {
        var state = new InputState();
        var tally = new KeyPressTally();
        var queue = new Queue<int>(new[] { (int)KeyboardKey.Down, (int)KeyboardKey.Down });
        int presses = 0;
        // Both taps are drained from the queue in the first frame, yet a second press edge needs a
        // frame with the key up in between. Six frames leave room for down, up, down and up.
        for (int frame = 0; frame < 6; frame++)
        {
            state.BeginFrame();
            RaylibInputSource.ReadKeys(state, _ => false, () => queue.Count > 0 ? queue.Dequeue() : 0, tally);
            if (state.WasPressed(Key.Down)) presses++;
        }
        Assert.Equal(2, presses);
    }

    [Theory]
    [InlineData("F11", "", true, false)]
    [InlineData("Enter", "LeftAlt", true, false)]
    [InlineData("Enter", "RightAlt", true, false)]
    [InlineData("Enter", "", false, true)]
    [InlineData("F10", "", false, false)]
    [InlineData("", "F11", false, false)]
    public void F11_or_Enter_with_Alt_asks_for_fullscreen_and_that_Enter_is_not_the_games(string tapped, string held, bool shortcut, bool enterHeld)
    {
        var state = new InputState();
        var tally = new KeyPressTally();
        var queue = new Queue<int>();
        if (tapped != "") queue.Enqueue((int)Enum.Parse<KeyboardKey>(tapped));
        // Null stands for no key held, as the held check compares against this single value.
        var down = held == "" ? KeyboardKey.Null : Enum.Parse<KeyboardKey>(held);

        state.BeginFrame();
        bool asked = RaylibInputSource.ReadKeys(state, key => key == down, () => queue.Count > 0 ? queue.Dequeue() : 0, tally);

        // With Alt held, Enter asks for fullscreen and must not reach the game as well; without
        // Alt it is an ordinary key. F11 that is merely held, not tapped, asks for nothing.
        Assert.Equal((shortcut, enterHeld), (asked, state.IsHeld(Key.Enter)));
    }
}
