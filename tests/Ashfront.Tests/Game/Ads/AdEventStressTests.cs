/*
 * Floods the ads manager with callbacks from six threads while the test thread steps the main
 * loop. Every reward must be counted once and raised on the test's thread, with nothing left in
 * the queue.
 */
using Ashfront.AdNetworks.Orbis;
using Ashfront.AdNetworks.Pelago;

namespace Ashfront.Tests.Game.Ads;

public class AdEventStressTests
{
    [Fact]
    public void Thousands_of_network_callbacks_from_several_threads_each_run_once_on_the_main_loop()
    {
        const int Threads = 6;
        const int PerThread = 1000;
        using var f = new AdsFixture();
        var ads = f.StartAdsManager();
        // Three seconds cover the fixture's one second of start-up and two of loading.
        f.Settle(3);
        int mainThread = Environment.CurrentManagedThreadId;
        int offMainLoop = 0;
        ads.RewardGranted += () =>
        {
            if (Environment.CurrentManagedThreadId != mainThread) offMainLoop++;
        };
        var reward = new PelagoReward("coins", 1);
        var rewardedId = AdsFixture.Settings.OrbisRewardedId;

        // The extra place is for the test thread, so the workers and the stepping begin together.
        var start = new Barrier(Threads + 1);
        var workers = Enumerable.Range(0, Threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (int i = 0; i < PerThread; i++)
            {
                // Each pass sends one reward through one network or the other, 6 * 1000 in total.
                // The skipped shows mixed in must add none.
                if ((i + t) % 2 == 0) ads.RewardPlayer(null, reward);
                else ads.OnOrbisAdsShowComplete(rewardedId, OrbisShowCompletionState.Completed);
                if (i % 3 == 0) ads.OnOrbisAdsShowComplete(rewardedId, OrbisShowCompletionState.Skipped);
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        start.SignalAndWait();
        while (workers.Exists(w => w.IsAlive)) f.Host.Step();
        workers.ForEach(w => w.Join());
        // A worker may post after the last step in the loop and then exit, so one more step is
        // needed to empty the queue.
        f.Host.Step();

        Assert.Equal(Threads * PerThread, ads.RewardsGranted);
        Assert.Equal(0, offMainLoop);
        Assert.Equal(0, f.Engine.MainLoop.PendingCount);
    }
}
