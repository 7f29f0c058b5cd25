namespace Penstroke.Engine;

/// <summary>A uniform random int source; seedable so runs and tests can be replayed.</summary>
public interface IRandom
{
    /// <summary>A uniform int in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); the minimum when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);
}
