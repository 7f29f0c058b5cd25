/*
 * Drives the shop and the gift panel with the mouse and checks both the picture and the stored
 * preferences. Each test seeds the preferences before the start, plays a fixed script timed with
 * sleeps, and asserts after the game has stopped. Both draw the solution of level 1 as a mouse
 * stroke, one to see the line's colour and one to finish the level and fill the progress bar. The
 * seeds start from ReturningPlayer, and each test adds the keys it depends on.
 */
using System.Numerics;
using Penstroke.Game;

namespace Penstroke.Desktop.Tests;

/// <summary>The shop and the progress gift in a real window, worked with the mouse.</summary>
public sealed class ShopTests
{
    private static readonly Vector2 ShopButton = new(970, HudBuilder.SecondRowY);
    private static readonly Vector2 ColorsTab = new(740, ShopPanelBuilder.TabsY);
    private static readonly Vector2 RandomButton = new(540, ShopPanelBuilder.RandomButtonY);
    /// <summary>
    /// The shop has to be closed before drawing, since the stroke goes to the board underneath it.
    /// </summary>
    private static readonly Vector2 CloseShop = new(540, ShopPanelBuilder.CloseY);

    // The gift panel's buttons, where the panel lays them out.
    private static readonly Vector2 GetIt = new(540, 1360);
    /// <summary>
    /// Both buttons share the centre column; LoseIt is the one pressed, while GetIt is used for
    /// telling whether the panel is up.
    /// </summary>
    private static readonly Vector2 LoseIt = new(540, 1510);

    private const double PlayingAfterSeconds = 5;

    // A player past the first run owns what a first run seeds (the first pen and colour among them).
    private static readonly (string Key, int Value)[] ReturningPlayer = [.. GamePreferences.FirstRunValues];

    [RealWindowFact]
    public void A_colour_chosen_in_the_shop_draws_the_next_line_and_a_pen_won_by_video_is_owned()
    {
        // The script stores this colour as owned, so pressing its tile selects it. The same index
        // gives the expected paint, the tile to press and the value expected in the preferences.
        const int colorIndex = 4;
        var chosen = PngImage.Pixel(Palette.LineColors[colorIndex]);
        var stroke = Drive.Stroke(Drive.Solution("Levels", 1));
        // The mouse release is cut out of the draw command so that the picture named drawn is
        // taken with the button still down and the line on the board. The script releases it
        // afterwards. The sleeps around the roulette add up to 4.3 seconds plus the capture, which
        // has to outlast the spin.
        using var run = GameRun.ScriptUnderXvfb($"""
            {Drive.Start("--no-ads", stored: [.. ReturningPlayer, (GamePreferences.ShopKey(ShopButtonHandler.FirstColorId + colorIndex), 1)])}
            {Drive.Sleep(PlayingAfterSeconds)}
            {Drive.Click(ShopButton)}
            sleep 0.4
            {Drive.Capture("pens")}
            {Drive.Click(RandomButton)}
            sleep 1
            {Drive.Capture("roulette")}
            sleep 3.3
            {Drive.Capture("won")}
            {Drive.Click(ColorsTab)}
            sleep 0.3
            {Drive.Click(ShopPanelBuilder.TileCentre(colorIndex))}
            sleep 0.3
            {Drive.Capture("colours")}
            {Drive.Click(CloseShop)}
            sleep 0.5
            {Drive.Capture("before")}
            {Drive.Draw(stroke).Replace(" mouseup 1", "", StringComparison.Ordinal)}
            sleep 0.2
            {Drive.Capture("drawn")}
            xdotool mouseup 1
            sleep 0.3
            {Drive.Stop}
            """);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}\n{run.Log}");
        Assert.Equal(colorIndex, Drive.StoredInt(run, GamePreferences.ColorIndexKey));
        Assert.Equal(1, Drive.StoredInt(run, GamePreferences.RandomPenCountKey));
        // Exactly one of the pens 1 to 8 may be owned, whichever the roulette landed on; a draw
        // that gave none or two would fail.
        Assert.Equal(1, Enumerable.Range(1, 8).Count(id => Owned(run, id)));
        var board = DefaultWindow.Area(new Vector2(0, 400), new Vector2(1080, 1500));
        var drawnShot = Drive.Shot(run, "drawn");
        var inColour = drawnShot.Count(board, (x, y) => drawnShot[x, y] == chosen);
        var beforeShot = Drive.Shot(run, "before");
        var inColourBefore = beforeShot.Count(board, (x, y) => beforeShot[x, y] == chosen);
        // The earlier picture is the control: it shows that the board held hardly any of this
        // colour beforehand, so the 300 pixels come from the stroke.
        Assert.True(inColour > 300 && inColourBefore < 50,
            $"the drawn line should be in the chosen colour ({inColour} pixels of it after drawing, {inColourBefore} before)");
    }

    [RealWindowFact]
    public void A_full_bar_opens_the_gift_panel_and_turning_it_down_empties_the_bar()
    {
        var stroke = Drive.Stroke(Drive.Solution("Levels", 1));
        var green = PngImage.Pixel(Palette.Green);
        // The seeded hint counter is filtered out before its replacement is added, so that the key
        // appears once, with the value 3. The bar starts at 98, near enough to full for one
        // finished level to open the gift.
        using var run = GameRun.ScriptUnderXvfb($"""
            {Drive.Start("--no-ads", false, [.. ReturningPlayer.Where(v => v.Key != GamePreferences.HintCounterKey), (GamePreferences.HintCounterKey, 3)], [(GamePreferences.LastProgressAmountKey, 98f)])}
            {Drive.Sleep(PlayingAfterSeconds)}
            {Drive.Draw(stroke)}
            sleep 2
            {Drive.Capture("offered")}
            sleep 2.5
            {Drive.Click(LoseIt)}
            sleep 1.2
            {Drive.Capture("after")}
            {Drive.Stop}
            """);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}\n{run.Log}");
        Assert.Equal(0, Drive.StoredFloat(run, GamePreferences.LastProgressAmountKey));
        // Still the 3 that was seeded, so turning the gift down left the hints alone.
        Assert.Equal(3, Drive.StoredInt(run, GamePreferences.HintCounterKey));
        // A strip of 400 × 80 canvas units around the button's centre. More than half of it must
        // be green while the panel is up, which leaves room for the label, and none of it
        // afterwards.
        var getIt = DefaultWindow.Area(GetIt - new Vector2(200, 40), GetIt + new Vector2(200, 40));
        var offered = Drive.Shot(run, "offered");
        var after = Drive.Shot(run, "after");
        Assert.True(offered.Count(getIt, (x, y) => offered[x, y] == green) > getIt.Width * getIt.Height / 2, "the gift panel's get-it button should show");
        Assert.True(after.Count(getIt, (x, y) => after[x, y] == green) == 0, "the gift panel should be gone");
    }

    /// <summary>
    /// A pen that was never won may have no stored key at all. The lookup then throws
    /// KeyNotFoundException, which counts as not owned, so the caller can try each id in turn.
    /// </summary>
    private static bool Owned(GameRun run, int id)
    {
        try
        {
            return Drive.StoredInt(run, GamePreferences.ShopKey(id)) == 1;
        }
        catch (KeyNotFoundException)
        {
            return false;
        }
    }
}
