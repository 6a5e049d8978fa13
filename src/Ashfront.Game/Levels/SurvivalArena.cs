using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Core.Hud;
using Ashfront.Game.Gameplay.Waves;
using Ashfront.Game.Levels.Layout;
using Ashfront.Game.Presentation;
using Ashfront.Game.Rules;
using Ashfront.Game.Scenes;
using Ashfront.Kit.Audio;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Spawning;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Levels;

/// <summary>
/// Survival: a lamp-lit yard at night, infected climbing in at the four corners and two gates, in waves
/// that grow, quicken and toughen, with a boss at the gate every fifth wave, shown by the wave and
/// warm-up displays.
/// </summary>
public static class SurvivalArena
{
    public const int WaveCount = 20;
    public const int BossEvery = 5;
    public const float WarmupSeconds = 15f;
    private const int Corners = 4;

    public static readonly ArenaLayout Arena = new(32f, SurfaceKind.Concrete, SurfaceKind.Brick, 5f);

    public static readonly EnvironmentTheme Theme = new("Yard at Night", SurfaceKind.Concrete, SurfaceKind.Brick,
        new[] { CoverPiece.Container, CoverPiece.Sandbags }, new[] { PropKind.StreetLamp, PropKind.ExplosiveBarrel },
        Scenes.LevelLooks.Environments[3]) { Skyline = Skylines.NightCity, Ambience = Ambience.City };

    private static readonly Lazy<LevelDefinition> DefinitionValue = new(() => LevelValidator.Validate(Lay(), Arena.HalfSize, timed: false));

    public static LevelDefinition Definition => DefinitionValue.Value;

    private static string Template(ZombieKind kind) => GameResources.ZombieTemplate(kind);

    /// <summary>
    /// Wave w: walkers at the corners, one more each every third wave and runners at two of them from wave 3;
    /// the east gate sends a walker, brutes from wave 4, or the boss every fifth wave; the west gate runners.
    /// Spawns come quicker as the waves go on.
    /// </summary>
    public static MultiDimensionalInt1[] Waves()
    {
        var waves = new MultiDimensionalInt1[WaveCount];
        for (int w = 1; w <= WaveCount; w++)
        {
            int corner = 1 + w / 3;
            float delay = MathF.Max(0.8f, 3f - 0.12f * w);
            var counts = new int[Corners + 2];
            var loads = new int[Corners + 2];
            var delays = new float[Corners + 2];
            var types = new string[Corners + 2];
            for (int c = 0; c < Corners; c++)
            {
                counts[c] = corner;
                loads[c] = 2 + w / 6;
                delays[c] = delay;
                types[c] = Template(w >= 3 && c >= 2 ? ZombieKinds.Runner : ZombieKinds.Walker);
            }
            bool boss = w % BossEvery == 0;
            counts[Corners] = boss ? 1 : w >= 4 ? w / 4 : 1;
            loads[Corners] = boss ? 1 : 2;
            delays[Corners] = delay * 2;
            types[Corners] = Template(boss ? ZombieKinds.Boss : w >= 4 ? ZombieKinds.Brute : ZombieKinds.Walker);
            counts[Corners + 1] = w / 2;
            loads[Corners + 1] = 3;
            delays[Corners + 1] = delay;
            types[Corners + 1] = Template(ZombieKinds.Runner);
            waves[w - 1] = new MultiDimensionalInt1(counts, loads, delays, types);
        }
        WaveColumns.ValidateAll(waves, Corners + 2);
        return waves;
    }

    public static Level Build(Scene scene, int number)
    {
        var level = Definition;
        var built = LevelContentBuilder.Build(scene, level, Arena, full: true);
        var o = scene.CreateObject("Waves", built.SceneObject, active: false);
        var driver = o.Add<ZombieWeavesManager>();
        driver.waves = Waves();
        driver.warmupTime = WarmupSeconds;
        WaveSpawners.Build(scene, built.SceneObject, level, driver);
        BuildDisplays(scene, built.SceneObject, driver);
        o.Activate();
        return built;
    }

