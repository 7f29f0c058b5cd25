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
        game.Analytics.Calls.Clear();
        return game;
    }

    [Theory]
    [InlineData(3, 40, true, false, false)]  // both bounds inclusive
    [InlineData(4, 41, false, true, true)]   // too long: fail sound and restart event
    [InlineData(2, 4, false, false, true)]   // too few: short lines fail silently
    [InlineData(0, 0, false, false, false)]  // a tap: nothing at all
    [InlineData(2, 3, false, false, true)]
    public void Judging_accepts_enough_points_within_the_length_limit(int marked, int length, bool accepted, bool failSound, bool restartEvent)
    {
        var game = Playing();
        var checker = game.Checker;
        for (var i = 0; i < marked; i++) checker.points[i].isTouched = true;
        checker.pointsAdded = marked;
        checker.lineLength = length;

        checker.CheckPointMethod();

        Assert.Equal(accepted, checker.fullPartOfShape.ActiveSelf);
        Assert.Equal(!accepted, checker.halfPartOfShape.ActiveSelf);
        Assert.Equal(accepted ? GameState.Finish : GameState.Playing, GameManager.gameState);
        Assert.Equal(failSound, game.Audio.Played.Any(p => p.Clip == "fail"));
        Assert.Equal(accepted, game.Audio.Played.Any(p => p.Clip == "correct"));
        Assert.Equal(restartEvent, game.Analytics.EventNames.Contains(AnalyticsEvents.LevelRestart));
        if (accepted) return;
        Assert.Equal((0, 0), (checker.pointsAdded, checker.lineLength));
        Assert.All(checker.points, p => Assert.False(p.isTouched));
    }

    [Fact]
    public void A_restart_names_the_level_being_played()
    {
        var game = Playing();
        game.Checker.lineLength = 3;
        game.Checker.CheckPointMethod();

        var restart = game.Analytics.Calls.Single(c => c.Name == AnalyticsEvents.LevelRestart);
        Assert.Equal("Level_1", restart[RecordingAnalytics.StandardLevelName]);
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
        game.Host.PressAtWorld(point + new Vector2(0, 0.6f));
        game.Host.Step();
        for (var pass = 0; pass < 3; pass++)
        {
            foreach (var y in new[] { 0.6f, 0.3f, 0f, -0.3f, -0.6f }) Move(game, point + new Vector2(0, pass % 2 == 0 ? y : -y));
        }

        Assert.Equal(1, game.Checker.pointsAdded);
        Assert.Single(game.Checker.points, p => p.isTouched);
    }

    [Fact]
    public void The_whole_intended_stroke_is_accepted_and_a_stroke_beside_it_is_not()
    {
        var game = Playing();
        game.Stroke([new(-1.2f, 1f), new(1.2f, 1f)]);
        Assert.Equal(GameState.Playing, GameManager.gameState);

        game.Solve();
        Assert.Equal(GameState.Finish, GameManager.gameState);
        Assert.True(game.Manager.correctTickImage.ActiveSelf);
    }

    [Fact]
    public void The_hint_button_pulses_every_eight_seconds_of_the_level()
    {
        var game = Playing();
        var hint = game.Manager.buttonHint;
        var levelBorn = game.Host.Scene.Time.ElapsedSeconds - 0.05;
        var pulses = new List<double>();
        var wasPulsing = false;
        while (game.Host.Scene.Time.ElapsedSeconds < levelBorn + 25)
        {
            game.Host.Step();
            var pulsing = hint.LocalScale.X > 1.0001f;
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
        game.Checker.ShowHintPoint();

        Assert.All(game.Checker.points, p =>
        {
            Assert.True(p.GetComponent<SpriteRenderer>()!.Enabled);
            Assert.True(p.GetComponent<Animator>()!.Enabled);
            Assert.False(p.isTouched);
        });
    }

    private static void Move(GameHarness game, Vector2 to)
    {
        game.Host.MoveToWorld(to);
        game.Host.StepFrames(2);
    }
}
