/*
 * Runs a coin with an AnimMove component through a hosted scene at fixed frame rates and checks
 * its path towards AnimMove.Target. Fly does the stepping, asserts the coin's state after each
 * frame and returns the positions before it vanished plus the time it did. The theory then checks
 * that path and compares it with a second, finer run of Fly.
 */
using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public class AnimMoveTests
{
    /// <summary>
    /// Has to be a multiple of each tested rate, so that a sample's time falls on a reference
    /// frame.
    /// </summary>
    private const int ReferenceRate = 240;

    private readonly record struct Sample(double Seconds, Vector3 Position);

    private sealed record Flight(List<Sample> Samples, double VanishSeconds);

    /// <summary>Steps a coin from the origin at the given frame rate until it vanishes, noting where it is after every frame.</summary>
    private static Flight Fly(int framesPerSecond)
    {
        GameObject? coin = null;
        var host = Hosts.Loaded(scene => coin = scene.CreateObject("coin"));
        var slide = coin!.AddComponent<AnimMove>();
        var samples = new List<Sample>();
        for (var frame = 1; frame <= framesPerSecond; frame++)
        {
            host.Step(1.0 / framesPerSecond);
            var seconds = (double)frame / framesPerSecond;
            if (slide.isEnd)
            {
                Assert.False(coin.ActiveSelf);
                Assert.Null(coin.GetComponent<AnimMove>());
                Assert.InRange(Vector3.Distance(coin.LocalPosition, AnimMove.Target), 0, AnimMove.VanishDistance);
                return new Flight(samples, seconds);
            }

            Assert.True(coin.ActiveSelf);
            Assert.True(Vector3.Distance(coin.LocalPosition, AnimMove.Target) > AnimMove.VanishDistance, "it vanishes on the first frame within reach");
            samples.Add(new Sample(seconds, coin.LocalPosition));
        }

        throw new Xunit.Sdk.XunitException($"The coin did not vanish within a second at {framesPerSecond} fps.");
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    public void A_coin_heads_straight_for_its_target_and_vanishes_near_it_at_any_frame_rate(int framesPerSecond)
    {
        var flight = Fly(framesPerSecond);

        var previousDistance = Vector3.Distance(Vector3.Zero, AnimMove.Target);
        foreach (var sample in flight.Samples)
        {
            Assert.Equal(0f, sample.Position.Y);
            Assert.Equal(0f, sample.Position.Z);
            var distance = Vector3.Distance(sample.Position, AnimMove.Target);
            Assert.True(distance < previousDistance, $"closer every frame (at {sample.Seconds:0.###} s)");
            previousDistance = distance;
        }

        // Same path in the same time as a fine-grained run: where both are still moving, within 15%
        // of the distance covered, and gone within one frame of it.
        var reference = Fly(ReferenceRate);
        Assert.InRange(flight.VanishSeconds, reference.VanishSeconds - 1.0 / framesPerSecond, reference.VanishSeconds + 1.0 / framesPerSecond);
        // The reference holds no sample for its vanishing frame: if that were frame 100, Samples
        // would end at index 98 and a sample of equal time would ask for 99.
        foreach (var sample in flight.Samples.Where(s => s.Seconds < reference.VanishSeconds - 1e-9))
        {
            // Frame n sits at index n - 1: at 30 fps, frame 3 is 0.1 s, reference frame 24, index
            // 23. Round absorbs floating-point error that a bare cast would cut down.
            var expected = reference.Samples[(int)Math.Round(sample.Seconds * ReferenceRate) - 1];
            Assert.Equal(expected.Seconds, sample.Seconds, 9);
            // X runs negative here, so both sides are negated to keep the lower bound below the
            // upper.
            Assert.InRange(-sample.Position.X, -expected.Position.X * 0.85f, -expected.Position.X * 1.15f);
        }
    }
}
