/*
 * Runs soldiers in a live arena and checks the shell cases their shots throw. The arena's damage
 * scale is zero, each soldier is alerted as it is placed, and the host is stepped until shots are
 * counted. The results are read from the impact pool that PlayerWithImpacts returns, so soldiers
 * and player draw on the same cases. The tests cover where a case leaves and lands, how far from
 * the eyes cases are still thrown, and the pool's limit under heavy fire.
 */
using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Impact;
using Ashfront.Platform.Scenes;

namespace Ashfront.Tests.Kit.Impact;

/// <summary>Soldiers' rifles throw spent cases into the level's one pool, as the player's gun does.</summary>
public class SoldierCasingsTests
{
    // Nobody falls: the fight goes on as long as a test needs.
    private static KitArena Unhurt()
    {
        var arena = new KitArena();
        // Set after the arena is built: the kit was handed this same Difficulty object, so the
        // change is seen.
        arena.Difficulty.EnemyDamageScale = 0f;
        return arena;
    }

    private static SoldierBrain Soldier(KitArena arena, Team team, Vector3 at)
    {
        var brain = EnemyFactory.CreateSoldier(arena.Scene, team, at).Get<SoldierBrain>()!;
        brain.Alert();
        return brain;
    }

    /// <summary>
    /// Finds cases by name among the direct children of the pool's root, whether they are in use or
    /// not, so the length is the number made.
    /// </summary>
    private static SceneObject[] CasingObjects(ImpactEffects impacts)
    {
        var root = impacts.Transform;
        return Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).SceneObject).Where(o => o.Name == "Casing").ToArray();
    }

    [Fact]
    public void A_soldiers_shot_throws_a_case_from_its_rifle_out_to_its_right_onto_the_floor_at_its_feet()
    {
        var arena = Unhurt();
        var impacts = arena.PlayerWithImpacts(ImpactDetail.Full, Vector3.Zero);
        var soldier = Soldier(arena, Team.Red, new Vector3(0, 0, 10));
        Assert.True(arena.Host.RunUntil(() => soldier.ShotsFired > 0, 5f), "the soldier opens fire");

        Assert.Equal(1, impacts.Casings.Out);
        var casing = CasingObjects(impacts)[0];
        // RunUntil stops on the frame of the first shot, so the rifle's pose now is the one the
        // case left from, and the case has barely moved.
        var port = soldier.Rifle!.ToWorld(HumanoidModel.RiflePort);
        Assert.True(Vector3.Distance(casing.Transform.Position, port) < 0.1f, "it leaves from the rifle where the pose holds it");
        // Kept from the moment of the shot, since the soldier may turn while the case is falling.
        var right = soldier.Transform.Right;

        arena.Host.Run(1.5f);
        var lying = casing.Transform.Position;
        Assert.InRange(lying.Y, 0f, 0.05f);
        // The dot product is the distance along the soldier's right: more than 0.4 units out,
        // whichever way it faced.
        Assert.True(Vector3.Dot(lying - soldier.Transform.Position, right) > 0.4f, "thrown out to the soldier's right");
    }

    [Theory]
    [InlineData("full", 24f, true)]
    [InlineData("reduced", 8f, true)]
    [InlineData("reduced", 20f, false)]   // a slow renderer spends nothing on cases it could hardly show
    public void Other_shooters_throw_cases_only_within_the_details_reach_of_the_eyes(string detail, float distance, bool throws)
    {
        var arena = Unhurt();
        var impacts = arena.PlayerWithImpacts(detail == "full" ? ImpactDetail.Full : ImpactDetail.Reduced, Vector3.Zero);
        // The player is at the origin, so the soldier's z is its distance. The reduced reach must
        // lie between 8 and 20.
        var soldier = Soldier(arena, Team.Red, new Vector3(0, 0, distance));
        Assert.True(arena.Host.RunUntil(() => soldier.ShotsFired > 0, 5f), "the soldier opens fire");
        Assert.Equal(throws, impacts.Casings.Out > 0);
    }

    [Fact]
    public void Two_squads_firing_at_each_other_never_take_more_cases_than_the_pool_holds()
    {
        var arena = Unhurt();
        // Four marks and five cases. Twelve soldiers share those five, so the pool runs dry
        // quickly.
        var impacts = arena.PlayerWithImpacts(new ImpactDetail("test", 4, 5, 1, true), Vector3.Zero);
        var squads = new List<SoldierBrain>();
        for (int i = 0; i < 6; i++)
        {
            squads.Add(Soldier(arena, Team.Red, new Vector3(-5f + i * 2f, 0, 10f)));
            squads.Add(Soldier(arena, Team.Blue, new Vector3(-5f + i * 2f, 0, 2f)));
        }

        int most = 0;
        for (int frame = 0; frame < 4 * 60; frame++)
        {
            arena.Host.Step();
            most = Math.Max(most, impacts.Casings.Out);
        }

        Assert.True(squads.Sum(s => s.ShotsFired) > 4 * impacts.Casings.Capacity, "many more shots than cases");
        // Equality checks both sides: the pool did fill up, and in no frame were more cases out
        // than it holds.
        Assert.Equal(impacts.Casings.Capacity, most);
        Assert.Equal(impacts.Casings.Capacity, CasingObjects(impacts).Length);
    }
}
