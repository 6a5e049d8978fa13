/*
 * Checks that a scripted input source polls the device source it wraps and then lays its own keys,
 * pointer and mouse motion over the result. A nested stub stands in for the devices, and one
 * InputState is carried through four frames, so each group of assertions depends on what the
 * earlier frames left behind.
 */
using System.Numerics;
using Ashfront.Automation;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Input;

namespace Ashfront.Tests.App.Automation;

public class ScriptedInputSourceTests
{
    private sealed class Devices : IInputSource
    {
        public Vector2 Mouse = new(10, 20);
        public bool A = true;
        public bool W;

        public void Poll(InputState state)
        {
            state.SetMousePosition(Mouse);
            state.SetKey(Key.A, A);
            state.SetKey(Key.W, W);
            // Added on each poll, so scripted motion shows up as a sum: (1, 0) + (5, -5) = (6,
            // -5), then plain (1, 0) once the scripted move is used up.
            state.AddMouseDelta(new Vector2(1, 0));
        }
    }

    [Fact]
    public void The_window_devices_come_through_and_the_script_is_laid_over_them()
    {
        var devices = new Devices();
        var scripted = new ScriptedInputSource(devices);
        var state = new InputState();

        Frame(scripted, state);
        Assert.Equal(new Vector2(10, 20), state.MousePosition);
        Assert.True(state.IsHeld(Key.A));

        scripted.HoldKey(Key.W);
        scripted.MovePointer(new Vector2(640, 360));
        scripted.PressPointer();
        scripted.MoveMouse(new Vector2(5, -5));
        Frame(scripted, state);
        Assert.True(state.IsHeld(Key.W));
        Assert.True(state.IsHeld(Key.A));
        Assert.Equal(new Vector2(640, 360), state.MousePosition);
        Assert.True(state.WasPressed(MouseButton.Left));
        Assert.Equal(new Vector2(6, -5), state.MouseDelta);

        scripted.ReleaseKey(Key.W);
        scripted.ReleasePointer();
        Frame(scripted, state);
        Assert.False(state.IsHeld(Key.W));
        Assert.True(state.WasReleased(MouseButton.Left));
        Assert.Equal(new Vector2(1, 0), state.MouseDelta);

        // The script let go of W a frame ago; a real press must still come through, so a scripted
        // release may not mask the device's key.
        devices.W = true;
        Frame(scripted, state);
        Assert.True(state.IsHeld(Key.W));
        Assert.False(state.IsHeld(MouseButton.Left));
        // the script's click is over: the window's own pointer is where the game sees the mouse again
        Assert.Equal(new Vector2(10, 20), state.MousePosition);
    }

    private static void Frame(ScriptedInputSource source, InputState state)
    {
        // Has to come before the poll: pressed and released edges and the mouse delta are counted
        // per frame.
        state.BeginFrame();
        source.Poll(state);
    }
}
