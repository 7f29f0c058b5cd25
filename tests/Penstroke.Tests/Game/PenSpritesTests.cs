/*
 * Measures the shapes of each shop pen instead of comparing pictures. Extremes reduces a shape to
 * outline points, which are projected on the pen's direction to find how far it reaches, and
 * Paints asks whether a shape covers the origin, where the tip must write. Inside, Edges and
 * Distance are the plane geometry beneath Paints.
 */
using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>The shop's pens ride the finger by their tip, so their geometry is what the player feels.</summary>
public sealed class PenSpritesTests
{
    /// <summary>
    /// Pairs each pen with two lengths, so a measure that does not scale with the length asked
    /// fails at one of them.
    /// </summary>
    public static TheoryData<int, float> PensAndLengths()
    {
        var data = new TheoryData<int, float>();
        foreach (var length in new[] { 1.1f, 3f })
            for (var i = 0; i < PenSprites.Count; i++) data.Add(i, length);
        return data;
    }

    [Theory]
    [MemberData(nameof(PensAndLengths))]
    public void Each_pen_writes_from_the_origin_and_leans_like_the_handle_about_the_length_asked(int index, float length)
    {
        var pen = PenSprites.Create(index, length);
        // The dot product gives the signed distance from the tip along the handle; negative values
        // lie past the tip.
        var along = pen.Shapes.SelectMany(Extremes).Select(p => Vector2.Dot(p, PenFrame.Direction)).ToArray();

        Assert.True(pen.Shapes.Any(s => Paints(s, Vector2.Zero, 0.01f * length)), $"{pen}: nothing painted at the origin");
        // Limits scale with the length: at 3 a pen may reach 0.09 past its tip, and its far end
        // must lie between 2.85 and 3.18.
        Assert.True(along.Min() > -0.03f * length, $"{pen}: reaches {along.Min() / length:0.000} lengths past its tip");
        Assert.InRange(along.Max() / length, 0.95f, 1.06f);
        Assert.InRange(pen.Shapes.Count, 1, 12);
    }

    [Fact]
    public void Nine_pens_with_their_own_names_and_a_clear_error_past_the_last()
    {
        Assert.Equal(PenSprites.Count, PenSprites.All().Count);
        Assert.Equal(PenSprites.Count, Enumerable.Range(0, PenSprites.Count).Select(PenSprites.Name).Distinct().Count());
        Assert.Equal(PenSprites.Count, Palette.PenColors.Count);
        // The nearest invalid index on either side, where an off-by-one in the range check would
        // show.
        foreach (var index in new[] { -1, PenSprites.Count })
        {
            Assert.Throws<ArgumentOutOfRangeException>(() => PenSprites.Create(index));
            Assert.Throws<ArgumentOutOfRangeException>(() => PenSprites.Name(index));
        }
    }

    /// <summary>
    /// A polygon's corners suffice, since the farthest point in a direction is a corner. Lines and
    /// circles need points around them for their thickness. An unknown shape throws, so a new kind
    /// cannot slip through unmeasured.
    /// </summary>
    private static IEnumerable<Vector2> Extremes(Shape shape) => shape switch
    {
        PolygonShape polygon => polygon.Points,
        PolylineShape line => line.Points.SelectMany(p => Around(p, line.Width / 2)),
        CircleShape circle => Around(circle.Centre, circle.Radius),
        _ => throw new NotSupportedException(shape.GetType().Name),
    };

    /// <summary>
    /// Sixteen points, 22.5 degrees apart. A direction midway between two of them is underestimated
    /// by less than 2 percent of the radius.
    /// </summary>
    private static IEnumerable<Vector2> Around(Vector2 centre, float radius) =>
        Enumerable.Range(0, 16).Select(i => centre + radius * new Vector2(MathF.Cos(i * MathF.PI / 8), MathF.Sin(i * MathF.PI / 8)));

    private static bool Paints(Shape shape, Vector2 point, float tolerance) => shape switch
    {
        PolygonShape polygon => Inside(polygon.Points, point) || Edges(polygon.Points, closed: true).Any(e => Distance(point, e) <= tolerance),
        PolylineShape line => Edges(line.Points, closed: false).Any(e => Distance(point, e) <= line.Width / 2 + tolerance),
        CircleShape circle => Vector2.Distance(point, circle.Centre) <= circle.Radius + tolerance,
        _ => false,
    };

    /// <summary>
    /// Counts the edges crossed by a ray to the right; an odd count means inside. In a square from
    /// 0 to 2, the point (1, 1) crosses only the right edge.
    /// </summary>
    private static bool Inside(IReadOnlyList<Vector2> polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            // The first test counts a shared corner once and skips level edges, so the division by
            // b.Y - a.Y is not reached with zero.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y)) inside = !inside;
        }

        return inside;
    }

    private static IEnumerable<(Vector2 From, Vector2 To)> Edges(IReadOnlyList<Vector2> points, bool closed)
    {
        for (var i = 0; i + 1 < points.Count; i++) yield return (points[i], points[i + 1]);
        // Two points already form their only edge, and closing them would just repeat it
        // backwards.
        if (closed && points.Count > 2) yield return (points[^1], points[0]);
    }

    private static float Distance(Vector2 point, (Vector2 From, Vector2 To) edge)
    {
        var span = edge.To - edge.From;
        // Clamping keeps the nearest point on the edge: from (0, 0) to (2, 0), the point (3, 1)
        // gives 1.5, cut to 1, so the end is measured. An edge without length uses 0 and avoids
        // dividing by zero.
        var t = span == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(point - edge.From, span) / span.LengthSquared(), 0, 1);
        return Vector2.Distance(point, edge.From + span * t);
    }
}
