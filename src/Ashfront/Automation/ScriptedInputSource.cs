using System.Numerics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Input;

namespace Ashfront.Automation;

/// <summary>
/// The input layer as a script drives it: whatever the wrapped source (the window's devices, or nothing
/// headless) reports, with the script's pointer, button, keys and mouse movement laid over it.
/// Changes asked for during a frame reach the game at the next frame's input step.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly IInputSource? _inner;
    private readonly bool[] _heldKeys = new bool[(int)Key.Count];
    private readonly bool[] _releasedKeys = new bool[(int)Key.Count];
    private Vector2? _pointer;
    private bool _pointerDown;
    private bool _pointerReleased;
    private Vector2 _pendingDelta;

    public ScriptedInputSource(IInputSource? inner = null)
    {
        _inner = inner;
    }

    public void MovePointer(Vector2 windowPixel) => _pointer = windowPixel;

    public void PressPointer()
    {
        _pointerDown = true;
        _pointerReleased = false;
    }

    public void ReleasePointer()
    {
        _pointerDown = false;
        _pointerReleased = true;
    }

    public void HoldKey(Key key)
    {
        _heldKeys[(int)key] = true;
        _releasedKeys[(int)key] = false;
    }

    public void ReleaseKey(Key key)
    {
        _heldKeys[(int)key] = false;
        _releasedKeys[(int)key] = true;
    }

    public void MoveMouse(Vector2 delta) => _pendingDelta += delta;

    public void Poll(InputState state)
    {
        _inner?.Poll(state);

        if (_pointer is { } pointer) state.SetMousePosition(pointer);
        if (_pointerDown)
        {
            state.SetMouseButton(MouseButton.Left, true);
        }
        else if (_pointerReleased)
        {
            state.SetMouseButton(MouseButton.Left, false);
            _pointerReleased = false;
            _pointer = null;
        }

        for (int i = 0; i < _heldKeys.Length; i++)
        {
            if (_heldKeys[i])
            {
                state.SetKey((Key)i, true);
            }
            else if (_releasedKeys[i])
            {
                state.SetKey((Key)i, false);
                _releasedKeys[i] = false;
            }
        }

        if (_pendingDelta != Vector2.Zero)
        {
            state.AddMouseDelta(_pendingDelta);
            _pendingDelta = Vector2.Zero;
        }
    }
}
