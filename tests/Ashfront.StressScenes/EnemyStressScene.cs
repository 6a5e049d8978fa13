using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Hooks;
using Ashfront.Kit.Navigation;
using Ashfront.Kit.Player;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Scenes;

namespace Ashfront.StressScenes;

/// <summary>
/// A fight that never ends, for measuring: a walled yard with cover, a baked grid, a player who cannot
/// die, and <c>count</c> enemies (zombies of every kind, red and blue soldiers) that cannot die either,
/// so every frame has the same crowd walking, fighting and shooting.
/// </summary>
public static class EnemyStressScene
{
    public const float HalfSize = 40f;
    private const float Invulnerable = 1e12f;

    /// <summary>Builds the yard into <paramref name="scene"/> and returns the player root.</summary>
    public static SceneObject Build(Scene scene, int count)
    {
        var ground = new Material("stress ground") { Color = new Color(0.36f, 0.4f, 0.32f) };
        var wall = new Material("stress wall") { Color = new Color(0.55f, 0.52f, 0.48f) };
        Block(scene, "Floor", new Vector3(0, -0.5f, 0), new Vector3(HalfSize * 2, 1, HalfSize * 2), ground);
        for (int side = 0; side < 4; side++)
        {
            float a = side * MathF.PI / 2f;
            var centre = new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * HalfSize + new Vector3(0, 1.5f, 0);
            var size = side % 2 == 0 ? new Vector3(HalfSize * 2, 3, 1) : new Vector3(1, 3, HalfSize * 2);
            Block(scene, "Boundary", centre, size, wall);
        }
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.Tau / 16f;
            float r = 7f + (i % 4) * 6f;
            var size = i % 2 == 0 ? new Vector3(4, 2, 0.6f) : new Vector3(0.6f, 2, 4);
            Block(scene, "Cover", new Vector3(MathF.Sin(a) * r, 1, MathF.Cos(a) * r), size, wall);
        }

        PrimeBroadPhase(scene, count * 2);
        var grid = NavGrid.Bake(scene.Engine.Physics,
            new Bounds(new Vector3(-HalfSize, -1, -HalfSize), new Vector3(HalfSize, 4, HalfSize)), 0.75f, 0.4f);
        NavWorld.For(scene.Engine).Grid = grid;

        var player = PlayerFactory.Create(scene, Vector3.Zero, 0);
        var character = player.Get<PlayerCharacter>()!;
        character.MaxHitPoints = Invulnerable;
        character.HitPoints = Invulnerable;

        var kinds = KitContext.Rules(scene.Engine).ZombieKinds.Kinds;
        for (int i = 0; i < count; i++)
        {
            float a = i * 2.39996f;
            float r = 12f + (i * 7 % 23);
            var spot = new Vector3(MathF.Sin(a) * r, 0, MathF.Cos(a) * r);
            int cell = grid.NearestWalkable(spot, 8);
            if (cell >= 0) spot = grid.CellCenter(cell);
            var enemy = (i % 10) switch
            {
                < 7 => EnemyFactory.CreateZombie(scene, kinds[i % Math.Min(3, kinds.Count)], spot, active: false),
                < 9 => EnemyFactory.CreateSoldier(scene, Team.Red, spot, active: false),
                _ => EnemyFactory.CreateSoldier(scene, Team.Blue, spot, active: false),
            };
            var handler = enemy.Get<EnemyDamageHandler>()!;
            handler.BaseHitPoints = Invulnerable;
            if (handler.Brain is { } brain) brain.HuntPlayer = true;
            enemy.Activate();
        }
        return player;
    }

    // The physics broad phase makes a cell the first time a collider enters it and grows a cell's list the
    // first time more colliders crowd into it. Filling every cell of the yard once with more colliders than
    // the whole crowd has keeps those one-time growths out of the measured frames.
    private static void PrimeBroadPhase(Scene scene, int colliders)
    {
        const float span = 12f;
        var probes = new SceneObject[colliders];
        for (int i = 0; i < probes.Length; i++)
        {
            probes[i] = scene.CreateObject("Broad phase probe", active: false);
            probes[i].Add<BoxCollider>().Size = new Vector3(span - 0.5f, 7.5f, span - 0.5f);
        }
        for (float z = -HalfSize; z <= HalfSize + span; z += span)
        for (float x = -HalfSize; x <= HalfSize + span; x += span)
        {
            foreach (var probe in probes)
            {
                probe.Transform.LocalPosition = new Vector3(x, 2f, z);
                probe.Activate();
            }
            foreach (var probe in probes) probe.Deactivate();
        }
        foreach (var probe in probes) probe.Destroy();
    }

    private static void Block(Scene scene, string name, Vector3 centre, Vector3 size, Material material)
    {
        var o = scene.CreateObject(name, active: false);
        o.Transform.LocalPosition = centre;
        o.Add<BoxCollider>().Size = size;
        var renderer = o.Add<MeshRenderer>();
        renderer.Mesh = MeshFactory.Box(size, 0.5f);
        renderer.Material = material;
        o.Activate();
    }
}
