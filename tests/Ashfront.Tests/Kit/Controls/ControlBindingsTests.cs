/*
 * Covers the path from raw device state to play actions: default bindings, rebinding with swaps,
 * refusal of bad tables, stick dead zones, movement and input capture. Most tests build a
 * one-frame InputState through Pressed and put it to ControlBindings, DeviceReading, PadSticks or
 * InputCapture. Bindings behave as values: Rebind hands back a changed set and leaves the shared
 * Defaults alone, which lets the tests use Defaults in any order.
 */
using System.Numerics;
using Ashfront.Kit.Controls;
using Ashfront.Platform.Input;

namespace Ashfront.Tests.Kit.Controls;

public class ControlBindingsTests
{
    /// <summary>
    /// The frame is begun before the input is set, so the input counts as newly pressed in this
    /// frame. That makes the state fit for both WasPressed and IsHeld.
    /// </summary>
    private static InputState Pressed(Action<InputState> press)
    {
        var state = new InputState();
        state.BeginFrame();
        press(state);
        return state;
    }

    /// <summary>
    /// An action with two keys has a row for each, so both places of the binding are tried.
    /// </summary>
    public static TheoryData<Key, PlayAction> TodaysKeys => new()
    {
        { Key.W, PlayAction.MoveForward }, { Key.Up, PlayAction.MoveForward }, { Key.S, PlayAction.MoveBack }, { Key.Down, PlayAction.MoveBack },
        { Key.A, PlayAction.MoveLeft }, { Key.Left, PlayAction.MoveLeft }, { Key.D, PlayAction.MoveRight }, { Key.Right, PlayAction.MoveRight },
        { Key.R, PlayAction.Reload }, { Key.Digit1, PlayAction.WeaponSlot1 }, { Key.Digit9, PlayAction.WeaponSlot9 },
        { Key.Q, PlayAction.AlternativeWeapon }, { Key.G, PlayAction.Grenade }, { Key.F, PlayAction.AutoFire }, { Key.Space, PlayAction.Jump },
        { Key.C, PlayAction.Crouch }, { Key.LeftShift, PlayAction.Sprint }, { Key.RightShift, PlayAction.Sprint }, { Key.Escape, PlayAction.Pause },
    };

    [Theory]
    [MemberData(nameof(TodaysKeys))]
    public void The_defaults_answer_the_keys_the_game_always_had_and_only_their_action(Key key, PlayAction action)
    {
        var state = Pressed(s => s.SetKey(key, true));
        var answering = new List<PlayAction>();
        // Asks about each action below Count, so a key that also set off a second action would
        // make the list too long. This needs the enum values to run from zero without gaps.
        for (var a = (PlayAction)0; a < PlayAction.Count; a++)
            if (ControlBindings.Defaults.WasPressed(state, a)) answering.Add(a);
        Assert.Equal(new[] { action }, answering);
    }

    [Fact]
    public void The_default_mouse_and_pad_inputs_reach_their_actions()
    {
        var d = ControlBindings.Defaults;
        Assert.True(d.IsHeld(Pressed(s => s.SetMouseButton(MouseButton.Left, true)), PlayAction.Fire));
        // The same press with the mouse left out must not fire, which shows that the flag shuts
        // out mouse inputs.
        Assert.False(d.IsHeld(Pressed(s => s.SetMouseButton(MouseButton.Left, true)), PlayAction.Fire, mouse: false));
        Assert.True(d.IsHeld(Pressed(s => s.SetMouseButton(MouseButton.Right, true)), PlayAction.Aim));
        // A wheel turn is read as a press; its sign picks the next or the previous weapon.
        Assert.True(d.WasPressed(Pressed(s => s.AddMouseWheel(1)), PlayAction.NextWeapon));
        Assert.True(d.WasPressed(Pressed(s => s.AddMouseWheel(-1)), PlayAction.PreviousWeapon));
        Assert.True(d.IsHeld(Pressed(s => s.SetGamepadAxis(GamepadAxis.RightTrigger, 0.8f)), PlayAction.Fire));
        Assert.True(d.IsHeld(Pressed(s => s.SetGamepadAxis(GamepadAxis.LeftTrigger, 0.8f)), PlayAction.Aim));
        Assert.True(d.WasPressed(Pressed(s => s.SetGamepadButton(GamepadButton.Start, true)), PlayAction.Pause));
        Assert.True(d.WasPressed(Pressed(s => s.SetGamepadButton(GamepadButton.South, true)), PlayAction.Jump));
        Assert.Null(d.FindClash());
    }

