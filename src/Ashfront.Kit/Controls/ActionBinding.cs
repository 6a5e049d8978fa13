using Ashfront.Platform.Input;

namespace Ashfront.Kit.Controls;

/// <summary>
/// What triggers one action: a key or a mouse input (never both), an optional second key (the arrows beside
/// WASD), and a pad button or trigger.
/// </summary>
public readonly record struct ActionBinding(Key Key, MouseInput Mouse, PadInput Pad, Key SecondKey = Key.None)
{
    public static ActionBinding OfKey(Key key, PadInput pad = PadInput.None, Key second = Key.None) => new(key, MouseInput.None, pad, second);

    public static ActionBinding OfMouse(MouseInput mouse, PadInput pad = PadInput.None) => new(Key.None, mouse, pad);

    public bool Uses(Key key) => key != Key.None && (Key == key || SecondKey == key);
}
