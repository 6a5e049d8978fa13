using System.Numerics;
using Ashfront.Kit.Controls;
using Ashfront.Platform.Input;

namespace Ashfront.Kit.Bot;

/// <summary>
/// The bot's hands on the controls: each action pressed through its binding in force (a key, a mouse input
/// or a pad input), held for one poll and let go at the next, and a walk in a world direction turned into
/// the movement actions for the way the body faces.
/// </summary>
internal sealed class BotKeys
{
    private readonly List<Key> _keys = new();
    private readonly List<MouseButton> _buttons = new();
    private readonly List<GamepadButton> _padButtons = new();
    private readonly List<GamepadAxis> _triggers = new();
    private bool _fireHeld;

    /// <summary>Whether the trigger was down through the last poll; a gun that fires once a pull needs it up in between.</summary>
    public bool TriggerWasDown { get; private set; }

    public void Release(InputState state)
    {
        foreach (var key in _keys) state.SetKey(key, false);
        foreach (var button in _buttons) state.SetMouseButton(button, false);
        foreach (var button in _padButtons) state.SetGamepadButton(button, false);
        foreach (var axis in _triggers) state.SetGamepadAxis(axis, 0f);
        _keys.Clear();
        _buttons.Clear();
        _padButtons.Clear();
        _triggers.Clear();
        TriggerWasDown = _fireHeld;
        _fireHeld = false;
    }

    public void Hold(InputState state, ControlBindings bindings, PlayAction action)
    {
        var binding = bindings[action];
        if (binding.Key != Key.None)
        {
            state.SetKey(binding.Key, true);
            _keys.Add(binding.Key);
        }
        else if (binding.Mouse is MouseInput.WheelUp or MouseInput.WheelDown)
        {
            state.AddMouseWheel(binding.Mouse == MouseInput.WheelUp ? 1f : -1f);
        }
        else if (binding.Mouse != MouseInput.None)
        {
            var button = DeviceReading.ButtonOf(binding.Mouse);
            state.SetMouseButton(button, true);
            _buttons.Add(button);
        }
        else if (binding.Pad is PadInput.LeftTrigger or PadInput.RightTrigger)
        {
            var axis = binding.Pad == PadInput.LeftTrigger ? GamepadAxis.LeftTrigger : GamepadAxis.RightTrigger;
            state.SetGamepadAxis(axis, 1f);
            _triggers.Add(axis);
        }
        else if (binding.Pad != PadInput.None)
        {
            var button = DeviceReading.ButtonOf(binding.Pad);
            state.SetGamepadButton(button, true);
            _padButtons.Add(button);
        }
    }

    public void Fire(InputState state, ControlBindings bindings)
    {
        Hold(state, bindings, PlayAction.Fire);
        _fireHeld = true;
    }

    /// <summary>
    /// Presses the movement actions that walk the body along <paramref name="direction"/> (flat, world space)
    /// given the body's forward; diagonals within 22.5 degrees of the wanted way.
    /// </summary>
    public void Walk(InputState state, ControlBindings bindings, Vector3 direction, Vector3 bodyForward, bool sprint)
    {
        var forward = Vector3.Normalize(new Vector3(bodyForward.X, 0, bodyForward.Z));
        var right = Vector3.Cross(forward, Vector3.UnitY);
        float v = Vector3.Dot(direction, forward), h = Vector3.Dot(direction, right);
        float length = MathF.Sqrt(v * v + h * h);
        if (length < 1e-4f) return;
        v /= length;
        h /= length;
        const float diagonal = 0.38f;
        if (v > diagonal) Hold(state, bindings, PlayAction.MoveForward);
        else if (v < -diagonal) Hold(state, bindings, PlayAction.MoveBack);
        if (h > diagonal) Hold(state, bindings, PlayAction.MoveRight);
        else if (h < -diagonal) Hold(state, bindings, PlayAction.MoveLeft);
        if (sprint && v > 0.9f) Hold(state, bindings, PlayAction.Sprint);
    }
}