    [Fact]
    public void A_trigger_is_held_past_its_threshold_and_goes_down_once_as_it_crosses()
    {
        // One state is kept through all the frames, because a pull goes down only in comparison
        // with the frame before.
        var state = new InputState();
        var seen = new List<(bool Held, bool Down)>();
        // 0.3 is too light, 0.6 crosses and goes down, 0.9 is still held without a new press, 0.4
        // lets go, and 0.7 crosses again. The threshold therefore lies between 0.4 and 0.6.
        foreach (var pull in new[] { 0.3f, 0.6f, 0.9f, 0.4f, 0.7f })
        {
            state.BeginFrame();
            state.SetGamepadAxis(GamepadAxis.RightTrigger, pull);
            seen.Add((DeviceReading.PadHeld(state, PadInput.RightTrigger), DeviceReading.PadWentDown(state, PadInput.RightTrigger)));
        }
        Assert.Equal(new[] { (false, false), (true, true), (true, false), (false, false), (true, true) }, seen);
    }

    /// <summary>
    /// Columns: the action rebound, the captured input, the binding it should end with, the action
    /// that gave way, and that action's new binding. The last is default, and isn't checked, where
    /// nobody gives way.
    /// </summary>
    public static TheoryData<PlayAction, CapturedInput, ActionBinding, PlayAction?, ActionBinding> Rebindings => new()
    {
        // a free key: no one gives way
        { PlayAction.Jump, CapturedInput.OfKey(Key.K), ActionBinding.OfKey(Key.K, PadInput.South), null, default },
        // a taken key: the other action takes the old one
        { PlayAction.Jump, CapturedInput.OfKey(Key.C), ActionBinding.OfKey(Key.C, PadInput.South), PlayAction.Crouch, ActionBinding.OfKey(Key.Space, PadInput.East) },
        // a taken second key: the old key goes to the second place
        { PlayAction.Jump, CapturedInput.OfKey(Key.Up), ActionBinding.OfKey(Key.Up, PadInput.South), PlayAction.MoveForward, ActionBinding.OfKey(Key.W, second: Key.Space) },
        // a key for a mouse action drops the mouse input
        { PlayAction.Fire, CapturedInput.OfKey(Key.K), ActionBinding.OfKey(Key.K, PadInput.RightTrigger), null, default },
        // a mouse input taken by another: a key and a mouse input swap across kinds
        { PlayAction.Reload, CapturedInput.OfMouse(MouseInput.Right), ActionBinding.OfMouse(MouseInput.Right, PadInput.West), PlayAction.Aim, ActionBinding.OfKey(Key.R, PadInput.LeftTrigger) },
        // the pad side swaps on its own, the key stays
        { PlayAction.Jump, CapturedInput.OfPad(PadInput.North), ActionBinding.OfKey(Key.Space, PadInput.North), PlayAction.AlternativeWeapon, ActionBinding.OfKey(Key.Q, PadInput.South) },
        // an action's own second key becomes its only key
        { PlayAction.MoveForward, CapturedInput.OfKey(Key.Up), ActionBinding.OfKey(Key.Up), null, default },
    };

    [Theory]
    [MemberData(nameof(Rebindings))]
    public void Rebinding_sets_the_input_and_a_clash_swaps(PlayAction action, CapturedInput input, ActionBinding expected, PlayAction? gaveWay, ActionBinding other)
    {
        var before = ControlBindings.Defaults;
        var after = before.Rebind(action, input, out var swapped);

        Assert.Equal(expected, after[action]);
        Assert.Equal(gaveWay, swapped);
        if (gaveWay is { } g) Assert.Equal(other, after[g]);
        // A swap must leave no input shared, whichever device it came from.
        Assert.Null(after.FindClash());
        // Compares with a set built afresh from the table, so a Rebind that altered the shared
        // Defaults in place would be caught.
        Assert.Equal(ControlBindings.FromTable(DefaultControls.Table), before);
        Assert.NotEqual(before, after);
    }

