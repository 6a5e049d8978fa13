/*
 * Checks the crowd's grid search for neighbours against a plain look at every pair. Each layout
 * places agents, asks NavCrowd.Separation for each one's push, and compares it with
 * PushOnFromEveryone, which repeats the same formula without a grid. A change to the push rule
 * must therefore be made in both places. The second test pins when positions are read: once per
 * frame number, so moves show from the next number on.
 */
using System.Numerics;
using Ashfront.Kit.Navigation;

namespace Ashfront.Tests.Kit.Navigation;

public class NavCrowdTests
{
    // Each layout is a list of agents as (x, z, radius).
    public static TheoryData<string, (float X, float Z, float Radius)[]> Layouts => new()
    {
        { "one alone", [(0, 0, 0.4f)] },
        { "a pair just out of reach", [(0, 0, 0.4f), (1.05f, 0, 0.4f)] },
        { "a pair just in reach across a cell edge", [(0, 0, 0.4f), (1.04f, 0.01f, 0.4f)] },
        { "two on one spot", [(3, 3, 0.4f), (3, 3, 0.4f), (3.5f, 3, 0.4f)] },
        { "a big body reaching past small neighbours' cells", [(0, 0, 1.5f), (2.9f, 0, 0.3f), (0, -2.5f, 0.3f), (5, 5, 0.3f), (5.4f, 5, 0.3f)] },
        { "a packed ring", Ring(40, 3f, 0.4f) },
        { "a crowd with one agent flung far off", [.. Ring(12, 1.5f, 0.4f), (900, -700, 0.4f), (900.5f, -700, 0.4f)] },
        { "diagonal neighbours either side of the middle", [(0.1f, 0.1f, 0.4f), (-0.4f, -0.4f, 0.4f), (2.2f, 2.2f, 0.4f), (-0.5f, 2.1f, 0.4f), (2.1f, -0.5f, 0.4f)] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Each_agent_is_pushed_by_exactly_the_bodies_within_its_reach(string layout, (float X, float Z, float Radius)[] bodies)
    {
        var arena = new KitArena();
        var agents = new NavAgent[bodies.Length];
        for (int i = 0; i < bodies.Length; i++)
        {
            var o = arena.Scene.CreateObject("agent " + i);
            o.Transform.Position = new Vector3(bodies[i].X, 0, bodies[i].Z);
            agents[i] = o.Add<NavAgent>();
            agents[i].Radius = bodies[i].Radius;
        }
        var crowd = NavWorld.For(arena.Engine).Crowd;

        for (int i = 0; i < agents.Length; i++)
        {
            var expected = PushOnFromEveryone(agents, i);
            // The same frame number is passed for each agent, so they are all answered from one
            // filing of the crowd.
            var push = crowd.Separation(agents[i], frame: 1);
            // The grid may add up neighbours in another order, and float sums then differ
            // slightly, hence a tolerance and not equality.
            Assert.True(Vector3.Distance(expected, push) < 1e-4f, $"{layout}: agent {i} pushed {push}, expected {expected}");
        }
    }

    [Fact]
    public void A_move_shows_in_the_next_frame_not_the_one_already_filed()
    {
        var arena = new KitArena();
        var a = arena.Scene.CreateObject("a").Add<NavAgent>();
        var b = arena.Scene.CreateObject("b").Add<NavAgent>();
        b.Transform.Position = new Vector3(5, 0, 0);
        var crowd = NavWorld.For(arena.Engine).Crowd;
        Assert.Equal(Vector3.Zero, crowd.Separation(a, frame: 1));

        b.Transform.Position = new Vector3(0.5f, 0, 0);
        // The move to 0.5 is not seen yet because frame 1 has already been filed; asking with
        // frame 2 files the crowd again.
        Assert.Equal(Vector3.Zero, crowd.Separation(a, frame: 1));
        Assert.True(crowd.Separation(a, frame: 2).X < 0, "the agent should be pushed away from its new neighbour");
    }

    // Looks at the whole crowd: what the grid must agree with.
    private static Vector3 PushOnFromEveryone(NavAgent[] agents, int self)
    {
        var p = agents[self].Transform.Position;
        float radius = agents[self].Radius;
        var push = Vector3.Zero;
        for (int i = 0; i < agents.Length; i++)
        {
            if (i == self) continue;
            var q = agents[i].Transform.Position;
            float ox = p.X - q.X, oz = p.Z - q.Z;
            float reach = radius + agents[i].Radius + 0.25f;
            float d2 = ox * ox + oz * oz;
            // Reach is both radii plus 0.25, so two agents of 0.4 reach 1.05. A pair 1.04 apart
            // pushes weakly; one at the limit or beyond does not.
            if (d2 >= reach * reach) continue;
            if (d2 < 1e-6f)
            {
                // Agents on one spot have no direction between them, and dividing by d would fail
                // at zero. The crowd slot breaks the tie: the lower slot goes to +X and the other
                // to -X, so they part.
                ox = agents[self].CrowdSlot < agents[i].CrowdSlot ? 0.01f : -0.01f;
                d2 = ox * ox;
            }
            float d = MathF.Sqrt(d2);
            float strength = 1f - d / reach;
            float touching = radius + agents[i].Radius;
            // Overlapping bodies push much harder. Two of radius 0.4 at 0.5 apart get 1 - 0.5 /
            // 1.05 = 0.52, plus 3 * (1 - 0.5 / 0.8) = 1.13, about 1.65 in all.
            if (d < touching) strength += 3f * (1f - d / touching);
            push += new Vector3(ox / d * strength, 0, oz / d * strength);
        }
        return push;
    }

    /// <summary>
    /// Spaces agents evenly on a circle, starting at +Z. Forty on a radius of 3 stand about 0.47
    /// apart, so bodies of radius 0.4 overlap and each has two neighbours in reach on either side.
    /// </summary>
    private static (float X, float Z, float Radius)[] Ring(int count, float ringRadius, float radius)
    {
        var ring = new (float, float, float)[count];
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count;
            ring[i] = (MathF.Sin(a) * ringRadius, MathF.Cos(a) * ringRadius, radius);
        }
        return ring;
    }
}
