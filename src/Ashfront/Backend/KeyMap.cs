/*
 * Translates between the game's own input names and raylib's codes, through tables built once when
 * the class is first used. BuildKeys fills the forward table, indexed by Key, and BuildReverse
 * inverts it so that KeyOf can turn a raylib code back into a Key. The gamepad tables are plain
 * pairs to walk through. Bare GamepadButton and GamepadAxis mean the platform's enums here,
 * because the aliases settle the clash with raylib's types of the same names.
 */
using Ashfront.Platform.Input;
using Raylib_cs;
using GamepadAxis = Ashfront.Platform.Input.GamepadAxis;
using GamepadButton = Ashfront.Platform.Input.GamepadButton;

namespace Ashfront.Backend;

/// <summary>The platform's keys and gamepad controls and the raylib codes they read from.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Indexed by (int)Key; a key that BuildKeys does not assign keeps the array's default,
    /// KeyboardKey.Null.
    /// </summary>
    public static readonly KeyboardKey[] Keys = BuildKeys();

    /// <summary>
    /// Must stay below Keys: static initialisers run in textual order, and BuildReverse reads the
    /// finished Keys array.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> ByRaylibKey = BuildReverse();

    /// <summary>The platform's key for a raylib key code; None for a key the game does not read.</summary>
    public static Key KeyOf(KeyboardKey code) => ByRaylibKey.GetValueOrDefault(code, Key.None);

    /// <summary>
    /// Buttons are matched by position on the pad, so South is the lower button of the right-hand
    /// group. The shoulders map to raylib's Trigger1 buttons, while the analogue triggers are read
    /// as axes in PadAxes.
    /// </summary>
    public static readonly (GamepadButton Button, Raylib_cs.GamepadButton Raylib)[] PadButtons =
    [
        (GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown),
        (GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft),
        (GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1),
        (GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (GamepadButton.Back, Raylib_cs.GamepadButton.MiddleLeft),
        (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (GamepadButton.DPadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (GamepadButton.DPadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (GamepadButton.DPadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (GamepadButton.DPadRight, Raylib_cs.GamepadButton.LeftFaceRight),
        (GamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb),
        (GamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
    ];

    public static readonly (GamepadAxis Axis, Raylib_cs.GamepadAxis Raylib)[] PadAxes =
    [
        (GamepadAxis.LeftX, Raylib_cs.GamepadAxis.LeftX),
        (GamepadAxis.LeftY, Raylib_cs.GamepadAxis.LeftY),
        (GamepadAxis.RightX, Raylib_cs.GamepadAxis.RightX),
        (GamepadAxis.RightY, Raylib_cs.GamepadAxis.RightY),
        (GamepadAxis.LeftTrigger, Raylib_cs.GamepadAxis.LeftTrigger),
        (GamepadAxis.RightTrigger, Raylib_cs.GamepadAxis.RightTrigger),
    ];

    private static Dictionary<KeyboardKey, Key> BuildReverse()
    {
        var reverse = new Dictionary<KeyboardKey, Key>();
        // Index 0 and unmapped keys are skipped, so KeyboardKey.Null gets no entry and KeyOf
        // answers None for it. If two keys shared a code, the indexer would keep the later one
        // rather than throw.
        for (int k = 1; k < Keys.Length; k++)
            if (Keys[k] != KeyboardKey.Null) reverse[Keys[k]] = (Key)k;
        return reverse;
    }

    private static KeyboardKey[] BuildKeys()
    {
        var keys = new KeyboardKey[(int)Key.Count];
        // The three loops rely on both enums numbering these runs consecutively and in the same
        // order: Key.C lies 2 after Key.A, so it gets KeyboardKey.A + 2, which is C.
        for (var k = Key.A; k <= Key.Z; k++) keys[(int)k] = KeyboardKey.A + (k - Key.A);
        for (var k = Key.Digit0; k <= Key.Digit9; k++) keys[(int)k] = KeyboardKey.Zero + (k - Key.Digit0);
        for (var k = Key.F1; k <= Key.F12; k++) keys[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        keys[(int)Key.Space] = KeyboardKey.Space;
        keys[(int)Key.Enter] = KeyboardKey.Enter;
        keys[(int)Key.Escape] = KeyboardKey.Escape;
        keys[(int)Key.Tab] = KeyboardKey.Tab;
        keys[(int)Key.Backspace] = KeyboardKey.Backspace;
        keys[(int)Key.Left] = KeyboardKey.Left;
        keys[(int)Key.Right] = KeyboardKey.Right;
        keys[(int)Key.Up] = KeyboardKey.Up;
        keys[(int)Key.Down] = KeyboardKey.Down;
        keys[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        keys[(int)Key.RightShift] = KeyboardKey.RightShift;
        keys[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        keys[(int)Key.RightControl] = KeyboardKey.RightControl;
        keys[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        keys[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        return keys;
    }
}
