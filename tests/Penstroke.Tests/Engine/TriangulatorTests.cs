/*
 * Checks that Triangulator splits simple polygons into counter-clockwise triangles that fill them,
 * and that Color reads hex text or refuses it. The polygon table feeds one test, which judges the
 * result by triangle count, orientation and total area, so it does not depend on which diagonals
 * are chosen.
 */
using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Tests;

public class TriangulatorTests
{
    public static TheoryData<string, Vector2[]> Polygons => new()
    {
        { "square", [new(0, 0), new(1, 0), new(1, 1), new(0, 1)] },
        { "L shape", [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)] },
        { "L shape clockwise", [new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0), new(0, 0)] },
        { "star", Star() },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void Triangles_cover_the_polygon_exactly(string name, Vector2[] polygon)
    {
        var indices = Triangulator.Triangulate(polygon);

        // A simple polygon of n corners splits into n - 2 triangles: the L shape has 6 corners, so
        // 4 triangles and 12 indices.
        Assert.True(indices.Count == (polygon.Length - 2) * 3, name);
        var area = 0f;
        for (var i = 0; i < indices.Count; i += 3)
        {
            var triangle = new[] { polygon[indices[i]], polygon[indices[i + 1]], polygon[indices[i + 2]] };
            var triangleArea = Triangulator.SignedArea(triangle);
            // This must hold for the clockwise outline as well, so the input's direction may not
            // leak into the triangles.
            Assert.True(triangleArea > 0, $"{name}: triangle {i / 3} is not counter-clockwise");
            area += triangleArea;
        }

        Assert.Equal(Math.Abs(Triangulator.SignedArea(polygon)), area, 3);
    }

    /// <summary>
    /// Ten corners 36° apart, with radius 1 and 0.4 in turn, so every second corner points inwards.
    /// </summary>
    private static Vector2[] Star() => Enumerable.Range(0, 10)
        .Select(i => (Radius: i % 2 == 0 ? 1f : 0.4f, Angle: i * MathF.PI / 5))
        .Select(p => new Vector2(p.Radius * MathF.Cos(p.Angle), p.Radius * MathF.Sin(p.Angle)))
        .ToArray();

    /// <summary>
    /// Six digits leave alpha at 1, eight give it last: 80 is 128, hence 128 / 255.
    /// </summary>
    [Theory]
    [InlineData("#ff8000", 1f, 128 / 255f, 0f, 1f)]
    [InlineData("#00000080", 0f, 0f, 0f, 128 / 255f)]
    public void Hex_colours_parse(string text, float r, float g, float b, float a)
    {
        Assert.Equal(new Color(r, g, b, a), Color.FromHex(text));
    }

    [Theory]
    [InlineData("ff8000")]
    [InlineData("#ff80")]
    [InlineData("#gg8000")]
    [InlineData(null)]
    public void Malformed_colours_are_refused(string? text) => Assert.False(Color.TryParseHex(text, out _));
}