    [Fact]
    public void A_cancelled_or_empty_capture_changes_nothing()
    {
        var d = ControlBindings.Defaults;
        // Expects the very same instance, not just an equal one, and no action reported as
        // swapped.
        Assert.Same(d, d.Rebind(PlayAction.Jump, CapturedInput.Cancelled, out var a));
        Assert.Same(d, d.Rebind(PlayAction.Jump, CapturedInput.Nothing, out var b));
        Assert.Equal((null, null), (a, b));
    }

    /// <summary>
    /// The first column picks the damage done in the switch below; the second is a piece of the
    /// message that names the action at fault.
    /// </summary>
    public static TheoryData<string, string> BadTables => new()
    {
        { "missing", "leave Pause unbound" },
        { "twice", "bind Jump twice" },
        { "clash", "give Jump and Crouch the same input" },
        { "both", "both a key and a mouse input" },
    };

    [Theory]
    [MemberData(nameof(BadTables))]
    public void A_table_that_contradicts_itself_is_refused_with_the_action_named(string fault, string message)
    {
        // Works on a copy, so the damage doesn't reach the shared table that other tests read.
        var rows = DefaultControls.Table.ToList();
        switch (fault)
        {
            case "missing": rows.RemoveAll(r => r.Action == PlayAction.Pause); break;
            // K is free by default, so the repeated action is the only fault in this table.
            case "twice": rows.Add((PlayAction.Jump, ActionBinding.OfKey(Key.K))); break;
            // Space is Jump's default key, so Crouch now collides with it.
            case "clash": rows[rows.FindIndex(r => r.Action == PlayAction.Crouch)] = (PlayAction.Crouch, ActionBinding.OfKey(Key.Space)); break;
            // OfKey and OfMouse each take one kind of input, so the constructor is used to put
            // both into one binding.
            case "both": rows[rows.FindIndex(r => r.Action == PlayAction.Jump)] = (PlayAction.Jump, new ActionBinding(Key.K, MouseInput.Middle, PadInput.None)); break;
        }
        var e = Assert.Throws<ArgumentException>(() => ControlBindings.FromTable(rows));
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The live range runs from 0.15 to 1 and is stretched to 0 to 1: a push of 0.575 gives (0.575
    /// - 0.15) / 0.85 = 0.5. The length of the push is what counts, not each axis, and NaN reads as
    /// no push.
    /// </summary>
    public static TheoryData<float, float, float, float> DeadZones => new()
    {
        { 0f, 0f, 0f, 0f },
        { 0.1f, 0.1f, 0f, 0f },        // inside the zone on the diagonal (length 0.14)
        { 0.15f, 0f, 0f, 0f },         // on its edge
        { 0.575f, 0f, 0.5f, 0f },      // half way through the live range
        { 1f, 0f, 1f, 0f },
        { 0f, -1f, 0f, -1f },
        { 0.6f, 0.8f, 0.6f, 0.8f },    // full tilt on a diagonal keeps its direction
        { 2f, 0f, 1f, 0f },            // a pad that reports past 1 is held to 1
        { float.NaN, 0f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(DeadZones))]
    public void The_dead_zone_is_radial_and_rescales_the_live_range(float x, float y, float expectedX, float expectedY)
    {
        var v = PadSticks.ApplyDeadZone(new Vector2(x, y), PadSticks.DeadZone);
        Assert.Equal(expectedX, v.X, 3);
        Assert.Equal(expectedY, v.Y, 3);
    }

    [Fact]
    public void Movement_adds_the_bound_keys_and_the_stick_each_held_to_one()
    {
        var state = Pressed(s =>
        {
            s.SetKey(Key.W, true);
            // A negative LeftY is forward. Were it backward, it would cancel most of the key's
            // push and the sum would fall short of 1.
            s.SetGamepadAxis(GamepadAxis.LeftY, -1f);
            s.SetGamepadAxis(GamepadAxis.LeftX, 0.5f);
        });
        // the key and the stick add up forward, held to 1; the stick's own sideways lean stays
        var both = ControlBindings.Defaults.Movement(state);
        Assert.Equal(1f, both.Y);
        // The stick's push (0.5, 1) is longer than 1, so it is first scaled down by √1.25 to about
        // (0.447, 0.894). Adding the key gives 1.894 forward, cut to 1, while 0.447 sideways is
        // untouched.
        Assert.Equal(0.5f / MathF.Sqrt(1.25f), both.X, 3);
        var rebound = ControlBindings.Defaults.Rebind(PlayAction.MoveForward, CapturedInput.OfKey(Key.I), out _);
        // The old key must go dead after rebinding, not work alongside the new one.
        Assert.Equal(Vector2.Zero, rebound.Movement(Pressed(s => s.SetKey(Key.W, true))));
        Assert.Equal(new Vector2(0, 1), rebound.Movement(Pressed(s => s.SetKey(Key.I, true))));
    }

    /// <summary>
    /// The first column names a press made in the switch below. Cancelled ends the capture, while
    /// Nothing means that no usable input has come yet.
    /// </summary>
    public static TheoryData<string, CapturedInput> Captures => new()
    {
        { "escape", CapturedInput.Cancelled },
        { "key", CapturedInput.OfKey(Key.K) },
        { "middle", CapturedInput.OfMouse(MouseInput.Middle) },
        { "wheel", CapturedInput.OfMouse(MouseInput.WheelDown) },
        { "pad", CapturedInput.OfPad(PadInput.West) },
        { "trigger", CapturedInput.OfPad(PadInput.LeftTrigger) },
        { "fullscreen", CapturedInput.Nothing },
        { "frame-time overlay", CapturedInput.Nothing },
        { "pad back", CapturedInput.Cancelled },
        { "none", CapturedInput.Nothing },
    };

    [Theory]
    [MemberData(nameof(Captures))]
    public void A_capture_takes_the_input_pressed_even_under_an_overlay(string press, CapturedInput expected)
    {
        var state = Pressed(s =>
        {
            switch (press)
            {
                // K goes down in the same frame, to show that Escape wins over a key that could be
                // bound.
                case "escape": s.SetKey(Key.Escape, true); s.SetKey(Key.K, true); break;
                case "key": s.SetKey(Key.K, true); break;
                // F11 and F3 are passed over by the capture, so they can't be bound to an action.
                case "fullscreen": s.SetKey(Key.F11, true); break;
                case "frame-time overlay": s.SetKey(Key.F3, true); break;
                case "pad back": s.SetGamepadButton(GamepadButton.Back, true); break;
                case "middle": s.SetMouseButton(MouseButton.Middle, true); break;
                case "wheel": s.AddMouseWheel(-1); break;
                case "pad": s.SetGamepadButton(GamepadButton.West, true); break;
                case "trigger": s.SetGamepadAxis(GamepadAxis.LeftTrigger, 1f); break;
            }
        });
        // Set after the press, as when a menu covers the game; the capture must still see the
        // input.
        state.Blocked = true;
        Assert.Equal(expected, InputCapture.Poll(state));
    }

    [Fact]
    public void Reading_the_bindings_in_play_allocates_nothing()
    {
        var d = ControlBindings.Defaults;
        var state = Pressed(s => { s.SetKey(Key.W, true); s.SetGamepadAxis(GamepadAxis.RightTrigger, 1f); });
        // Runs the readers once before measuring, so first-use costs stay out of the count. It
        // also starts the flag as true only if the trigger and the key are really read.
        bool any = d.IsHeld(state, PlayAction.Fire) && d.Movement(state).Y > 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The single | doesn't short-circuit, so all four readers run for each action even though
        // the flag is already true.
        for (int i = 0; i < 1000; i++)
            for (var a = (PlayAction)0; a < PlayAction.Count; a++)
                any |= d.IsHeld(state, a) | d.WasPressed(state, a) | d.Movement(state).X > 0 | PadSticks.Look(state).X > 0;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(any);
    }
}
