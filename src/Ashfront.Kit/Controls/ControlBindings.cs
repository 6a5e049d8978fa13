using System.Numerics;
using Ashfront.Platform.Input;

namespace Ashfront.Kit.Controls;

/// <summary>
/// Every play action's binding. Immutable: a rebinding makes a new table, so a stored or shown table never
/// changes under its reader. Lookups index an array and allocate nothing.
/// </summary>
public sealed class ControlBindings : IEquatable<ControlBindings>
{
    private readonly ActionBinding[] _bindings;

    private ControlBindings(ActionBinding[] bindings) => _bindings = bindings;

    public static ControlBindings Defaults { get; } = FromTable(DefaultControls.Table);

    public static int Count => (int)PlayAction.Count;

    public ActionBinding this[PlayAction action] => _bindings[(int)action];

    /// <summary>One binding for every action, once each, else a message naming what is wrong.</summary>
    public static ControlBindings FromTable(IReadOnlyList<(PlayAction Action, ActionBinding Binding)> table)
    {
        var bindings = new ActionBinding[Count];
        var seen = new bool[Count];
        foreach (var (action, binding) in table)
        {
            if (action is < 0 or >= PlayAction.Count) throw new ArgumentException($"The controls name an action that does not exist: {action}");
            if (seen[(int)action]) throw new ArgumentException($"The controls bind {action} twice");
            if (binding.Key != Key.None && binding.Mouse != MouseInput.None)
                throw new ArgumentException($"The controls give {action} both a key and a mouse input");
            seen[(int)action] = true;
            bindings[(int)action] = binding;
        }
        for (int i = 0; i < Count; i++)
            if (!seen[i]) throw new ArgumentException($"The controls leave {(PlayAction)i} unbound");
        var result = new ControlBindings(bindings);
        if (result.FindClash() is { } clash) throw new ArgumentException($"The controls give {clash.First} and {clash.Second} the same input");
        return result;
    }

    public ControlBindings With(PlayAction action, ActionBinding binding)
    {
        var copy = (ActionBinding[])_bindings.Clone();
        copy[(int)action] = binding;
        return new ControlBindings(copy);
    }

    /// <summary>
    /// Binds <paramref name="input"/> to <paramref name="action"/>: a key or mouse input replaces the action's
    /// key, mouse input and second key, a pad input its pad input. Another action that had the input takes the
    /// one it replaced, a swap, and is named in <paramref name="gaveWay"/>.
    /// </summary>
    public ControlBindings Rebind(PlayAction action, CapturedInput input, out PlayAction? gaveWay)
    {
        gaveWay = null;
        if (!input.IsBindable) return this;
        var copy = (ActionBinding[])_bindings.Clone();
        var old = copy[(int)action];
        copy[(int)action] = input.Kind switch
        {
            CaptureKind.Key => old with { Key = input.Key, Mouse = MouseInput.None, SecondKey = Key.None },
            CaptureKind.Mouse => old with { Key = Key.None, Mouse = input.Mouse, SecondKey = Key.None },
            _ => old with { Pad = input.Pad },
        };
        for (int i = 0; i < Count; i++)
        {
            if (i == (int)action) continue;
            var other = copy[i];
            var swapped = Swap(other, old, input);
            if (swapped == other) continue;
            copy[i] = swapped;
            gaveWay = (PlayAction)i;
            break;
        }
        return new ControlBindings(copy);
    }

    private static ActionBinding Swap(ActionBinding other, ActionBinding old, CapturedInput input)
    {
        switch (input.Kind)
        {
            case CaptureKind.Key when other.Key == input.Key:
                return other with { Key = old.Key, Mouse = old.Mouse };
            case CaptureKind.Key when other.SecondKey == input.Key:
                return other with { SecondKey = old.Key };
            case CaptureKind.Mouse when other.Mouse == input.Mouse:
                return other with { Key = old.Key, Mouse = old.Mouse };
            case CaptureKind.Pad when other.Pad == input.Pad:
                return other with { Pad = old.Pad };
            default:
                return other;
        }
    }

    /// <summary>The first two actions that share a key, mouse input or pad input, if any.</summary>
    public (PlayAction First, PlayAction Second)? FindClash()
    {
        for (int a = 0; a < Count; a++)
            for (int b = a + 1; b < Count; b++)
                if (Clash(_bindings[a], _bindings[b])) return ((PlayAction)a, (PlayAction)b);
        return null;
    }

    public static bool Clash(ActionBinding a, ActionBinding b) =>
        b.Uses(a.Key) || b.Uses(a.SecondKey)
        || (a.Mouse != MouseInput.None && a.Mouse == b.Mouse)
        || (a.Pad != PadInput.None && a.Pad == b.Pad);

    /// <param name="mouse">False where the pointer is on a button, so a click is a tap and not a shot.</param>
    public bool IsHeld(InputState input, PlayAction action, bool mouse = true)
    {
        var b = _bindings[(int)action];
        return DeviceReading.KeyHeld(input, b.Key) || DeviceReading.KeyHeld(input, b.SecondKey)
            || (mouse && DeviceReading.MouseHeld(input, b.Mouse)) || DeviceReading.PadHeld(input, b.Pad);
    }

    public bool WasPressed(InputState input, PlayAction action, bool mouse = true)
    {
        var b = _bindings[(int)action];
        return DeviceReading.KeyWentDown(input, b.Key) || DeviceReading.KeyWentDown(input, b.SecondKey)
            || (mouse && DeviceReading.MouseWentDown(input, b.Mouse)) || DeviceReading.PadWentDown(input, b.Pad);
    }

    /// <summary>The walk wanted: x right, y forward, each from -1 to 1, from the bound keys and the left stick.</summary>
    public Vector2 Movement(InputState input)
    {
        var stick = PadSticks.Move(input);
        float x = Direction(input, PlayAction.MoveRight, PlayAction.MoveLeft) + stick.X;
        float y = Direction(input, PlayAction.MoveForward, PlayAction.MoveBack) + stick.Y;
        return new Vector2(Math.Clamp(x, -1f, 1f), Math.Clamp(y, -1f, 1f));
    }

    private float Direction(InputState input, PlayAction positive, PlayAction negative) =>
        (IsHeld(input, positive) ? 1f : 0f) - (IsHeld(input, negative) ? 1f : 0f);

    public bool Equals(ControlBindings? other) => other is not null && _bindings.AsSpan().SequenceEqual(other._bindings);

    public override bool Equals(object? obj) => Equals(obj as ControlBindings);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (var b in _bindings) hash.Add(b);
        return hash.ToHashCode();
    }
}
