/*
 * Checks the line that follows the finger, from press through movement to release. Each test
 * drives the pointer through the harness's host, stepping frames so that the game takes the input
 * in, then compares the DrawLine component with what the scene, checker, preferences or log hold.
 * The tests cover point spacing, the fate of a tap, the states and presses that must draw nothing,
 * and the colour and pen indices. The game state is static, so it may be set only after the
 * harness has created its game, which resets it.
 */
using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public class FingerLineTests
{
    private static GameHarness Playing() => GameHarness.Playing();

    private static DrawLine DrawLineOf(GameHarness game) => game.DrawLine;

    [Fact]
    public void A_point_is_added_only_past_a_tenth_of_a_unit_and_the_collider_and_length_follow_the_line()
    {
        var game = Playing();
        var drawLine = DrawLineOf(game);
        var start = new Vector2(-2, 2); // clear of the check points
        game.Host.PressAtWorld(start);
        game.Host.Step();
        var pen = drawLine.penHandler;

        // -1 means that no point has been added yet; afterwards it keeps the first frame at which
        // the count reached 3.
        var frameOfFirstPoint = -1;
        for (var frame = 1; frame <= 30; frame++)
        {
            game.Host.MoveToWorld(start + new Vector2(0.04f * frame, 0));
            game.Host.Step();
            if (frameOfFirstPoint < 0 && drawLine.fingerPositions.Count == 3) frameOfFirstPoint = frame;
            if (frameOfFirstPoint < 0) Assert.False(pen.ActiveSelf);
        }

        // The finger is 0.04, 0.08, then 0.12 units from the start, so the third frame is the
        // first to pass 0.1. Spacing is then measured from the newest point, giving one point
        // every three frames, or 10 in 30.
        Assert.Equal(3, frameOfFirstPoint);
        Assert.True(pen.ActiveSelf);
        Assert.Equal(12, drawLine.fingerPositions.Count); // 10 added points after the doubled start
        Assert.Equal(12, drawLine.lineRenderer!.PositionCount);
        Assert.Equal(drawLine.fingerPositions, drawLine.edgeCollider!.Points);
        // The renderer's positions have a depth that the finger positions lack, so only x and y
        // are compared.
        Assert.Equal(drawLine.fingerPositions, drawLine.lineRenderer.Positions.Select(p => new Vector2(p.X, p.Y)));
        Assert.Equal(12, game.Checker.lineLength);
    }

    [Fact]
    public void A_tap_begins_a_two_point_line_that_is_judged_and_fades_away()
    {
        var game = Playing();
        var drawLine = DrawLineOf(game);
        game.Host.PressAtWorld(new Vector2(-2, 2));
        game.Host.Step();
        // Kept now because the game drops its own reference once the line is gone, and the test
        // still has to see the object destroyed.
        var line = drawLine.currentLine!;
        Assert.Equal(2, drawLine.lineRenderer!.PositionCount);
        Assert.Equal(drawLine.fingerPositions[0], drawLine.fingerPositions[1]);

        game.Host.Release();
        game.Host.Step();
        game.Host.StepSeconds(LineFade.Seconds);

        Assert.True(line.IsDestroyed);
        Assert.Null(drawLine.currentLine);
        Assert.False(drawLine.penHandler.ActiveSelf);
        Assert.Equal(0, game.Checker.lineLength);
        // A two-point line is too short to be reported as a restart, even though it solved
        // nothing.
        Assert.DoesNotContain(AnalyticsEvents.LevelRestart, game.Analytics.EventNames);
    }

    [Theory]
    [InlineData(GameState.StartScreen)]
    [InlineData(GameState.Store)]
    [InlineData(GameState.Finish)]
    public void Nothing_is_drawn_unless_the_game_is_being_played(GameState state)
    {
        var game = Playing();
        // Set after loading, so that the state is the only thing that can stop the stroke. The
        // same stroke would otherwise solve the level.
        GameManager.gameState = state;

        game.Stroke([new(-1.2f, 0), new(1.2f, 0)]);

        Assert.Null(DrawLineOf(game).currentLine);
        Assert.Empty(game.Host.Scene.FindComponents<LineRenderer>());
        Assert.False(game.Checker.fullPartOfShape.ActiveSelf);
    }

    [Fact]
    public void A_press_that_lands_on_a_button_is_no_stroke_even_when_it_moves_across_the_figure()
    {
        var game = Playing();
        var drawLine = DrawLineOf(game);

        game.Host.PressAtCanvas(new Vector2(110, HudBuilder.SecondRowY)); // the reset button
        game.Host.Step();
        // The path crosses all four check points, so a line wrongly begun by this press would
        // complete the figure.
        for (var x = -1.2f; x <= 1.2f; x += 0.05f)
        {
            game.Host.MoveToWorld(new Vector2(x, 0));
            game.Host.Step();
        }

        // Checked before the release, because a finished line is cleared as well and its absence
        // would then prove nothing.
        Assert.Null(drawLine.currentLine);
        Assert.False(drawLine.penHandler.ActiveSelf);
        game.Host.Release();
        game.Host.Step();
        Assert.Equal(GameState.Playing, GameManager.gameState);

        // A fresh press away from the button must draw again, so the ignored press may not leave
        // drawing switched off.
        game.Solve();
        Assert.Equal(GameState.Finish, GameManager.gameState);
    }

    [Fact]
    public void The_line_takes_the_selected_colour()
    {
        var game = Playing();
        // The colour is chosen before the press. The choice must also reach the preferences, which
        // the last assertion reads.
        game.Manager.setLineColor(3);
        game.Host.PressAtWorld(new Vector2(0, 2));
        game.Host.Step();

        Assert.Equal(Palette.LineColors[3], DrawLineOf(game).lineRenderer!.DrawColor);
        Assert.Equal(3, game.Preferences.GetInt(GamePreferences.ColorIndexKey));
    }

    [Fact]
    public void A_stored_index_outside_the_lists_falls_back_to_the_first_item()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(GamePreferences.LevelCounterKey, 1);
        // One index lies past the end of its list and the other is negative, so both bounds are
        // tried; each bad index accounts for one of the two log lines expected below.
        store.SetInt(GamePreferences.ColorIndexKey, 99);
        store.SetInt(GamePreferences.PenIndexKey, -4);
        var game = GameHarness.Create(store);
        game.Host.Step();

        Assert.Equal((0, 0), (game.Manager.colorIndex, game.Manager.penIndex));
        // The stored colour index must be corrected too, not only the value in memory.
        Assert.Equal(0, store.GetInt(GamePreferences.ColorIndexKey));
        Assert.Equal(2, game.Log.Lines.Count(l => l.Contains("outside")));
    }
}
