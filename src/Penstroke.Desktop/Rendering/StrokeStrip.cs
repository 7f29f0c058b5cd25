using System.Numerics;
using RaylibColor = Raylib_cs.Color;

namespace Penstroke.Desktop;

/// <summary>
/// Builds a stroked path as one triangle strip: pairs of points on either side of the path, gentle
/// corners mitred, sharp corners filled round (or bevelled) inside the same strip, and half-disc caps
/// drawn as fans. One strip is one call and two triangles a segment, which is what a long finger line
/// can afford on a software renderer.
/// </summary>
public sealed class StrokeStrip(Painter painter)
{
    // Up to a 40 degree turn a corner is mitred; sharper corners are filled.
    private static readonly float MitreLimitCosine = MathF.Cos(40 * MathF.PI / 180);

    private Vector2[] _strip = new Vector2[1024];
    private Vector2[] _path = new Vector2[1024];
    private int _count;

    public void Draw(ReadOnlySpan<Vector2> points, float widthPixels, RaylibColor color, bool closed, bool round)
    {
        if (points.Length == 0 || widthPixels <= 0) return;
        var half = widthPixels / 2;
        if (_path.Length < points.Length) _path = new Vector2[Math.Max(points.Length, _path.Length * 2)];
        ReadOnlySpan<Vector2> path = _path.AsSpan(0, PathSimplifier.Simplify(points, _path, closed));
        var count = path.Length;
        closed &= count > 2;
        if (count == 1)
        {
            // A touch without a drag leaves a dot, as a pen does.
            if (round) painter.Disc(path[0], half, color);
            return;
        }

        _count = 0;
        var first = Direction(path[0], path[1]);
        var last = Direction(path[^2], path[^1]);
        if (!closed)
        {
            AddPair(path[0], Perpendicular(first) * half);
            for (var i = 1; i < count - 1; i++) Corner(path[i - 1], path[i], path[i + 1], half, round);
            AddPair(path[^1], Perpendicular(last) * half);
        }
        else if (TryMitre(path[^1], path[0], path[1], half, out var closingSide))
        {
            AddPair(path[0], closingSide);
            for (var i = 1; i < count; i++) Corner(path[i - 1], path[i], path[(i + 1) % count], half, round);
            AddPair(path[0], closingSide);
        }
        else
        {
            // The start is a sharp corner too: it is filled when the path comes round to it again.
            AddPair(path[0], Perpendicular(first) * half);
            for (var i = 1; i <= count; i++) Corner(path[i - 1], path[i % count], path[(i + 1) % count], half, round);
        }

        Painter.Strip(_strip.AsSpan(0, _count), color);
        if (closed || !round) return;
        painter.Arc(path[0], Perpendicular(first) * half, MathF.PI, color);
        painter.Arc(path[^1], -Perpendicular(last) * half, MathF.PI, color);
    }

    private void Corner(Vector2 previous, Vector2 at, Vector2 next, float half, bool round)
    {
        if (TryMitre(previous, at, next, half, out var mitre))
        {
            AddPair(at, mitre);
            return;
        }

        var incoming = Direction(previous, at);
        var outgoing = Direction(at, next);
        AddPair(at, Perpendicular(incoming) * half);

        // The outside of the corner, where the two segments leave a wedge open: pairs of the corner
        // point and points round the rim, each adding one slice to the strip.
        var cross = Cross(incoming, outgoing);
        var turnsLeft = cross > 0;
        var sweep = MathF.Atan2(cross, Vector2.Dot(incoming, outgoing));
        var steps = round ? Painter.ArcSteps(sweep, half) : 1;
        var (sin, cos) = MathF.SinCos(sweep / steps);
        var spoke = Perpendicular(incoming) * (turnsLeft ? -half : half);
        for (var i = 0; i <= steps; i++)
        {
            if (turnsLeft) AddPoints(at + spoke, at);
            else AddPoints(at, at + spoke);
            spoke = new Vector2(spoke.X * cos - spoke.Y * sin, spoke.X * sin + spoke.Y * cos);
        }

        AddPair(at, Perpendicular(outgoing) * half);
    }

    /// <summary>The offset of a mitred corner, when the turn is gentle enough for one.</summary>
    private static bool TryMitre(Vector2 previous, Vector2 at, Vector2 next, float half, out Vector2 side)
    {
        side = default;
        var incoming = at - previous;
        var outgoing = next - at;
        var incomingLength = incoming.Length();
        var outgoingLength = outgoing.Length();
        incoming /= incomingLength;
        outgoing /= outgoingLength;
        var cosine = Vector2.Dot(incoming, outgoing);
        if (cosine < MitreLimitCosine) return false;
        // The mitre's inner point slides half × tan(turn / 2) along each segment; it must stay well within
        // both, or the strip folds over itself.
        var tanHalfTurn = MathF.Sqrt(Math.Max(0, (1 - cosine) / (1 + cosine)));
        if (half * tanHalfTurn > 0.5f * MathF.Min(incomingLength, outgoingLength)) return false;
        var mitre = Vector2.Normalize(Perpendicular(incoming) + Perpendicular(outgoing));
        side = mitre * (half / Vector2.Dot(mitre, Perpendicular(incoming)));
        return true;
    }

    // Pairs always put the right-hand point first, so consecutive pairs span the stroke between them.
    private void AddPair(Vector2 centre, Vector2 side) => AddPoints(centre - side, centre + side);

    private void AddPoints(Vector2 right, Vector2 left)
    {
        if (_strip.Length < _count + 2) Array.Resize(ref _strip, _strip.Length * 2);
        _strip[_count++] = right;
        _strip[_count++] = left;
    }

    private static Vector2 Direction(Vector2 from, Vector2 to) => Vector2.Normalize(to - from);

    private static Vector2 Perpendicular(Vector2 v) => new(-v.Y, v.X);

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
