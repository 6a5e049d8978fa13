using System.Numerics;
using Ashfront.Platform.Display;
using Ashfront.Platform.Input;

namespace Ashfront.Game.Replays;

/// <summary>
/// One frame of a run as the game met it: its length, the window's size and focus, whether an advert held the
/// game (its clock stopped, its input taken), and everything the devices reported. Reused from frame to frame, so recording allocates nothing.
/// </summary>
public sealed class FrameInput
{
    public const int MouseButtons = 3;

    public float Seconds;
    public bool Focus = true;
    /// <summary>A full-screen advert had the game as the frame began: it holds the clock and takes the input.</summary>
    public bool AdvertUp;

    /// <summary>The pointer rested on a banner advert, which takes it from the screen beneath.</summary>
    public bool PointerOnAdvert;
    public int Width = 1280;
    public int Height = 720;
    public bool GamepadConnected;
    public Vector2 MousePosition;
    public Vector2 MouseDelta;
    public float MouseWheel;
    public readonly bool[] Keys = new bool[(int)Key.Count];
    public readonly bool[] Mouse = new bool[MouseButtons];
    public readonly float[] Axes = new float[(int)GamepadAxis.Count];
    public readonly bool[] Pad = new bool[(int)GamepadButton.Count];

    /// <summary>Reads the frame the engine has just been given, as its devices have been read.</summary>
    public void Capture(float seconds, bool advertUp, bool pointerOnAdvert, InputState input, DisplaySettings display)
    {
        Seconds = seconds;
        Focus = display.HasFocus;
        AdvertUp = advertUp;
        PointerOnAdvert = pointerOnAdvert;
        Width = display.Width;
        Height = display.Height;
        GamepadConnected = input.GamepadConnected;
        MousePosition = input.RawMousePosition;
        MouseDelta = input.RawMouseDelta;
        MouseWheel = input.RawMouseWheel;
        for (int i = 0; i < Keys.Length; i++) Keys[i] = input.IsHeldRaw((Key)i);
        for (int i = 0; i < Mouse.Length; i++) Mouse[i] = input.IsHeldRaw((MouseButton)i);
        for (int i = 0; i < Axes.Length; i++) Axes[i] = input.GetGamepadAxisRaw((GamepadAxis)i);
        for (int i = 0; i < Pad.Length; i++) Pad[i] = input.IsHeldRaw((GamepadButton)i);
    }

    /// <summary>Gives the input state this frame's devices, as they were.</summary>
    public void Apply(InputState input)
    {
        input.SetGamepad(GamepadConnected);
        input.SetMousePosition(MousePosition);
        input.AddMouseDelta(MouseDelta);
        input.AddMouseWheel(MouseWheel);
        for (int i = 0; i < Keys.Length; i++) input.SetKey((Key)i, Keys[i]);
        for (int i = 0; i < Mouse.Length; i++) input.SetMouseButton((MouseButton)i, Mouse[i]);
        for (int i = 0; i < Axes.Length; i++) input.SetGamepadAxis((GamepadAxis)i, Axes[i]);
        for (int i = 0; i < Pad.Length; i++) input.SetGamepadButton((GamepadButton)i, Pad[i]);
    }

    public void CopyFrom(FrameInput other)
    {
        Seconds = other.Seconds;
        Focus = other.Focus;
        AdvertUp = other.AdvertUp;
        PointerOnAdvert = other.PointerOnAdvert;
        Width = other.Width;
        Height = other.Height;
        GamepadConnected = other.GamepadConnected;
        MousePosition = other.MousePosition;
        MouseDelta = other.MouseDelta;
        MouseWheel = other.MouseWheel;
        Array.Copy(other.Keys, Keys, Keys.Length);
        Array.Copy(other.Mouse, Mouse, Mouse.Length);
        Array.Copy(other.Axes, Axes, Axes.Length);
        Array.Copy(other.Pad, Pad, Pad.Length);
    }
}
