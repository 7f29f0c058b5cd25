/*
 * Runs LevelValidator on small levels built in memory and checks which lazy strokes it reports.
 * Level wraps a solution stroke and its check points in a complete definition, and Along spreads
 * those points over the stroke. Most tests compare the whole list of failures, so a stroke that
 * starts or stops completing the level shows up. The last test writes a level to disk and goes
 * through ValidationRun, checking the exit code and the printed text.
 */
using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;
using Penstroke.LevelTool;

namespace Penstroke.Tests;

/// <summary>The level validator on small made-up levels: it must catch a level a lazy line solves, and pass a sound one.</summary>
public class LevelValidatorTests
{
    /// <summary>
    /// With its outline the figure spans y from -2.29 to -1.71, well below the strokes here, which
    /// stay between -0.5 and 0.7, so tracing it does not come near their check points.
    /// </summary>
    private static readonly Shape[] Figure = [new RectShape(new Vector2(0, -2), new Vector2(2.4f, 0.5f), 0, Color.FromHex("#d9a066"), Color.FromHex("#2b2d42"), 0.08f)];

    /// <summary>A shallow bow, 0.15 deep over a chord of 2: a straight line passes every check point on it.</summary>
    private static Vector2[] Bow => Enumerable.Range(0, 21).Select(i => -1 + i / 10f).Select(x => new Vector2(x, 0.15f * (1 - x * x))).ToArray();

    /// <summary>An S whose upper lobe (0.7) is deeper than its lower one (0.5).</summary>
    private static Vector2[] LopsidedS => Enumerable.Range(0, 41).Select(i => -1 + i / 20f).Select(x => new Vector2(x, (x > 0 ? 0.7f : 0.5f) * MathF.Sin(MathF.PI * x))).ToArray();

    [Fact]
    public void A_curve_whose_check_points_a_straight_line_reaches_is_caught()
    {
        var report = LevelValidator.Validate(Level(Bow, Along(Bow, 5), pointsToCollect: 4));

        Assert.False(report.Passes);
        Assert.Equal(["the straight chord"], report.Failures.Select(failure => failure.Stroke));
    }

    [Fact]
    public void A_straight_part_may_be_drawn_with_a_ruler_but_a_curve_may_not_be_declared_straight()
    {
        Vector2[] rung = [new(-1, 0), new(1, 0)];

        var straight = LevelValidator.Validate(Level(rung, Along(rung, 5), pointsToCollect: 4, straight: true));
        var bowDeclaredStraight = LevelValidator.Validate(Level(Bow, Along(Bow, 5), pointsToCollect: 4, straight: true));

        Assert.True(straight.Passes, string.Join("; ", straight.Findings));
        Assert.DoesNotContain(straight.Verdicts, verdict => verdict.Stroke == "the straight chord");
        // The bow peaks at x = 0 with y = 0.15 while its chord runs along y = 0, which gives the
        // distance in the message.
        Assert.Equal(["declared straight, but the intended stroke strays 0.15 from its chord"], bowDeclaredStraight.Problems);
    }

    [Fact]
    public void A_short_rung_that_half_a_stroke_completes_is_caught_from_either_end()
    {
        Vector2[] rung = [new(-0.5f, 0), new(0.5f, 0)];
        // One point lies near each end and one in the middle. Half a stroke from either end marks
        // the near one and the middle one, enough when two are asked for but not when three are.
        var threePoints = Along(rung, 3);

        var forgiving = LevelValidator.Validate(Level(rung, threePoints, pointsToCollect: 2, straight: true));
        var strict = LevelValidator.Validate(Level(rung, threePoints, pointsToCollect: 3, straight: true));

        Assert.Equal(["the first half of the stroke alone", "the last half of the stroke alone"], forgiving.Failures.Select(failure => failure.Stroke));
        Assert.True(strict.Passes, string.Join("; ", strict.Findings));
        Assert.Contains(strict.Verdicts, verdict => verdict.Stroke == "the intended stroke, flicked 5 frames later" && verdict.Attempt.Accepted);
    }

    [Fact]
    public void On_a_part_with_two_bends_the_cut_to_one_bend_is_tried_and_caught_when_it_marks_enough()
    {
        // Ends, three points on the deep lobe and one on the shallow lobe: a V through the deep lobe marks five.
        Vector2[] checkPoints = [.. new[] { -0.9f, -0.5f, 0.3f, 0.5f, 0.7f, 0.9f }.Select(x => LopsidedS.MinBy(p => MathF.Abs(p.X - x)))];

        // The deep lobe peaks at (0.5, 0.7), so the one-bend cut turns there and misses only the
        // point at x = -0.5. The chord along y = 0 stays at least 0.5 from the four inner points
        // and cannot mark five.
        var report = LevelValidator.Validate(Level(LopsidedS, checkPoints, pointsToCollect: 5));

        Assert.Equal(2, report.Bends);
        Assert.Equal(["the one-bend cut"], report.Failures.Select(failure => failure.Stroke));
        Assert.Contains(report.Verdicts, verdict => verdict.Stroke == "the straight chord" && verdict.Holds);
    }

    /// <summary>
    /// The bow's heading turns about 32 degrees from end to end, enough for the one bend in the
    /// expected text.
    /// </summary>
    [Fact]
    public void The_validate_command_names_the_level_and_the_lazy_line_that_completed_it()
    {
        var folder = Directory.CreateTempSubdirectory("levels-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "Level1.json"), LevelFileWriter.Write(Level(Bow, Along(Bow, 5), pointsToCollect: 4)));
            var output = new StringWriter();

            var exitCode = ValidationRun.Folder(folder, output);

            Assert.Equal(1, exitCode);
            Assert.Contains("Level1.json Bow (1 bend): FAILS", output.ToString());
            Assert.Contains("the straight chord completed it", output.ToString());
        }
        finally
        {
            // Runs even when an assertion throws, so no temporary folder stays behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Vector2[] Along(Vector2[] path, int count) => new PolylinePath(path).Spread(count, LevelRecipe.EndInset);

    /// <summary>
    /// The title is "Bow" whatever the stroke, and the command test relies on it. The line length
    /// allowed is worked out from the solution's own length, so strokes of different sizes need no
    /// number of their own.
    /// </summary>
    private static LevelDefinition Level(Vector2[] solution, Vector2[] checkPoints, int pointsToCollect, bool straight = false) =>
        new("Bow", pointsToCollect, LevelRules.Main.TotalLineLength(new PolylinePath(solution).Length), Vector2.Zero, Figure, Figure,
            new CheckPointLayout(LevelRecipe.CheckPointRadius, checkPoints), solution, null, straight);
}
