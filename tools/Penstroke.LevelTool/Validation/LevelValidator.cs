using System.Globalization;
using System.Numerics;
using Penstroke.Game;

namespace Penstroke.LevelTool;

/// <summary>
/// Plays a level the way players will: the intended stroke, briskly, slowly, flicked, backwards and
/// with a person's wobble, must complete it; a tap, scribbles, tracing the drawn figure, the lazy lines
/// (the straight chord unless the part is straight, the one-bend cut where the part bends more than
/// once) and either half of the stroke alone must not. Every stroke goes through the real finger line and checker.
/// </summary>
internal static class LevelValidator
{
    private const double BriskSeconds = 0.6;
    private const double SlowSeconds = 3;

    // A flick: a short part in three frames, some 40 ms, and a longer one at that pace. Frames (60 a
    // second) and fixed steps (50) fall together again every sixth frame: a flick starts at each.
    private const int FlickFrames = 3;
    private const float FlickSpeed = 1.5f / 0.04f;
    private const int FlickStarts = 6;

    // World units a second: an ordinary hand, and a careful one that gives a lazy line its best chance.
    private const float HandSpeed = 3f;
    private const float CarefulSpeed = 1f;

    // A part declared straight may bow this far from its chord and still be drawn with a ruler.
    public const float StraightTolerance = 0.05f;

    private const float ScribbleRowGap = 0.25f;

