namespace Penstroke.Engine;

/// <summary>Test fake: hands out the given values in turn (clamped into the asked range), then repeats the last.</summary>
public sealed class ScriptedRandom(params int[] values) : IRandom
{
    private int _next;

    public List<(int Min, int Max)> Requests { get; } = [];

    public int Range(int minInclusive, int maxExclusive)
    {
        Requests.Add((minInclusive, maxExclusive));
        if (values.Length == 0 || maxExclusive <= minInclusive) return minInclusive;
        var value = values[Math.Min(_next, values.Length - 1)];
        _next++;
        return Math.Clamp(value, minInclusive, maxExclusive - 1);
    }
}
