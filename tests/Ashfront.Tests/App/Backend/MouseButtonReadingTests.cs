/*
 * Checks how mouse buttons and wheel steps are read from per-frame press counts, in an array
 * indexed by X button number, together with the window's own button state. ReadButtons works with
 * the counts or, when they are null, with the window state alone; WheelSteps turns the same array
 * into a signed step count.
 */
using Ashfront.Backend;
using Ashfront.Platform.Input;
using MouseButton = Ashfront.Platform.Input.MouseButton;

namespace Ashfront.Tests.App.Backend;

public class MouseButtonReadingTests
{
    [Theory]
    [InlineData(1, MouseButton.Left)]
    [InlineData(2, MouseButton.Middle)]
    [InlineData(3, MouseButton.Right)]
    public void A_click_only_the_queue_saw_is_a_press_then_a_release(int xButton, MouseButton button)
    {
        var state = new InputState();
        // One merge per button, kept for both frames: the second call has no presses and can end
        // the click only from what the first one stored here.
        var merges = new QueuedPressMerge[] { new(), new(), new() };
        var presses = new int[X11RawButtons.ButtonCount];
        presses[xButton] = 1;

        state.BeginFrame();
        RaylibInputSource.ReadButtons(state, _ => false, presses, merges);
        Assert.True(state.WasPressed(button));
        // Guards the mapping: X numbers the middle button 2 and the right one 3, so a mix-up would
        // show as another button held.
        foreach (var other in Enum.GetValues<MouseButton>())
            if (other != button) Assert.False(state.IsHeld(other));

        state.BeginFrame();
        RaylibInputSource.ReadButtons(state, _ => false, new int[X11RawButtons.ButtonCount], merges);
        Assert.True(state.WasReleased(button));
    }

    [Fact]
    public void Without_a_queue_the_window_state_alone_is_read()
    {
        var state = new InputState();
        state.BeginFrame();
        RaylibInputSource.ReadButtons(state, code => code == Raylib_cs.MouseButton.Right, null, [new(), new(), new()]);
        Assert.Equal((false, true), (state.IsHeld(MouseButton.Left), state.IsHeld(MouseButton.Right)));
    }

    [Theory]
    [InlineData(3, 0, 3f)]
    [InlineData(0, 2, -2f)]
    [InlineData(2, 1, 1f)]
    public void Every_wheel_step_in_a_frame_counts(int up, int down, float wheel)
    {
        var presses = new int[X11RawButtons.ButtonCount];
        presses[RaylibInputSource.WheelUpButton] = up;
        presses[RaylibInputSource.WheelDownButton] = down;
        // Presses on a button that is neither wheel direction must leave the sum alone; the result
        // is up minus down, such as 2 - 1 = 1.
        presses[6] = 4;
        Assert.Equal(wheel, RaylibInputSource.WheelSteps(presses));
    }
}
