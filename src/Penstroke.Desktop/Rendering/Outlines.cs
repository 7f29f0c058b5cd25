using System.Numerics;

namespace Penstroke.Desktop;

/// <summary>Point lists for curved outlines, fine enough for the size they are drawn at.</summary>
public static class Outlines
{
    /// <summary>Segments for a quarter turn of this radius in pixels, by the painter's half-pixel rule.</summary>
    public static int SegmentsPerQuarter(float radiusPixels) => Painter.ArcSteps(MathF.PI / 2, radiusPixels);

    /// <summary>
    /// A rectangle's outline with its corners rounded: always 4 × (segments + 1) points, so two outlines
    /// with the same segment count can be joined into a band even when one has sharp corners. A size
    /// below zero (a border wider than its box) counts as zero.
    /// </summary>
    public static void RoundedRect(Vector2 centre, Vector2 size, float cornerRadius, int segmentsPerCorner, List<Vector2> into)
    {
        into.Clear();
        var half = Vector2.Max(size, Vector2.Zero) / 2;
        var radius = Math.Clamp(cornerRadius, 0, Math.Min(half.X, half.Y));
        var inner = half - new Vector2(radius);
        ReadOnlySpan<Vector2> corners = [new(inner.X, inner.Y), new(-inner.X, inner.Y), new(-inner.X, -inner.Y), new(inner.X, -inner.Y)];
        for (var corner = 0; corner < 4; corner++)
        {
            var startRadians = corner * MathF.PI / 2;
            for (var step = 0; step <= segmentsPerCorner; step++)
            {
                var (sin, cos) = MathF.SinCos(startRadians + step * (MathF.PI / 2) / segmentsPerCorner);
                into.Add(centre + corners[corner] + new Vector2(cos, sin) * radius);
            }
        }
    }

    /// <summary>Points along an arc, angles in degrees from +x towards +y.</summary>
    public static void Arc(Vector2 centre, float radius, float startDegrees, float endDegrees, int segments, List<Vector2> into)
    {
        into.Clear();
        var start = startDegrees * MathF.PI / 180;
        var sweep = (endDegrees - startDegrees) * MathF.PI / 180;
        for (var step = 0; step <= segments; step++)
        {
            var (sin, cos) = MathF.SinCos(start + sweep * step / segments);
            into.Add(centre + new Vector2(cos, sin) * radius);
        }
    }
}
