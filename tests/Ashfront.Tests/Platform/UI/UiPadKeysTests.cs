/*
 * Checks how gamepad input is read as UI keys: UiPadKeys.WentDown must report a press only for the
 * matching key, with a pad connected, the cursor free and the input new in this frame. Each row
 * names a pad action, the key asked about and the expected answer, and the test turns the name
 * into InputState calls.
 */
using Ashfront.Platform.Input;
using Ashfront.Platform.UI;

namespace Ashfront.Tests.Platform.UI;

public class UiPadKeysTests
{
    public static TheoryData<string, Key, bool> Presses => new()
    {
        { "dpad-up", Key.Up, true },
        { "dpad-up", Key.Down, false },
        { "stick-down", Key.Down, true },
        { "stick-left", Key.Left, true },
        { "south", Key.Enter, true },
        { "east", Key.Escape, true },
        { "east", Key.Enter, false },
        { "south-locked", Key.Enter, false },
        { "south-unplugged", Key.Enter, false },
        { "stick-held", Key.Down, false },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void The_pad_is_the_arrows_enter_and_escape_while_the_cursor_is_free(string press, Key key, bool expected)
    {
        var state = new InputState();
        state.SetGamepad(press != "south-unplugged");
        // Set before BeginFrame, so the stick already counts as pushed when the frame starts.
        // Moving it from 0.9 to 0.8 afterwards is then no new press.
        if (press == "stick-held") state.SetGamepadAxis(GamepadAxis.LeftY, 0.9f);
        state.BeginFrame();
        state.CursorLocked = press == "south-locked";
        switch (press)
        {
            case "dpad-up": state.SetGamepadButton(GamepadButton.DPadUp, true); break;
            case "stick-down": case "stick-held": state.SetGamepadAxis(GamepadAxis.LeftY, 0.8f); break;
            case "stick-left": state.SetGamepadAxis(GamepadAxis.LeftX, -0.8f); break;
            case "south": case "south-locked": case "south-unplugged": state.SetGamepadButton(GamepadButton.South, true); break;
            case "east": state.SetGamepadButton(GamepadButton.East, true); break;
        }
        Assert.Equal(expected, UiPadKeys.WentDown(state, key));
    }
}
