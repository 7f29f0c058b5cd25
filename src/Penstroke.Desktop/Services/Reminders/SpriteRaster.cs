using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>
/// Paints a vector sprite into RGBA pixels without a window or a GPU, for the reminders' icons, which are
/// needed by a process that never opens one. Filled polygons, stroked paths and discs are what the icons
/// use; other shapes are left out. Each pixel averages 4 × 4 samples, so edges come out smooth.
/// </summary>
public static class SpriteRaster
{
    private const int SamplesPerSide = 4;

    /// <summary>The sprite fitted into a square of <paramref name="side"/> pixels with a margin, on a clear background; RGBA rows top down.</summary>
    public static byte[] Paint(Sprite sprite, int side, float marginFraction = 0.06f)
    {
        var pixels = new byte[side * side * 4];
        var inner = side * (1 - 2 * marginFraction);
        if (!sprite.TryFitInto(new Vector2(side / 2f), new Vector2(inner), out var toPixels) || !Matrix3x2.Invert(toPixels, out var toDrawing)) return pixels;
        // Most samples fall outside most shapes: a box test skips them before the exact one, which walks plain arrays.
        var shapes = sprite.Shapes.Select(BoxedShape.Of).ToArray();

        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var sum = Vector4.Zero;
                for (var sy = 0; sy < SamplesPerSide; sy++)
                {
                    for (var sx = 0; sx < SamplesPerSide; sx++)
                    {
                        var sample = new Vector2(x + (sx + 0.5f) / SamplesPerSide, y + (sy + 0.5f) / SamplesPerSide);
                        sum += ColourAt(shapes, Vector2.Transform(sample, toDrawing));
                    }
                }

                Store(pixels, (y * side + x) * 4, sum / (SamplesPerSide * SamplesPerSide));
            }
        }

        return pixels;
    }

    /// <summary>Premultiplied colour at one point, shapes painted in order, later over earlier.</summary>
    private static Vector4 ColourAt(BoxedShape[] shapes, Vector2 point)
    {
        var colour = Vector4.Zero;
        foreach (var shape in shapes)
        {
            var (min, max) = shape.Box;
            if (point.X < min.X || point.Y < min.Y || point.X > max.X || point.Y > max.Y) continue;
            if (PaintAt(shape, point) is { } paint)
            {
                var premultiplied = new Vector4(paint.R * paint.A, paint.G * paint.A, paint.B * paint.A, paint.A);
                colour = premultiplied + colour * (1 - paint.A);
            }
        }

        return colour;
    }

    private static Color? PaintAt(BoxedShape boxed, Vector2 point) => boxed.Shape switch
    {
        PolygonShape polygon when Inside(boxed.Points, point) => polygon.Fill,
        PolylineShape line when NearPath(boxed.Points, line.Closed, point, line.Width / 2) => line.Color,
        CircleShape circle => CirclePaint(circle, Vector2.Distance(point, circle.Centre)),
        _ => null,
    };

    private static Color? CirclePaint(CircleShape circle, float distance)
    {
        if (circle.StrokeWidth > 0 && MathF.Abs(distance - circle.Radius) <= circle.StrokeWidth / 2) return circle.StrokeColor;
        return distance <= circle.Radius ? circle.Fill : null;
    }

    // Even-odd rule, so a concave outline fills as drawn.
    private static bool Inside(Vector2[] points, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var (a, b) = (points[i], points[j]);
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }

        return inside;
    }

    private static bool NearPath(Vector2[] points, bool closed, Vector2 p, float halfWidth)
    {
        var segments = closed ? points.Length : points.Length - 1;
        for (var i = 0; i < segments; i++)
        {
            if (DistanceToSegment(p, points[i], points[(i + 1) % points.Length]) <= halfWidth) return true;
        }

        return false;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var lengthSquared = along.LengthSquared();
        var t = lengthSquared == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, along) / lengthSquared, 0, 1);
        return Vector2.Distance(p, a + t * along);
    }

    private static void Store(byte[] pixels, int at, Vector4 premultiplied)
    {
        var alpha = premultiplied.W;
        var straight = alpha > 0 ? premultiplied / alpha : Vector4.Zero;
        pixels[at] = ToByte(straight.X);
        pixels[at + 1] = ToByte(straight.Y);
        pixels[at + 2] = ToByte(straight.Z);
        pixels[at + 3] = ToByte(alpha);
    }

    private sealed record BoxedShape(Shape Shape, (Vector2 Min, Vector2 Max) Box, Vector2[] Points)
    {
        public static BoxedShape Of(Shape shape) => new(shape, ShapeBounds.Of([shape]), shape switch
        {
            PolygonShape polygon => [.. polygon.Points],
            PolylineShape line => [.. line.Points],
            _ => [],
        });
    }

    private static byte ToByte(float unit) => (byte)Math.Clamp(MathF.Round(unit * 255), 0, 255);
}
