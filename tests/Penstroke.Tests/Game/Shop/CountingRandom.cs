using Penstroke.Engine;

namespace Penstroke.Tests;

/// <summary>A seeded random source that remembers every range it was asked for.</summary>
internal sealed class CountingRandom(int seed = 7) : IRandom
{
    private readonly SeededRandom _inner = new(seed);

    public List<(int Min, int Max)> Draws { get; } = [];

    public int Range(int minInclusive, int maxExclusive)
    {
        Draws.Add((minInclusive, maxExclusive));
        return _inner.Range(minInclusive, maxExclusive);
    }
}
