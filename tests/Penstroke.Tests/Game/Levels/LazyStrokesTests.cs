/*
 * Checks the simplified strokes that LazyStrokes derives from a path: the bend count, the cut to a
 * single bend, the chord and the half stroke. Each test names a shape, which Path turns into
 * points, sampled densely for curves and corner by corner for the rest. The names in the test data
 * must match those in Path, which throws on an unknown one.
 */
using System.Numerics;
using Penstroke.LevelTool;

namespace Penstroke.Tests;

public class LazyStrokesTests
{
    /// <summary>
    /// One long sweep can count twice: the U turns about 174 degrees for 1 bend, the full loop
    /// about 352 for 2, while the gentle bow's 11 degrees count for none.
    /// </summary>
    public static TheoryData<string, int> Shapes => new()
    {
        { "straight", 0 },
        { "gentle bow", 0 },
        { "U", 1 },
        { "V", 1 },
        { "S", 2 },
        { "zigzag of four strokes", 3 },
        { "full loop", 2 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Bends_are_sweeps_of_the_heading_one_way(string shape, int bends) => Assert.Equal(bends, LazyStrokes.Bends(Path(shape)));

    [Fact]
    public void The_one_bend_cut_runs_through_the_point_farthest_from_the_chord()
    {
        // Sample 16 of the U's 33 lies at (0, -1), one unit from the chord; the tolerance absorbs
        // sine and cosine rounding.
        Vector2[] cut = [new(-1, 0), new(0, -1), new(1, 0)];

        Assert.All(cut.Zip(LazyStrokes.SingleBend(Path("U"))), pair => Assert.True(Vector2.Distance(pair.First, pair.Second) < 1e-4f));
        Assert.Equal(2, LazyStrokes.Chord(Path("U")).Length);
    }

    /// <summary>
    /// Half is measured by length: the zigzag's four equal strokes split at (1, 0), so the corner
    /// (1.5, 0.6) stays in the last half.
    /// </summary>
    [Theory]
    [InlineData("straight", false, "0,0 1,0")]
    [InlineData("straight", true, "1,0 2,0")]
    [InlineData("V", false, "-1,1 0,0")]
    [InlineData("V", true, "0,0 1,1")]
    [InlineData("zigzag of four strokes", true, "1,0 1.5,0.6 2,0")]
    public void Cut_short_keeps_the_first_or_the_last_half_of_the_stroke_corners_and_all(string shape, bool fromTheEnd, string expected)
    {
        var cut = LazyStrokes.CutShort(Path(shape), fromTheEnd);

        Assert.Equal(expected, string.Join(" ", cut.Select(p => FormattableString.Invariant($"{MathF.Round(p.X, 3)},{MathF.Round(p.Y, 3)}"))));
    }

    private static Vector2[] Path(string shape) => shape switch
    {
        "straight" => [new(0, 0), new(2, 0)],
        "gentle bow" => Curve(x => 0.05f * (1 - x * x)),
        "U" => Enumerable.Range(0, 33).Select(i => MathF.PI * (1 + i / 32f)).Select(a => new Vector2(MathF.Cos(a), MathF.Sin(a))).ToArray(),
        "V" => [new(-1, 1), new(0, 0), new(1, 1)],
        "S" => Curve(x => 0.5f * MathF.Sin(MathF.PI * x)),
        "zigzag of four strokes" => [new(0, 0), new(0.5f, 0.6f), new(1, 0), new(1.5f, 0.6f), new(2, 0)],
        "full loop" => Enumerable.Range(0, 49).Select(i => 2 * MathF.PI * i / 48).Select(a => new Vector2(MathF.Cos(a), MathF.Sin(a))).ToArray(),
        _ => throw new ArgumentException(shape),
    };

    private static Vector2[] Curve(Func<float, float> y) => Enumerable.Range(0, 41).Select(i => -1 + i / 20f).Select(x => new Vector2(x, y(x))).ToArray();
}
