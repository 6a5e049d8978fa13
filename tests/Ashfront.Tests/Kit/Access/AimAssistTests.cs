/*
 * Tests aim assist both as plain arithmetic on `AimAssist` and in a running arena with a player
 * and one motionless foe. `Rig` builds that arena, places the foe at a chosen angle, distance and
 * team, and measures how far the crosshair is from him. Tests then nudge the mouse or hold the
 * right button, step the host and compare the view before and after. Because the foe cannot move,
 * any change in the offset comes from the view.
 */
using System.Numerics;
using Ashfront.Game.Rules;
using Ashfront.Kit.Access;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Navigation;
using Ashfront.Kit.Player;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Input;
using Ashfront.Platform.Mathematics;
using Ashfront.Tests.Kit.Controls;

namespace Ashfront.Tests.Kit.Access;

public class AimAssistTests
{
    /// <summary>A foe standing at the crosshair: one frame's turn of 100 mouse counts (7° at sensitivity 1) is held back by the friction.</summary>
    [Theory]
    [InlineData(AimAssistLevel.Off, 7f)]
    [InlineData(AimAssistLevel.Low, 7f * 0.7f)]
    [InlineData(AimAssistLevel.High, 7f * 0.45f)]
    public void Over_a_foe_the_look_slows_by_the_strength(AimAssistLevel level, float turn)
    {
        var rig = new Rig(level, foeOffsetDegrees: 0);
        float yaw = rig.Player.MouseLook!.Yaw;
        rig.Mouse.Next = new Vector2(100, 0);
        // A single step, because the nudge lasts one poll. At `Low` the 7° turn shrinks to 7 * 0.7
        // = 4.9°, at `High` to 7 * 0.45 = 3.15°.
        rig.Arena.Host.Step();
        // The angle difference is taken without its sign, so only the size of the turn is tested,
        // not its direction.
        Assert.Equal(turn, MathF.Abs(MathUtil.AngleDifference(yaw, rig.Player.MouseLook.Yaw)), 1);
    }

    /// <summary>A foe 3° off the crosshair while the player aims: the stronger the assist the nearer the view is drawn, never past him.</summary>
    [Theory]
    [InlineData(AimAssistLevel.Off, 2.9f, 3.1f)]
    [InlineData(AimAssistLevel.Low, 0.5f, 2.6f)]
    [InlineData(AimAssistLevel.High, 0f, 0.3f)]
    public void While_aiming_the_view_is_drawn_toward_a_foe_in_the_cone(AimAssistLevel level, float least, float most)
    {
        var rig = new Rig(level, foeOffsetDegrees: 3);
        float before = rig.Offset();
        rig.Inputs.Buttons.Add(MouseButton.Right);
        rig.Arena.Host.Run(1f);
        // Confirms that the rig really started near 3°, without which the final range would prove
        // nothing.
        Assert.InRange(before, 2.9f, 3.1f);
        Assert.InRange(rig.Offset(), least, most);
    }

    [Fact]
    public void Without_the_player_turning_or_aiming_the_view_stays_where_it_is()
    {
        var rig = new Rig(AimAssistLevel.High, foeOffsetDegrees: 3);
        rig.Arena.Host.Run(1f);
        Assert.InRange(rig.Offset(), 2.9f, 3.1f);
    }

    [Theory]
    [InlineData("wall")]
    [InlineData("ally")]
    [InlineData("far")]
    [InlineData("outside the cone")]
    public void No_help_with_a_foe_behind_a_wall_an_ally_a_foe_out_of_range_or_outside_the_cone(string situation)
    {
        // Each situation changes one condition and leaves the others favourable: 9° instead of 3°,
        // 5 beyond `Range` instead of 10 away, or the blue team instead of the red.
        var rig = new Rig(AimAssistLevel.High, foeOffsetDegrees: situation == "outside the cone" ? 9 : 3,
            distance: situation == "far" ? AimAssist.Range + 5 : 10, team: situation == "ally" ? Team.Blue : Team.Red);
        if (situation == "wall") rig.Arena.Box("Wall", rig.Player.Transform.Position + rig.Player.Transform.Forward * 5 + new Vector3(0, 1, 0), new Vector3(6, 3, 0.4f));
        float before = rig.Offset();
        rig.Inputs.Buttons.Add(MouseButton.Right);
        rig.Arena.Host.Run(1f);
        Assert.Equal(before, rig.Offset(), 2);
    }

