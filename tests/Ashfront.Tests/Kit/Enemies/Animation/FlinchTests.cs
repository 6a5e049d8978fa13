/*
 * Checks how a hit's direction becomes a HitSide and how the body answers it. The first test calls
 * Flinch.SideOf directly with a direction and a yaw, while the second plays the flinch on a real
 * figure through its HumanoidRig and measures the lean against its standing pose.
 */
using System.Numerics;
using Ashfront.Game.Rules;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Enemies.Animation;
using Ashfront.Platform.Mathematics;

namespace Ashfront.Tests.Kit.Enemies.Animation;

public class FlinchTests
{
    // A figure at yaw 0 faces +Z and has its left at +X; the direction is where the hit travels.
    [Theory]
    [InlineData(0f, 0f, 0f, -1f, HitSide.Front)]
    [InlineData(0f, 0f, 0f, 1f, HitSide.Back)]
    [InlineData(0f, -1f, 0f, 0f, HitSide.Left)]
    [InlineData(0f, 1f, 0f, 0f, HitSide.Right)]
    [InlineData(0f, -0.4f, -0.3f, -0.9f, HitSide.Front)]
    [InlineData(90f, -1f, 0f, 0f, HitSide.Front)]
    [InlineData(90f, 0f, 0f, -1f, HitSide.Right)]
    [InlineData(180f, 0f, 0f, -1f, HitSide.Back)]
    public void A_hit_is_read_from_the_side_it_came_from_as_the_figure_faces(float yaw, float x, float y, float z, HitSide side)
    {
        // At yaw 90 the figure faces +X, so a hit travelling along -X meets its front. In the
        // slanted row the -0.9 along Z outweighs the -0.4 along X, which makes it a front hit too.
        Assert.Equal(side, Flinch.SideOf(new Vector3(x, y, z), MathUtil.FromEuler(0, yaw, 0)));
    }

    [Theory]
    [InlineData(0f, 0f, -1f, HitSide.Front)]
    [InlineData(0f, 0f, 1f, HitSide.Back)]
    [InlineData(-1f, 0f, 0f, HitSide.Left)]
    [InlineData(1f, 0f, 0f, HitSide.Right)]
    public void A_hit_jerks_the_body_away_from_where_it_came_from_and_it_recovers(float x, float y, float z, HitSide side)
    {
        var arena = new KitArena();
        arena.Gate.CombatAllowed = false;
        var zombie = EnemyFactory.CreateZombie(arena.Scene, ZombieKinds.Walker, Vector3.Zero);
        zombie.Get<ZombieBrain>()!.IsSwitchedOn = false;
        var body = zombie.Get<EnemyDamageHandler>()!.Parts!.Body.Transform;
        var rig = zombie.Get<HumanoidRig>()!;
        arena.Host.Step(10);
        var standing = body.Up;

        var direction = new Vector3(x, y, z);
        rig.PlayFlinch(direction);
        arena.Host.Step(2);

        Assert.Equal(side, rig.LastHitSide);
        // The hit travels along direction, so its reverse points back to where it came from. A
        // lean away from there gives a negative dot product, and -0.1 is a tilt of roughly 6
        // degrees.
        var from = -direction;
        Assert.True(Vector3.Dot(body.Up - standing, from) < -0.1f, $"the body leant {body.Up - standing} from a hit from {from}");
        arena.Host.Run(Flinch.Seconds + 0.1f);
        Assert.True(Vector3.Dot(body.Up - standing, from) > -0.03f, "the flinch has passed");
    }
}
