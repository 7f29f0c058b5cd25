/*
 * Draws the same solving stroke under different circumstances and checks that it counts only when
 * it starts and stays on the bare board. Drag moves the pointer in small steps, one frame each, so
 * the game sees it pass over whatever lies between. The interruption comes halfway, and the rest
 * of the stroke is then finished in each case. A stroke that was called off must leave no line, no
 * points and no verdict behind.
 */
using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>The interface owns the pointer wherever it lies, in the real scene: a stroke lives only on the board.</summary>
public class PointerOwnershipTests
{
    private static readonly Vector2 HintButton = new(300, HudBuilder.BottomRowY);
    private static readonly Vector2 BelowTheLevelPanelsCard = new(540, 1450);

    /// <summary>
    /// These texts steer the test through the comparisons and switches below, so a reworded case
    /// must be changed there too or it falls to the default. The modal's card case uses that
    /// default on purpose: the start of the stroke lies beneath the card.
    /// </summary>
    public static TheoryData<string> Cases =>
    [
        "on the board",
        "on a button",
        "on a modal's card",
        "on a modal's dimmer",
        "on the board, then a panel opens",
        "on the board, then F2 opens the level panel",
        "on the board, then onto a button and back",
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_a_stroke_that_stays_on_the_board_can_solve_the_level(string stroke)
    {
        var game = GameHarness.Create();
        game.WaitOutLoading();
        game.Analytics.Calls.Clear();
        var camera = game.Host.Scene.Camera;
        var start = camera.WorldToScreen(new Vector2(-1.2f, 0));
        var end = camera.WorldToScreen(new Vector2(1.2f, 0));
        var halfway = camera.WorldToScreen(new Vector2(-0.6f, 0));
        // Matches both modal cases, which need the panel open before the press.
        if (stroke.StartsWith("on a modal", StringComparison.Ordinal)) OpenLevelPanel(game);

        var pressAt = stroke switch
        {
            "on a button" => HintButton,
            "on a modal's dimmer" => BelowTheLevelPanelsCard,
            _ => start,
        };
        game.Host.PressAtCanvas(pressAt);
        game.Host.Step();
        // From the hint button this leads onto the board, where a press that began on the
        // interface must still not become a stroke.
        Drag(game, pressAt, halfway);
        switch (stroke)
        {
            case "on the board, then a panel opens":
                game.Manager.Parts.Rate.OpenRate();
                break;
            case "on the board, then F2 opens the level panel":
                OpenLevelPanel(game);
                break;
            case "on the board, then onto a button and back":
                Drag(game, halfway, HintButton);
                // Coming back to the board with the pointer still held must not revive the stroke.
                Drag(game, HintButton, halfway);
                break;
        }

        Drag(game, halfway, end);
        game.Host.Release();
        game.Host.Step();

        var solves = stroke == "on the board";
        Assert.Equal(solves ? GameState.Finish : GameState.Playing, GameManager.gameState);
        if (solves) return;
        var drawLine = game.Host.Scene.FindComponent<DrawLine>()!;
        Assert.Null(drawLine.currentLine);
        Assert.False(drawLine.penHandler.ActiveSelf);
        Assert.Equal((0, 0), (game.Checker.pointsAdded, game.Checker.lineLength));
        // Nothing was judged: no verdict's sound or event, and the hint button under the press was not clicked.
        Assert.DoesNotContain(AnalyticsEvents.LevelRestart, game.Analytics.EventNames);
        Assert.DoesNotContain(game.Audio.Played, p => p.Clip == "fail");
        Assert.True(game.Manager.buttonHint.ActiveSelf);
        // Waits out the fade of a line that was called off; after that no line renderer may remain
        // in the scene.
        game.Host.StepSeconds(LineFade.Seconds + 0.05);
        Assert.Empty(game.Host.Scene.FindComponents<LineRenderer>());
    }

    [Fact]
    public void A_stroke_called_off_by_a_panel_leaves_the_next_one_free_once_the_panel_closes()
    {
        var game = GameHarness.Create();
        game.WaitOutLoading();
        game.Host.PressAtWorld(new Vector2(-1.2f, 0));
        game.Host.Step();
        OpenLevelPanel(game);
        // Released while the panel is open, so the board must forget the old press without being
        // the one to receive the release.
        game.Host.Release();
        game.Host.Step();

        game.Host.PressKey(Key.Escape);
        game.Host.Step();
        game.Solve();

        Assert.Equal(GameState.Finish, GameManager.gameState);
    }

    private static void OpenLevelPanel(GameHarness game)
    {
        game.Host.PressKey(CustomLevelPanelToggle.ToggleKey);
        game.Host.Step();
    }

    private static void Drag(GameHarness game, Vector2 fromCanvas, Vector2 toCanvas)
    {
        const float canvasUnitsPerFrame = 10;
        // Ten canvas units a frame, rounded up: 95 units take 10 frames, and a drag of no distance
        // still takes one.
        var frames = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(fromCanvas, toCanvas) / canvasUnitsPerFrame));
        for (var frame = 1; frame <= frames; frame++)
        {
            // The cast prevents integer division, which would keep the pointer at its origin until
            // the last frame. That frame has the fraction 1 and lands on the target.
            game.Host.MoveToCanvas(Vector2.Lerp(fromCanvas, toCanvas, frame / (float)frames));
            game.Host.Step();
        }
    }
}
