/*
 * Feeds one known mouse movement through the input system and measures how far the player's view
 * turns. The host steps twice first and the starting angles are read after that, so the measured
 * turn comes from the movement alone.
 */
using System.Numerics;
using Ashfront.Kit.Player;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Input;
using Ashfront.Platform.Mathematics;

namespace Ashfront.Tests.Kit.Player;

public class MouseLookTests
{
    /// <summary>
    /// One count is worth 0.07 degrees times the sensitivity: 100 counts at 1 give 7 degrees, and
    /// so do 50 at 2. Yaw runs against the sign of dx, and inverting flips pitch alone.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 1f, false, -7f, 0f)]
    [InlineData(0, 100, 1f, false, 0f, 7f)]
    [InlineData(0, 100, 1f, true, 0f, -7f)]
    [InlineData(-50, 0, 2f, false, 7f, 0f)]
    [InlineData(100, 0, 0.2f, false, -1.4f, 0f)]
    public void The_view_turns_a_fixed_number_of_degrees_per_mouse_count(int dx, int dy, float sensitivity, bool invert, float yawTurn, float pitchTurn)
    {
        var arena = new KitArena();
        arena.Settings.MouseSensitivity = sensitivity;
        arena.Settings.InvertY = invert;
        var player = arena.Player(Vector3.Zero);
        arena.Host.Step(2);
        var look = player.MouseLook!;
        float yaw = look.Yaw, pitch = player.View!.Pitch;

        var mouse = new MouseMove();
        arena.Engine.InputSource = mouse;
        mouse.Next = new Vector2(dx, dy);
        arena.Host.Step();

        Assert.Equal(yawTurn, MathUtil.AngleDifference(yaw, look.Yaw), 3);
        Assert.Equal(pitchTurn, player.View.Pitch - pitch, 3);
    }

    private sealed class MouseMove : IInputSource
    {
        public Vector2 Next { get; set; }

        public void Poll(InputState state)
        {
            // The movement is handed over once and then cleared, so a further poll adds nothing.
            state.AddMouseDelta(Next);
            Next = Vector2.Zero;
        }
    }
}
