using Penstroke.Desktop;

namespace Penstroke.Tests;

public sealed class FrameRateLimitTests
{
    [Theory]
    [InlineData(300, 60, 60)] // the game's own request is only an upper bound
    [InlineData(300, 144, 144)]
    [InlineData(30, 60, 30)] // a lower request is kept
    [InlineData(60, 60, 60)]
    [InlineData(0, 60, 60)] // "as fast as possible" still waits for the display
    [InlineData(-1, 75, 75)]
    public void The_target_is_the_lower_of_the_request_and_the_display(int requested, int displayRate, int expected)
    {
        Assert.Equal(expected, FrameRateLimit.Target(requested, displayRate));
    }

    [Theory]
    [InlineData(60, 60)]
    [InlineData(144, 144)]
    [InlineData(0, 60)] // what raylib reports when it cannot tell
    [InlineData(-60, 60)]
    [InlineData(1, 60)]
    [InlineData(100_000, 60)]
    public void A_refresh_rate_that_is_zero_or_not_believable_counts_as_sixty(int reportedHertz, int expected)
    {
        Assert.Equal(expected, FrameRateLimit.DisplayRate(reportedHertz));
    }
}
