/*
 * Pins how DashWalker cuts a polyline into dashes. The Dashes helper drains one walker into a
 * list, and the table test compares that list point by point with hand-worked dashes for a dash of
 * 2 and a gap of 1. The last test covers a dash length of zero.
 */
using System.Numerics;
using Penstroke.Desktop;

namespace Penstroke.Tests;

public sealed class DashWalkerTests
{
    /// <summary>
    /// The walker refills the same buffer on each call to Next. Taking a range of an array copies
    /// it, so the stored dashes keep their points when the next one overwrites the buffer.
    /// </summary>
    private static List<Vector2[]> Dashes(float dash, float gap, params Vector2[] path)
    {
        var dashes = new List<Vector2[]>();
        var into = new Vector2[DashWalker.MostPoints(path.Length)];
        var walker = new DashWalker(path, dash, gap);
        while (walker.Next(into, out var count)) dashes.Add(into[..count]);
        return dashes;
    }

    /// <summary>
    /// Distances run along the path from its first point: 0 to 1 is gap, 1 to 3 dash, 3 to 4 gap, 4
    /// to 6 dash. At the corner, the dash from 1 to 3 turns at distance 2, so it holds three points
    /// and ends at (2, 1).
    /// </summary>
    public static TheoryData<string, Vector2[], Vector2[][]> Cases => new()
    {
        // A gap first, so the dashes stand apart from the solid line they follow.
        { "straight, ending in a gap", [new(0, 0), new(10, 0)], [[new(1, 0), new(3, 0)], [new(4, 0), new(6, 0)], [new(7, 0), new(9, 0)]] },
        { "the end cuts the last dash short", [new(0, 0), new(8, 0)], [[new(1, 0), new(3, 0)], [new(4, 0), new(6, 0)], [new(7, 0), new(8, 0)]] },
        { "a dash bends round a corner", [new(0, 0), new(2, 0), new(2, 5)], [[new(1, 0), new(2, 0), new(2, 1)], [new(2, 2), new(2, 4)]] },
        { "many short steps make one dash", [new(0, 0), new(0.5f, 0), new(1, 0), new(1.5f, 0), new(2, 0), new(2.5f, 0), new(3, 0)], [[new(1, 0), new(1.5f, 0), new(2, 0), new(2.5f, 0), new(3, 0)]] },
        { "shorter than the first gap", [new(0, 0), new(0.5f, 0)], [] },
        { "a single point", [new(4, 4)], [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_path_is_cut_into_dashes_that_follow_it(string what, Vector2[] path, Vector2[][] expected)
    {
        var dashes = Dashes(dash: 2, gap: 1, path);

        // Checked before the loop, so a missing dash fails with the case's name instead of an
        // index error.
        Assert.True(expected.Length == dashes.Count, $"{what}: {dashes.Count} dashes");
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].Length, dashes[i].Length);
            for (var k = 0; k < expected[i].Length; k++) Assert.True(Vector2.Distance(expected[i][k], dashes[i][k]) < 1e-4f, $"{what}: dash {i} point {k} at {dashes[i][k]}");
        }
    }

    [Fact]
    public void No_dash_length_draws_no_dashes() => Assert.Empty(Dashes(dash: 0, gap: 1, new(0, 0), new(10, 0)));
}
