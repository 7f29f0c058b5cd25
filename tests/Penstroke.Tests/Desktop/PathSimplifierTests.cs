/*
 * Checks which points PathSimplifier keeps: corners, turning points and ends stay, while repeats
 * and points on a straight run go. The tests call it through a helper that returns just the kept
 * points, and the last one measures how far a simplified curve strays from the points it came
 * from.
 */
using System.Numerics;
using Penstroke.Desktop;

namespace Penstroke.Tests;

public sealed class PathSimplifierTests
{
    private static Vector2[] Simplify(bool closed, params Vector2[] points)
    {
        // As long as the input, since it may be that no point can be dropped; the returned count
        // then cuts off the unused tail.
        var kept = new Vector2[points.Length];
        return kept[..PathSimplifier.Simplify(points, kept, closed)];
    }

    [Fact]
    public void Points_along_a_straight_run_collapse_to_its_ends()
    {
        var run = Enumerable.Range(0, 20).Select(i => new Vector2(i * 10, i * 5)).ToArray();

        Assert.Equal([run[0], run[^1]], Simplify(false, run));
    }

    [Fact]
    public void Corners_and_points_off_the_line_stay()
    {
        Vector2[] path = [new(0, 0), new(10, 0), new(20, 0), new(20, 10), new(20, 20), new(30, 22), new(40, 21)];

        // The points (10, 0) and (20, 10) lie on straight runs and go. The line from (20, 20) to
        // (40, 21) passes x = 30 at y = 20.5, so (30, 22) is 1.5 off it and stays.
        Assert.Equal([new(0, 0), new(20, 0), new(20, 20), new(30, 22), new(40, 21)], Simplify(false, path));
    }

    [Fact]
    public void A_path_that_doubles_back_along_itself_keeps_its_turning_point()
    {
        // The point (30, 0) is on the line through the two ends but beyond the last one, so
        // distance to the endless line alone would wrongly drop it.
        Vector2[] path = [new(0, 0), new(10, 0), new(30, 0), new(20, 0)];

        Assert.Equal([new(0, 0), new(30, 0), new(20, 0)], Simplify(false, path));
    }

    [Fact]
    public void Repeated_points_go_but_a_single_point_stays()
    {
        Assert.Equal([new(5, 5)], Simplify(false, new(5, 5), new(5, 5), new(5, 5)));
        Assert.Equal([new(0, 0), new(0, 9)], Simplify(false, new(0, 0), new(0, 0), new(0, 9), new(0, 9)));
    }

    [Fact]
    public void Only_a_closed_path_drops_an_end_that_repeats_its_start()
    {
        Vector2[] triangle = [new(0, 0), new(10, 0), new(0, 10), new(0, 0)];

        Assert.Equal(3, Simplify(true, triangle).Length);
        Assert.Equal(4, Simplify(false, triangle).Length);
    }

    [Fact]
    public void A_gentle_curve_stays_within_the_tolerance_of_its_simplified_form()
    {
        // Points 5 pixels apart on a circle of radius 1000, bent too little between neighbours for
        // each to be needed.
        var arc = Enumerable.Range(0, 200).Select(i => new Vector2(MathF.Cos(i * 0.005f), MathF.Sin(i * 0.005f)) * 1000).ToArray();

        var kept = Simplify(false, arc);

        Assert.InRange(kept.Length, 3, arc.Length / 4);
        // The small extra allows for float rounding at these coordinates.
        foreach (var point in arc) Assert.True(DistanceToPath(point, kept) <= PathSimplifier.TolerancePixels + 1e-3f);
    }

    private static float DistanceToPath(Vector2 point, Vector2[] path)
    {
        var best = float.MaxValue;
        for (var i = 0; i + 1 < path.Length; i++)
        {
            var along = path[i + 1] - path[i];
            // Clamping keeps the nearest point on the segment itself and not on its extension.
            // Neighbouring points must differ, or this divides zero by zero.
            var t = Math.Clamp(Vector2.Dot(point - path[i], along) / along.LengthSquared(), 0, 1);
            best = Math.Min(best, Vector2.Distance(point, path[i] + along * t));
        }

        return best;
    }
}
