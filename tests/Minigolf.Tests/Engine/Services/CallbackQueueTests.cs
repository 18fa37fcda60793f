/*
 * Checks the delay, order and thread of callbacks held by CallbackQueue. Tests post callbacks,
 * call Deliver by hand and look at what has run.
 */
using Minigolf.Engine.Services;

namespace Minigolf.Tests.Engine.Services;

public class CallbackQueueTests
{
    [Fact]
    public void A_callback_runs_once_at_the_second_delivery_after_its_post_and_one_posted_while_delivering_waits_its_turn()
    {
        var queue = new CallbackQueue();
        var ran = new List<string>();
        queue.Post(() =>
        {
            ran.Add("first");
            queue.Post(() => ran.Add("posted by first"));
        });
        queue.Post(() => ran.Add("second"));

        // The first delivery runs nothing, the second runs both posts in order. The nested post is
        // made during delivery 2, so it sits out delivery 3 and runs in delivery 4.
        queue.Deliver();
        Assert.Empty(ran);
        queue.Deliver();
        Assert.Equal(["first", "second"], ran);
        queue.Deliver();
        Assert.Equal(["first", "second"], ran);
        queue.Deliver();
        Assert.Equal(["first", "second", "posted by first"], ran);
        queue.Deliver();
        Assert.Equal(3, ran.Count);
    }

    [Fact]
    public void Posts_from_other_threads_all_arrive_on_the_delivering_thread()
    {
        var queue = new CallbackQueue();
        var loop = Environment.CurrentManagedThreadId;
        var count = 0;
        var otherThread = 0;
        // Parallel.For returns after all 400 posts are made, so none can miss the deliveries
        // below. The plain counters rely on the callbacks running on this thread alone.
        Parallel.For(0, 400, _ => queue.Post(() =>
        {
            count++;
            if (Environment.CurrentManagedThreadId != loop) otherThread++;
        }));

        queue.Deliver();
        queue.Deliver();

        Assert.Equal(400, count);
        Assert.Equal(0, otherThread);
    }
}
