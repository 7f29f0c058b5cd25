/*
 * Checks which side, interface or world, owns a pointer hold and what the world is shown of it.
 * The table test turns each word of a device script into a PointerState, passes it through one
 * PointerClaim and writes the view it gets back in letters. The claim remembers the owner from
 * frame to frame, so the frames must run in order. The other test checks when the claim asks for a
 * hit test.
 */
using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Tests;

public class PointerClaimTests
{
    // One frame of the device: p pressed, h held, r released, each with whether something that blocks
    // clicks lies under the pointer ("+" over the interface, "." over the board).
    // What the world sees is written the same way: P, H, R, C (cancelled), "-" for nothing.
    [Theory]
    [InlineData("p. h. h. r.", "PH H H R", "a stroke on the board is the world's from press to release")]
    [InlineData("p+ h. h. r.", "- - - -", "a press on the interface keeps the whole hold, wherever it moves")]
    [InlineData("p. h+ h. r.", "PH C - -", "a stroke that reaches a button or a panel is called off once and never comes back")]
    [InlineData("p. h. -. p. r.", "PH H C PH R", "a hold that vanishes without a release is called off; the next press is new")]
    [InlineData("h. h. r. p. r.", "- - - PH R", "a hold the scene never saw begin is nobody's")]
    [InlineData("p. p+ r.", "PH C -", "a second press on the interface takes the world's hold")]
    [InlineData("pr. pr+", "PR -", "a press and release in one frame")]
    public void The_world_sees_a_hold_only_while_it_owns_it(string device, string expectedWorld, string why)
    {
        var claim = new PointerClaim();
        // The query is lazy: no frame reaches the claim until the results are joined below, and
        // the owner can only be checked after that.
        var seen = device.Split(' ').Select(frame =>
        {
            // A press counts as held unless it is released in the same frame, so "pr" gives
            // pressed and released without held, and the world sees PR.
            var pointer = new PointerState(frame.Contains('p'), (frame.Contains('p') && !frame.Contains('r')) || frame.Contains('h'), frame.Contains('r'),
                Vector2.Zero, Vector2.Zero);
            var world = claim.WorldView(pointer, frame.EndsWith('+'));
            var flags = (world.Pressed ? "P" : "") + (world.Held ? "H" : "") + (world.Released ? "R" : "") + (world.Cancelled ? "C" : "");
            return flags.Length == 0 ? "-" : flags;
        });

        Assert.True(expectedWorld == string.Join(' ', seen), $"{why}: saw {string.Join(' ', seen)}");
        Assert.Equal(HoldOwner.None, claim.Owner);
    }

    [Fact]
    public void Only_a_press_or_the_worlds_hold_needs_to_know_what_is_under_the_pointer()
    {
        var claim = new PointerClaim();
        var held = new PointerState(false, true, false, Vector2.Zero, Vector2.Zero);
        Assert.False(claim.NeedsHitTest(held));
        Assert.True(claim.NeedsHitTest(held with { Pressed = true }));

        // A press over the board gives the hold to the world, which must then be tested as it
        // moves. Once it reaches the interface the world loses it, and further holding needs no
        // test.
        claim.WorldView(held with { Pressed = true }, overInterface: false);
        Assert.True(claim.NeedsHitTest(held));
        claim.WorldView(held, overInterface: true);
        Assert.False(claim.NeedsHitTest(held));
    }
}
