using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Gameplay.Waves;
using Ashfront.Game.Levels.Layout;
using Ashfront.Game.Scenes;
using Ashfront.Kit.Audio;
using Ashfront.Kit.Spawning;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Levels;

/// <summary>
/// The team deathmatch arena: a crossroads with the blue base in the south and the red base in the north,
/// mirrored so neither side is favoured, and squads from both bases in waves that grow.
/// </summary>
public static class TdmArena
{
    public const int LevelTime = 300;
    public const int WaveCount = 6;

    /// <summary>The first spawners of the layout are red and run under the waves; the rest are the blue base.</summary>
    private const int RedSpawners = 2;

    public static readonly ArenaLayout Arena = new(40f, SurfaceKind.Asphalt, SurfaceKind.Concrete, 4.5f);

    public static readonly EnvironmentTheme Theme = new("Crossroads", SurfaceKind.Asphalt, SurfaceKind.Concrete,
        new[] { CoverPiece.Car, CoverPiece.Barrier }, new[] { PropKind.StreetLamp }, LevelLooks.Environments[0]) { Skyline = Skylines.NightCity, Ambience = Ambience.City };

    private static readonly Lazy<LevelDefinition> DefinitionValue = new(() => LevelValidator.Validate(Lay(), Arena.HalfSize, timed: true));

    public static LevelDefinition Definition => DefinitionValue.Value;

    /// <summary>
    /// Red squads from the two northern spawners, a few more every wave. The blue allies are not counted in the
    /// waves: a wave ends when its red soldiers are down, which cannot wait on allies that only red can kill.
    /// </summary>
    public static MultiDimensionalInt[] Waves()
    {
        var waves = new MultiDimensionalInt[WaveCount];
        for (int w = 0; w < WaveCount; w++)
            waves[w] = new MultiDimensionalInt(
                new[] { 3 + w, 3 + w },
                new[] { 3, 3 },
                new[] { 3f, 3.5f },
                new[] { GameResources.SoldierRed, GameResources.SoldierRed });
        WaveColumns.ValidateAll(waves, RedSpawners);
        return waves;
    }

    public static Level Build(Scene scene, int number)
    {
        var level = Definition;
        var built = LevelContentBuilder.Build(scene, level, Arena, full: true);
        var o = scene.CreateObject("Waves", built.SceneObject, active: false);
        var driver = o.Add<WaveManager>();
        driver.waves = Waves();
        driver.warmupTime = 8f;
        var spawners = WaveSpawners.Build(scene, built.SceneObject, level, driver);
        for (int i = RedSpawners; i < spawners.Count; i++)
            KeepReinforcing(driver, spawners[i]);
        o.Activate();
        return built;
    }

    /// <summary>The blue base keeps a squad on the field, outside the wave driver.</summary>
    private static void KeepReinforcing(WaveManager driver, EnemySpawner spawner)
    {
        driver.NpcSpawners.Remove(spawner);
        spawner.WaveDriver = null;
        spawner.Unlimited = true;
        spawner.HuntPlayer = false;
        spawner.Paused = false;
    }

    private static LevelDefinition Lay()
    {
        var blocks = new List<BlockPlacement>();
        void Mirrored(IEnumerable<BlockPlacement> piece)
        {
            foreach (var b in piece)
            {
                blocks.Add(b);
                blocks.Add(b with { Center = new Vector3(-b.Center.X, b.Center.Y, -b.Center.Z) });
            }
        }
        Mirrored(Cover.Ruin(-18, 8, 10, 10));
        Mirrored(Cover.Container(4, 6, 90f));
        Mirrored(Cover.Sandbags(-8, -26, 6f));
        Mirrored(Cover.Sandbags(8, -26, 6f));
        Mirrored(Cover.Barrier(0, -15, 8f));
        Mirrored(CoverPieces.Car(-28, -14, 20f));
        Mirrored(CoverPieces.Car(24, -6, -70f));
        Mirrored(Cover.CrateStack(30, 18));
        Mirrored(Cover.Pillar(-9, 8));
        Mirrored(Cover.Container(-30, 26, 0f));
        var props = new List<PropPlacement>();
        foreach (float x in new[] { -22f, -8f, 8f, 22f })
        {
            props.Add(new PropPlacement(PropKind.StreetLamp, new Vector3(x, 0, -3.5f), 0f));
            props.Add(new PropPlacement(PropKind.StreetLamp, new Vector3(-x, 0, 3.5f), 180f));
        }
        var spawners = new SpawnerPlacement[]
        {
            new(GameResources.SoldierRed, new Vector3(-14, 0, 35), 3, 3f),
            new(GameResources.SoldierRed, new Vector3(14, 0, 35), 3, 3.5f),
            new(GameResources.SoldierBlue, new Vector3(-12, 0, -35), 2, 3f),
            new(GameResources.SoldierBlue, new Vector3(12, 0, -35), 2, 3.5f),
        };
        return new LevelDefinition(1, "Crossroads", Theme, LevelTime, new Vector3(0, 0, -34), 0f, blocks, props,
            Array.Empty<EnemyPlacement>(), spawners);
    }
}
