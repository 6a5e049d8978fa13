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
    private readonly float[] _previousAxes = new float[(int)GamepadAxis.Count];
    private readonly bool[] _pad = new bool[(int)GamepadButton.Count];
    private readonly bool[] _previousPad = new bool[(int)GamepadButton.Count];

    public const float DefaultMouseAxisScale = 0.1f;

    /// <summary>Mouse-look units per pixel of mouse movement for the "Mouse X" and "Mouse Y" axes.</summary>
    public float MouseAxisScale { get; set; } = DefaultMouseAxisScale;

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

    public bool IsHeld(Key key) => !Blocked && _keys[(int)key];
    public bool WasPressed(Key key) => !Blocked && WasPressedRaw(key);
    public bool WasReleased(Key key) => !Blocked && !_keys[(int)key] && _previousKeys[(int)key];
    public bool IsHeldRaw(Key key) => _keys[(int)key];
    public bool WasPressedRaw(Key key) => _keys[(int)key] && !_previousKeys[(int)key];

    public bool IsHeld(MouseButton b) => !Blocked && _mouse[(int)b];
    public bool WasPressed(MouseButton b) => !Blocked && WasPressedRaw(b);
    public bool WasReleased(MouseButton b) => !Blocked && WasReleasedRaw(b);
    public bool IsHeldRaw(MouseButton b) => _mouse[(int)b];
    public bool WasPressedRaw(MouseButton b) => _mouse[(int)b] && !_previousMouse[(int)b];
    public bool WasReleasedRaw(MouseButton b) => !_mouse[(int)b] && _previousMouse[(int)b];

    public float GetGamepadAxis(GamepadAxis axis) => Blocked ? 0 : _axes[(int)axis];
    public bool IsHeld(GamepadButton b) => !Blocked && _pad[(int)b];
    public bool WasPressed(GamepadButton b) => !Blocked && WasPressedRaw(b);
    public float GetPreviousGamepadAxis(GamepadAxis axis) => Blocked ? 0 : _previousAxes[(int)axis];
    public float GetGamepadAxisRaw(GamepadAxis axis) => _axes[(int)axis];
    public float GetPreviousGamepadAxisRaw(GamepadAxis axis) => _previousAxes[(int)axis];
    public bool IsHeldRaw(GamepadButton b) => _pad[(int)b];
    public bool WasPressedRaw(GamepadButton b) => _pad[(int)b] && !_previousPad[(int)b];

    /// <summary>Touches emulated from the left mouse button: one while it is held or released this frame.</summary>
    public int TouchCount => !Blocked && (_mouse[0] || _previousMouse[0]) ? 1 : 0;

    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
        var phase = WasPressedRaw(MouseButton.Left) ? TouchStage.Began
            : WasReleasedRaw(MouseButton.Left) ? TouchStage.Ended
            : RawMouseDelta == Vector2.Zero ? TouchStage.Stationary : TouchStage.Moved;
        return new Touch(RawMousePosition, RawMouseDelta, phase);
    }

    /// <summary>The value of an axis: the mouse for looking, the wheel. Walking is read through the game's bindings.</summary>
    public float Axis(InputAxis axis) => axis switch
    {
        InputAxis.MouseX => MouseDelta.X * MouseAxisScale,
        InputAxis.MouseY => -MouseDelta.Y * MouseAxisScale,
        InputAxis.Wheel => MouseWheel,
        _ => throw new ArgumentOutOfRangeException(nameof(axis), axis, null),
    };

    /// <summary>Host: the previous frame's state becomes the base for this frame's edges.</summary>
    public void BeginFrame()
    {
        Array.Copy(_keys, _previousKeys, _keys.Length);
        Array.Copy(_mouse, _previousMouse, _mouse.Length);
        Array.Copy(_pad, _previousPad, _pad.Length);
        Array.Copy(_axes, _previousAxes, _axes.Length);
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
