using System.Collections;
using Ashfront.Game.Core;
using Ashfront.Kit.Player;
using Ashfront.Kit.Spawning;
using Ashfront.Platform.Audio;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Waves;

/// <summary>
/// The wave cycle both wave drivers run: configure the spawners for the next wave and hold them paused,
/// count the warm-up down (held 3 s after a cleared wave), release them with the start sound, and wait
/// for the kill reports to bring the next wave. The displayed driver shows each step; the plain one does not.
/// </summary>
public abstract class WaveCycle : Component, IWaveDriver
{
    public const float NoWaveClearedYet = -512f;
    public const float WaveCompleteHold = 3f;
    public const float WarmupEndsAt = -2.75f;
    public const float ClearedBulletTime = 1f;

    private PlayerCharacter? _player;

    public List<EnemySpawner> NpcSpawners = new();
    public float warmupTime = 30f;
    private float startTime = NoWaveClearedYet;
    private float countDown;
    public int NpcsToSpawn;
    public int killedNpcs;
    public int waveNumber;
    public AudioClip? waveStartFx;
    public AudioClip? waveEndFx;
    private AudioSource? asource;
    private bool fxPlayed;
    private bool fxPlayed2;
    private bool lastWave;

    int IWaveDriver.KilledNpcs
    {
        get => killedNpcs;
        set => killedNpcs = value;
    }

    int IWaveDriver.NpcsToSpawn => NpcsToSpawn;

    /// <summary>Warm-up seconds left; below 0 once the wave is released, down to <see cref="WarmupEndsAt"/>.</summary>
    public float CountDown => countDown;

    public AudioSource? Source => asource;

    /// <summary>How far through the waves the fight is: the current wave's share of them all, 0 before the first.</summary>
    public float WaveShare => WaveCount > 0 ? Math.Clamp(waveNumber / (float)WaveCount, 0f, 1f) : 0f;

    protected abstract int WaveCount { get; }

    protected abstract MultiDimensionalInt Wave(int index);

    protected override void OnStart()
    {
        _player = Engine.Rendering.MainCamera?.SceneObject.Get<CameraController>()?.Player?.Get<PlayerCharacter>();
        asource = SceneObject.Add<AudioSource>();
        asource.Spatial = 0f;
        ShowStartingState();
        StartRoutine(StartWave());
    }

    /// <summary>The wave routine; the driver starts it once, then the spawners' kill reports start it on themselves.</summary>
    public IEnumerator StartWave()
    {
        int cleared = waveNumber;
        OnNextWaveDue(cleared);
        countDown = warmupTime;
        ShowCountdown(countDown);
        NpcsToSpawn = 0;
        killedNpcs = 0;
        int count = WaveCount;
        if (cleared > count) waveNumber = 1;
        else if (cleared < count) waveNumber = cleared + 1;
        else
        {
            lastWave = true;
            waveNumber = 1;
        }
        ShowWaveNumber(waveNumber);
        ResetWarmupText();
        if (waveNumber > 1 || lastWave)
        {
            startTime = Clock.Time;
            ShowWaveComplete(true);
            if (waveEndFx is not null && !fxPlayed2)
            {
                asource?.PlayOnce(waveEndFx, 1f);
                if (_player is { IsAlive: true } player) player.StartRoutine(player.BulletTime(ClearedBulletTime));
                fxPlayed2 = true;
            }
            lastWave = false;
        }
        if (waveNumber - 1 < count) ConfigureSpawners(Wave(waveNumber - 1));

        while (true)
        {
            if (Clock.Time - startTime > WaveCompleteHold)
            {
                ShowWaveComplete(false);
                countDown -= Clock.FrameTime;
                ShowCountdown(countDown);
            }
            ShowWarmupText();
            if (countDown <= 0 && waveStartFx is not null && !fxPlayed)
            {
                foreach (var spawner in NpcSpawners) spawner.Paused = false;
                ShowWaveBegins();
                fxPlayed = true;
                fxPlayed2 = false;
                asource?.PlayOnce(waveStartFx, 1f);
            }
            if (countDown <= WarmupEndsAt)
            {
                OnWarmupOver();
                fxPlayed = false;
                yield break;
            }
            yield return null;
        }
    }

    private void ConfigureSpawners(MultiDimensionalInt wave)
    {
        for (int i = 0; i < NpcSpawners.Count; i++)
        {
            var spawner = NpcSpawners[i];
            spawner.Template = wave.NpcTypes[i];
            spawner.Quota = wave.NpcCounts[i];
            spawner.LiveLimit = wave.NpcLoads[i];
            spawner.SpawnDelay = wave.NpcDelay[i];
            NpcsToSpawn += spawner.Quota;
            spawner.Paused = true;
            spawner.SpawnedCount = 0;
            spawner.HuntPlayer = true;
            spawner.Unlimited = false;
        }
    }

    /// <summary>Before a new wave is configured, with the number of the wave just cleared (0 before the first).</summary>
    protected virtual void OnNextWaveDue(int clearedWave) { }

    protected virtual void ShowStartingState() { }

    protected virtual void ShowCountdown(float seconds) { }

    protected virtual void ShowWaveNumber(int number) { }

    protected virtual void ResetWarmupText() { }

    protected virtual void ShowWaveComplete(bool complete) { }

    protected virtual void ShowWarmupText() { }

    protected virtual void ShowWaveBegins() { }

    protected virtual void OnWarmupOver() { }
}
