using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>Small pictures drawn in code, in a 2 × 2 box around the origin (y up).</summary>
public static class VectorSprites
{
    /// <summary>A five-pointed star with a darker rim.</summary>
    public static Sprite Star(Color fill, Color rim)
    {
        var points = StarPoints(Vector2.Zero, 0.95f, 0.4f);
        return new Sprite("star", new Vector2(2, 2), [new PolygonShape(points, fill), new PolylineShape(points, 0.07f, rim, Closed: true)]);
    }

    /// <summary>The outline of a five-pointed star, its first point straight up.</summary>
    public static Vector2[] StarPoints(Vector2 centre, float outerRadius, float innerRadius)
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI / 2 + i * MathF.PI / 5);
            points[i] = centre + new Vector2(cos, sin) * (i % 2 == 0 ? outerRadius : innerRadius);
        }

        return points;
    }

    /// <summary>The game's mark: the pen, moved up and right, finishing a stroke of ink at its nib.</summary>
    public static Sprite Logo(Color body, Color band, Color ink)
    {
        var offset = new Vector2(0.22f, 0.22f);
        var nib = Turn([new(-0.92f, 0f)])[0] + offset;
        // A flourish rising from the lower left into the nib, as if just written.
        var stroke = new Vector2[32];
        Vector2 start = new(-1f, -0.7f), pull = new(-0.8f, -0.84f), push = new(-0.62f, -0.6f);
        for (var i = 0; i < stroke.Length; i++)
        {
            var t = i / (stroke.Length - 1f);
            var u = 1 - t;
            stroke[i] = u * u * u * start + 3 * u * u * t * pull + 3 * u * t * t * push + t * t * t * nib;
        }

        return new Sprite("logo", new Vector2(2, 2), [new PolylineShape(stroke, 0.085f, ink), .. PenShapes(body, band, offset)]);
    }

    private static Shape[] PenShapes(Color body, Color band, Vector2 offset)
    {
        // Drawn along +x, nib at the left end, then turned so it points down-left.
        Vector2[] Place(Vector2[] points) => Array.ConvertAll(Turn(points), p => p + offset);
        return
        [
            new PolygonShape(Place([new(-0.3f, -0.2f), new(0.8f, -0.2f), new(0.9f, -0.12f), new(0.9f, 0.12f), new(0.8f, 0.2f), new(-0.3f, 0.2f)]), body),
            new PolygonShape(Place([new(0.16f, -0.205f), new(0.3f, -0.205f), new(0.3f, 0.205f), new(0.16f, 0.205f)]), band),
            new PolygonShape(Place([new(-0.3f, -0.2f), new(-0.3f, 0.2f), new(-0.68f, 0.08f), new(-0.92f, 0f), new(-0.68f, -0.08f)]), Color.FromHex("#d9d4cc")),
            new PolylineShape(Place([new(-0.88f, 0f), new(-0.5f, 0f)]), 0.04f, Palette.Ink),
            new CircleShape(Place([new(-0.5f, 0f)])[0], 0.045f, Palette.Ink),
        ];
    }

    private static Vector2[] Turn(Vector2[] points)
    {
        var (sin, cos) = MathF.SinCos(MathF.PI / 4);
        return Array.ConvertAll(points, p => new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos));
    }
}
