/*
 * Pins down which posted actions a single MainLoopQueue.Drain runs: those queued up to the end of
 * its BeforeDrain hook, but not those queued by the actions it is running.
 */
using Ashfront.Platform.Threading;

namespace Ashfront.Tests.Platform.Threading;

public class MainLoopQueueTests
{
    [Fact]
    public void What_the_hook_before_a_drain_lets_another_thread_post_makes_that_drain()
    {
        var queue = new MainLoopQueue();
        var ran = new List<string>();
        queue.Post(() => ran.Add("posted before"));
        queue.BeforeDrain = () =>
        {
            var worker = new Thread(() => queue.Post(() => ran.Add("answer")));
            worker.Start();
            // Waiting for the worker ensures its post is queued before the hook returns, so the
            // result does not depend on thread timing.
            worker.Join();
        };

        queue.Drain();

        Assert.Equal(new[] { "posted before", "answer" }, ran);
    }

    [Fact]
    public void What_a_drained_action_posts_waits_for_the_next_drain()
    {
        var queue = new MainLoopQueue();
        var ran = new List<int>();
        queue.Post(() =>
        {
            ran.Add(1);
            queue.Post(() => ran.Add(2));
        });

        queue.Drain();
        Assert.Equal(new[] { 1 }, ran);
        queue.Drain();
        Assert.Equal(new[] { 1, 2 }, ran);
    }
}
