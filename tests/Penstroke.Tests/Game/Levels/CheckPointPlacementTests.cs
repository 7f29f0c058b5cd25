using System.Numerics;
using Penstroke.Game;
using Penstroke.LevelTool;

namespace Penstroke.Tests;

public class CheckPointPlacementTests
{
    [Fact]
    public void Check_points_sit_on_every_corner_of_a_zigzag_and_on_both_lobes_of_an_S()
    {
        Vector2[] zigzag = [new(0, 0), new(0.8f, 0.8f), new(1.6f, 0), new(2.4f, 0.8f), new(3.2f, 0)];
        // One sine period in 81 points from x = -1.5 to 1.5, so the lobes peak at x = -0.75 and
        // 0.75, where y is -0.6 and 0.6.
        var s = Enumerable.Range(0, 81).Select(i => -1.5f + i * 3 / 80f).Select(x => new Vector2(x, 0.6f * MathF.Sin(MathF.PI * x / 1.5f))).ToArray();

        var onZigzag = CheckPointPlacement.Along(new PolylinePath(zigzag), LevelRecipe.CheckPointSpacing, LevelRecipe.EndInset);
        var onS = CheckPointPlacement.Along(new PolylinePath(s), LevelRecipe.CheckPointSpacing, LevelRecipe.EndInset);

        foreach (var corner in zigzag[1..^1]) Assert.Contains(onZigzag, p => Vector2.Distance(p, corner) < 0.03f);
        foreach (var lobe in new Vector2[] { new(-0.75f, -0.6f), new(0.75f, 0.6f) }) Assert.Contains(onS, p => Vector2.Distance(p, lobe) < 0.05f);
        Assert.All(onZigzag.Zip(onZigzag.Skip(1)), pair => Assert.InRange(Vector2.Distance(pair.First, pair.Second), 0.25f, 0.6f));
    }

    [Theory]
    [InlineData(0.8f, 5, 0, 0, 4)]
    [InlineData(0.8f, 3, 0, 0, 2)]
    [InlineData(0.8f, 10, 8, 0, 9)]
    [InlineData(0.65f, 10, 0, 0, 6)]
    [InlineData(0.65f, 10, 7, 0, 8)]
    [InlineData(0.65f, 6, 6, 0, 5)]     // a lazy line that marks all: the slip is still forgiven, and the validator says so
    [InlineData(0.65f, 10, 0, 7, 8)]    // half the stroke alone must fall short too
    [InlineData(0.8f, 3, 0, 2, 3)]      // a short rung, half of which reaches two of its three: all three it is
    [InlineData(0.8f, 4, 0, 4, 4)]
    public void Points_to_collect_beat_the_lazy_lines_and_half_the_stroke_yet_forgive_one_slip_where_they_can(float share, int checkPoints, int lazyMarks, int cutShortMarks, int expected) =>
        Assert.Equal(expected, new LevelRules(share, 1.5f).PointsToCollect(checkPoints, lazyMarks, cutShortMarks));
}
