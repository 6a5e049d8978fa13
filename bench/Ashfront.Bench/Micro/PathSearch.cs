/*
 * Times one long path search. Setup boots the zombie level, picks the two end points and keeps the
 * pathfinder, so that Search measures nothing but FindPath between fixed points.
 */
using System.Numerics;
using Ashfront.Game.Scenes;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Navigation;
using BenchmarkDotNet.Attributes;

namespace Ashfront.Bench.Micro;

/// <summary>One path search across the first zombie level, from the player's start to the farthest cell it can reach.</summary>
public class PathSearch
{
    private NavPathfinder _pathfinder = null!;
    /// <summary>
    /// One buffer serves the trial searches of the setup and the measured ones, so no call
    /// allocates its own.
    /// </summary>
    private readonly Vector3[] _path = new Vector3[256];
    private Vector3 _from;
    private Vector3 _to;

    [GlobalSetup]
    public void Setup()
    {
        var engine = GameEngine.Boot(GameScenes.Zombie, settleSeconds: 1).Engine;
        var grid = NavWorld.For(engine).Grid ?? throw new InvalidOperationException("The level baked no navigation grid.");
        _pathfinder = new NavPathfinder(grid);
        _from = (engine.FindByTag(KitTags.Player) ?? throw new InvalidOperationException("The level has no player.")).Transform.Position;
        // The pathfinder must exist by now, because FarthestReachable searches with it.
        _to = FarthestReachable(grid, _from);
    }

    [Benchmark]
    public int Search() => _pathfinder.FindPath(_from, _to, _path);

    private Vector3 FarthestReachable(NavGrid grid, Vector3 from)
    {
        var cells = new List<int>();
        for (int i = 0; i < grid.CellCount; i++)
            if (grid.IsWalkable(i)) cells.Add(i);
        // Comparing b with a sorts the farthest cell first, so the first one reached is the
        // answer.
        cells.Sort((a, b) => Vector3.DistanceSquared(grid.CellCenter(b), from).CompareTo(Vector3.DistanceSquared(grid.CellCenter(a), from)));
        foreach (int cell in cells)
        {
            var goal = grid.CellCenter(cell);
            int count = _pathfinder.FindPath(from, goal, _path);
            // A path counts only if its last point lies within one cell size of the goal.
            if (count > 1 && Vector3.Distance(_path[count - 1], goal) < grid.CellSize) return goal;
        }
        throw new InvalidOperationException("No cell of the level can be reached from the player's start.");
    }
}
