using System.Numerics;

namespace Ashfront.Platform.Input;

/// <summary>
/// What the devices report this frame, written by the host at the start of the frame and read by
/// components. While <see cref="Blocked"/> is set (a full-screen overlay has the input) every game
/// query reads as idle; overlays read the <c>Raw</c> members.
/// </summary>
public sealed class InputState
{
    private const int MouseButtons = 3;
    private readonly bool[] _keys = new bool[(int)Key.Count];
    private readonly bool[] _previousKeys = new bool[(int)Key.Count];
    private readonly bool[] _mouse = new bool[MouseButtons];
    private readonly bool[] _previousMouse = new bool[MouseButtons];
    private readonly float[] _axes = new float[(int)GamepadAxis.Count];
    private readonly bool[] _pad = new bool[(int)GamepadButton.Count];
    private readonly bool[] _previousPad = new bool[(int)GamepadButton.Count];

    /// <summary>Mouse-look units per pixel of mouse movement for the "Mouse X" and "Mouse Y" axes.</summary>
    public float MouseAxisScale { get; set; } = 0.1f;

    public bool Blocked { get; set; }

    /// <summary>Asked for by the game: the host hides and captures the cursor while this is set.</summary>
    public bool CursorLocked { get; set; }

    public Vector2 RawMousePosition { get; private set; }
    public Vector2 RawMouseDelta { get; private set; }
    public float RawMouseWheel { get; private set; }
    public bool GamepadConnected { get; private set; }

    public Vector2 MousePosition => RawMousePosition;
    public Vector2 MouseDelta => Blocked ? Vector2.Zero : RawMouseDelta;
    public float MouseWheel => Blocked ? 0 : RawMouseWheel;

    public bool GetKey(Key key) => !Blocked && _keys[(int)key];
    public bool GetKeyDown(Key key) => !Blocked && RawKeyDown(key);
    public bool GetKeyUp(Key key) => !Blocked && !_keys[(int)key] && _previousKeys[(int)key];
    public bool RawKey(Key key) => _keys[(int)key];
    public bool RawKeyDown(Key key) => _keys[(int)key] && !_previousKeys[(int)key];

    public bool GetMouseButton(MouseButton b) => !Blocked && _mouse[(int)b];
    public bool GetMouseButtonDown(MouseButton b) => !Blocked && RawMouseButtonDown(b);
    public bool GetMouseButtonUp(MouseButton b) => !Blocked && RawMouseButtonUp(b);
    public bool RawMouseButton(MouseButton b) => _mouse[(int)b];
    public bool RawMouseButtonDown(MouseButton b) => _mouse[(int)b] && !_previousMouse[(int)b];
    public bool RawMouseButtonUp(MouseButton b) => !_mouse[(int)b] && _previousMouse[(int)b];

    public float GetGamepadAxis(GamepadAxis axis) => Blocked ? 0 : _axes[(int)axis];
    public bool GetGamepadButton(GamepadButton b) => !Blocked && _pad[(int)b];
    public bool GetGamepadButtonDown(GamepadButton b) => !Blocked && _pad[(int)b] && !_previousPad[(int)b];

    /// <summary>Touches emulated from the left mouse button: one while it is held or released this frame.</summary>
    public int TouchCount => !Blocked && (_mouse[0] || _previousMouse[0]) ? 1 : 0;

    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
        var phase = RawMouseButtonDown(MouseButton.Left) ? TouchPhase.Began
            : RawMouseButtonUp(MouseButton.Left) ? TouchPhase.Ended
            : RawMouseDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        return new Touch(RawMousePosition, RawMouseDelta, phase);
    }

    /// <summary>Named axes: "Horizontal", "Vertical", "Mouse X", "Mouse Y", "Mouse ScrollWheel".</summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => Combine(Key.D, Key.Right, Key.A, Key.Left, _axes[(int)GamepadAxis.LeftX]),
        "Vertical" => Combine(Key.W, Key.Up, Key.S, Key.Down, -_axes[(int)GamepadAxis.LeftY]),
        "Mouse X" => MouseDelta.X * MouseAxisScale,
        "Mouse Y" => -MouseDelta.Y * MouseAxisScale,
        "Mouse ScrollWheel" => MouseWheel,
        _ => throw new ArgumentException($"Unknown axis '{name}'.", nameof(name)),
    };

    private float Combine(Key pos, Key posAlt, Key neg, Key negAlt, float pad)
    {
        if (Blocked) return 0;
        float v = 0;
        if (_keys[(int)pos] || _keys[(int)posAlt]) v += 1;
        if (_keys[(int)neg] || _keys[(int)negAlt]) v -= 1;
        if (MathF.Abs(pad) > 0.15f) v += pad;
        return Math.Clamp(v, -1f, 1f);
    }

    /// <summary>Host: the previous frame's state becomes the base for this frame's edges.</summary>
    public void BeginFrame()
    {
        Array.Copy(_keys, _previousKeys, _keys.Length);
        Array.Copy(_mouse, _previousMouse, _mouse.Length);
        Array.Copy(_pad, _previousPad, _pad.Length);
        RawMouseDelta = Vector2.Zero;
        RawMouseWheel = 0;
    }

    public void SetKey(Key key, bool down) => _keys[(int)key] = down;

    public void SetMouseButton(MouseButton button, bool down) => _mouse[(int)button] = down;

    public void SetMousePosition(Vector2 position) => RawMousePosition = position;

    public void AddMouseDelta(Vector2 delta) => RawMouseDelta += delta;

    public void AddMouseWheel(float wheel) => RawMouseWheel += wheel;

    public void SetGamepad(bool connected) => GamepadConnected = connected;

    public void SetGamepadAxis(GamepadAxis axis, float value) => _axes[(int)axis] = value;

    public void SetGamepadButton(GamepadButton button, bool down) => _pad[(int)button] = down;

    /// <summary>Host: releases everything, e.g. when the window loses focus.</summary>
    public void ReleaseAll()
    {
        Array.Clear(_keys);
        Array.Clear(_mouse);
        Array.Clear(_pad);
        Array.Clear(_axes);
    }
}
