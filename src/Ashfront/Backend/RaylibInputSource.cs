using System.Numerics;
using Ashfront.Platform.Diagnostics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Input;
using Raylib_cs;
using MouseButton = Ashfront.Platform.Input.MouseButton;

namespace Ashfront.Backend;

/// <summary>
/// Reads the window's keyboard, mouse and first gamepad into the input state, and captures the cursor
/// while the game asks for it. The first delta after a capture is dropped (the pointer warps to the
/// centre) and deltas are clamped so a stalled frame cannot spin the view. Mouse presses and wheel steps
/// are also counted on the X server's raw event queue when it offers one, so a click shorter than a frame
/// still lands.
/// </summary>
public sealed class RaylibInputSource : IInputSource, IDisposable
{
    public const float MaxDeltaPerFrame = 300f;

    /// <summary>The platform's buttons, the window library's codes for them and X's button numbers.</summary>
    internal static readonly (MouseButton Button, Raylib_cs.MouseButton Code, int XButton)[] Buttons =
    [
        (MouseButton.Left, Raylib_cs.MouseButton.Left, 1),
        (MouseButton.Middle, Raylib_cs.MouseButton.Middle, 2),
        (MouseButton.Right, Raylib_cs.MouseButton.Right, 3),
    ];

    internal const int WheelUpButton = 4;
    internal const int WheelDownButton = 5;

    private static readonly Func<KeyboardKey, bool> IsKeyDown = key => Raylib.IsKeyDown(key);
    private static readonly Func<int> NextPressedKey = () => (int)Raylib.GetKeyPressed();

    private static readonly Func<Raylib_cs.MouseButton, bool> IsButtonDown =
        b => Raylib.IsMouseButtonDown(b) || Raylib.IsMouseButtonPressed(b);

    private readonly KeyPressTally _keys = new();
    private readonly X11RawButtons? _raw;
    private readonly int[] _presses = new int[X11RawButtons.ButtonCount];
    private readonly QueuedPressMerge[] _merges = [new(), new(), new()];
    private bool _captured;
    private int _framesToDrop;

    /// <summary>Set when the fullscreen shortcut was pressed; the window takes it and clears it.</summary>
    public bool FullscreenShortcutPressed { get; set; }

    public RaylibInputSource(Log log)
    {
        _raw = X11RawButtons.Open(out var problem);
        if (_raw is null)
            log.Warning($"Mouse buttons are read from the window alone ({problem}): a click shorter than a frame may be missed.");
    }

    public void Poll(InputState state)
    {
        UpdateCapture(state.CursorLocked);
        if (ReadKeys(state, IsKeyDown, NextPressedKey, _keys)) FullscreenShortcutPressed = true;
        float wheel;
        if (_raw is null)
        {
            ReadButtons(state, IsButtonDown, null, _merges);
            wheel = Raylib.GetMouseWheelMove();
        }
        else
        {
            // Presses outside the window, or while another window has the keyboard, are not ours.
            bool focused = Raylib.IsWindowFocused();
            Array.Clear(_presses);
            _raw.Drain(_presses, focused && (_captured || Raylib.IsCursorOnScreen()));
            if (!focused) foreach (var merge in _merges) merge.Reset();
            ReadButtons(state, IsButtonDown, _presses, _merges);
            wheel = WheelSteps(_presses);
        }
        state.SetMousePosition(Raylib.GetMousePosition());
        var delta = Raylib.GetMouseDelta();
        if (_framesToDrop > 0)
        {
            _framesToDrop--;
            delta = Vector2.Zero;
        }
        state.AddMouseDelta(ClampDelta(delta));
        state.AddMouseWheel(wheel);
        PollGamepad(state);
    }

    public void Dispose() => _raw?.Dispose();

    /// <summary>
    /// Each button from its state and, when there is a press queue, the presses it counted by X button number,
    /// so a press the state missed is still down for a frame.
    /// </summary>
    internal static void ReadButtons(InputState state, Func<Raylib_cs.MouseButton, bool> isDown, int[]? presses, QueuedPressMerge[] merges)
    {
        for (int i = 0; i < Buttons.Length; i++)
        {
            var (button, code, xButton) = Buttons[i];
            bool down = isDown(code);
            state.SetMouseButton(button, presses is null ? down : merges[i].Next(down, presses[xButton]));
        }
    }

    /// <summary>Wheel steps up minus steps down, each counted however many came in one frame.</summary>
    internal static float WheelSteps(int[] presses) => presses[WheelUpButton] - presses[WheelDownButton];

    /// <summary>
    /// A key pressed and let go between two frames is down for one frame: the window's press queue keeps
    /// it, where the key state alone would have lost a quick tap, and a key tapped twice between two frames
    /// comes out as two presses. Returns whether the fullscreen shortcut (F11, or Enter with Alt held) was
    /// pressed; Enter pressed with Alt is the shortcut's, not the game's.
    /// </summary>
    internal static bool ReadKeys(InputState state, Func<KeyboardKey, bool> isDown, Func<int> nextPressed, KeyPressTally tally)
    {
        var presses = tally.Presses;
        Array.Clear(presses);
        for (int code = nextPressed(); code != 0; code = nextPressed())
            if (KeyMap.KeyOf((KeyboardKey)code) is var key && key != Key.None) presses[(int)key]++;
        var keys = KeyMap.Keys;
        for (var k = 1; k < keys.Length; k++)
        {
            var raylibKey = keys[k];
            if (raylibKey == KeyboardKey.Null) continue;
            state.SetKey((Key)k, tally.Merges[k].Next(isDown(raylibKey), presses[k]));
        }
        bool alt = state.IsHeldRaw(Key.LeftAlt) || state.IsHeldRaw(Key.RightAlt);
        if (alt) state.SetKey(Key.Enter, false);
        return presses[(int)Key.F11] > 0 || (alt && presses[(int)Key.Enter] > 0);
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
