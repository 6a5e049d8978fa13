/*
 * The constructor installs the game services, builds the level's objects inside a scene callback
 * and loads that scene, so every property is filled by the time it returns. Both drivers share the
 * same two spawners and the same wave size settings, and both start switched off. A test activates
 * the driver it wants, runs frames through Host and calls ClearWave to play a wave to its end.
 * Dispose releases the GameRig that holds the engine.
 */
using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Gameplay.Waves;
using Ashfront.Game.Scenes;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Player;
using Ashfront.Kit.Spawning;
using Ashfront.Platform.UI;
using Ashfront.Tests.Game.Core;

namespace Ashfront.Tests.Game.Gameplay.Waves;

/// <summary>
/// A level-like scene for the wave drivers: the game's services and templates, a game manager in play in
/// a chosen mode, the player, two zombie spawners, the wave and warm-up displays, and a driver of each kind
/// (the survival driver on the spawners' displayed side, the plain one on the other) left to the test to switch on.
/// </summary>
internal sealed class WaveRig : IDisposable
{
    public const float Warmup = 4f;
    private readonly GameRig _rig = new();

    public WaveRig(GAME_MODE mode, int waveCount = 2, int perSpawner = 2, bool startSound = true, int firstWaveNumber = 0)
    {
        GameServices.Install(_rig.Engine, new GameStartOptions { NoAds = true });
        _rig.Scene("Waves", scene =>
        {
            var game = GameManagerObject.Build(scene);
            game.GameMode = mode;
            game.gameStatus = GAME_STATUS.GAME_PLAY;
            Player = PlayerFactory.Create(scene, new Vector3(0, 0, -12), 0f).Get<PlayerCharacter>()!;
            // The spawners stand at x = -3 and x = 3, both at z = 10, which puts them 22 m ahead
            // of the player along z.
            for (int i = 0; i < 2; i++)
            {
                var o = scene.CreateObject("Spawner" + i);
                o.Transform.Position = new Vector3(i * 6 - 3, 0, 10);
                Spawners.Add(o.Add<EnemySpawner>());
            }
            WaveText = scene.CreateObject("WaveText").Add<Text>();
            WaveDisplay = WaveText.SceneObject.Add<WaveDisplay>();
            WarmupText = scene.CreateObject("WarmupText").Add<Text>();
            WarmupDisplay = WarmupText.SceneObject.Add<WarmupDisplay>();

            // Both driver objects are created inactive so that waves, displays, spawners and
            // warm-up time are all set before a driver first runs.
            var zombieObject = scene.CreateObject("ZombieWaves", null, active: false);
            Zombie = zombieObject.Add<ZombieWeavesManager>();
            Zombie.waves = ZombieWaves(waveCount, perSpawner);
            Zombie.waveDisplay = WaveDisplay;
            Zombie.warmupDisplay = WarmupDisplay;
            Zombie.WarmupUIText1 = WarmupText;
            var plainObject = scene.CreateObject("Waves", null, active: false);
            Plain = plainObject.Add<WaveManager>();
            Plain.waves = PlainWaves(waveCount, perSpawner);
            // The settings common to both kinds live on WaveCycle, so one loop fills them. Each
            // driver gets its own list, but the lists hold the same spawner objects.
            foreach (var driver in new WaveCycle[] { Zombie, Plain })
            {
                driver.NpcSpawners.AddRange(Spawners);
                driver.warmupTime = Warmup;
                driver.waveNumber = firstWaveNumber;
                driver.waveEndFx = WaveSounds.End;
                // Without a start sound the field keeps the driver's own default.
                if (startSound) driver.waveStartFx = WaveSounds.Start;
            }
            // The links run both ways: drivers list the spawners, and each spawner refers back to
            // both drivers. They start paused.
            foreach (var spawner in Spawners)
            {
                spawner.SurvivalWaveDriver = Zombie;
                spawner.WaveDriver = Plain;
                spawner.Paused = true;
            }
        });
        _rig.Load("Waves");
    }

    public Ashfront.Platform.Hosting.Engine Engine => _rig.Engine;
    public Ashfront.Platform.Hosting.HeadlessHost Host => _rig.Host;
    public PlayerCharacter Player { get; private set; } = null!;
    public List<EnemySpawner> Spawners { get; } = new();
    public ZombieWeavesManager Zombie { get; private set; } = null!;
    public WaveManager Plain { get; private set; } = null!;
    public WaveDisplay WaveDisplay { get; private set; } = null!;
    public WarmupDisplay WarmupDisplay { get; private set; } = null!;
    public Text WaveText { get; private set; } = null!;
    public Text WarmupText { get; private set; } = null!;

    /// <summary>Wave w (1-based) makes w × perSpawner walkers at each spawner, up to 3 at once, one every 0.1 s.</summary>
    public static MultiDimensionalInt1[] ZombieWaves(int count, int perSpawner)
    {
        // Each array has one entry for each of the rig's two spawners: walkers for the first,
        // runners for the second. With perSpawner 2, wave 1 asks for 2 + 2 and wave 2 for 4 + 4.
        var waves = new MultiDimensionalInt1[count];
        for (int w = 0; w < count; w++)
            waves[w] = new MultiDimensionalInt1(new[] { (w + 1) * perSpawner, (w + 1) * perSpawner }, new[] { 3, 3 },
                new[] { 0.1f, 0.1f }, new[] { "zombie-walker", "zombie-runner" });
        return waves;
    }

    /// <summary>
    /// Rewraps a freshly built zombie table in the plain driver's type, so both drivers get equal
    /// numbers from separate arrays.
    /// </summary>
    public static MultiDimensionalInt[] PlainWaves(int count, int perSpawner)
    {
        var zombie = ZombieWaves(count, perSpawner);
        var waves = new MultiDimensionalInt[count];
        for (int w = 0; w < count; w++) waves[w] = new MultiDimensionalInt(zombie[w].NpcCounts, zombie[w].NpcLoads, zombie[w].NpcDelay, zombie[w].NpcTypes);
        return waves;
    }

    /// <summary>Kills every live enemy, again and again, until the spawners have made and lost the whole wave.</summary>
    public void ClearWave(WaveCycle driver, float maxSeconds = 20f)
    {
        // Remembered before any frame runs, because the driver moving on to another number is one
        // of the two signs that the wave is over.
        int wave = driver.waveNumber;
        bool cleared = Host.RunUntil(() =>
        {
            // Copied first, since a kill can change the registry's live list while the loop is
            // still walking it.
            var live = new List<EnemyDamageHandler>(EnemyRegistry.For(Engine).Live);
            foreach (var enemy in live) enemy.Kill();
            // Either the number has changed, or the kill count is back at zero with a full
            // countdown. The second form covers a driver that resets without changing its number.
            return driver.waveNumber != wave || driver.killedNpcs == 0 && driver.CountDown == driver.warmupTime;
        }, maxSeconds);
        Assert.True(cleared, $"wave {wave} was not cleared: {driver.killedNpcs} of {driver.NpcsToSpawn} killed");
    }

    public void Dispose() => _rig.Dispose();
}
