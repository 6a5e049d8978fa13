/*
 * Feeds a test's chosen input to the engine in place of real devices. On installs an instance as
 * the engine's input source, the test then changes the sets, axes and wheel, and Poll copies them
 * into the InputState it is handed. Keys and buttons stay down until the test removes them, while
 * a wheel movement is spent by one Poll.
 */
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Input;

namespace Ashfront.Tests.Kit.Controls;

/// <summary>Devices for a headless engine: whatever is set here is what the next frame reads, a pad included.</summary>
internal sealed class HeldInputs : IInputSource
{
    public readonly HashSet<Key> Keys = new();
    public readonly HashSet<MouseButton> Buttons = new();
    public readonly HashSet<GamepadButton> Pad = new();
    public readonly float[] Axes = new float[(int)GamepadAxis.Count];
    public float Wheel;
    public bool PadConnected = true;

    public static HeldInputs On(Engine engine)
    {
        var inputs = new HeldInputs();
        engine.InputSource = inputs;
        return inputs;
    }

    public void Poll(InputState state)
    {
        // Each key is written whether held or not, so one taken out of the set reads as up at the
        // next poll.
        for (var k = Key.None + 1; k < Key.Count; k++) state.SetKey(k, Keys.Contains(k));
        foreach (MouseButton b in Enum.GetValues<MouseButton>()) state.SetMouseButton(b, Buttons.Contains(b));
        state.SetGamepad(PadConnected);
        for (var b = (GamepadButton)0; b < GamepadButton.Count; b++) state.SetGamepadButton(b, Pad.Contains(b));
        for (int a = 0; a < Axes.Length; a++) state.SetGamepadAxis((GamepadAxis)a, Axes[a]);
        state.AddMouseWheel(Wheel);
        Wheel = 0;
    }

    /// <summary>Presses for one frame and lets go the next.</summary>
    public void Tap(HeadlessHost host, Key key)
    {
        Keys.Add(key);
        host.Step();
        Keys.Remove(key);
        // The second step lets the engine read the release, so a further Tap counts as a new
        // press.
        host.Step();
    }

    public void Tap(HeadlessHost host, GamepadButton button)
    {
        Pad.Add(button);
        host.Step();
        Pad.Remove(button);
        host.Step();
    }
}
