using System.Numerics;
using Penstroke.Game;

namespace Penstroke.LevelTool;

/// <summary>
/// Where the check points of an open missing part go: one a little inside each end, one on every
/// extreme (the part's farthest reaches to either side of its chord) and every sharp corner, and
/// the rest spread evenly between them. Points on the extremes and corners are the ones a lazy
/// line misses.
/// </summary>
internal static class CheckPointPlacement
{
    private const float Step = 0.02f;

    // Smaller swells than this are the curve's own texture, not a reach a shortcut could cut off.
    private const float ExtremeProminence = 0.12f;

    // A turn sharper than this within CornerSpan either way is a corner.
    private const float CornerDegrees = 55;
    private const float CornerSpan = 0.08f;

    // Features this close together, or to an end point, share one check point.
    private const float FeatureGap = 0.25f;

    public static Vector2[] Along(PolylinePath path, float spacing, float endInset)
    {
        var features = Extremes(path).Concat(Corners(path)).Order().ToList();
        var keys = new List<float> { endInset };
        foreach (var feature in features.Where(feature => feature - endInset >= FeatureGap && path.Length - endInset - feature >= FeatureGap))
        {
            if (feature - keys[^1] >= FeatureGap) keys.Add(feature);
        }

        keys.Add(path.Length - endInset);
        var distances = new List<float> { keys[0] };
        for (var i = 1; i < keys.Count; i++)
        {
            var gap = keys[i] - keys[i - 1];
            var between = Math.Max(0, (int)MathF.Round(gap / spacing) - 1);
            for (var k = 1; k <= between; k++) distances.Add(keys[i - 1] + gap * k / (between + 1));
            distances.Add(keys[i]);
        }

        return distances.Select(path.At).ToArray();
    }

    /// <summary>Distances along the path of the local extremes of its signed distance from the chord.</summary>
    private static IEnumerable<float> Extremes(PolylinePath path)
    {
        var (from, to) = (path.At(0), path.At(path.Length));
        var chord = to - from;
        if (chord.LengthSquared() < 1e-6f) yield break;
        var normal = Vector2.Normalize(new Vector2(-chord.Y, chord.X));
        var samples = Samples(path).Select(s => (Distance: s, Side: Vector2.Dot(path.At(s) - from, normal))).ToList();

        // Walk the profile with hysteresis: an extreme counts once the profile has come back from it by the prominence.
        var direction = 0;
        var best = samples[0];
        foreach (var sample in samples)
        {
            if (direction == 0)
            {
                if (MathF.Abs(sample.Side) >= ExtremeProminence) (direction, best) = (MathF.Sign(sample.Side), sample);
                continue;
            }

            if (direction * (sample.Side - best.Side) > 0)
            {
                best = sample;
            }
            else if (direction * (best.Side - sample.Side) >= ExtremeProminence)
            {
                yield return best.Distance;
                (direction, best) = (-direction, sample);
            }
        }

        if (direction != 0) yield return best.Distance;
    }

    /// <summary>Distances along the path of its sharp corners, each at the sharpest point of its turn.</summary>
    private static IEnumerable<float> Corners(PolylinePath path)
    {
        float Turn(float s)
        {
            var before = path.At(s) - path.At(s - CornerSpan);
            var after = path.At(s + CornerSpan) - path.At(s);
            if (before == Vector2.Zero || after == Vector2.Zero) return 0;
            var cos = Vector2.Dot(Vector2.Normalize(before), Vector2.Normalize(after));
            return MathF.Acos(Math.Clamp(cos, -1, 1)) * 180 / MathF.PI;
        }

        var turns = Samples(path).Select(s => (Distance: s, Degrees: Turn(s))).ToList();
        for (var i = 1; i < turns.Count - 1; i++)
        {
            var turn = turns[i];
            if (turn.Degrees >= CornerDegrees && turn.Degrees >= turns[i - 1].Degrees && turn.Degrees > turns[i + 1].Degrees) yield return turn.Distance;
        }
    }

    private static IEnumerable<float> Samples(PolylinePath path)
    {
        var count = Math.Max(2, (int)MathF.Ceiling(path.Length / Step) + 1);
        return Enumerable.Range(0, count).Select(i => path.Length * i / (count - 1));
    }
}
