/*
 * Checks when a cleared wave ends a zombie mission. Level n asks for wave n + 1, and the cases
 * hold that at 20 for the highest levels. The first test places the driver straight at a cleared
 * wave, while the second pushes it through its table by hand; both then read the game's status.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Gameplay.Waves;
using Ashfront.Tests.Game.Core;

namespace Ashfront.Tests.Game.Gameplay.Waves;

public class ZombieCompletionTests
{
    /// <summary>
    /// The match is exact: level 1 completes on wave 2 but not on 1 or 3. Levels 19 and 36 both ask
    /// for 20, and Survival does not complete on waves at all.
    /// </summary>
    [Theory]
    [InlineData(GAME_MODE.Zombie, 1, 2, true)]
    [InlineData(GAME_MODE.Zombie, 1, 1, false)]
    [InlineData(GAME_MODE.Zombie, 1, 3, false)]
    [InlineData(GAME_MODE.Zombie, 18, 19, true)]
    [InlineData(GAME_MODE.Zombie, 19, 20, true)]
    [InlineData(GAME_MODE.Zombie, 19, 19, false)]
    [InlineData(GAME_MODE.Zombie, 36, 20, true)]
    [InlineData(GAME_MODE.Survival, 1, 2, false)]
    public void A_zombie_level_completes_when_the_wave_it_asks_for_has_been_cleared(GAME_MODE mode, int level, int clearedWave, bool completes)
    {
        using var rig = new LevelRig(mode, level: level, levelCount: level);
        var o = rig.Engine.CreateObject("Waves", null, active: false);
        var driver = o.Add<ZombieWeavesManager>();
        // A single wave with empty arrays leaves nothing to spawn or kill.
        driver.waves = new[] { new MultiDimensionalInt1(Array.Empty<int>(), Array.Empty<int>(), Array.Empty<float>(), Array.Empty<string>()) };
        driver.waveNumber = clearedWave;
        o.Activate();
        rig.Host.Run(2.5f);
        Assert.Equal(completes ? GAME_STATUS.SUCCESS : GAME_STATUS.GAME_PLAY, rig.Game.gameStatus);
        Assert.Equal(completes ? 1 : 0, rig.LevelCompleteShows);
    }

    [Fact]
    public void A_level_whose_wave_is_past_the_table_never_completes_through_the_waves()
    {
        // With 5 waves the cycle never reports a cleared wave 6 or higher.
        using var rig = new LevelRig(GAME_MODE.Zombie, level: 10, levelCount: 10);
        Assert.Equal(11, ZombieWeavesManager.RequiredWave(10));
        var o = rig.Engine.CreateObject("Waves", null, active: false);
        var driver = o.Add<ZombieWeavesManager>();
        driver.waves = WaveRig.ZombieWaves(5, 1);
        driver.warmupTime = 0.1f;
        o.Activate();
        // Twelve rounds are more than twice the five waves, so a number that ran past the table
        // would fail the range check.
        for (int i = 0; i < 12; i++)
        {
            rig.Host.Step();
            Assert.InRange(driver.waveNumber, 1, 5);
            o.Get<ZombieWeavesManager>()!.StartRoutine(driver.StartWave());
        }
        rig.Host.Run(2.5f);
        Assert.Equal(GAME_STATUS.GAME_PLAY, rig.Game.gameStatus);
    }
}