    private static void BuildDisplays(Scene scene, SceneObject root, ZombieWeavesManager driver)
    {
        // Under the HUD's canvas, so the pause and result screens draw over the wave texts; the warm-up text takes
        // the headline row of the HUD's notice stack, clear of the kill and bullet-time notices.
        var canvas = UiFactory.Canvas(scene, "WaveCanvas", sortOrder: -1);
        canvas.SetParent(root, keepWorldPose: false);
        var wave = UiFactory.HudLabel(canvas, "WaveText", "", UiTheme.HeadingSize * 0.8f, new Vector2(0.5f, 0), new Vector2(560, 48),
            new Vector2(0, UiTheme.Margin + 8));
        wave.SceneObject.Add<UiScaleFit>().Content = HudAccessBuilder.SurvivalHudRoom;
        driver.waveDisplay = wave.SceneObject.Add<WaveDisplay>();
        var warmup = UiFactory.HudLabel(canvas, "WarmupText", "", UiTheme.HeadingSize, new Vector2(0.5f, 0), new Vector2(640, NoticeSlots.Height),
            new Vector2(0, NoticeSlots.Y(NoticeSlots.Headline)), color: UiTheme.Accent);
        warmup.SceneObject.Add<UiScaleFit>().Content = HudAccessBuilder.SurvivalHudRoom;
        driver.warmupDisplay = warmup.SceneObject.Add<WarmupDisplay>();
        driver.warmupDisplay.TextColor = UiTheme.Accent;
        driver.WarmupUIText1 = warmup;
    }

    private static LevelDefinition Lay()
    {
        var blocks = new List<BlockPlacement>();
        blocks.AddRange(Cover.Container(-10, 2, 0f));
        blocks.AddRange(Cover.Container(10, -2, 0f));
        blocks.AddRange(Cover.Sandbags(0, -9, 6f));
        blocks.AddRange(Cover.Sandbags(0, 9, 6f));
        blocks.AddRange(Cover.CrateStack(-17, 15));
        blocks.AddRange(Cover.CrateStack(17, -15));
        blocks.AddRange(Cover.Barrier(-21, -6, 6f, 90f));
        blocks.AddRange(Cover.Barrier(21, 6, 6f, 90f));
        blocks.AddRange(Cover.Pillar(-15, -15));
        blocks.AddRange(Cover.Pillar(15, 15));
        var props = new List<PropPlacement>
        {
            new(PropKind.StreetLamp, new Vector3(-6, 0, -18), 90f), new(PropKind.StreetLamp, new Vector3(6, 0, 18), -90f),
            new(PropKind.StreetLamp, new Vector3(-24, 0, 12), 0f), new(PropKind.StreetLamp, new Vector3(24, 0, -12), 180f),
            new(PropKind.ExplosiveBarrel, new Vector3(-13, 0, 8)), new(PropKind.ExplosiveBarrel, new Vector3(13, 0, -8)),
            new(PropKind.ExplosiveBarrel, new Vector3(4, 0, -24)), new(PropKind.ExplosiveBarrel, new Vector3(-4, 0, 24)),
        };
        // The corners sit far enough off that an infected climbing in there is no threat at the start.
        const float c = 29f;
        var spawners = new SpawnerPlacement[]
        {
            new(Template(ZombieKinds.Walker), new Vector3(-c, 0, c), 2, 3f),
            new(Template(ZombieKinds.Walker), new Vector3(c, 0, -c), 2, 3f),
            new(Template(ZombieKinds.Walker), new Vector3(c, 0, c), 2, 3f),
            new(Template(ZombieKinds.Walker), new Vector3(-c, 0, -c), 2, 3f),
            new(Template(ZombieKinds.Brute), new Vector3(c, 0, 0), 1, 6f),
            new(Template(ZombieKinds.Runner), new Vector3(-c, 0, 0), 3, 3f),
        };
        return new LevelDefinition(1, "The Yard", Theme, 0f, Vector3.Zero, 0f, blocks, props, Array.Empty<EnemyPlacement>(), spawners);
    }
}
