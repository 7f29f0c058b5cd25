using System.Numerics;

namespace Penstroke.Engine;

/// <summary>
/// A chain of segments through local points, thickened by <see cref="EdgeRadius"/>. Appending a point
/// costs the same however long the chain already is.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    // The finger line's collider grows with it a point a frame: room for as long a line as LineRenderer makes room for.
    private readonly List<Vector2> _points = new(LineRenderer.ReservedPositions);

    public IReadOnlyList<Vector2> Points => _points;

    public int PointCount => _points.Count;

    /// <summary>Half the thickness of the edge, in local units; a bare edge (0) has no area and contains no point.</summary>
    public float EdgeRadius { get; set; }

    public void SetPoints(IEnumerable<Vector2> points)
    {
        _points.Clear();
        _points.AddRange(points);
    }

    public void AddPoint(Vector2 point) => _points.Add(point);

    public void ClearPoints() => _points.Clear();

    public override bool ContainsPoint(Vector2 worldPoint) => MeetsSegment(worldPoint, worldPoint);

    public override bool MeetsSegment(Vector2 worldStart, Vector2 worldEnd)
    {
        if (_points.Count == 0 || EdgeRadius <= 0) return false;
        var (start, end) = (ToLocal(worldStart) - Offset, ToLocal(worldEnd) - Offset);
        var radiusSquared = EdgeRadius * EdgeRadius;
        if (_points.Count == 1) return Geometry.DistanceSquaredToSegment(_points[0], start, end) <= radiusSquared;
        for (var i = 1; i < _points.Count; i++)
        {
            if (Geometry.DistanceSquaredBetweenSegments(start, end, _points[i - 1], _points[i]) <= radiusSquared) return true;
        }

        return false;
    }
}
