using System.Numerics;

namespace Penstroke.Engine;

/// <summary>A stroked path through its positions, in world units. Appending a position costs the same at any length.</summary>
public sealed class LineRenderer : WorldRenderer
{
    /// <summary>Room made at the start for a stroke twice as long as any level allows, so a line that grows every frame allocates nothing as it grows.</summary>
    public const int ReservedPositions = 256;

    private readonly List<Vector3> _positions = new(ReservedPositions);

    /// <summary>Stroke width in world units.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>True: positions are world points; false: points local to the object.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>When set, its colour is drawn instead of <see cref="WorldRenderer.Color"/>.</summary>
    public Material? SharedMaterial { get; set; }

    public Color DrawColor => SharedMaterial?.Color ?? Color;

    /// <summary>Round joins and caps, so a finger line looks like ink.</summary>
    public bool RoundCaps { get; set; } = true;

    /// <summary>
    /// The position from which on the stroke is drawn in <see cref="TailStyle"/>, so one line can show
    /// where it changed meaning; at or past the last position the whole stroke is drawn alike.
    /// </summary>
    public int TailFrom { get; set; } = int.MaxValue;

    public LineTailStyle TailStyle { get; set; }

    /// <summary>True when some of the stroke is drawn in <see cref="TailStyle"/>.</summary>
    public bool HasTail => TailFrom < PositionCount - 1;

    public IReadOnlyList<Vector3> Positions => _positions;

    public int PositionCount
    {
        get => _positions.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < _positions.Count) _positions.RemoveRange(value, _positions.Count - value);
            while (_positions.Count < value) _positions.Add(Vector3.Zero);
        }
    }

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    public void AddPosition(Vector3 position) => _positions.Add(position);

    public void SetPositions(IEnumerable<Vector3> positions)
    {
        _positions.Clear();
        _positions.AddRange(positions);
    }

    /// <summary>The position as a world point, whichever space it is kept in.</summary>
    public Vector3 WorldPosition(int index) => UseWorldSpace ? _positions[index] : GameObject.TransformPoint(_positions[index]);
}
