using System.Numerics;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Penstroke.Desktop;

/// <summary>
/// Filled primitives in window pixels (y down), sent to raylib as few calls as possible: a curve is
/// one fan and a band one strip, because the software renderer sets up every triangle on this thread.
/// Back faces are not culled while a frame is drawn (see <see cref="SceneRenderer"/>), so the winding
/// of what is sent here does not matter, and shapes mirrored from the y-up world draw as they are.
/// </summary>
public sealed unsafe class Painter
{
    private const float MaxCurveErrorPixels = 0.5f;

    private readonly List<Vector2> _outline = [];
    private Vector2[] _scratch = new Vector2[256];

    /// <summary>A quadrilateral, cut along a–c as raylib cuts its own quads.</summary>
    public static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, RaylibColor color)
    {
        BeginTriangles(color);
        Vertex(a);
        Vertex(b);
        Vertex(c);
        Vertex(a);
        Vertex(c);
        Vertex(d);
        Rlgl.End();
    }

    /// <summary>Triangles given as index triples into <paramref name="points"/>, such as a triangulated polygon.</summary>
    public static void Triangles(ReadOnlySpan<Vector2> points, ReadOnlySpan<int> triangles, RaylibColor color)
    {
        BeginTriangles(color);
        foreach (var index in triangles) Vertex(points[index]);
        Rlgl.End();
    }

    public static void Segment(Vector2 from, Vector2 to, float widthPixels, RaylibColor color)
    {
        var along = to - from;
        var length = along.Length();
        if (length <= 0 || widthPixels <= 0) return;
        var side = new Vector2(-along.Y, along.X) * (widthPixels / 2 / length);
        Quad(from + side, to + side, to - side, from - side, color);
    }

    /// <summary>A triangle strip as raylib makes it: each point with the two before it.</summary>
    public static void Strip(ReadOnlySpan<Vector2> points, RaylibColor color)
    {
        if (points.Length < 3) return;
        fixed (Vector2* first = points) Raylib.DrawTriangleStrip(first, points.Length, color);
    }

    public static void Ring(Vector2 centre, float innerRadius, float outerRadius, RaylibColor color)
    {
        if (outerRadius <= 0 || outerRadius <= innerRadius) return;
        // A segment count below 4 lets raylib pick what the radius needs for a smooth edge.
        Raylib.DrawRing(centre, Math.Max(0, innerRadius), outerRadius, 0, 360, 0, color);
    }

    /// <summary>Steps for an arc of this sweep and radius that strays at most half a pixel from the true curve.</summary>
    public static int ArcSteps(float sweepRadians, float radiusPixels)
    {
        var step = radiusPixels <= 2 * MaxCurveErrorPixels
            ? MathF.PI / 2
            : MathF.Acos(2 * MathF.Pow(1 - MaxCurveErrorPixels / radiusPixels, 2) - 1);
        return Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweepRadians) / step));
    }

    public void Disc(Vector2 centre, float radiusPixels, RaylibColor color)
    {
        if (radiusPixels > 0) Arc(centre, new Vector2(radiusPixels, 0), 2 * MathF.PI, color);
    }

    /// <summary>A pie slice around <paramref name="centre"/>, from the spoke <paramref name="start"/> turned by <paramref name="sweep"/> radians.</summary>
    public void Arc(Vector2 centre, Vector2 start, float sweep, RaylibColor color)
    {
        var steps = ArcSteps(sweep, start.Length());
        var fan = Scratch(steps + 2);
        fan[0] = centre;
        var (sin, cos) = MathF.SinCos(sweep / steps);
        var spoke = start;
        for (var i = 1; i <= steps + 1; i++)
        {
            fan[i] = centre + spoke;
            spoke = new Vector2(spoke.X * cos - spoke.Y * sin, spoke.X * sin + spoke.Y * cos);
        }

        Fan(fan, color);
    }

    /// <summary>A rectangle with rounded corners, filled; a radius of 0 or less is a plain quad.</summary>
    public void RoundedRect(Rectangle rect, float radius, RaylibColor color)
    {
        if (radius <= 0)
        {
            Quad(new(rect.X, rect.Y), new(rect.X, rect.Y + rect.Height), new(rect.X + rect.Width, rect.Y + rect.Height), new(rect.X + rect.Width, rect.Y), color);
            return;
        }

        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        Outlines.RoundedRect(centre, new Vector2(rect.Width, rect.Height), radius, Outlines.SegmentsPerQuarter(radius), _outline);
        ConvexFill(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_outline), color);
    }

    /// <summary>A convex outline, filled.</summary>
    public void ConvexFill(ReadOnlySpan<Vector2> outline, RaylibColor color)
    {
        if (outline.Length >= 3) Fan(outline, color);
    }

    /// <summary>The band between two closed outlines of equal length, such as a border's outer and inner edges.</summary>
    public void Band(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner, RaylibColor color) =>
        Strip(Interleave(outer, inner, closed: true), color);

    /// <summary>The band between two open curves of equal length, such as the two edges of a thick arc.</summary>
    public void OpenBand(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner, RaylibColor color) =>
        Strip(Interleave(outer, inner, closed: false), color);

    private ReadOnlySpan<Vector2> Interleave(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner, bool closed)
    {
        var count = Math.Min(outer.Length, inner.Length);
        var pairs = closed ? count + 1 : count;
        var strip = Scratch(2 * pairs);
        for (var i = 0; i < pairs; i++)
        {
            strip[2 * i] = outer[i % count];
            strip[2 * i + 1] = inner[i % count];
        }

        return strip;
    }

    private static void Fan(ReadOnlySpan<Vector2> fan, RaylibColor color)
    {
        BeginTriangles(color);
        for (var i = 1; i < fan.Length - 1; i++)
        {
            Vertex(fan[0]);
            Vertex(fan[i]);
            Vertex(fan[i + 1]);
        }

        Rlgl.End();
    }

    // Every shape goes out as plain triangles, as raylib's strips do: a batch is cut wherever the
    // primitive kind changes, and a software renderer pays for each piece. (Raylib sends fans and
    // rectangles as quads, one of each fan's two triangles empty.)
    private static void BeginTriangles(RaylibColor color)
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
    }

    private static void Vertex(Vector2 point) => Rlgl.Vertex2f(point.X, point.Y);

    private Span<Vector2> Scratch(int count)
    {
        if (_scratch.Length < count) _scratch = new Vector2[Math.Max(count, _scratch.Length * 2)];
        return _scratch.AsSpan(0, count);
    }
}
