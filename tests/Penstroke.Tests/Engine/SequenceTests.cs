/*
 * Checks when sequences, written as iterators of Wait, and delayed calls go on, end and are
 * cancelled. Each test starts them on the component that Scene() returns and then steps the
 * headless host by known amounts of time. The iterators are local functions that write to captured
 * locals, which the test reads between steps to see how far a sequence has come. Starting a
 * sequence already runs it to its first yield, so some effects show before any step.
 */
using Penstroke.Engine;

namespace Penstroke.Tests;

public class SequenceTests
{
    /// <summary>
    /// The scene runs one frame before it is handed over, so that frame is not part of what the
    /// tests count.
    /// </summary>
    private static (HeadlessHost Host, JournalComponent Owner) Scene()
    {
        JournalComponent? owner = null;
        var host = Hosts.Loaded(scene => owner = scene.CreateObject("owner").AddComponent<JournalComponent>());
        host.Step();
        return (host, owner!);
    }

    [Theory]
    [InlineData(0.1, 1.0, 10)]      // 1 s has passed at frame 10
    [InlineData(1.0 / 60, 1.0, 60)] // sums of 1/60 reach 1 s at frame 60, not 61
    [InlineData(0.3, 1.0, 4)]       // 1.2 s at frame 4; the 0.2 s beyond is dropped
    [InlineData(0.25, 0.0, 1)]      // a zero wait still waits for the next frame
    public void A_wait_ends_at_the_first_frame_after_its_time_has_passed(double frameSeconds, double waitSeconds, int expectedFrame)
    {
        var (host, owner) = Scene();
        var framesRun = 0;
        var reachedAt = -1;
        owner.StartSequence(Steps());
        // The counter rises only after Step returns, so inside the step it holds the number of the
        // current frame, which is what the iterator stores. The limit of 200 turns a wait that
        // never ends into a failed comparison with -1 instead of an endless loop.
        for (framesRun = 1; framesRun <= 200 && reachedAt < 0; framesRun++) host.Step(frameSeconds);

        Assert.Equal(expectedFrame, reachedAt);
        return;

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(waitSeconds);
            reachedAt = framesRun;
        }
    }

    [Fact]
    public void First_step_runs_at_once_and_the_remainder_of_a_wait_is_not_carried_into_the_next()
    {
        var (host, owner) = Scene();
        var marks = new List<string>();
        owner.StartSequence(Steps());
        Assert.Equal(["begin"], marks);

        host.Step(0.3); // 0.3
        host.Step(0.3); // 0.6: first wait over, 0.1 beyond it dropped
        Assert.Equal(["begin", "after first"], marks);
        host.Step(0.3); // second wait: 0.3 of 0.5
        Assert.Equal(2, marks.Count);
        host.Step(0.3); // 0.6 of 0.5
        Assert.Equal(["begin", "after first", "after second"], marks);
        // Two next-frame waits in a row take one frame each: this step ends the first, and "done"
        // comes only with the step after.
        host.Step(0.3); // the next-frame wait
        Assert.Equal(3, marks.Count);
        host.Step(0.3);
        Assert.Equal("done", marks[^1]);
        return;

        IEnumerable<Wait> Steps()
        {
            marks.Add("begin");
            yield return Wait.Seconds(0.5);
            marks.Add("after first");
            yield return Wait.Seconds(0.5);
            marks.Add("after second");
            yield return Wait.NextFrame;
            yield return Wait.NextFrame;
            marks.Add("done");
        }
    }

    [Fact]
    public void A_sequence_can_wait_for_a_condition_and_for_a_tween()
    {
        var (host, owner) = Scene();
        var flag = false;
        var finished = false;
        Tween? tween = null;
        owner.StartSequence(Steps());
        host.StepFrames(5);
        Assert.Null(tween);

        // The condition is looked at again in later frames, so setting the flag between steps is
        // enough for the next step to go past the wait and create the tween.
        flag = true;
        host.Step();
        Assert.NotNull(tween);
        // The tween lasts 0.5 s: 0.4 s leaves it unfinished, and 0.6 s in total is past its end
        // with room for the frame in which the waiter goes on.
        host.StepSeconds(0.4);
        Assert.False(finished);
        host.StepSeconds(0.2);
        Assert.True(finished);
        return;

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Until(() => flag);
            tween = host.Scene.Tweens.Value(null, 0, 1, 0.5);
            yield return Wait.ForTween(tween);
            finished = true;
        }
    }

    // Frames of 0.1 s: the other sequence ends by itself in frame 3 or is stopped after frame 1.
    // Whichever of the two the runner advances first, the waiter goes on in the frame after.
    [Theory]
    [InlineData(true, false, 4)]
    [InlineData(false, false, 4)]
    [InlineData(true, true, 2)]
    [InlineData(false, true, 2)]
    public void A_sequence_waiting_for_another_goes_on_in_the_frame_after_it_ends(bool waiterStartedFirst, bool stopped, int expectedFrame)
    {
        var (host, owner) = Scene();
        var frame = 0;
        var resumedAt = -1;
        Sequence? other = null;
        if (waiterStartedFirst) owner.StartSequence(Waiter());
        other = owner.StartSequence(Other());
        if (!waiterStartedFirst) owner.StartSequence(Waiter());

        for (frame = 1; frame <= 6; frame++)
        {
            host.Step(0.1);
            // In frame 1 the waiter has only just begun to wait for the other sequence. Stopping
            // that one between frames must count as its end, or the waiter would hang and
            // resumedAt stay -1.
            if (stopped && frame == 1) other.Stop();
        }

        Assert.Equal(expectedFrame, resumedAt);
        return;

        IEnumerable<Wait> Other()
        {
            yield return Wait.Seconds(0.3);
        }

        IEnumerable<Wait> Waiter()
        {
            yield return Wait.NextFrame; // lets the waiter be started before the sequence it waits for
            yield return Wait.ForSequence(other!);
            resumedAt = frame;
        }
    }

    [Fact]
    public void Delayed_calls_fire_once_after_their_delay_and_are_cancelled_by_name()
    {
        var (host, owner) = Scene();
        var calls = new List<string>();
        // Named local functions, not lambdas, because the calls are looked up and cancelled by the
        // name that nameof gives.
        void OpenRate() => calls.Add("rate");
        void ShowBanner() => calls.Add("banner");

        owner.Invoke(OpenRate, 1);
        owner.Invoke(ShowBanner, 1);
        Assert.True(owner.IsInvoking(nameof(OpenRate)));
        owner.CancelInvoke(nameof(ShowBanner));

        // 99 frames of 0.01 s stop just short of the 1 s delay, and the single frame after them
        // reaches it.
        host.StepSeconds(0.99, 0.01);
        Assert.Empty(calls);
        host.Step(0.01);
        Assert.Equal(["rate"], calls);
        Assert.False(owner.IsInvoking(nameof(OpenRate)));
        // Two more seconds would show a call that repeats, or the cancelled banner arriving late.
        host.StepSeconds(2);
        Assert.Equal(["rate"], calls);
    }

    [Fact]
    public void Sequences_and_delayed_calls_stop_with_their_owner_but_not_when_it_is_hidden()
    {
        var (host, owner) = Scene();
        var ticks = 0;
        var called = false;
        owner.StartSequence(Forever());
        owner.Invoke(() => called = true, 0.5);

        owner.GameObject.SetActive(false);
        host.StepFrames(3);
        // One tick comes from StartSequence itself and one from each of the three frames, so
        // hiding the owner has not held the sequence back.
        Assert.Equal(4, ticks);

        owner.GameObject.Destroy();
        host.Step();
        // Read after the step that carries out the removal, so the test does not depend on whether
        // the sequence still advances in that frame.
        var ticksAtRemoval = ticks;
        host.StepSeconds(1);
        Assert.Equal(ticksAtRemoval, ticks);
        Assert.False(called);
        // Stopped sequences must also leave the runner, not merely stand still in it.
        Assert.Equal(0, host.Scene.Sequences.Count);
        return;

        IEnumerable<Wait> Forever()
        {
            while (true)
            {
                ticks++;
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void Stopping_all_sequences_leaves_delayed_calls_running()
    {
        var (host, owner) = Scene();
        var called = false;
        var sequenceRan = false;
        owner.StartSequence(Later());
        owner.Invoke(() => called = true, 0.1);

        // Both are still pending here: the sequence would go on after 0.05 s and the call is due
        // after 0.1 s, so 0.2 s is enough to tell which one survived.
        owner.StopAllSequences();
        host.StepSeconds(0.2);

        Assert.True(called);
        Assert.False(sequenceRan);
        return;

        IEnumerable<Wait> Later()
        {
            yield return Wait.Seconds(0.05);
            sequenceRan = true;
        }
    }
}
