using System.Numerics;
using Penstroke.Game;

namespace Penstroke.LevelTool;

/// <summary>
/// A person's take on a path: a smooth sway to either side, a sum of two slow waves along the arc
/// length whose amplitudes add up to at most <see cref="Amplitude"/>. The seed picks the waves.
/// </summary>
internal static class HandWobble
{
    public const float Amplitude = 0.15f;
    public static readonly int[] Seeds = [1, 2, 3, 4, 5];

    // Waves shorter than this would be a tremble, not a wobble, and would lengthen the line a lot.
    private const float ShortestWave = 1.4f;
    private const float LongestWave = 3.2f;
    private const float Step = 0.02f;

    public static Vector2[] Apply(IReadOnlyList<Vector2> path, int seed)
    {
        var random = new Random(seed);
        var split = 0.35f + 0.3f * random.NextSingle();
        var waves = new[] { split, 1 - split }.Select(share => (
            Amplitude: Amplitude * share * (random.Next(2) == 0 ? -1 : 1),
            Wavelength: ShortestWave + (LongestWave - ShortestWave) * random.NextSingle(),
            Phase: 2 * MathF.PI * random.NextSingle())).ToArray();

        var measured = new PolylinePath(path);
        var count = Math.Max(2, (int)MathF.Ceiling(measured.Length / Step) + 1);
        return Enumerable.Range(0, count).Select(i =>
        {
            var distance = measured.Length * i / (count - 1);
            var sway = waves.Sum(wave => wave.Amplitude * MathF.Sin(2 * MathF.PI * distance / wave.Wavelength + wave.Phase));
            return measured.At(distance) + Across(measured, distance) * sway;
        }).ToArray();
    }

    private static Vector2 Across(PolylinePath path, float distance)
    {
        var ahead = path.At(distance + 0.05f) - path.At(distance - 0.05f);
        return ahead == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(new Vector2(-ahead.Y, ahead.X));
    }
}
