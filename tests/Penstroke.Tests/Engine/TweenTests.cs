/*
 * Checks the easing curves on their own and then the tweens that use them on a running scene. The
 * tween tests take a host and a target object from Scene(), create tweens through
 * host.Scene.Tweens, step the host by known times and compare the target's values and the
 * callbacks that were recorded. Together they fix when a tween reads its start value, what it
 * leaves behind when stopped, and that completion is reported only for a tween that reaches its
 * end.
 */
using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Tests;

public class TweenTests
{
    public static TheoryData<Ease> AllEases => [Ease.OutQuad, Ease.Linear, Ease.OutBounce, Ease.OutBack, Ease.InBack];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        // Progress beyond 1 is held at the end value, so a frame that overshoots the duration
        // cannot carry the value past its goal.
        Assert.Equal(Easing.Evaluate(ease, 1f), Easing.Evaluate(ease, 7f));
    }

    [Fact]
    public void Each_ease_has_its_shape()
    {
        var samples = Enumerable.Range(0, 101).Select(i => i / 100f).ToArray();
        float[] Curve(Ease ease) => samples.Select(t => Easing.Evaluate(ease, t)).ToArray();

        Assert.Equal(0.5f, Easing.Evaluate(Ease.Linear, 0.5f), 5);
        Assert.Equal(0.75f, Easing.Evaluate(Ease.OutQuad, 0.5f), 5); // fast start, slow end
        Assert.True(Curve(Ease.InBack).Min() < -0.05f);               // dips below 0 before rising
        Assert.True(Curve(Ease.OutBack).Max() > 1.05f);               // overshoots then settles
        var bounce = Curve(Ease.OutBounce);
        // Counts the samples lower than the one before; the margin of 1e-4 keeps rounding from
        // passing as a fall.
        var fallsBack = Enumerable.Range(1, bounce.Length - 1).Count(i => bounce[i] < bounce[i - 1] - 1e-4f);
        Assert.True(fallsBack > 5, "OutBounce must come back down between its bounces");
        Assert.True(bounce.All(v => v is >= 0f and <= 1.0001f));
    }

    private static (HeadlessHost Host, GameObject Target) Scene()
    {
        GameObject? target = null;
        var host = Hosts.Loaded(scene => target = scene.CreateObject("target"));
        host.Step();
        return (host, target!);
    }

    [Fact]
    public void A_scale_tween_with_a_delay_starts_from_the_scale_at_its_start_and_lands_exactly()
    {
        var (host, target) = Scene();
        var events = new List<string>();
        host.Scene.Tweens.Scale(target, 2f, 0.5).SetDelay(0.25).SetEase(Ease.OutBack)
            .OnStart(() => events.Add("start"))
            .OnComplete(() => events.Add($"complete {target.LocalScale.X}"));
        // Changed after the tween was created but before its delay is over: the tween must start
        // from this 0.5, not from the scale it had at creation.
        target.LocalScale = new Vector3(0.5f);

        // 0.2 s lies within the 0.25 s delay, 0.3 s is past it, and 0.8 s is past the end at 0.75
        // s.
        host.StepSeconds(0.2, 0.05);
        Assert.Empty(events);
        Assert.Equal(0.5f, target.LocalScale.X);

        host.StepSeconds(0.1, 0.05);
        Assert.Equal(["start"], events);
        host.StepSeconds(0.5, 0.05);
        // The callback writes the scale it finds, so "complete 2" also shows that the exact end
        // value is set before completion is reported, although OutBack overshoots on the way.
        Assert.Equal(["start", "complete 2"], events);
        Assert.Equal(new Vector3(2f), target.LocalScale);
        Assert.Equal(0, host.Scene.Tweens.Count);
    }

    [Fact]
    public void A_fill_tween_reports_every_value_and_completes_once()
    {
        var (host, target) = Scene();
        var image = target.AddComponent<Image>();
        image.FillAmount = 0f;
        var seen = new List<float>();
        var completions = 0;
        host.Scene.Tweens.FillAmount(image, 1f, 0.1).SetEase(Ease.Linear).OnUpdate(seen.Add).OnComplete(() => completions++);

        // The 0.1 s tween fills four frames of 0.025 s; the other six must add neither a value nor
        // a second completion.
        host.StepFrames(10, 0.025);

        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], seen);
        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Stopping_an_objects_tweens_leaves_them_where_they_are_without_completing()
    {
        var (host, target) = Scene();
        var image = target.AddComponent<Image>();
        image.FillAmount = 0;
        var completed = false;
        // A tween without a target, which stopping the target's tweens must leave alone; it ends
        // within the 1.5 s that follow.
        var other = host.Scene.Tweens.Value(null, 0, 10, 1);
        host.Scene.Tweens.Scale(target, 3f, 1).OnComplete(() => completed = true);
        // This one animates a component, yet it has to stop with the object that carries it.
        host.Scene.Tweens.FillAmount(image, 1, 1).OnComplete(() => completed = true);

        host.StepSeconds(0.5);
        var scaleAtStop = target.LocalScale;
        var fillAtStop = image.FillAmount;
        host.Scene.Tweens.StopAll(target);
        host.StepSeconds(1);

        Assert.False(completed);
        Assert.Equal(scaleAtStop, target.LocalScale);
        Assert.Equal(fillAtStop, image.FillAmount);
        // Guards the comparisons above: a tween that had not moved, or had already finished, would
        // also stay unchanged.
        Assert.InRange(fillAtStop, 0.1f, 0.9f);
        Assert.True(other.IsCompleted);
    }

    [Fact]
    public void Removing_an_object_stops_its_tweens_silently()
    {
        var (host, target) = Scene();
        var completed = false;
        var tween = host.Scene.Tweens.Scale(target, 0f, 0.2).OnComplete(() => completed = true);

        target.Destroy();
        host.StepSeconds(1);

        Assert.False(completed);
        Assert.False(tween.IsRunning);
    }
}
