/*
 * Checks the wave cycle: warm up with the spawners paused, release them with the start sound,
 * count kills until the wave is cleared, hold a cleared phase, then warm up for the next wave.
 * WaveRig supplies two spawners and two drivers, one tied to the survival display and one plain,
 * and a test activates the driver it needs. Time advances only by running the host, so the
 * durations given are measured in host time, which the clock's time scale can slow or stop.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Gameplay.Waves;
using Ashfront.Kit.Spawning;

namespace Ashfront.Tests.Game.Gameplay.Waves;

public class WaveCycleTests
{
    /// <summary>
    /// Watches only the first spawner and fails the test if the warmup plus four seconds pass
    /// without a release.
    /// </summary>
    private static void Release(WaveRig rig, WaveCycle driver) =>
        Assert.True(rig.Host.RunUntil(() => !rig.Spawners[0].Paused, WaveRig.Warmup + 4f), "the wave was never released");

    [Fact]
    public void The_first_wave_warms_up_then_releases_the_spawners_with_the_start_sound_and_fades_its_text()
    {
        using var rig = new WaveRig(GAME_MODE.Survival);
        rig.Zombie.SceneObject.Activate();
        rig.Host.Step(2);

        Assert.Equal(1, rig.Zombie.waveNumber);
        Assert.Equal("Wave 1 - Remaining : 4", rig.WaveText.Value);
        Assert.False(rig.WarmupDisplay.WaveComplete);
        Assert.Equal(0, rig.Zombie.Source!.PlayCount);
        Assert.Equal(1f, rig.Engine.Clock.TimeScale);
        // Two spawners with a quota of 2 each make up the 4 remaining in the wave text. They are
        // set up during the warmup but stay paused with nothing spawned.
        foreach (var spawner in rig.Spawners)
            Assert.Equal((true, 2, 3, 0, true, false), (spawner.Paused, spawner.Quota, spawner.LiveLimit, spawner.SpawnedCount, spawner.HuntPlayer, spawner.Unlimited));
        Assert.Equal(("zombie-walker", "zombie-runner"), (rig.Spawners[0].Template, rig.Spawners[1].Template));
        Assert.Equal("Warmup Time : 4", rig.WarmupText.Value);

        rig.Host.Run(2f);
        Assert.Equal("Warmup Time : 2", rig.WarmupText.Value);
        Assert.True(rig.Spawners[0].Paused);

        Release(rig, rig.Zombie);
        // The release replaces the countdown text and plays the start sound once.
        Assert.Equal(WarmupDisplay.IncomingWaveText, rig.WarmupText.Value);
        Assert.Equal(1, rig.Zombie.Source.PlayCount);
        Assert.True(rig.WarmupText.IsSwitchedOn);

        // The text is already fading 2.8 seconds after the release and has been switched off by
        // 3.9 seconds.
        rig.Host.Run(2.8f);
        Assert.True(rig.WarmupText.Color.A < 1f);
        rig.Host.Run(1.1f);
        Assert.False(rig.WarmupText.IsSwitchedOn);
    }

    [Fact]
    public void A_cleared_wave_shows_wave_complete_for_three_seconds_with_its_sound_and_bullet_time_then_counts_down()
    {
        using var rig = new WaveRig(GAME_MODE.Survival);
        rig.Zombie.SceneObject.Activate();
        rig.Host.Step();
        Release(rig, rig.Zombie);
        rig.ClearWave(rig.Zombie);

        Assert.Equal(2, rig.Zombie.waveNumber);
        Assert.Equal(WarmupDisplay.WaveCompleteText, rig.WarmupText.Value);
        // One play for the start of the wave and one for its completion.
        Assert.Equal(2, rig.Zombie.Source!.PlayCount);
        Assert.True(rig.Player.InBulletTime);
        // Wave 2 is already set up while the cleared text shows: 8 enemies, with the spawners
        // paused again.
        Assert.Equal(8, rig.Zombie.NpcsToSpawn);
        Assert.True(rig.Spawners[0].Paused);

        // The countdown keeps its full value during the three-second cleared phase. After 2.5
        // seconds it has not moved; after 4 seconds the phase is over and it is falling.
        rig.Host.Run(2.5f);
        Assert.Equal(WaveRig.Warmup, rig.Zombie.CountDown);
        Assert.True(rig.WarmupDisplay.WaveComplete);
        rig.Host.Run(1.5f);
        Assert.False(rig.WarmupDisplay.WaveComplete);
        Assert.True(rig.Zombie.CountDown < WaveRig.Warmup);
    }

    [Theory]
    [InlineData(GAME_MODE.Survival)]
    [InlineData(GAME_MODE.Assault)]
    public void After_the_last_wave_the_cycle_wraps_to_wave_one_with_the_cleared_phase(GAME_MODE mode)
    {
        using var rig = new WaveRig(mode, waveCount: 2, perSpawner: 1);
        WaveCycle driver = mode == GAME_MODE.Survival ? rig.Zombie : rig.Plain;
        driver.SceneObject.Activate();
        rig.Host.Step();
        for (int wave = 1; wave <= 2; wave++)
        {
            Assert.Equal(wave, driver.waveNumber);
            Release(rig, driver);
            rig.ClearWave(driver);
        }
        // Clearing wave 2 of 2 leads back to wave 1, with one enemy for each of the two spawners.
        // The countdown is still full two seconds later, so the wrap goes through the cleared
        // phase like any other cleared wave.
        Assert.Equal(1, driver.waveNumber);
        Assert.Equal(2, driver.NpcsToSpawn);
        Assert.Equal(WaveRig.Warmup, driver.CountDown);
        rig.Host.Run(2f);
        Assert.Equal(WaveRig.Warmup, driver.CountDown);
        if (mode == GAME_MODE.Survival) Assert.Equal(WarmupDisplay.WaveCompleteText, rig.WarmupText.Value);
    }

    [Fact]
    public void A_configured_wave_number_past_the_table_restarts_at_wave_one_without_the_cleared_phase()
    {
        // Wave 7 is past a table of two, so the driver starts at 1. As no wave was cleared, there
        // is no sound or hold, and the countdown falls from the first frame.
        using var rig = new WaveRig(GAME_MODE.Survival, waveCount: 2, firstWaveNumber: 7);
        rig.Zombie.SceneObject.Activate();
        rig.Host.Step();
        Assert.Equal(1, rig.Zombie.waveNumber);
        Assert.False(rig.WarmupDisplay.WaveComplete);
        Assert.Equal(0, rig.Zombie.Source!.PlayCount);
        Assert.True(rig.Zombie.CountDown < WaveRig.Warmup);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_start_sound_the_spawners_stay_paused_for_good(bool displayed)
    {
        using var rig = new WaveRig(GAME_MODE.Survival, startSound: false);
        WaveCycle driver = displayed ? rig.Zombie : rig.Plain;
        driver.SceneObject.Activate();
        // Six seconds beyond the warmup, the countdown has reached its end but the spawners are
        // still paused: without a start sound the release does not happen, whichever driver runs.
        rig.Host.Run(WaveRig.Warmup + 6f);
        Assert.All(rig.Spawners, s => Assert.True(s.Paused));
        Assert.All(rig.Spawners, s => Assert.Equal(0, s.SpawnedCount));
        Assert.True(driver.CountDown <= WaveCycle.WarmupEndsAt);
    }

    [Fact]
    public void The_countdown_runs_on_game_time_so_a_pause_holds_it()
    {
        using var rig = new WaveRig(GAME_MODE.Survival);
        rig.Zombie.SceneObject.Activate();
        rig.Host.Run(1f);
        float before = rig.Zombie.CountDown;
        // At scale 0 ten seconds of host time leave the countdown exactly as it was. At 0.5 one
        // second takes off only half a second, checked to one decimal.
        rig.Engine.Clock.TimeScale = 0f;
        rig.Host.Run(10f);
        Assert.Equal(before, rig.Zombie.CountDown);
        Assert.True(rig.Spawners[0].Paused);
        rig.Engine.Clock.TimeScale = 0.5f;
        rig.Host.Run(1f);
        Assert.Equal(before - 0.5f, rig.Zombie.CountDown, 1);
    }

    [Theory]
    [InlineData(GAME_MODE.Survival, true)]
    [InlineData(GAME_MODE.Zombie, false)]
    [InlineData(GAME_MODE.TDM, false)]
    public void Kill_reports_go_to_the_survival_driver_in_survival_and_to_the_plain_driver_otherwise(GAME_MODE mode, bool toSurvivalDriver)
    {
        using var rig = new WaveRig(mode);
        // Both drivers are active, so the game mode alone decides which one counts the kill. The
        // wave text drops to 3 only when the survival driver gets the report.
        rig.Zombie.SceneObject.Activate();
        rig.Plain.SceneObject.Activate();
        rig.Host.Step();
        Release(rig, rig.Zombie);
        // A released spawner needs time to bring out its first enemy, and LiveEnemies[0] below
        // requires one.
        Assert.True(rig.Host.RunUntil(() => rig.Spawners[0].LiveEnemies.Count > 0, 2f));
        rig.Spawners[0].LiveEnemies[0].Kill();
        rig.Host.Step();
        Assert.Equal(toSurvivalDriver ? (1, 0) : (0, 1), (rig.Zombie.killedNpcs, rig.Plain.killedNpcs));
        Assert.Equal(toSurvivalDriver ? "Wave 1 - Remaining : 3" : "Wave 1 - Remaining : 4", rig.WaveText.Value);
    }

    [Fact]
    public void A_disabled_driver_takes_no_kill_reports()
    {
        using var rig = new WaveRig(GAME_MODE.Survival);
        rig.Zombie.SceneObject.Activate();
        rig.Host.Step();
        Release(rig, rig.Zombie);
        Assert.True(rig.Host.RunUntil(() => rig.Spawners[0].LiveEnemies.Count > 0, 2f));
        // Switches off the component only after an enemy is alive, so a real kill happens and
        // still goes uncounted.
        rig.Zombie.IsSwitchedOn = false;
        rig.Spawners[0].LiveEnemies[0].Kill();
        rig.Host.Step();
        Assert.Equal(0, rig.Zombie.killedNpcs);
    }
}
