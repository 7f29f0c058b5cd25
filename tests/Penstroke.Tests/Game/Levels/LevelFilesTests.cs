using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>Every level file of both sets, replayed through the real finger line and checker.</summary>
public class LevelFilesTests
{
    private const double BriskSeconds = 0.6;
    private const double SlowSeconds = 3;
    private const float Wobble = 0.06f;

    // Strokes that should fail are drawn at an ordinary hand speed, world units a second.
    private const float HandSpeed = 3f;

    public static TheoryData<string> Levels => new(LevelFixtures.AllLevelNames());

    public static TheoryData<string, string> LevelsAndStrokes
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var level in LevelFixtures.AllLevelNames())
            {
                foreach (var stroke in new[] { "brisk", "brisk reversed", "slow and wobbly", "slow and wobbly reversed" }) data.Add(level, stroke);
            }

            return data;
        }
    }

    [Fact]
    public void Both_sets_hold_exactly_the_levels_the_settings_ask_for_numbered_without_gaps()
    {
        var settings = GameSettingsFile.Read(LevelFixtures.AssetSource, new RecordingLog());
        var expected = Enumerable.Range(1, settings.MaxLevelCount).Select(n => $"Level{n}").ToHashSet();

        Assert.Equal(60, settings.MaxLevelCount);
        foreach (var set in new[] { "Levels", "Levelc" })
        {
            var files = Directory.GetFiles(Path.Combine(LevelFixtures.AssetsFolder, set)).Select(Path.GetFileNameWithoutExtension).ToHashSet();
            Assert.True(expected.SetEquals(files!), $"{set}: {string.Join(", ", files.Except(expected))} extra, {string.Join(", ", expected.Except(files))} missing");
        }
    }

    [Theory]
    [MemberData(nameof(LevelsAndStrokes))]
    public void The_intended_stroke_completes_the_level(string level, string stroke)
    {
        var replay = new LevelReplay(level);
        var path = replay.Definition.Solution.Select(replay.World).ToList();
        if (stroke.EndsWith("reversed", StringComparison.Ordinal)) path.Reverse();
        var slow = stroke.StartsWith("slow", StringComparison.Ordinal);

        var attempt = replay.Draw(path, slow ? SlowSeconds : BriskSeconds, slow ? Wobble : 0);

        Assert.True(attempt.Accepted, $"{level} ({replay.Definition.Title}), {stroke}: marked {attempt.PointsMarked} of {replay.Definition.PointsToCollect} needed, {attempt.LineLength} points of {replay.Definition.TotalLineLength} allowed");
        Assert.False(replay.Checker.halfPartOfShape.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_tap_a_scribble_and_tracing_the_figure_are_turned_down(string level)
    {
        var replay = new LevelReplay(level);
        void Expect(string what, LevelReplay.Attempt attempt) =>
            Assert.False(attempt.Accepted, $"{level} ({replay.Definition.Title}): {what} was accepted, marking {attempt.PointsMarked} with {attempt.LineLength} points");

        Assert.InRange(replay.Definition.PointsToCollect, 2, replay.Definition.CheckPoints.Points.Count);
        Expect("a tap at the start", replay.Tap(replay.World(replay.Definition.Solution[0])));

        var scribble = Scribble(replay.Definition.CheckPoints).Select(replay.World).ToList();
        var scribbled = replay.Draw(scribble, new PolylinePath(scribble).Length / HandSpeed);
        Expect("a scribble over the missing part", scribbled);
        // Only the length limit stands between such a scribble and success.
        Assert.True(scribbled.PointsMarked >= replay.Definition.PointsToCollect, $"the scribble marked only {scribbled.PointsMarked}");

        var overFigure = Scribble(FigureArea(replay.Definition), rowGap: 0.25f).Select(replay.World).ToList();
        var scribbledFigure = replay.Draw(overFigure, new PolylinePath(overFigure).Length / HandSpeed);
        Expect("a scribble over the whole figure", scribbledFigure);
        Assert.True(scribbledFigure.PointsMarked >= replay.Definition.PointsToCollect, $"the scribble over the figure marked only {scribbledFigure.PointsMarked}");

        for (var i = 0; i < replay.Definition.Half.Count; i++)
        {
            var outline = Outline(replay.Definition.Half[i]).Select(replay.World).ToList();
            Expect($"tracing half[{i}] ({replay.Definition.Half[i].GetType().Name})", replay.Draw(outline, new PolylinePath(outline).Length / HandSpeed));
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_figure_fits_between_the_top_and_bottom_bars(string level)
    {
        var definition = LevelFixtures.Definition(level);
        var shapes = definition.Half.Concat(definition.Full);
        var points = shapes.SelectMany(Extent).Concat(definition.CheckPoints.Points).Concat(definition.Solution).Select(p => p + definition.Position);

        foreach (var point in points)
        {
            Assert.True(point.X is >= -2.5f and <= 2.5f && point.Y is >= -3f and <= 3f, $"{level} ({definition.Title}) reaches {point}");
        }
    }

    /// <summary>Rows back and forth over every check point, a quarter unit apart.</summary>
    private static List<Vector2> Scribble(CheckPointLayout layout) =>
        Scribble((layout.Points.Aggregate(Vector2.Min) - new Vector2(layout.Radius), layout.Points.Aggregate(Vector2.Max) + new Vector2(layout.Radius)), rowGap: 0.25f);

    /// <summary>The box around everything the half figure draws and the check points.</summary>
    private static (Vector2 Min, Vector2 Max) FigureArea(LevelDefinition level)
    {
        var points = level.Half.SelectMany(Extent).Concat(level.CheckPoints.Points).ToList();
        return (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    private static List<Vector2> Scribble((Vector2 Min, Vector2 Max) area, float rowGap)
    {
        var (min, max) = area;
        var rows = new List<Vector2>();
        for (var (y, row) = (min.Y, 0); y <= max.Y + 1e-3f; y += rowGap, row++)
        {
            rows.Add(new Vector2(row % 2 == 0 ? min.X : max.X, y));
            rows.Add(new Vector2(row % 2 == 0 ? max.X : min.X, y));
        }

        return rows;
    }

    /// <summary>The path a finger would follow to trace a shape: its line, or the edge of its area.</summary>
    private static List<Vector2> Outline(Shape shape) => shape switch
    {
        PolylineShape line => line.Closed ? [.. line.Points, line.Points[0]] : [.. line.Points],
        PolygonShape polygon => [.. polygon.Points, polygon.Points[0]],
        CircleShape circle => ArcPoints(circle.Centre, circle.Radius, 90, 450),
        ArcShape arc => ArcPoints(arc.Centre, arc.Radius, arc.StartDegrees, arc.EndDegrees),
        RectShape rect => Corners(rect.Centre, rect.Size / 2),
        _ => throw new ArgumentException(shape.GetType().Name),
    };

    /// <summary>Points that bound what a shape paints, its stroke included.</summary>
    private static IEnumerable<Vector2> Extent(Shape shape)
    {
        var (path, reach) = shape switch
        {
            PolylineShape line => (line.Points.ToList(), line.Width / 2),
            PolygonShape polygon => (polygon.Points.ToList(), 0),
            CircleShape circle => (ArcPoints(circle.Centre, circle.Radius, 0, 360), circle.StrokeWidth / 2),
            ArcShape arc => (ArcPoints(arc.Centre, arc.Radius, arc.StartDegrees, arc.EndDegrees), arc.Width / 2),
            RectShape rect => (Corners(rect.Centre, rect.Size / 2), rect.StrokeWidth / 2),
            _ => throw new ArgumentException(shape.GetType().Name),
        };
        return path.SelectMany(p => new[] { p + new Vector2(reach, reach), p - new Vector2(reach, reach) });
    }

    private static List<Vector2> Corners(Vector2 centre, Vector2 half) =>
        [centre + new Vector2(-half.X, -half.Y), centre + new Vector2(half.X, -half.Y), centre + half, centre + new Vector2(-half.X, half.Y), centre + new Vector2(-half.X, -half.Y)];

    private static List<Vector2> ArcPoints(Vector2 centre, float radius, float startDegrees, float endDegrees) =>
        Enumerable.Range(0, 49).Select(i =>
        {
            var (sin, cos) = MathF.SinCos((startDegrees + (endDegrees - startDegrees) * i / 48) * MathF.PI / 180);
            return centre + radius * new Vector2(cos, sin);
        }).ToList();
}
