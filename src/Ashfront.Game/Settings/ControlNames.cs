/*
 * Turns actions and inputs into the text that players read. Badge picks a single input for the
 * HUD, while Desktop and PadSide fill the two columns of the CONTROLS page, and InputLabel names a
 * captured input in its messages. All of them end in the same small label switches, but Badge
 * takes key names as UiFactory gives them, where the page's labels go through KeyLabel for upper
 * case and short modifier names. The action labels are checked once, when the class is first
 * initialised.
 */
using Ashfront.Game.Presentation;
using Ashfront.Kit.Controls;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Input;

namespace Ashfront.Game.Settings;

/// <summary>What the screens call the actions and their inputs: the CONTROLS page's labels and the HUD's key badges.</summary>
public static class ControlNames
{
    /// <summary>
    /// Stands for an empty binding, and is also what the mouse and pad switches give for a value
    /// they have no label for.
    /// </summary>
    public const string Unbound = "—";

    /// <summary>
    /// Rows may stand in any order, since Table places each by its action's number. A new action
    /// needs a row here: without one the type initialiser fails, and the first use of this class
    /// throws.
    /// </summary>
    private static readonly string[] ActionLabels = Table(new (PlayAction, string)[]
    {
        (PlayAction.MoveForward, "MOVE FORWARD"), (PlayAction.MoveBack, "MOVE BACK"),
        (PlayAction.MoveLeft, "MOVE LEFT"), (PlayAction.MoveRight, "MOVE RIGHT"),
        (PlayAction.Fire, "FIRE"), (PlayAction.Aim, "AIM"), (PlayAction.Reload, "RELOAD"),
        (PlayAction.NextWeapon, "NEXT WEAPON"), (PlayAction.PreviousWeapon, "PREV WEAPON"),
        (PlayAction.WeaponSlot1, "WEAPON 1"), (PlayAction.WeaponSlot2, "WEAPON 2"), (PlayAction.WeaponSlot3, "WEAPON 3"),
        (PlayAction.WeaponSlot4, "WEAPON 4"), (PlayAction.WeaponSlot5, "WEAPON 5"), (PlayAction.WeaponSlot6, "WEAPON 6"),
        (PlayAction.WeaponSlot7, "WEAPON 7"), (PlayAction.WeaponSlot8, "WEAPON 8"), (PlayAction.WeaponSlot9, "WEAPON 9"),
        (PlayAction.AlternativeWeapon, "PISTOL"), (PlayAction.Grenade, "GRENADE"), (PlayAction.AutoFire, "AUTO FIRE"),
        (PlayAction.Jump, "JUMP"), (PlayAction.Crouch, "CROUCH"), (PlayAction.Sprint, "SPRINT"), (PlayAction.Pause, "PAUSE"),
    });

    /// <summary>
    /// The badge of the action's binding in force, as the HUD shows it beside a button or in a hint: its key
    /// (as the menus name keys), else its mouse input, else its pad input.
    /// </summary>
    public static string Badge(Engine engine, PlayAction action) => Badge(SettingsStore.For(engine).Current.Controls.Bindings[action]);

    /// <summary>
    /// The second key is not considered: a binding that holds nothing else shows as unbound. With
    /// both a key and a pad input, only the key is shown.
    /// </summary>
    public static string Badge(ActionBinding binding) =>
        binding.Key != Key.None ? UiFactory.KeyName(binding.Key)
        : binding.Mouse != MouseInput.None ? MouseLabel(binding.Mouse)
        : binding.Pad != PadInput.None ? PadLabel(binding.Pad)
        : Unbound;

    /// <summary>
    /// There is no range check, so a value outside the table throws.
    /// </summary>
    public static string ActionLabel(PlayAction action) => ActionLabels[(int)action];

    /// <summary>The key or mouse side of a binding, upper case, with its second key: "W / UP"; both shifts are "SHIFT".</summary>
    public static string Desktop(ActionBinding binding)
    {
        // Tested first, as the general path would give "L-SHIFT / R-SHIFT" for the two shifts.
        if (PairName(binding.Key, binding.SecondKey) is { } pair) return pair;
        // The second key is joined on even when the first side is empty: left mouse with left
        // control gives "LMB / L-CTRL", and left control alone as second key gives "— / L-CTRL".
        string first = binding.Key != Key.None ? KeyLabel(binding.Key) : binding.Mouse != MouseInput.None ? MouseLabel(binding.Mouse) : Unbound;
        return binding.SecondKey == Key.None ? first : first + " / " + KeyLabel(binding.SecondKey);
    }

