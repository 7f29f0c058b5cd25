/*
 * Measures the contrast of the game's texts and reports the ones that are too faint. For the
 * scene, Enter brings a fresh game into a named state, TextBackgrounds lists each text with the
 * colours it may lie on, and each pairing is held to the minimum for its font size. Texts painted
 * over the scene come from the painters' own lists instead. Failures are gathered before
 * asserting, so one run names them all. Two further tests pin down the blending of see-through
 * inks and the wording of the payout buttons.
 */
using System.Globalization;
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>Every text the game shows reads against what lies behind it, by the rule in <see cref="ColorContrast"/>.</summary>
public sealed class TextContrastTests
{
    /// <summary>
    /// Enter matches these strings literally and throws on one it does not know, so a new state
    /// needs an entry here and a case there.
    /// </summary>
    public static TheoryData<string> States => ["at start", "in the shop's pens", "in the shop's colours", "at a level's end"];

    [Theory]
    [MemberData(nameof(States))]
    public void Every_text_of_the_game_scene_reads_on_every_colour_it_can_be_drawn_on(string state)
    {
        var game = GameHarness.Create();
        Enter(game, state);

        // The walk is a lazy iterator and its result is used twice, so the list keeps the scene
        // from being walked again.
        var samples = TextBackgrounds.Of(game.Host.Scene).ToList();
        var failures = samples
            .SelectMany(s => s.Backgrounds.Select(background => (s, background, ratio: ColorContrast.TextRatio(s.Ink, background))))
            .Where(f => f.ratio < ColorContrast.MinimumFor(f.s.FontSize))
            .Select(f => $"{f.s.Path} \"{f.s.Content}\" ({f.s.FontSize}): {Hex(f.s.Ink)} on {Hex(f.background)} is {f.ratio:0.00}:1, needs {ColorContrast.MinimumFor(f.s.FontSize)}")
            .ToList();

        // Without this floor, a walk that found no texts would have no failures and would pass.
        Assert.True(samples.Count > 60, $"the walk should find the scene's texts, found {samples.Count}");
        Assert.True(failures.Count == 0, $"{state}, too faint:\n" + string.Join("\n", failures));
    }

    [Fact]
    public void Every_text_painted_over_the_scene_reads_on_its_fill_and_while_its_button_is_held()
    {
        var texts = HouseAdPainter.Texts.Concat(InterstitialPainter.Texts).Concat(RewardedVideoPainter.Texts).Concat(RateDialogOverlay.Texts);
        var failures = new List<string>();
        foreach (var (name, style) in texts)
        {
            var ratio = ColorContrast.TextRatio(style.Ink, style.Fill);
            if (ratio < ColorContrast.MinimumFor(style.Size)) failures.Add($"{name}: {Hex(style.Ink)} on {Hex(style.Fill)} is {ratio:0.00}:1");
            // Only styles with a held fill get the second check. While held, a text needs just the
            // large-text minimum, whatever its size.
            if (style.HeldFill is not { } held) continue;
            var heldRatio = ColorContrast.TextRatio(style.Ink, held);
            if (heldRatio < ColorContrast.LargeTextMinimum) failures.Add($"{name}, held: {Hex(style.Ink)} on {Hex(held)} is {heldRatio:0.00}:1");
        }

        Assert.True(failures.Count == 0, "too faint:\n" + string.Join("\n", failures));
    }

    /// <summary>
    /// Alpha 80 is 128/255, so black over white leaves a grey of about 127, and its ratio to white
    /// is about 4.0. Fully clear ink turns into the background itself, hence exactly 1.
    /// </summary>
    [Theory]
    // A see-through ink is judged by the blend it makes: half black on white is mid grey.
    [InlineData("#00000080", "#ffffff", 4.0)]
    [InlineData("#ffffff00", "#2b2d42", 1)]
    [InlineData("#2b2d42", "#ffffff", 13.49)]
    public void A_see_through_text_is_judged_by_the_colour_it_blends_to(string ink, string background, double expected) =>
        Assert.Equal(expected, ColorContrast.TextRatio(Color.FromHex(ink), Color.FromHex(background)), 2);

    [Theory]
    [InlineData(5, false, "TAKE|+22")]
    [InlineData(5, true, "×3 WITH VIDEO|+66")]
    [InlineData(120, true, "×3 WITH VIDEO|+1101")]
    public void A_payout_button_says_what_it_does_above_the_amount_the_wallet_wrote(int level, bool video, string expected)
    {
        var game = GameHarness.StartedAt(level);
        game.Solve();
        // The plain payout pops in a second after the video one.
        game.Host.StepSeconds(2.5);
        var button = video ? game.Manager.gold30Button : game.Manager.gold10Button;

        // Read as a player does: line by line from the top, each line from the left.
        var lines = button.GetComponentsInChildren<Text>()
            .GroupBy(t => t.Centre.Y)
            .OrderBy(line => line.Key)
            .Select(line => string.Concat(line.OrderBy(t => t.Centre.X).Select(t => t.Content)));
        // Texts count as one line only when their centres have exactly the same height, so a label
        // and its amount stay on separate lines, parted here by the bar.
        Assert.Equal(expected, string.Join("|", lines));
        // The amount is found by position, so it must remain the button's first child and parse as
        // an integer. The video button shows three times the plain payout: 22 becomes 66.
        Assert.Equal(Wallet.PlainPayout(level) * (video ? 3 : 1), int.Parse(button.GetChild(0).GetComponent<Text>()!.Content, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Expects a newly created game, since the states differ in how far they run it. One step at
    /// the start leaves the loading panel up, while the others wait it out first.
    /// </summary>
    private static void Enter(GameHarness game, string state)
    {
        switch (state)
        {
            case "at start":
                game.Host.Step();
                break;
            case "in the shop's pens":
            // Both shop states share this path. The panel has to be open before a tab is selected,
            // and the last step lets the selection take effect before the texts are read.
            case "in the shop's colours":
                game.WaitOutLoading();
                game.Manager.OpenStorePanel();
                game.Host.Step();
                if (state == "in the shop's colours") game.Manager.storePanel.GetComponent<ShopTabs>()!.Select(Shop.ColorKind);
                game.Host.Step();
                break;
            case "at a level's end":
                game.WaitOutLoading();
                game.Solve();
                game.Host.StepSeconds(1.5);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, null);
        }
    }

    /// <summary>
    /// Writes colours for the failure messages, adding the alpha pair only for see-through ones.
    /// Channels are rounded, not cut: 0.5 gives 127.5, which becomes 128, or 80 in hex.
    /// </summary>
    private static string Hex(Color color) =>
        $"#{(int)MathF.Round(color.R * 255):x2}{(int)MathF.Round(color.G * 255):x2}{(int)MathF.Round(color.B * 255):x2}" +
        (color.A < 1 ? $"{(int)MathF.Round(color.A * 255):x2}" : "");
}
