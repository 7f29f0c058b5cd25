using System.Numerics;

namespace Penstroke.Game;

/// <summary>A polyline measured by length, so points can be taken at a distance along it.</summary>
public sealed class PolylinePath
{
    private readonly Vector2[] _points;
    private readonly float[] _distances;

    public PolylinePath(IReadOnlyList<Vector2> points)
    {
        if (points.Count == 0) throw new ArgumentException("A path needs at least one point.", nameof(points));
        _points = [.. points];
        _distances = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++) _distances[i] = _distances[i - 1] + Vector2.Distance(_points[i - 1], _points[i]);
    }

    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>Length in the points' own units.</summary>
    public float Length => _distances[^1];

    /// <summary>The point at that distance from the start, clamped to the ends.</summary>
    public Vector2 At(float distance)
    {
        if (distance <= 0 || _points.Length == 1) return _points[0];
        if (distance >= Length) return _points[^1];
        var index = Array.BinarySearch(_distances, distance);
        if (index >= 0) return _points[index];
        var end = ~index;
        var segment = _distances[end] - _distances[end - 1];
        var t = segment <= 0 ? 0 : (distance - _distances[end - 1]) / segment;
        return Vector2.Lerp(_points[end - 1], _points[end], t);
    }

    /// <summary>The point at a share of the length, 0 at the start and 1 at the end.</summary>
    public Vector2 AtFraction(float fraction) => At(fraction * Length);

    /// <summary><paramref name="count"/> points spread evenly from one end to the other (both included).</summary>
    public Vector2[] Spread(int count, float insetAtEnds = 0)
    {
        if (count == 1) return [At(Length / 2)];
        var span = Length - 2 * insetAtEnds;
        return Enumerable.Range(0, count).Select(i => At(insetAtEnds + span * i / (count - 1))).ToArray();
    }
}