    /// <summary>
    /// Bare label for the pad column. Messages put "PAD " before it, since "A" alone would read as
    /// the keyboard's A.
    /// </summary>
    public static string PadSide(ActionBinding binding) => binding.Pad == PadInput.None ? Unbound : PadLabel(binding.Pad);

    /// <summary>The one input a capture took, as the page reports it.</summary>
    public static string InputLabel(CapturedInput input) => input.Kind switch
    {
        CaptureKind.Key => KeyLabel(input.Key),
        CaptureKind.Mouse => MouseLabel(input.Mouse),
        CaptureKind.Pad => "PAD " + PadLabel(input.Pad),
        _ => Unbound,
    };

    /// <summary>
    /// Key.None has no case of its own here, so callers test for it first. Upper-casing is
    /// culture-invariant, so a Turkish system does not turn "i" into a dotted capital.
    /// </summary>
    public static string KeyLabel(Key key) => key switch
    {
        Key.LeftShift => "L-SHIFT",
        Key.RightShift => "R-SHIFT",
        Key.LeftControl => "L-CTRL",
        Key.RightControl => "R-CTRL",
        Key.LeftAlt => "L-ALT",
        Key.RightAlt => "R-ALT",
        _ => UiFactory.KeyName(key).ToUpperInvariant(),
    };

    public static string MouseLabel(MouseInput mouse) => mouse switch
    {
        MouseInput.Left => "LMB",
        MouseInput.Right => "RMB",
        MouseInput.Middle => "MMB",
        MouseInput.WheelUp => "WHEEL UP",
        MouseInput.WheelDown => "WHEEL DOWN",
        _ => Unbound,
    };

    public static string PadLabel(PadInput pad) => pad switch
    {
        PadInput.South => "A",
        PadInput.East => "B",
        PadInput.West => "X",
        PadInput.North => "Y",
        PadInput.LeftShoulder => "LB",
        PadInput.RightShoulder => "RB",
        PadInput.Back => "BACK",
        PadInput.Start => "START",
        PadInput.DPadUp => "D-UP",
        PadInput.DPadDown => "D-DOWN",
        PadInput.DPadLeft => "D-LEFT",
        PadInput.DPadRight => "D-RIGHT",
        PadInput.LeftStick => "L3",
        PadInput.RightStick => "R3",
        PadInput.LeftTrigger => "LT",
        PadInput.RightTrigger => "RT",
        _ => Unbound,
    };

    /// <summary>
    /// Each pair is listed in both orders, because either side may be the main key. Mixed
    /// modifiers, such as left shift with right control, give null and are labelled one by one.
    /// </summary>
    private static string? PairName(Key first, Key second) => (first, second) switch
    {
        (Key.LeftShift, Key.RightShift) or (Key.RightShift, Key.LeftShift) => "SHIFT",
        (Key.LeftControl, Key.RightControl) or (Key.RightControl, Key.LeftControl) => "CTRL",
        (Key.LeftAlt, Key.RightAlt) or (Key.RightAlt, Key.LeftAlt) => "ALT",
        _ => null,
    };

    /// <summary>
    /// Builds the array that ActionLabel indexes, and throws unless the rows cover every slot
    /// exactly once.
    /// </summary>
    private static string[] Table((PlayAction Action, string Label)[] rows)
    {
        var labels = new string[ControlBindings.Count];
        foreach (var (action, label) in rows)
        {
            // A new array holds nulls, so a filled slot means the action was already named;
            // without this test the later row would silently win.
            if (labels[(int)action] is not null) throw new InvalidOperationException($"The control labels name {action} twice");
            labels[(int)action] = label;
        }
        // Runs after all rows are placed, when a slot still null is an action that no row named.
        for (int i = 0; i < labels.Length; i++)
            if (labels[i] is null) throw new InvalidOperationException($"The control labels leave {(PlayAction)i} without a label");
        return labels;
    }
}
