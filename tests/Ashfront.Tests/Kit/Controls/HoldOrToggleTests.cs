/*
 * Plays scripted key and button patterns, one character per frame, against a player whose access
 * settings choose hold or toggle, and compares the stance seen after each frame with an expected
 * string. Arena builds the world with those settings and hands back the held inputs, Run steps
 * through the pattern, and Set turns each character into an input being down or up.
 */
using System.Numerics;
using Ashfront.Kit.Access;
using Ashfront.Kit.Controls;
using Ashfront.Kit.Player;
using Ashfront.Platform.Input;

namespace Ashfront.Tests.Kit.Controls;

/// <summary>
/// Sprint, crouch and aim read as held or toggled. Each row is a run of frames: '#' the input down that frame,
/// '.' up; the expected line marks each frame the stance is on.
/// </summary>
public class HoldOrToggleTests
{
    /// <summary>
    /// In the first toggle row the press at frame 2 turns crouch on, keeping the key down to frame
    /// 4 does not flip it again, and the new press at frame 8 turns it off.
    /// </summary>
    [Theory]
    [InlineData(PressMode.Hold, "..###...#.", "--ccc---c-")]
    [InlineData(PressMode.Toggle, "..###...#.", "--cccccc--")]
    [InlineData(PressMode.Toggle, "#.#.#.", "cc--cc")]
    public void Crouch(PressMode mode, string presses, string expected)
    {
        var (arena, inputs, player) = Arena(new KitAccess { Crouch = mode });
        Assert.Equal(expected, Run(arena, presses, down => Set(inputs.Keys, Key.C, down), () => player.Motor!.Crouching, 'c'));
        // The motor and the view each hold a crouching flag, and the two must agree once the run
        // is over.
        Assert.Equal(player.Motor!.Crouching, player.View!.Crouching);
    }

    /// <summary>Forward is held on the frames of <paramref name="forward"/>; a toggled sprint outlasts its press until the player stops going forward.</summary>
    [Theory]
    [InlineData(PressMode.Hold, "..##......", "##########", "--ss------")]
    [InlineData(PressMode.Toggle, "..#.......", "#######...", "--sssss---")]
    [InlineData(PressMode.Toggle, "#.........", "..####..##", "--ssss----")]
    [InlineData(PressMode.Toggle, "#...#.....", "##########", "ssss------")]
    public void Sprint(PressMode mode, string presses, string forward, string expected)
    {
        var (arena, inputs, player) = Arena(new KitAccess { Sprint = mode });
        // Counts along with Run, which calls the press action once per frame, so forward must be
        // at least as long as presses. In the third row a press at frame 0 waits until forward
        // begins at frame 2, ends with it at frame 6, and is not revived at frame 8.
        int frame = 0;
        var result = Run(arena, presses, down =>
        {
            Set(inputs.Keys, Key.LeftShift, down);
            Set(inputs.Keys, Key.W, forward[frame++] == '#');
        }, () => player.Motor!.Sprinting, 's');
        Assert.Equal(expected, result);
    }

    [Theory]
    [InlineData(PressMode.Hold, "..###...", "--aaa---")]
    [InlineData(PressMode.Toggle, "..###...#...", "--aaaaaa----")]
    public void Aim(PressMode mode, string presses, string expected)
    {
        var (arena, inputs, player) = Arena(new KitAccess { Aim = mode });
        Assert.Equal(expected, Run(arena, presses, down => Set(inputs.Buttons, MouseButton.Right, down), () => player.View!.Aiming, 'a'));
    }

    [Fact]
    public void A_toggled_aim_ends_when_play_stops_and_stays_off_when_it_comes_back()
    {
        var (arena, inputs, player) = Arena(new KitAccess { Aim = PressMode.Toggle });
        // Press and release leave the toggled aim on, so losing it later can only come from the
        // gate.
        Run(arena, "#.", down => Set(inputs.Buttons, MouseButton.Right, down), () => player.View!.Aiming, 'a');
        Assert.True(player.View!.Aiming);
        arena.Gate.CombatAllowed = false;
        arena.Host.Step();
        arena.Gate.CombatAllowed = true;
        // No button is down in these frames, so an aim that was merely suspended would show up
        // again here.
        arena.Host.Step(3);
        Assert.False(player.View.Aiming);
    }

    private static (KitArena, HeldInputs, PlayerCharacter) Arena(KitAccess access)
    {
        var arena = new KitArena();
        arena.Settings.Access = access;
        var inputs = HeldInputs.On(arena.Engine);
        var player = arena.Player(Vector3.Zero);
        arena.Host.Step(2);
        return (arena, inputs, player);
    }

    private static void Set<T>(HashSet<T> held, T input, bool down)
    {
        if (down) held.Add(input);
        else held.Remove(input);
    }

    private static string Run(KitArena arena, string presses, Action<bool> press, Func<bool> on, char mark)
    {
        var seen = new char[presses.Length];
        for (int i = 0; i < presses.Length; i++)
        {
            // The input goes in before the step and the stance is read after it, so the stance
            // must answer within the same frame as the press.
            press(presses[i] == '#');
            arena.Host.Step();
            seen[i] = on() ? mark : '-';
        }
        return new string(seen);
    }
}
