/*
 * Checks what the player sees and hears while drawing and after a stroke fails: the fading line,
 * the shaking figure, the too-long pill with its dashed tail, the tutorial hand and the draw
 * sound. Each scene test starts on the harness's synthetic level, moves a simulated finger and
 * steps the headless host frame by frame, because input takes effect in the next step.
 * DrawStraight gives strokes an exact number of points, which the length limit is counted in.
 * Wrong strokes run from WrongStart to WrongEnd, away from the check points.
 */
using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public class StrokeFeedbackTests
{
    // Well above the synthetic level's check points (on y = 0), below the too-long pill.
    private static readonly Vector2 WrongStart = new(-2.4f, 2), WrongEnd = new(2.4f, 2);

    private static GameHarness Playing() => GameHarness.Playing();

    private static DrawLine DrawLineOf(GameHarness game) => game.DrawLine;

    [Fact]
    public void A_rejected_line_fades_to_nothing_and_goes_while_the_next_stroke_starts_at_full_colour()
    {
        var game = Playing();
        var drawLine = DrawLineOf(game);
        // The finger stays down so that the line and its full colour can be noted before the
        // release starts the fade.
        DrawStraight(game, WrongStart, WrongEnd, linePoints: 20, release: false);
        var fading = drawLine.currentLine!;
        var renderer = fading.GetComponent<LineRenderer>()!;
        var inkColor = renderer.DrawColor;
        game.Host.Release();
        game.Host.Step();
        Assert.Contains(game.Audio.Played, p => p.Clip == "fail");
        // The collider goes off as soon as the line is rejected, although the line can still be
        // seen, so a fading line takes no further part in collisions.
        Assert.False(fading.GetComponent<EdgeCollider2D>()!.IsActiveAndEnabled);

        var opacities = new List<float>();
        var fadeStarted = game.Host.Scene.Time.ElapsedSeconds;
        // Runs frame by frame until the line destroys itself. Opacity is taken relative to the
        // ink's own alpha, so the test holds for a colour that is not fully opaque.
        while (!fading.IsDestroyed)
        {
            opacities.Add(renderer.DrawColor.A / inkColor.A);
            if (opacities.Count == 5)
            {
                // A new stroke may start mid-fade; the fading line is no longer the finger's.
                game.Host.PressAtWorld(new Vector2(-2, -2));
                game.Host.Step();
                Assert.NotSame(fading, drawLine.currentLine);
                Assert.Equal(inkColor, drawLine.lineRenderer!.DrawColor);
            }

            game.Host.Step();
        }

        // The lower bound allows for rounding in the summed frame times, the upper one for the
        // frames in which the fade starts and the line is removed.
        Assert.InRange(game.Host.Scene.Time.ElapsedSeconds - fadeStarted, LineFade.Seconds - 1e-9, LineFade.Seconds + 2 * HeadlessHost.DefaultFrameSeconds);
        // The list equals itself sorted downwards, so the opacity never rises, not even when the
        // new stroke begins.
        Assert.Equal(opacities.OrderByDescending(o => o), opacities);
        Assert.InRange(opacities[0], 0.9f, 1f);
        Assert.InRange(opacities[^1], 0f, 0.05f);
        // The end of the old line's fade must not clear currentLine, which by now belongs to the
        // new stroke.
        Assert.NotNull(drawLine.currentLine);
    }

    [Fact]
    public void A_line_that_solves_the_level_goes_at_once()
    {
        var game = Playing();
        var drawLine = DrawLineOf(game);
        game.Host.PressAtWorld(new Vector2(-1.2f, 0));
        game.Host.Step();
        // Keeps hold of the line from its first frame, since it has to be examined after the level
        // is solved and the line is gone.
        var line = drawLine.currentLine!;
        game.Solve();

        Assert.True(line.IsDestroyed);
        Assert.Null(line.GetComponent<LineFade>());
    }

    [Fact]
    public void A_drawn_wrong_line_shakes_the_figure_a_few_canvas_units_and_it_comes_back_to_rest()
    {
        var game = Playing();
        var figure = game.Checker.halfPartOfShape;
        // The reference for everything below: the shake is an offset from this position and must
        // end on it.
        var rest = figure.LocalPosition;
        game.Tap(WrongStart);
        Assert.Null(figure.GetComponent<FigureShake>()); // a tap fails still, as it fails silently
        DrawStraight(game, WrongStart, WrongEnd, linePoints: 10);

        var widest = 0f;
        for (var seconds = 0.0; seconds < FigureShake.Seconds; seconds += HeadlessHost.DefaultFrameSeconds)
        {
            Assert.Equal((rest.Y, rest.Z), (figure.LocalPosition.Y, figure.LocalPosition.Z));
            // The offset is in world units and the amplitude in canvas units, so it is converted
            // before the two are compared.
            widest = Math.Max(widest, Math.Abs(figure.LocalPosition.X - rest.X) * game.Host.Scene.Camera.CanvasUnitsPerWorldUnit);
            game.Host.Step();
        }

        game.Host.Step();
        // Frames may miss the exact peak of the swing, so a third of the amplitude is enough to
        // count as a visible shake, while the full amplitude may not be exceeded.
        Assert.InRange(widest, FigureShake.AmplitudeCanvasUnits / 3, FigureShake.AmplitudeCanvasUnits);
        // Compared exactly, because a small remainder would add up over many wrong strokes and
        // shift the figure.
        Assert.Equal(rest, figure.LocalPosition);
        // Zip pairs each check point with its expected place. They must be where they began, since
        // the next stroke is judged against them.
        Assert.All(game.Checker.points.Zip(GameHarness.CheckPoints), p => Assert.Equal(p.Second, new Vector2(p.First.GameObject.LocalPosition.X, p.First.GameObject.LocalPosition.Y)));
    }

    [Fact]
    public void The_shake_dies_down_and_ends_exactly_at_rest()
    {
        // Samples the offset at a hundred even steps from the start up to, but not including, the
        // end, and returns the largest swing to either side.
        static float Widest(double from, double to) =>
            Enumerable.Range(0, 100).Select(i => Math.Abs(FigureShake.OffsetAt(from + (to - from) * i / 100))).Max();

        Assert.Equal(0, FigureShake.OffsetAt(0));
        Assert.Equal(0, FigureShake.OffsetAt(FigureShake.Seconds));
        // The widest swing of the second half must be less than half that of the first, which a
        // shake of even strength would fail.
        Assert.True(Widest(FigureShake.Seconds / 2, FigureShake.Seconds) < Widest(0, FigureShake.Seconds / 2) / 2);
    }

    [Theory]
    [InlineData(47, true)]   // past the level's 40 points
    [InlineData(40, false)]  // at the limit: wrong, but not for its length
    public void A_line_too_long_says_so_from_the_point_that_passes_the_limit_until_a_moment_after_release(int linePoints, bool tooLong)
    {
        var game = Playing();
        var notice = game.Host.Scene.FindComponent<TooLongNotice>()!;
        var limit = game.Checker.totalLineLength;
        // Collects the renderer of each frame, to prove below that passing the limit continues the
        // same line and does not start a second one for the tail.
        var lines = new List<LineRenderer>();
        DrawStraight(game, WrongStart, WrongEnd, linePoints, release: false, eachFrame: () =>
        {
            var line = DrawLineOf(game).lineRenderer!;
            lines.Add(line);
            // The limit itself is still allowed: with 40 the pill and the tail appear in the frame
            // that brings point 41.
            var past = line.PositionCount > limit;
            Assert.True(past == notice.IsHeld, $"pill held {notice.IsHeld} at {line.PositionCount} points");
            // The line itself shows it too: from its last point within the limit on, it is drawn as a thin dashed tail.
            Assert.Equal(past, line.HasTail);
            // Indexes count from 0, so the 40th point, the last one within the limit, has index
            // 39. The tail begins there and so joins the solid part without a gap.
            if (past) Assert.Equal(limit - 1, line.TailFrom);
        });
        Assert.Single(lines.Distinct());

        // However long the finger rests, the pill waits for it.
        game.Host.StepSeconds(tooLong ? 2 * TooLongNotice.ShownSeconds : 0);
        Assert.Equal(tooLong, notice.IsHeld);
        var line = lines[0];
        var tailOpacity = line.TailStyle.Color.A;
        game.Host.Release();
        game.Host.Step();

        // The release is judged as ever: wrong, and the word stays a moment longer.
        Assert.Contains(game.Audio.Played, p => p.Clip == "fail");
        Assert.False(notice.IsHeld);
        Assert.Equal(tooLong, notice.IsShowing);
        Assert.Equal(tooLong, line.HasTail);
        // What follows concerns the pill after release, which the line at the limit never had.
        if (!tooLong) return;
        Assert.Equal(TooLongNotice.Message, notice.label.Content);
        var opaque = notice.label.Color.A;
        game.Host.Step();
        Assert.True(line.TailStyle.Color.A < tailOpacity, "the dashed tail fades with its line");

        // It never catches the pointer: a stroke may begin right under it, and the pill counts on.
        game.Host.PressAtCanvas(StrokeFeedbackBuilder.PillCentre);
        game.Host.Step();
        // A pill that caught the pointer would have kept this press from starting a line.
        Assert.NotNull(DrawLineOf(game).currentLine);
        Assert.True(notice.IsShowing);
        game.Host.Release();
        game.Host.Step();

        // Four frames have passed since the release, so they are taken off. The clock then stands
        // half a fade before the end, where the label should have about half its opacity.
        game.Host.StepSeconds(TooLongNotice.ShownSeconds - TooLongNotice.FadeSeconds / 2 - 4 * HeadlessHost.DefaultFrameSeconds);
        Assert.True(notice.IsShowing);
        Assert.InRange(notice.label.Color.A, opaque * 0.3f, opaque * 0.7f);
        game.Host.StepSeconds(TooLongNotice.FadeSeconds / 2);
        Assert.False(notice.IsShowing);
    }

    [Fact]
    public void A_too_long_stroke_the_interface_takes_over_loses_its_pill_with_it()
    {
        var game = Playing();
        var notice = game.Host.Scene.FindComponent<TooLongNotice>()!;
        DrawStraight(game, WrongStart, WrongEnd, linePoints: 45, release: false);
        Assert.True(notice.IsHeld);

        game.Manager.Parts.Rate.OpenRate(); // a panel under the finger calls the stroke off
        game.Host.Step();

        // Gone in the next frame, without the moment it lingers after a judged release; the absent
        // fail sound shows that the stroke was called off, not judged.
        Assert.False(notice.IsShowing);
        Assert.DoesNotContain(game.Audio.Played, p => p.Clip == "fail");
    }

    [Fact]
    public void The_tutorial_hand_keeps_out_of_the_way_while_drawing_and_comes_back_after_a_wrong_stroke()
    {
        var game = Playing();
        var hand = GiveTheLevelAHand(game);
        game.Host.PressAtWorld(WrongStart);
        game.Host.Step();
        Assert.False(hand.ActiveSelf);

        game.Host.MoveToWorld(WrongEnd);
        game.Host.Step();
        game.Host.Release();
        game.Host.Step();
        Assert.False(hand.ActiveSelf); // not over the fading line
        // The hand returns once the fade is over, so the rejected line and the hand are not seen
        // together.
        game.Host.StepSeconds(LineFade.Seconds);
        Assert.True(hand.ActiveSelf);

        game.Solve();
        // Long enough for a wrong stroke's hand to have come back; after a solved level it must
        // stay away.
        game.Host.StepSeconds(1);
        Assert.False(hand.ActiveSelf);
    }

    [Fact]
    public void The_draw_sound_runs_while_a_line_grows_and_stops_when_it_ends()
    {
        var game = Playing();
        var drawSource = game.Host.Scene.FindComponent<SFXMenager>()!.DrawSource;
        game.Host.PressAtWorld(WrongStart);
        game.Host.Step();
        Assert.False(drawSource.IsPlaying); // a tap is silent

        // The sound belongs to a growing line, so it takes a move and not just a press to start
        // it.
        game.Host.MoveToWorld(WrongStart + new Vector2(0.3f, 0));
        game.Host.Step();
        Assert.True(drawSource.IsPlaying);
        game.Host.Release();
        game.Host.Step();
        Assert.False(drawSource.IsPlaying);

        // A second stroke, ended by the panel and not by a release, because the sound has to stop
        // on that way out too.
        DrawStraight(game, WrongStart, WrongEnd, linePoints: 10, release: false);
        game.Manager.Parts.Rate.OpenRate(); // a panel under the finger calls the stroke off
        game.Host.Step();
        Assert.False(drawSource.IsPlaying);
    }

    /// <summary>
    /// Hangs a hand under the loaded level and registers it with the checker, so the level must
    /// already be there. The object is returned for the test to watch its ActiveSelf.
    /// </summary>
    private static GameObject GiveTheLevelAHand(GameHarness game)
    {
        var hand = game.Host.Scene.CreateObject("tutorialHand", game.Checker.GameObject);
        hand.AddComponent<SpriteRenderer>();
        game.Checker.tutorialHand = hand;
        return hand;
    }

    /// <summary>Presses at <paramref name="from"/> and moves in equal steps, each past the point spacing, to a line of exactly <paramref name="linePoints"/> points; <paramref name="eachFrame"/> looks after every frame of the drawing.</summary>
    private static void DrawStraight(GameHarness game, Vector2 from, Vector2 to, int linePoints, bool release = true, Action? eachFrame = null)
    {
        // The press accounts for the first two points and each move for one more: 47 points take
        // 45 moves of about 0.107 units over the 4.8 between WrongStart and WrongEnd. With 2
        // points the loop does not run, so nothing is divided by zero.
        var moves = linePoints - 2;
        game.Host.PressAtWorld(from);
        game.Host.Step();
        eachFrame?.Invoke();
        for (var move = 1; move <= moves; move++)
        {
            // The cast matters: whole-number division would give 0 for every move but the last and
            // leave the finger at the start.
            game.Host.MoveToWorld(Vector2.Lerp(from, to, move / (float)moves));
            game.Host.Step();
            eachFrame?.Invoke();
        }

        // With release false the finger stays down and the caller must end the stroke. The frame
        // of the release is not passed to eachFrame, which sees only the drawing.
        if (!release) return;
        game.Host.Release();
        game.Host.Step();
    }
}
