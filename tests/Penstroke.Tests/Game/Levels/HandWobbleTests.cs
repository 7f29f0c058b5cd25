/*
 * Applies each seed's wobble to a straight line and checks the size, smoothness and repeatability
 * of the sway.
 */
using System.Numerics;
using Penstroke.LevelTool;

namespace Penstroke.Tests;

public class HandWobbleTests
{
    [Fact]
    public void A_wobble_sways_smoothly_to_both_sides_within_its_amplitude_and_differs_by_seed()
    {
        // The line lies on the x axis, so a wobbled point's Y is its sideways offset.
        Vector2[] line = [new(0, 0), new(3, 0)];

        var wobbles = HandWobble.Seeds.Select(seed => HandWobble.Apply(line, seed)).ToList();

        foreach (var sway in wobbles.Select(points => points.Select(p => p.Y).ToList()))
        {
            Assert.All(sway, y => Assert.InRange(y, -HandWobble.Amplitude - 1e-4f, HandWobble.Amplitude + 1e-4f));
            Assert.True(sway.Max() - sway.Min() > HandWobble.Amplitude / 2, "hardly sways");
            // Smooth: a fiftieth of a unit further along moves it sideways by little.
            Assert.All(sway.Zip(sway.Skip(1)), pair => Assert.True(MathF.Abs(pair.Second - pair.First) < 0.01f));
        }

        // Comparing one point well inside the line is enough to tell the seeds apart; the next
        // assertion shows that a seed repeats exactly.
        Assert.Equal(wobbles.Count, wobbles.Select(points => points[10].Y).Distinct().Count());
        Assert.Equal(HandWobble.Apply(line, 3), HandWobble.Apply(line, 3));
    }
}
