/*
 * Checks when callbacks handed to the main-thread dispatcher run: a post only queues, and a frame
 * or a direct RunPending drains the queue.
 */
using Penstroke.Engine;

namespace Penstroke.Tests;

public class DispatcherTests
{
    [Fact]
    public void Posted_events_run_at_the_start_of_the_next_frame_and_what_they_post_waits_for_the_one_after()
    {
        var journal = new List<string>();
        var host = Hosts.Loaded(_ => { });
        var dispatcher = host.Services.Dispatcher;
        dispatcher.Post(() =>
        {
            journal.Add($"first at frame {host.Scene.Time.Frame}");
            dispatcher.Post(() => journal.Add($"second at frame {host.Scene.Time.Frame}"));
        });
        Assert.Empty(journal);

        host.Step();
        host.Step();

        Assert.Equal(["first at frame 1", "second at frame 2"], journal);
        Assert.Equal(0, dispatcher.PendingCount);
    }

    [Fact]
    public void Other_threads_may_post_and_nothing_is_lost()
    {
        var dispatcher = new MainThreadDispatcher();
        var count = 0;
        // count++ is not atomic, so the total of 1000 also relies on the callbacks running one
        // after another on the thread that calls RunPending.
        Parallel.For(0, 1000, _ => dispatcher.Post(() => count++));

        dispatcher.RunPending();

        Assert.Equal(1000, count);
    }
}
