/*
 * Checks the simulated ad networks' worker, which runs posted and scheduled jobs on a thread of
 * its own, and the seeded policy that decides at random which requests are filled. The worker
 * tests move time by hand through ManualAdClock and call WaitIdle before they assert, because the
 * jobs run on another thread. The fill tests pass fixed seeds, so their counts do not vary between
 * runs.
 */
using Ashfront.AdNetworks.Simulation;

namespace Ashfront.Tests.AdNetworks;

public class AdWorkerTests
{
    [Fact]
    public void Jobs_run_on_the_worker_in_due_order_and_in_scheduling_order_when_due_together()
    {
        var clock = new ManualAdClock();
        using var worker = new AdWorker("test", clock, e => throw e);
        var ran = new List<string>();
        var threads = new HashSet<int>();
        void Job(string name) { lock (ran) ran.Add(name); lock (threads) threads.Add(Environment.CurrentManagedThreadId); }

        worker.Schedule(2, () => Job("late"));
        // "late" was scheduled first but is due at 2, so the order seen below comes from due
        // times. "a" and "b" share due time 1 and can only be told apart by scheduling order.
        worker.Schedule(1, () => Job("a"));
        worker.Schedule(1, () => Job("b"));
        worker.Post(() => Job("now"));
        Assert.True(worker.WaitIdle());
        Assert.Equal(new[] { "now" }, ran);

        // The clock now reads 1.5, past "a" and "b" but short of "late"; the next advance takes it
        // to 2.5.
        clock.Advance(1.5);
        Assert.True(worker.WaitIdle());
        Assert.Equal(new[] { "now", "a", "b" }, ran);
        clock.Advance(1);
        Assert.True(worker.WaitIdle());

        Assert.Equal(new[] { "now", "a", "b", "late" }, ran);
        Assert.Equal(new[] { worker.ManagedThreadId }, threads);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, threads);
    }

    [Fact]
    public void A_job_that_throws_is_reported_and_the_worker_goes_on()
    {
        var clock = new ManualAdClock();
        var faults = new List<Exception>();
        using var worker = new AdWorker("test", clock, e => { lock (faults) faults.Add(e); });
        bool after = false;
        worker.Post(() => throw new InvalidOperationException("boom"));
        worker.Post(() => after = true);
        Assert.True(worker.WaitIdle());
        Assert.Single(faults);
        Assert.True(after);
    }

    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(1.0, 200)]
    public void Fill_rates_of_none_and_all_are_exact(double rate, int filled)
    {
        var fill = new RandomFillPolicy(rate, seed: 7);
        Assert.Equal(filled, Enumerable.Range(0, 200).Count(_ => fill.Fills("unit")));
    }

    [Fact]
    public void A_seeded_fill_repeats_itself_and_fills_about_its_share()
    {
        var a = new RandomFillPolicy(0.3, seed: 11);
        var b = new RandomFillPolicy(0.3, seed: 11);
        var first = Enumerable.Range(0, 1000).Select(_ => a.Fills("u")).ToArray();
        Assert.Equal(first, Enumerable.Range(0, 1000).Select(_ => b.Fills("u")));
        // A rate of 0.3 over 1000 draws should give about 300 fills, so the band allows 60 either
        // way.
        Assert.InRange(first.Count(x => x), 240, 360);
    }
}
