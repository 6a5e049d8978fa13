/*
 * Checks the camera shake as a store of trauma that knocks fill, time drains and view angles are
 * drawn from. Most tests drive a bare CameraShake by hand with Add and Tick, which keeps the
 * timing exact. Two use the engine's shared instance through a real player, to check how damage
 * feeds it and that a new player's view does not depend on shaking done before.
 */
using Ashfront.Kit.Player;

namespace Ashfront.Tests.Kit.Player;

public class CameraShakeTests
{
    /// <summary>
    /// The rows fit a curve that is full up to about 4.2 m and then falls as ((28 - d) / 23.8)
    /// squared: at 10 m, 18 / 23.8 = 0.756, squared 0.572. Size scales both the reach and the
    /// strength, so at size 0.5 and 10 m it is (4 / 11.9) squared, halved, or 0.056. Size 0 must
    /// give 0 and not a failed division.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(4f, 1f, 1f)]
    [InlineData(10f, 1f, 0.572f)]
    [InlineData(20f, 1f, 0.113f)]
    [InlineData(27.9f, 1f, 0f)]
    [InlineData(28f, 1f, 0f)]
    [InlineData(500f, 1f, 0f)]
    [InlineData(0f, 0.5f, 0.5f)]
    [InlineData(10f, 0.5f, 0.056f)]
    [InlineData(3f, 0f, 0f)]
    public void A_blast_shakes_fully_up_close_and_less_with_the_square_of_the_distance_to_nothing_at_its_reach(float distance, float size, float trauma) =>
        Assert.Equal(trauma, CameraShake.BlastTrauma(distance, size), 2);

    [Fact]
    public void Nearer_always_shakes_at_least_as_hard()
    {
        float last = float.MaxValue;
        // Half-metre steps up to 30 m pass both the end of the full zone and the 28 m reach, where
        // a wrong join between the parts of the curve would show as a rise.
        for (float d = 0; d <= 30; d += 0.5f)
        {
            float t = CameraShake.BlastTrauma(d, 1f);
            Assert.True(t <= last + 1e-6f, $"at {d} m");
            last = t;
        }
    }

    [Fact]
    public void Knocks_add_up_to_a_whole_and_drain_away_and_the_view_is_still_again()
    {
        var shake = new CameraShake();
        shake.Add(0.7f);
        shake.Add(0.7f);
        // 0.7 + 0.7 would be 1.4; the sum is held at 1.
        Assert.Equal(1f, shake.Trauma);

        shake.Tick(0.05f);
        Assert.NotEqual(0f, shake.Angles.Length());
        for (int i = 0; i < 60; i++) shake.Tick(1 / 60f);
        // Exact zero is expected after little more than a second, so the drain must stop at zero
        // and neither creep towards it nor run below.
        Assert.Equal(0f, shake.Trauma);
        Assert.Equal(0f, shake.Angles.Length());
    }

    /// <summary>
    /// Strengths outside 0 to 1 are pulled to the nearer end: -2 behaves as 0, and 7 as 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(-2f, 0f)]
    [InlineData(7f, 1f)]
    public void The_strength_scales_every_angle_and_zero_keeps_the_view_still(float strength, float share)
    {
        var full = new CameraShake();
        var scaled = new CameraShake { Strength = strength };
        full.Add(0.8f);
        scaled.Add(0.8f);
        for (int i = 0; i < 10; i++)
        {
            // Both shakes get the same knock and the same ticks, so their wobble stays in step and
            // the angles differ by the strength alone.
            full.Tick(1 / 60f);
            scaled.Tick(1 / 60f);
            Assert.Equal(full.Angles.X * share, scaled.Angles.X, 4);
            Assert.Equal(full.Angles.Z * share, scaled.Angles.Z, 4);
        }
    }

    [Fact]
    public void A_blow_to_the_player_knocks_the_view_by_its_damage_but_never_as_hard_as_a_blast_close_by()
    {
        var arena = new KitArena();
        var player = arena.Player(System.Numerics.Vector3.Zero);
        arena.Host.Step(1);
        var shake = CameraShake.For(arena.Engine);

        player.ApplyDamage(10f, null, false);
        float small = shake.Trauma;
        // The two blows add up to 90, so the player survives both, and no step runs between them
        // to drain the first knock.
        player.ApplyDamage(80f, null, false);

        Assert.True(small > 0);
        Assert.True(shake.Trauma > small + 0.2f);
        // At 2 m a full-size blast gives trauma 1, so this keeps even a heavy blow short of the
        // maximum.
        Assert.True(shake.Trauma < CameraShake.BlastTrauma(2f, 1f));
    }

    // The shake is the engine's, and a replay plays a level in a fresh engine: a knock left from the last level,
    // or the wobble's clock run on through it, must not turn the new level's view, which aims the shots.
    [Fact]
    public void A_players_view_shakes_the_same_whether_or_not_the_engine_shook_in_an_earlier_level()
    {
        static System.Numerics.Quaternion ViewAfterAKnock(bool shookBefore)
        {
            var arena = new KitArena();
            var shake = CameraShake.For(arena.Engine);
            if (shookBefore)
            {
                shake.Add(1f);
                shake.Tick(0.3f);
            }
            // The player comes after the earlier shaking, as a new level would in a used engine,
            // so setting up the player must clear what was left.
            arena.Player(System.Numerics.Vector3.Zero);
            arena.Host.Step(1);
            shake.Add(0.6f);
            arena.Host.Step(5);
            return arena.Engine.Rendering.MainCamera!.Transform.Rotation;
        }

        // Rotations are compared without tolerance, so a leftover in the wobble's clock would show
        // even with the trauma itself cleared.
        Assert.Equal(ViewAfterAKnock(shookBefore: false), ViewAfterAKnock(shookBefore: true));
    }

    [Fact]
    public void The_shake_never_passes_its_largest_angles()
    {
        var shake = new CameraShake();
        for (int i = 0; i < 600; i++)
        {
            // A fresh full knock before each tick holds the trauma near its top for 600 ticks, so
            // the limits are tested against many points of the wobble at its strongest.
            shake.Add(1f);
            shake.Tick(1 / 60f);
            Assert.InRange(MathF.Abs(shake.Angles.X), 0f, CameraShake.MaxPitchYawDegrees);
            Assert.InRange(MathF.Abs(shake.Angles.Y), 0f, CameraShake.MaxPitchYawDegrees);
            Assert.InRange(MathF.Abs(shake.Angles.Z), 0f, CameraShake.MaxRollDegrees);
        }
    }
}