    [Fact]
    public void The_pull_fades_toward_the_cone_edge_and_stops_on_the_foe()
    {
        var high = AimAssist.For(AimAssistLevel.High);
        // A full second at high strength still returns exactly the 1° that was left, so the pull
        // is capped at the offset and cannot swing past the foe.
        var near = AimAssist.Pull(high, new Vector2(1, 0), engaged: true, dt: 1f);
        Assert.Equal(new Vector2(1, 0), near);
        var edge = AimAssist.Pull(high, new Vector2(high.ConeDegrees, 0), engaged: true, dt: 0.1f);
        Assert.Equal(Vector2.Zero, edge);
        Assert.Equal(Vector2.Zero, AimAssist.Pull(high, new Vector2(2, 1), engaged: false, dt: 0.1f));
        Assert.Equal(1f, AimAssist.LookScale(AimAssist.For(AimAssistLevel.Off), 0));
    }

    private sealed class Rig
    {
        /// <summary>
        /// The order matters: the assist level is set before the player exists, and two steps run
        /// before the eye position is read. The foe is then placed on a circle around the player,
        /// so 3° at distance 10 means about 9.99 forward and 0.52 to the right.
        /// </summary>
        public Rig(AimAssistLevel level, float foeOffsetDegrees, float distance = 10, Team team = Team.Red)
        {
            Arena = new KitArena();
            Arena.Settings.Access = Arena.Settings.Access with { AimAssist = level };
            Inputs = HeldInputs.On(Arena.Engine);
            Player = Arena.Player(Vector3.Zero);
            Arena.Host.Step(2);
            var eye = Player.View!.Transform.Position;
            var t = Player.Transform;
            var spot = t.Position + (t.Forward * MathF.Cos(foeOffsetDegrees * MathF.PI / 180) + t.Right * MathF.Sin(foeOffsetDegrees * MathF.PI / 180)) * distance;
            var o = team == Team.Red
                ? EnemyFactory.CreateZombie(Arena.Scene, ZombieKinds.Walker, spot)
                : EnemyFactory.CreateSoldier(Arena.Scene, Team.Blue, spot);
            Foe = o.Get<EnemyDamageHandler>()!;
            // The foe stands still, so only the view moves.
            foreach (var part in o.Components)
                if (part is ZombieBrain or SoldierBrain or NavAgent) part.IsSwitchedOn = false;
            Arena.Host.Step();
            // Level the eye with the foe's aim point, so the offset is all sideways.
            var to = Foe.AimPosition - eye;
            // Pitch is the negated elevation, so a foe whose aim point is above the eye gives a
            // negative value. Without this the height difference would add to `Offset` and the
            // tests' 3° would not hold.
            Player.View.Pitch = -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * 180 / MathF.PI;
            Arena.Host.Step();
            // Set last, so the mouse joins the held inputs only once the rig has settled.
            Arena.Engine.InputSource = new Both(Inputs, Mouse);
        }

        public KitArena Arena { get; }
        public HeldInputs Inputs { get; }
        public MouseNudge Mouse { get; } = new();
        public PlayerCharacter Player { get; }
        public EnemyDamageHandler Foe { get; }

        /// <summary>Degrees between the crosshair and the foe's aim point.</summary>
        public float Offset()
        {
            var view = Player.View!.Transform;
            var to = Vector3.Normalize(Foe.AimPosition - view.Position);
            // Rounding can push the dot product of two unit vectors just past 1, where `Acos`
            // would give NaN, hence the clamp. The result has no sign, so left and right of the
            // foe read alike.
            return MathF.Acos(Math.Clamp(Vector3.Dot(to, view.Forward), -1, 1)) * 180 / MathF.PI;
        }
    }

    internal sealed class MouseNudge : IInputSource
    {
        public Vector2 Next { get; set; }

        public void Poll(InputState state)
        {
            state.AddMouseDelta(Next);
            // Cleared after one poll, so a nudge turns the view for a single frame instead of on
            // every later one.
            Next = Vector2.Zero;
        }
    }

    private sealed class Both(IInputSource first, IInputSource second) : IInputSource
    {
        public void Poll(InputState state)
        {
            // Both sources write into the same state, so a test can hold a button and move the
            // mouse in one frame.
            first.Poll(state);
            second.Poll(state);
        }
    }
}
