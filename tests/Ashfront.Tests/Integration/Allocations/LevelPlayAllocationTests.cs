using Ashfront.Game.Core;
using Ashfront.Game.Replays;
using Ashfront.Game.Scenes;
using Ashfront.Kit.Bot;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Player;
using Ashfront.Platform.Hosting;
using Ashfront.Tests.Game.Core;
using Xunit.Abstractions;

namespace Ashfront.Tests.Integration.Allocations;

/// <summary>
/// A level of every mode in steady play: the bot fights through it while nobody falls (a fall makes a ragdoll
/// and maybe an ammo box, and lets a spawner send the next foe, all new objects by design). Once the level's
/// pools and caches have reached their working size, nothing at all is allocated on the game thread: the
/// broad phase's cells are made when the level switches on, and the routines that run all level long keep
/// their waits.
/// </summary>
public class LevelPlayAllocationTests(ITestOutputHelper output)
{
    private const int MeasuredFrames = 600;

    // Low enough that a float still shows a single bullet's damage on it.
    private const float Tough = 1e6f;

    [Theory]
    [InlineData("Zombie", 36, false)]
    [InlineData("Assault", 36, false)]
    [InlineData("TDM", 1, false)]
    [InlineData("Survival", 1, false)]
    // Recorded for a replay, as the program records every level run.
    [InlineData("Assault", 36, true)]
    [InlineData("TDM", 1, true)]
    public void A_level_in_steady_play_allocates_nothing_per_frame(string scene, int level, bool recorded)
    {
        using var rig = new GameRig();
        using var recorder = recorded ? new ReplayRecorder(rig.Engine, new ReplayLibrary(null, rig.Engine.Log)) : null;
        GameScenes.Register(rig.Engine);
        GameStartup.Boot(rig.Engine, new GameStartOptions { StartScene = scene, Level = level, NoAds = true });
        rig.Host.Step(2);
        var player = rig.Engine.FindByTag(KitTags.Player)?.Get<PlayerCharacter>() ?? throw new InvalidOperationException("no player");
        var standing = new Standing(player, EnemyRegistry.For(rig.Engine));
        rig.Engine.FrameTicked += standing.Tick;
        PlayingBot.For(rig.Engine).Enabled = true;
        // Long enough for the first fights and waves: the pools (tracers, sparks, paths, broad-phase cells) have grown
        // by then, and the bot is in a fight it can see (in the late assault level it spends the first minute closing in).
        rig.Host.Run(90f);

        int hitsBefore = standing.HitsOnFoes, attacksBefore = standing.Attacks();
        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Host.Step(MeasuredFrames);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        int hits = standing.HitsOnFoes - hitsBefore, attacks = standing.Attacks() - attacksBefore;
        output.WriteLine($"{scene} {level}: {allocated / (double)MeasuredFrames:F1} bytes/frame, {hits} hits on foes, {attacks} attacks by them");
        Assert.Equal(GAME_STATUS.GAME_PLAY, rig.Game.gameStatus);
        Assert.Equal(recorded, recorder?.Recording ?? false);
        Assert.True(hits > 0, "the player must be landing shots");
        Assert.True(attacks > 0, "the foes must be fighting back");
        Assert.True(allocated == 0, $"{allocated} bytes over {MeasuredFrames} frames of steady play");
    }

    /// <summary>Heals the player and tops every foe up each frame, counting the frames a foe had been hit.</summary>
    private sealed class Standing(PlayerCharacter player, EnemyRegistry registry)
    {
        public int HitsOnFoes { get; private set; }

        public void Tick()
        {
            player.HitPoints = player.MaxHitPoints;
            var live = registry.Live;
            for (int i = 0; i < live.Count; i++)
            {
                var foe = live[i];
                if (foe.HitPoints >= Tough) continue;
                // Above its own maximum it had been topped up before, so it has been hit since.
                if (foe.HitPoints > foe.MaxHitPoints) HitsOnFoes++;
                foe.HitPoints = Tough;
            }
        }

        public int Attacks()
        {
            int attacks = 0;
            var live = registry.Live;
            for (int i = 0; i < live.Count; i++)
            {
                if (live[i].Brain is SoldierBrain soldier) attacks += soldier.ShotsFired;
                if (live[i].Brain is ZombieBrain zombie) attacks += zombie.BlowsLanded;
            }
            return attacks;
        }
    }
}
