/*
 * Checks the cursor and lit button that PointerFeedback.For derives from three inputs: whether the
 * pointer is in the window, what an overlay answers, and the button the real scene reports as
 * hovered. Each test starts its own game and reads feedback through At, which moves the pointer,
 * steps one frame and only then asks. Presses and releases go to the host between those calls,
 * each followed by a Step, so the scene has taken them in before the pointer moves on.
 */
using System.Numerics;
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;
using Raylib_cs;
using Image = Penstroke.Engine.Image;

namespace Penstroke.Tests;

/// <summary>Which cursor the window shows, and which button lights, for where the pointer is in the real game scene.</summary>
public sealed class PointerFeedbackTests
{
    /// <summary>
    /// The tests rely on no button lying under this canvas point; a layout change that puts one
    /// here would break the Idle asserts.
    /// </summary>
    private static readonly Vector2 EmptyPaper = new(540, 1100);

    /// <summary>
    /// HoveredButton is read after the Step because the scene works out what is hovered during a
    /// frame. The defaults mean a pointer inside the window with no overlay in the way.
    /// </summary>
    private static PointerFeedback At(GameHarness game, Vector2 canvasPoint, OverlayPointer overlay = OverlayPointer.PassesThrough, bool inWindow = true)
    {
        game.Host.MoveToCanvas(canvasPoint);
        game.Host.Step();
        return PointerFeedback.For(inWindow, overlay, game.Host.Scene.Ui.HoveredButton);
    }

    private static Vector2 CentreOf(GameObject gameObject) => gameObject.GetComponent<Image>()!.Centre;

    [Fact]
    public void The_hand_shows_over_a_button_that_can_be_clicked_and_the_arrow_everywhere_else()
    {
        var game = GameHarness.StartedAt(2);
        var gear = game.Manager.settingsButton;

        Assert.Equal(new PointerFeedback(MouseCursor.PointingHand, gear.GetComponent<Button>()), At(game, CentreOf(gear)));
        Assert.Equal(PointerFeedback.Idle, At(game, EmptyPaper));
        // The window's bars, left of the canvas.
        Assert.Equal(PointerFeedback.Idle, At(game, new Vector2(-40, CentreOf(gear).Y)));

        // A button that cannot be clicked must give the plain arrow as well as no light, hence
        // Idle as a whole.
        game.Manager.buttonHint.GetComponent<Button>()!.Interactable = false;
        Assert.Equal(PointerFeedback.Idle, At(game, CentreOf(game.Manager.buttonHint)));
    }

    [Fact]
    public void An_open_panel_hides_the_buttons_beneath_it_and_offers_its_own()
    {
        var game = GameHarness.StartedAt(2);
        var notice = game.Manager.noconnectPanel;
        notice.SetActive(true);

        Assert.Equal(PointerFeedback.Idle, At(game, CentreOf(game.Manager.settingsButton)));
        var ok = notice.Find("Card/Ok")!.GetComponent<Button>();
        Assert.Equal(new PointerFeedback(MouseCursor.PointingHand, ok), At(game, ok!.GetComponent<Image>()!.Centre));
    }

    [Theory]
    [InlineData(OverlayPointer.Clickable, true)]
    [InlineData(OverlayPointer.Covers, false)]
    public void An_overlay_answers_for_what_lies_under_it(OverlayPointer overlay, bool hand)
    {
        var game = GameHarness.StartedAt(2);

        // One point has a scene button under it and one has none; the same result for both shows
        // that the overlay alone decides.
        foreach (var point in new[] { EmptyPaper, CentreOf(game.Manager.settingsButton) })
        {
            var feedback = At(game, point, overlay);
            Assert.Equal(hand ? MouseCursor.PointingHand : MouseCursor.Arrow, feedback.Cursor);
            // The scene's buttons are not what the player points at: none lights.
            Assert.Null(feedback.LitButton);
        }
    }

    [Fact]
    public void A_pointer_that_left_the_window_lights_nothing()
    {
        var game = GameHarness.StartedAt(2);

        Assert.Equal(PointerFeedback.Idle, At(game, CentreOf(game.Manager.settingsButton), inWindow: false));
    }

    [Fact]
    public void A_stroke_dragged_across_a_button_lights_nothing_but_a_held_button_stays_lit()
    {
        var game = GameHarness.StartedAt(2);
        var gear = CentreOf(game.Manager.settingsButton);

        // The press lands on empty paper and gets its own frame, so the pointer is already held by
        // a stroke when it reaches the gear.
        game.Host.PressAtCanvas(EmptyPaper);
        game.Host.Step();
        Assert.Null(At(game, gear).LitButton);
        game.Host.Release();
        game.Host.Step();

        game.Host.PressAtCanvas(gear);
        game.Host.Step();
        // Ten units right and down is still on the gear, and the button is still held. The next
        // line leaves the gear without a release, which must put the light out.
        Assert.Equal(game.Manager.settingsButton.GetComponent<Button>(), At(game, gear + new Vector2(10, 10)).LitButton);
        Assert.Equal(PointerFeedback.Idle, At(game, EmptyPaper));
    }
}
