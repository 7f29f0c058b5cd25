using System.Numerics;

namespace Penstroke.Desktop;

/// <summary>
/// Cuts a path into dashes, one at a time: a gap first, so the dashes stand apart from whatever the path
/// continues, then a dash, a gap, a dash, to the path's end. Each dash is written as the path's own points
/// between its two ends, so dashes bend with the path.
/// </summary>
public ref struct DashWalker(ReadOnlySpan<Vector2> path, float dashLength, float gapLength)
{
    private readonly ReadOnlySpan<Vector2> _path = path;
    private int _segment;
    private float _alongSegment;

    /// <summary>The most points one dash can need for a path of <paramref name="pathLength"/> points.</summary>
    public static int MostPoints(int pathLength) => pathLength + 2;

    /// <summary>Writes the next dash into <paramref name="into"/>; false when the path has no dash left. A dash the path's end cuts short is written as far as it goes.</summary>
    public bool Next(Span<Vector2> into, out int count)
    {
        count = 0;
        if (dashLength <= 0 || _path.Length < 2 || !Walk(gapLength, into, ref count, keep: false)) return false;
        into[count++] = PointHere();
        Walk(dashLength, into, ref count, keep: true);
        into[count++] = PointHere();
        return true;
    }

    /// <summary>Moves the given distance along the path, writing the corners passed when <paramref name="keep"/>; false when the end came first.</summary>
    private bool Walk(float distance, Span<Vector2> into, ref int count, bool keep)
    {
        while (_segment < _path.Length - 1)
        {
            var left = Vector2.Distance(_path[_segment], _path[_segment + 1]) - _alongSegment;
            if (distance < left)
            {
                _alongSegment += distance;
                return true;
            }

            distance -= left;
            _segment++;
            _alongSegment = 0;
            if (keep && _segment < _path.Length - 1) into[count++] = _path[_segment];
        }

        return false;
    }

    private readonly Vector2 PointHere()
    {
        if (_segment >= _path.Length - 1) return _path[^1];
        var from = _path[_segment];
        var to = _path[_segment + 1];
        var length = Vector2.Distance(from, to);
        return length > 0 ? from + (to - from) * (_alongSegment / length) : from;
    }
}
