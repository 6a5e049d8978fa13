/*
 * Checks the walking cycle twice, first as plain Gait formulas for state, cadence, step length and
 * leg pitch, then on figures that really cross the floor. Both halves rest on one rule: while a
 * foot is planted, the leg must swing back as fast as the body goes forward, or the foot slides.
 * Planted and Planar serve the second half, picking the standing foot from the rig's phase and
 * measuring distance along the ground.
 */
using System.Numerics;
using Ashfront.Game.Rules;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Enemies.Animation;
using Ashfront.Kit.Navigation;
using Ashfront.Platform.Scenes;

namespace Ashfront.Tests.Kit.Enemies.Animation;

public class GaitTests
{
    /// <summary>
    /// Each row fits limits applied to speed divided by size: 3.4 / 1.32 is about 2.58 and still
    /// walks, while 0.4 / 1.8 is about 0.22 and counts as idle, though 0.3 at size 1 already walks.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, GaitState.Idle)]
    [InlineData(0.2f, 1f, GaitState.Idle)]
    [InlineData(0.3f, 1f, GaitState.Walk)]
    [InlineData(1.7f, 1f, GaitState.Walk)]
    [InlineData(2.79f, 1f, GaitState.Walk)]
    [InlineData(2.8f, 1f, GaitState.Run)]
    [InlineData(4.3f, 0.94f, GaitState.Run)]
    [InlineData(3.4f, 1.32f, GaitState.Walk)]
    [InlineData(0.4f, 1.8f, GaitState.Idle)]
    public void The_gait_follows_the_speed_for_the_size(float speed, float size, GaitState state)
    {
        Assert.Equal(state, Gait.StateAt(speed, size));
    }

    [Fact]
    public void Faster_means_longer_and_quicker_steps_and_a_bigger_body_steps_slower_at_the_same_speed()
    {
        float[] speeds = { 0.3f, 0.6f, 1.1f, 1.7f, 2.8f, 3.4f, 4.3f, 6f };
        for (int i = 1; i < speeds.Length; i++)
        {
            Assert.True(Gait.CycleRate(speeds[i], 1f) > Gait.CycleRate(speeds[i - 1], 1f), $"cadence at {speeds[i]} m/s");
            // Step length may level off at higher speeds, whereas cadence has to rise with every
            // entry.
            Assert.True(Gait.StepLength(speeds[i], 1f) >= Gait.StepLength(speeds[i - 1], 1f), $"step at {speeds[i]} m/s");
        }
        Assert.True(Gait.CycleRate(2f, 1.8f) < Gait.CycleRate(2f, 1f));
        Assert.Equal(0f, Gait.CycleRate(0f, 1f));
    }

    [Theory]
    [InlineData(0.8f, 1f)]
    [InlineData(1.7f, 1f)]
    [InlineData(4.3f, 0.94f)]
    [InlineData(2.4f, 1.8f)]
    public void A_planted_foot_keeps_its_place_on_the_ground_while_the_body_goes_over_it(float speed, float size)
    {
        // The sole's place in the world is the hip's place plus the leg's reach ahead of it.
        float rate = Gait.CycleRate(speed, size), swing = Gait.SwingDegrees(speed, size);
        float leg = Gait.LegLength * size;
        // The two phases lie just inside the first half of the cycle, clear of the moments when
        // the feet change over. They are 0.46 of a cycle apart, so at one cycle a second and 1.7
        // m/s the body covers 0.782 m, and the foot's reach has to shrink by as much.
        float start = Sole(0.02f, 0f);
        float end = Sole(0.48f, (0.48f - 0.02f) / rate);
        Assert.InRange(end - start, -0.01f, 0.01f);

        float Sole(float phase, float t) => speed * t + leg * MathF.Sin(-Gait.LegPitch(phase, swing) * MathF.PI / 180f);
    }

    [Theory]
    [InlineData("Walker")]
    [InlineData("Runner")]
    [InlineData("Brute")]
    public void A_figure_walking_across_the_ground_does_not_slide_its_feet(string kind)
    {
        var arena = new KitArena();
        var zombie = EnemyFactory.CreateZombie(arena.Scene, arena.Rules.ZombieKinds.Find(kind)!, new Vector3(0, 0, -25));
        zombie.Get<ZombieBrain>()!.IsSwitchedOn = false;
        zombie.Get<NavAgent>()!.SetDestination(new Vector3(0, 0, 40));
        var rig = zombie.Get<HumanoidRig>()!;
        var parts = zombie.Get<EnemyDamageHandler>()!.Parts!;
        var feet = new[] { parts.LegLeft.Transform.FindChild("End")!, parts.LegRight.Transform.FindChild("End")! };
        arena.Host.Run(1.5f);
        Assert.NotEqual(GaitState.Idle, rig.CurrentGait);

        // The first half of the cycle is the left foot's stance, the second half the right's.
        float walked = 0, slid = 0;
        int planted = Planted(rig);
        var last = feet[planted].Position;
        var body = zombie.Transform.Position;
        for (int frame = 0; frame < 180; frame++)
        {
            arena.Host.Step();
            walked += Planar(zombie.Transform.Position - body);
            body = zombie.Transform.Position;
            int now = Planted(rig);
            // Only frames with the same foot down before and after are counted; at a changeover
            // last belongs to the other foot, and the gap between the feet would pass for sliding.
            if (now == planted) slid += Planar(feet[now].Position - last);
            planted = now;
            last = feet[now].Position;
        }
        Assert.True(walked > 2f, $"walked {walked:F2} m");
        // The allowance grows with the distance: over 5 m the planted foot may slide 0.6 m in all.
        Assert.True(slid < walked * 0.12f, $"the planted foot slid {slid:F2} m while the body went {walked:F2} m");
    }

    /// <summary>
    /// The result indexes the feet array, so the left foot must stay first there. A phase of
    /// exactly 0.5 belongs to the right.
    /// </summary>
    private static int Planted(HumanoidRig rig) => rig.Phase < 0.5f ? 0 : 1;

    /// <summary>
    /// Leaves height out, so lifting a foot or bobbing the body adds nothing to either sum.
    /// </summary>
    private static float Planar(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
