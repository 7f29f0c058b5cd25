using Penstroke.Engine;

namespace Penstroke.Tests;

public class AudioClipTests
{
    // The game starts synthesising after its first frame: a sound played sooner must wait for the
    // synthesis under way, not start a second one nor get a half-made buffer.
    [Fact]
    public async Task A_clip_asked_for_while_it_is_being_rendered_waits_for_that_one_render()
    {
        using var rendering = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var renders = 0;
        var clip = new AudioClip("slow", 8000, () =>
        {
            Interlocked.Increment(ref renders);
            rendering.Set();
            release.Wait();
            return [0.5f, -0.5f];
        });

        var background = Task.Run(() => clip.Samples);
        Assert.True(rendering.Wait(TimeSpan.FromSeconds(10)));
        var player = Task.Run(() => clip.Samples);
        await Task.Delay(50);
        Assert.False(player.IsCompleted);

        release.Set();
        var played = await player;
        Assert.Equal([0.5f, -0.5f], played);
        Assert.Same(await background, played);
        Assert.Equal(1, renders);
    }
}
