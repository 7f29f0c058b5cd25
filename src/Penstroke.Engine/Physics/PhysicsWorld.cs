using System.Numerics;

namespace Penstroke.Engine;

/// <summary>The scene's colliders, in the order they were added.</summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider2D> _colliders = [];

    public int Count => _colliders.Count;

    /// <summary>The first active, enabled collider containing the point (and passing the filter), or null.</summary>
    public Collider2D? OverlapPoint(Vector2 worldPoint, Func<Collider2D, bool>? filter = null)
    {
        foreach (var collider in _colliders)
        {
            if (!collider.IsActiveAndEnabled) continue;
            if (filter is not null && !filter(collider)) continue;
            if (collider.ContainsPoint(worldPoint)) return collider;
        }

        return null;
    }

    /// <summary>
    /// Every active, enabled collider (passing the filter) that the segment from <paramref name="start"/> to
    /// <paramref name="end"/> touches, in the order they were added, put into the caller's list: what a
    /// point moving along it would have been over.
    /// </summary>
    public void OverlapSegment(Vector2 start, Vector2 end, List<Collider2D> into, Func<Collider2D, bool>? filter = null)
    {
        into.Clear();
        foreach (var collider in _colliders)
        {
            if (!collider.IsActiveAndEnabled) continue;
            if (filter is not null && !filter(collider)) continue;
            if (collider.MeetsSegment(start, end)) into.Add(collider);
        }
    }

    internal void Add(Collider2D collider) => _colliders.Add(collider);

    internal void Remove(Collider2D collider) => _colliders.Remove(collider);

    internal void Clear() => _colliders.Clear();
}
