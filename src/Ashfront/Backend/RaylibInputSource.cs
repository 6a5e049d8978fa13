using System.Numerics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Input;
using Raylib_cs;
using MouseButton = Ashfront.Platform.Input.MouseButton;

namespace Ashfront.Backend;

/// <summary>
/// Reads the window's keyboard, mouse and first gamepad into the input state, and captures the cursor
/// while the game asks for it. The first delta after a capture is dropped (the pointer warps to the
/// centre) and deltas are clamped so a stalled frame cannot spin the view.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    public const float MaxDeltaPerFrame = 300f;

    private static readonly Func<KeyboardKey, bool> IsKeyDown = key => Raylib.IsKeyDown(key);
    private static readonly Func<int> NextPressedKey = () => (int)Raylib.GetKeyPressed();

    private readonly bool[] _pressed = new bool[(int)Key.Count];
    private bool _captured;
    private int _framesToDrop;

    public void Poll(InputState state)
    {
        UpdateCapture(state.CursorLocked);
        ReadKeys(state, IsKeyDown, NextPressedKey, _pressed);
        state.SetMouseButton(MouseButton.Left, Down(Raylib_cs.MouseButton.Left));
        state.SetMouseButton(MouseButton.Right, Down(Raylib_cs.MouseButton.Right));
        state.SetMouseButton(MouseButton.Middle, Down(Raylib_cs.MouseButton.Middle));
        state.SetMousePosition(Raylib.GetMousePosition());
        var delta = Raylib.GetMouseDelta();
        if (_framesToDrop > 0)
        {
            _framesToDrop--;
            delta = Vector2.Zero;
        }
        state.AddMouseDelta(ClampDelta(delta));
        state.AddMouseWheel(Raylib.GetMouseWheelMove());
        PollGamepad(state);
    }

    /// <summary>
    /// A key pressed and let go between two frames is down for one frame: the window's press queue keeps
    /// it, where the key state alone would have lost a quick tap.
    /// </summary>
    internal static void ReadKeys(InputState state, Func<KeyboardKey, bool> isDown, Func<int> nextPressed, bool[] pressed)
    {
        Array.Clear(pressed);
        for (int code = nextPressed(); code != 0; code = nextPressed())
            if (KeyMap.KeyOf((KeyboardKey)code) is var key && key != Key.None) pressed[(int)key] = true;
        var keys = KeyMap.Keys;
        for (var k = 1; k < keys.Length; k++)
        {
            var raylibKey = keys[k];
            if (raylibKey == KeyboardKey.Null) continue;
            state.SetKey((Key)k, isDown(raylibKey) || pressed[k]);
        }
    }

    internal static Vector2 ClampDelta(Vector2 delta) =>
        new(Math.Clamp(delta.X, -MaxDeltaPerFrame, MaxDeltaPerFrame), Math.Clamp(delta.Y, -MaxDeltaPerFrame, MaxDeltaPerFrame));

    private void UpdateCapture(bool wanted)
    {
        if (wanted == _captured) return;
        _captured = wanted;
        if (wanted) Raylib.DisableCursor();
        else Raylib.EnableCursor();
        _framesToDrop = 2;
    }

    private static bool Down(Raylib_cs.MouseButton b) => Raylib.IsMouseButtonDown(b) || Raylib.IsMouseButtonPressed(b);

    private static void PollGamepad(InputState state)
    {
        var connected = Raylib.IsGamepadAvailable(0);
        state.SetGamepad(connected);
        foreach (var (axis, code) in KeyMap.PadAxes)
            state.SetGamepadAxis(axis, connected ? Raylib.GetGamepadAxisMovement(0, code) : 0f);
        foreach (var (button, code) in KeyMap.PadButtons)
            state.SetGamepadButton(button, connected && Raylib.IsGamepadButtonDown(0, code));
    }
}