    public static LevelReport Validate(LevelDefinition level)
    {
        // A fresh level for every stroke: a completed level stays completed.
        LevelAttempt Draw(IReadOnlyList<Vector2> path, double seconds) => new LevelReplay(level).Draw(path, seconds);
        LevelAttempt DrawAtSpeed(IReadOnlyList<Vector2> path, float unitsPerSecond) => new LevelReplay(level).DrawAtSpeed(path, unitsPerSecond);
        LevelAttempt Flick(IReadOnlyList<Vector2> path, int framesBefore)
        {
            var replay = new LevelReplay(level);
            replay.Host.StepFrames(framesBefore);
            return replay.Draw(path, Math.Max(FlickFrames, new PolylinePath(path).Length / FlickSpeed / LevelReplay.FrameSeconds) * LevelReplay.FrameSeconds);
        }

        var solution = level.Solution;
        var reversed = solution.Reverse().ToList();
        var bends = LazyStrokes.Bends(solution);
        var verdicts = new List<LevelVerdict>
        {
            new("the intended stroke, brisk", true, Draw(solution, BriskSeconds)),
            new("the intended stroke, brisk and reversed", true, Draw(reversed, BriskSeconds)),
            new("the intended stroke, slow", true, Draw(solution, SlowSeconds)),
            new("the intended stroke, slow and reversed", true, Draw(reversed, SlowSeconds)),
        };
        for (var start = 0; start < FlickStarts; start++)
        {
            var late = start == 0 ? "" : $" {start.ToString(CultureInfo.InvariantCulture)} frames later";
            verdicts.Add(new($"the intended stroke, flicked{late}", true, Flick(solution, start)));
            verdicts.Add(new($"the intended stroke, flicked and reversed{late}", true, Flick(reversed, start)));
        }

        foreach (var seed in HandWobble.Seeds)
        {
            // Alternate seeds draw it backwards, as a left-handed or contrary player might.
            var wobbly = HandWobble.Apply(seed % 2 == 0 ? reversed : solution, seed);
            verdicts.Add(new($"the intended stroke with wobble {seed.ToString(CultureInfo.InvariantCulture)}", true, DrawAtSpeed(wobbly, HandSpeed)));
        }

        verdicts.Add(new("a tap at the start", false, new LevelReplay(level).Tap(solution[0])));
        var scribbles = new[]
        {
            new LevelVerdict("a scribble over the check points", false, DrawAtSpeed(Scribble(CheckPointArea(level.CheckPoints)), HandSpeed)),
            new LevelVerdict("a scribble over the whole figure", false, DrawAtSpeed(Scribble(FigureArea(level)), HandSpeed)),
        };
        verdicts.AddRange(scribbles);
        for (var i = 0; i < level.Half.Count; i++)
        {
            var what = $"tracing half[{i.ToString(CultureInfo.InvariantCulture)}] ({level.Half[i].GetType().Name})";
            verdicts.Add(new(what, false, DrawAtSpeed(ShapeOutline.Trace(level.Half[i]), HandSpeed)));
        }

        if (!level.Straight) verdicts.Add(new("the straight chord", false, DrawAtSpeed(LazyStrokes.Chord(solution), CarefulSpeed)));
        if (bends > 1) verdicts.Add(new("the one-bend cut", false, DrawAtSpeed(LazyStrokes.SingleBend(solution), CarefulSpeed)));
        var halves = LazyStrokes.Halves(solution);
        verdicts.Add(new("the first half of the stroke alone", false, DrawAtSpeed(halves[0], CarefulSpeed)));
        verdicts.Add(new("the last half of the stroke alone", false, DrawAtSpeed(halves[1], CarefulSpeed)));

        var problems = new List<string>();
        var sag = LazyStrokes.Sag(solution);
        if (level.Straight && sag > StraightTolerance)
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"declared straight, but the intended stroke strays {sag:0.00} from its chord"));
        }

        // A scribble that marks too few is turned down for that alone, and says nothing of the length limit.
        foreach (var scribble in scribbles.Where(scribble => scribble.Attempt.PointsMarked < level.PointsToCollect))
        {
            problems.Add($"{scribble.Stroke} marked only {scribble.Attempt.PointsMarked.ToString(CultureInfo.InvariantCulture)}, so the length limit goes untested");
        }

        foreach (var point in PlayAreaOverrun(level)) problems.Add(string.Create(CultureInfo.InvariantCulture, $"reaches ({point.X:0.00}, {point.Y:0.00}), outside the play area"));

        if (level.PointsToCollect < 2) problems.Add("a single check point to collect lets a tap win");
        return new LevelReport(bends, verdicts, problems);
    }

    /// <summary>Points the level draws or asks for in the world outside x -2.5 … 2.5, y -3 … 3, the part of the screen the interface leaves free; at most one a level, the first.</summary>
    private static IEnumerable<Vector2> PlayAreaOverrun(LevelDefinition level) =>
        level.Half.Concat(level.Full).SelectMany(ShapeOutline.Extent).Concat(level.CheckPoints.Points).Concat(level.Solution)
            .Select(point => point + level.Position)
            .Where(point => point.X is < -2.5f or > 2.5f || point.Y is < -3f or > 3f)
            .Take(1);

    private static (Vector2 Min, Vector2 Max) CheckPointArea(CheckPointLayout layout) =>
        (layout.Points.Aggregate(Vector2.Min) - new Vector2(layout.Radius), layout.Points.Aggregate(Vector2.Max) + new Vector2(layout.Radius));

    /// <summary>The box around everything the half figure draws and the check points.</summary>
    private static (Vector2 Min, Vector2 Max) FigureArea(LevelDefinition level)
    {
        var points = level.Half.SelectMany(ShapeOutline.Extent).Concat(level.CheckPoints.Points).ToList();
        return (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    /// <summary>Rows back and forth over the area: it marks every check point in it, so only the length limit can turn it down.</summary>
    private static List<Vector2> Scribble((Vector2 Min, Vector2 Max) area)
    {
        var (min, max) = area;
        var rows = new List<Vector2>();
        for (var (y, row) = (min.Y, 0); y <= max.Y + 1e-3f; y += ScribbleRowGap, row++)
        {
            rows.Add(new Vector2(row % 2 == 0 ? min.X : max.X, y));
            rows.Add(new Vector2(row % 2 == 0 ? max.X : min.X, y));
        }

        return rows;
    }
}
