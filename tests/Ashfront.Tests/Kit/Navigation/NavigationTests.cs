/*
 * Bakes navigation grids from boxes placed in a test arena and checks what the grid, the path
 * finder and walking agents make of them. WalledYard builds the shared scene and also sets its
 * grid on the engine's NavWorld; the agents in these tests are never handed a grid, so that has to
 * happen before they are sent anywhere. The first three tests question the grid or the finder
 * directly, with no simulation step. The last two step the host and judge where the agents really
 * went.
 */
using System.Numerics;
using Ashfront.Kit.Navigation;
using Ashfront.Platform.Physics;

namespace Ashfront.Tests.Kit.Navigation;

public class NavigationTests
{
    // A wall across the middle of a 20 m yard with a gap at one end only.
    private static (KitArena Arena, NavGrid Grid) WalledYard()
    {
        var arena = new KitArena();
        // Centred on x = -2 and 16 wide, the wall runs from x = -10, the edge of the baked yard,
        // to x = 6. That leaves the way round between 6 and 10.
        arena.Box("Wall", new Vector3(-2, 1, 0), new Vector3(16, 2, 0.5f));
        var grid = NavGrid.Bake(arena.Engine.Physics, new Bounds(new Vector3(-10, -1, -10), new Vector3(10, 3, 10)), 0.5f, 0.4f);
        NavWorld.For(arena.Engine).Grid = grid;
        return (arena, grid);
    }

    [Fact]
    public void The_bake_blocks_the_wall_grown_by_the_agent_radius_and_keeps_the_floor()
    {
        var (_, grid) = WalledYard();

        // The wall ends at x = 6 and the bake adds a radius of 0.4, so the blocked part reaches
        // about 6.4: 6.2 falls inside it and 6.8 is clear.
        Assert.False(grid.IsWalkable(new Vector3(6.2f, 0, 0)), "a body there would touch the end of the wall");
        Assert.True(grid.IsWalkable(new Vector3(6.8f, 0, 0)));
        Assert.False(grid.LineOfSight(new Vector3(0, 0, -2), new Vector3(0, 0, 2)), "no walk over the wall");
        Assert.True(grid.IsWalkable(new Vector3(8, 0, 0)));
        Assert.Equal(0f, grid.Height(grid.Index(5, 5)), 2);
    }

    [Fact]
    public void A_path_goes_round_the_wall_through_the_gap_with_few_corners()
    {
        var (_, grid) = WalledYard();
        var finder = new NavPathfinder(grid);
        var path = new Vector3[NavAgent.MaxCorners];
        var from = new Vector3(-6, 0, -4);
        var to = new Vector3(-6, 0, 4);

        int count = finder.FindPath(from, to, path);

        Assert.InRange(count, 2, 6);
        Assert.Equal(to.X, path[count - 1].X, 2);
        Assert.Equal(to.Z, path[count - 1].Z, 2);
        // The wall ends at x = 6, so a corner beyond 5.5 shows that the path went to the gap.
        Assert.Contains(path.Take(count), p => p.X > 5.5f);
        var previous = from;
        foreach (var corner in path.Take(count))
        {
            Assert.True(grid.LineOfSight(previous, corner), $"{previous} to {corner} crosses the wall");
            previous = corner;
        }
    }

    [Fact]
    public void An_unreachable_goal_leads_to_the_nearest_reachable_cell()
    {
        var arena = new KitArena();
        arena.Box("Pen north", new Vector3(0, 1, 3), new Vector3(6, 2, 0.5f));
        arena.Box("Pen south", new Vector3(0, 1, -3), new Vector3(6, 2, 0.5f));
        arena.Box("Pen east", new Vector3(3, 1, 0), new Vector3(0.5f, 2, 6));
        arena.Box("Pen west", new Vector3(-3, 1, 0), new Vector3(0.5f, 2, 6));
        var grid = NavGrid.Bake(arena.Engine.Physics, new Bounds(new Vector3(-8, -1, -8), new Vector3(8, 3, 8)), 0.5f, 0.4f);
        var path = new Vector3[NavAgent.MaxCorners];

        // The goal is the middle of a closed pen, so no path can reach it. A count above zero
        // therefore means that the finder settled for another cell.
        int count = new NavPathfinder(grid).FindPath(new Vector3(-6, 0, -6), Vector3.Zero, path);

        Assert.True(count > 0);
        var end = path[count - 1];
        Assert.True(grid.IsWalkable(end));
        // Inside the pen both |x| and |z| are below 3, so the larger of them passing 3 proves the
        // point lies outside.
        Assert.True(MathF.Max(MathF.Abs(end.X), MathF.Abs(end.Z)) > 3f, "the end stays outside the pen");
    }

    [Fact]
    public void An_agent_walks_round_the_wall_to_its_destination_without_entering_it()
    {
        var (arena, grid) = WalledYard();
        var walker = arena.Scene.CreateObject("walker");
        walker.Transform.Position = new Vector3(-6, 0, -4);
        var agent = walker.Add<NavAgent>();
        agent.Speed = 4f;
        agent.SetDestination(new Vector3(-6, 0, 4));

        bool crossed = false;
        // The way round is about 26 m, some 6.5 s at speed 4. The cap of 720 steps ends the loop
        // if the agent gets stuck.
        for (int i = 0; i < 60 * 12 && !agent.Arrived; i++)
        {
            arena.Host.Step(1);
            crossed |= !grid.IsWalkable(walker.Transform.Position);
        }

        Assert.True(agent.Arrived);
        Assert.False(crossed);
    }

    [Fact]
    public void A_crowd_sent_to_one_spot_spreads_out_instead_of_stacking()
    {
        var (arena, _) = WalledYard();
        var agents = new List<NavAgent>();
        for (int i = 0; i < 12; i++)
        {
            var o = arena.Scene.CreateObject("agent " + i);
            // Neighbours start 0.3 m apart, closer than the 0.4 m demanded at the end, so standing
            // still would fail the test.
            o.Transform.Position = new Vector3(-8 + i * 0.3f, 0, -6);
            var agent = o.Add<NavAgent>();
            agent.SetDestination(new Vector3(-4, 0, -6));
            agents.Add(agent);
        }

        arena.Host.Run(8f);

        float closest = float.MaxValue;
        for (int i = 0; i < agents.Count; i++)
            for (int j = i + 1; j < agents.Count; j++)
                closest = MathF.Min(closest, Vector3.Distance(agents[i].Transform.Position, agents[j].Transform.Position));
        Assert.True(closest > 0.4f, $"two agents are {closest:F2} m apart");
    }
}
