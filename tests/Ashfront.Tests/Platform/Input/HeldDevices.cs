using System.Numerics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Input;

namespace Ashfront.Tests.Platform.Input;

/// <summary>A pointer and a keyboard whose state the test sets; each frame reads it as the devices' state.</summary>
internal sealed class HeldDevices : IInputSource
{
    public Vector2 Pointer;
    public bool PointerDown;
    public readonly bool[] Keys = new bool[(int)Key.Count];

    public void Poll(InputState state)
    {
        state.SetMousePosition(Pointer);
        state.SetMouseButton(MouseButton.Left, PointerDown);
        for (int i = 0; i < Keys.Length; i++) state.SetKey((Key)i, Keys[i]);
    }
}
