using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public class AnimMoveTests
{
    [Fact]
    public void A_coin_covers_a_tenth_of_the_rest_each_frame_at_sixty_fps_and_vanishes_within_ninety_units()
    {
        GameObject? coin = null;
        var host = Hosts.Loaded(scene => coin = scene.CreateObject("coin"));
        var slide = coin!.AddComponent<AnimMove>();
        var expected = Vector3.Zero;

        for (var frame = 1; frame <= 60 && !slide.isEnd; frame++)
        {
            host.Step(1.0 / 60);
            expected += (AnimMove.Target - expected) * 0.1f;
            Assert.Equal(expected.X, coin.LocalPosition.X, 3);
            var near = Vector3.Distance(expected, AnimMove.Target) <= 90;
            Assert.Equal(near, slide.isEnd);
        }

        Assert.True(slide.isEnd);
        Assert.False(coin.ActiveSelf);
        Assert.Null(coin.GetComponent<AnimMove>());
    }
}
