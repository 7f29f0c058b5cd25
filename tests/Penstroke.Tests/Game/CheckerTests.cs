using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public class CheckerTests
{
    private static GameHarness Playing(int pointsToCollect = GameHarness.PointsToCollect)
    {
        var game = GameHarness.Create(pointsToCollect: pointsToCollect);
        game.WaitOutLoading();
        // Drops what start-up and loading recorded, so the event assertions see only what the test
        // itself caused.
        game.Analytics.Calls.Clear();
        return game;
    }

    // The synthetic level asks for 3 of its 4 check points (on y = 0 at x = -0.9, -0.3, 0.3, 0.9) and at most 40 line points.
    [Theory]
    [InlineData(-4.0f, 0.45f, 40, true, false, false)]  // three points at exactly the length limit: both bounds inclusive
    [InlineData(-4.0f, 0.45f, 41, false, true, true)]   // one line point too long: fail sound and restart event
    [InlineData(-0.9f, -0.3f, 4, false, false, true)]   // two points in a short line: a restart, no fail sound
    [InlineData(-0.9f, -0.3f, 3, false, false, true)]
    [InlineData(-0.9f, -0.1f, 2, false, false, false)]  // a tap: no line, no verdict worth reporting
    public void A_line_completes_the_figure_with_enough_check_points_within_the_length_limit(
        float fromX, float toX, int linePoints, bool accepted, bool failSound, bool restartEvent)
    {
        // The long rows run from x = -4 to 0.45 and so cross the points at -0.9, -0.3 and 0.3. The
        // fourth, with a radius of 0.25, begins at 0.65 and stays untouched.
        var game = Playing();

        DrawStraight(game, new Vector2(fromX, 0), new Vector2(toX, 0), linePoints);

        var checker = game.Checker;
        Assert.Equal(accepted, checker.fullPartOfShape.ActiveSelf);
        Assert.Equal(!accepted, checker.halfPartOfShape.ActiveSelf);
        Assert.Equal(accepted ? GameState.Finish : GameState.Playing, GameManager.gameState);
        Assert.Equal(failSound, game.Audio.Played.Any(p => p.Clip == "fail"));
        Assert.Equal(accepted, game.Audio.Played.Any(p => p.Clip == "correct"));
        Assert.Equal(restartEvent, game.Analytics.EventNames.Contains(AnalyticsEvents.LevelRestart));
        if (accepted) return;
        // A rejected line leaves nothing behind: the next attempt starts from scratch.
        Assert.Equal((0, 0), (checker.pointsAdded, checker.lineLength));
        Assert.All(checker.points, p => Assert.False(p.isTouched));
    }

    [Fact]
    public void A_restart_names_the_level_being_played()
    {
        var game = Playing();
        // Three line points with no check point touched make a line that is rejected but long
        // enough to report, so the verdict can be asked for without drawing.
        game.Checker.lineLength = 3;
        game.Checker.CheckPointMethod();

        var restart = game.Analytics.Calls.Single(c => c.Name == AnalyticsEvents.LevelRestart);
        Assert.Equal("Level_1", restart[RecordingAnalytics.StandardLevelName]);
        // ^2 is the last call but one, so analytics collection must be switched on immediately
        // before the final recorded call.
        Assert.Equal(RecordedAnalyticsCall.CollectionOn, game.Analytics.Calls[^2].Name);
    }

    [Fact]
    public void A_tap_on_a_check_point_solves_a_level_that_needs_one()
    {
        var game = Playing(pointsToCollect: 1);
        game.Tap(GameHarness.CheckPoints[2]);

        Assert.Equal(GameState.Finish, GameManager.gameState);
        Assert.False(game.Checker.pointsParent.ActiveSelf);
    }

    [Fact]
    public void A_check_point_passed_three_times_counts_once()
    {
        var game = Playing();
        var point = GameHarness.CheckPoints[0];
        // The press lands 0.6 above the point, outside its 0.25 radius, so the first touch comes
        // from moving.
        game.Host.PressAtWorld(point + new Vector2(0, 0.6f));
        game.Host.Step();
        for (var pass = 0; pass < 3; pass++)
        {
            // Odd passes negate y, so the pointer goes down, up and down again without jumping
            // back to the top between passes.
            foreach (var y in new[] { 0.6f, 0.3f, 0f, -0.3f, -0.6f }) Move(game, point + new Vector2(0, pass % 2 == 0 ? y : -y));
        }

        // Read while the pointer is still pressed: releasing would have the line judged, and a
        // rejected line sets this counter back to zero.
        Assert.Equal(1, game.Checker.pointsAdded);
        Assert.Single(game.Checker.points, p => p.isTouched);
    }

    // A flick across the row in a single move: only the swept path between the two samples lies over the points (radius 0.25).
    [Theory]
    [InlineData(0f, 4)]       // straight over them
    [InlineData(0.24f, 4)]    // within their reach
    [InlineData(0.26f, 0)]    // beside them
    public void A_flick_marks_every_check_point_it_passes_between_two_samples(float y, int marked)
    {
        var game = Playing();

        game.Host.PressAtWorld(new Vector2(-1.5f, y));
        game.Host.Step();
        game.Host.MoveToWorld(new Vector2(1.5f, y));
        game.Host.Step();
        Assert.Equal(marked, game.Checker.pointsAdded);
        game.Host.Release();
        game.Host.Step();

        Assert.Equal(marked > 0 ? GameState.Finish : GameState.Playing, GameManager.gameState);
    }

    [Fact]
    public void Frames_that_run_no_fixed_step_are_judged_too_from_the_press_to_the_last_place_before_the_release()
    {
        var game = Playing();
        var hintClock = game.Checker.wastedTimeOnLevel;

        // Frames far shorter than the fixed step: none comes round during the stroke.
        game.Host.PressAtWorld(GameHarness.CheckPoints[0]);
        game.Host.Step(0.0005);
        game.Host.MoveToWorld(GameHarness.CheckPoints[2]);
        game.Host.Step(0.0005);
        game.Host.MoveToWorld(GameHarness.CheckPoints[3] + new Vector2(0.2f, 0));
        game.Host.Step(0.0005);

        Assert.Equal(hintClock, game.Checker.wastedTimeOnLevel);
        Assert.Equal(4, game.Checker.pointsAdded);
    }

    [Fact]
    public void A_new_hold_starts_its_own_path_instead_of_sweeping_on_from_where_the_last_one_lifted()
    {
        var game = Playing();
        game.Tap(new Vector2(1.5f, 0));

        game.Host.PressAtWorld(new Vector2(-1.5f, 0));
        game.Host.Step();

        Assert.Equal(0, game.Checker.pointsAdded);
    }

    [Fact]
    public void The_whole_intended_stroke_is_accepted_and_a_stroke_beside_it_is_not()
    {
        var game = Playing();
        game.Stroke([new(-1.2f, 1f), new(1.2f, 1f)]);
        Assert.Equal(GameState.Playing, GameManager.gameState);

        // The same game is used again, which also shows that the stroke beside the figure did not
        // block the next attempt.
        game.Solve();
        Assert.Equal(GameState.Finish, GameManager.gameState);
        Assert.True(game.Manager.correctTickImage.ActiveSelf);
    }

    [Fact]
    public void The_hint_button_pulses_every_eight_seconds_of_the_level()
    {
        var game = Playing();
        var hint = game.Manager.buttonHint;
        // WaitOutLoading steps 4.05 s past a four-second panel, so the level is taken to have
        // begun 0.05 s ago.
        var levelBorn = game.Host.Scene.Time.ElapsedSeconds - 0.05;
        var pulses = new List<double>();
        var wasPulsing = false;
        // 25 s leaves room for the pulses at 8, 16 and 24 s and ends well before one at 32 s.
        while (game.Host.Scene.Time.ElapsedSeconds < levelBorn + 25)
        {
            game.Host.Step();
            var pulsing = hint.LocalScale.X > 1.0001f;
            // Only the change from resting to enlarged is recorded, so a pulse lasting many frames
            // counts once.
            if (pulsing && !wasPulsing) pulses.Add(game.Host.Scene.Time.ElapsedSeconds - levelBorn);
            wasPulsing = pulsing;
        }

        Assert.Equal(3, pulses.Count);
        Assert.All(pulses.Zip([8.0, 16.0, 24.0]), p => Assert.InRange(p.First, p.Second - 0.1, p.Second + 0.1));
    }

    [Fact]
    public void Showing_the_hint_switches_on_every_check_points_picture_and_animation()
    {
        var game = Playing();
        // The synthetic points start with picture and animation disabled, so finding them enabled
        // is the hint's doing. They must stay untouched, or the hint would count as drawing.
        game.Checker.ShowHintPoint();

        Assert.All(game.Checker.points, p =>
        {
            Assert.True(p.GetComponent<SpriteRenderer>()!.Enabled);
            Assert.True(p.GetComponent<Animator>()!.Enabled);
            Assert.False(p.isTouched);
        });
    }

    /// <summary>
    /// Presses at <paramref name="from"/> and moves in equal steps, each longer than the line's point spacing,
    /// so the line ends with exactly <paramref name="linePoints"/> points; one fixed step a frame, then the release.
    /// </summary>
    private static void DrawStraight(GameHarness game, Vector2 from, Vector2 to, int linePoints)
    {
        const double frameSeconds = 0.02;
        // The press alone gives two points, the start being doubled, and each move adds one: 40
        // points take 38 moves. For 2 points the loop does not run, which leaves a tap at the
        // start position.
        var moves = linePoints - 2;
        game.Host.PressAtWorld(from);
        game.Host.Step(frameSeconds);
        for (var move = 1; move <= moves; move++)
        {
            game.Host.MoveToWorld(Vector2.Lerp(from, to, move / (float)moves));
            game.Host.Step(frameSeconds);
        }

        game.Host.Release();
        game.Host.Step(frameSeconds);
    }

    private static void Move(GameHarness game, Vector2 to)
    {
        game.Host.MoveToWorld(to);
        game.Host.StepFrames(2);
    }
}
