/*
 * Runs the consent and rate panels through scripted mouse sessions and judges them from window
 * captures. Each test builds one shell script, lets GameRun run it to the end, and only then
 * checks the captures, the stored preferences and the files left behind. Positions are in the
 * game's layout units, and DefaultWindow.Area turns them into the pixel areas that are measured. A
 * panel is recognised by the dimmed strip at the left edge, and buttons and stars by counting
 * pixels of their colour. Moving a panel's contents means updating both the click points and the
 * matching areas.
 */
using System.Numerics;
using Penstroke.Game;

namespace Penstroke.Desktop.Tests;

/// <summary>The consent panel and the rate panel in a real window, answered with the mouse.</summary>
public sealed class PromptTests
{
    /// <summary>
    /// These points must stay inside the areas measured below: accept is the centre of AcceptArea,
    /// since (350 + 730) / 2 = 540 and (1365 + 1495) / 2 = 1430.
    /// </summary>
    private static readonly Vector2 Accept = new(540, 1430);
    private static readonly Vector2 FifthStar = new(840, 970);
    private static readonly Vector2 Gear = new(110, 130);
    private static readonly Vector2 PrivacyChoices = new(540, 1270);

    // The loading panel covers the first four seconds; the rate panel comes a second after level 4 loads.
    private const double PlayingAfterSeconds = 5.5;

    [RealWindowFact]
    public void A_fresh_start_asks_for_consent_once_accepted_privacy_choices_show_it_whole_and_the_next_start_does_not()
    {
        // The order matters: privacy choices is reached through the settings panel, so the gear is
        // clicked first and given a second to open it. The first game is stopped before the second
        // starts, and the second start leaves out firstStart, so it depends on the answer the
        // first one stored.
        using var run = GameRun.ScriptUnderXvfb($"""
            {Drive.Start(firstStart: true)}
            {Drive.Sleep(PlayingAfterSeconds)}
            {Drive.Capture("consent")}
            {Drive.Click(Accept)}
            sleep 1
            {Drive.Capture("accepted")}
            {Drive.Click(Gear)}
            sleep 1
            {Drive.Click(PrivacyChoices)}
            sleep 0.5
            {Drive.Capture("choices")}
            {Drive.Stop}
            {Drive.Start()}
            {Drive.Sleep(PlayingAfterSeconds)}
            {Drive.Capture("restarted")}
            {Drive.Stop}
            """);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}\n{run.Log}");
        var consent = Drive.Shot(run, "consent");
        // Below 0.6 counts as dimmed and above 0.8 as clear; the gap between them keeps a
        // half-faded panel from passing either check.
        Assert.True(consent.Brightness(LeftMargin) < 0.6, "the consent panel should dim the game behind it");
        Assert.True(consent.Brightness(CardMiddle) > 0.8, "the consent card should fill the middle");
        Assert.True(GreenPixels(consent, AcceptArea) > 2000, "the green accept button should show");
        Assert.True(Drive.Shot(run, "accepted").Brightness(LeftMargin) > 0.8, "the panel should be gone after accepting");
        // Opened again after the shrink, accept stands beside decline, not over the text, and the settings card stays hidden.
        var choices = Drive.Shot(run, "choices");
        // Accept is now looked for around x = 750, the middle of 580 to 920, instead of 540 as on
        // the first showing.
        Assert.True(GreenPixels(choices, AcceptBesideDeclineArea) > 2000, "accept should stand right of decline");
        Assert.True(GreenPixels(choices, CardMiddle) < 50, "nothing green should sit over the text");
        Assert.True(choices.Brightness(SettingsCardTop) > 0.8, "the consent card should cover the top of the settings card");
        Assert.True(Drive.Shot(run, "restarted").Brightness(LeftMargin) > 0.8, "a start after accepting should show no panel");
        // Read after both games have ended, so the second session must have left the answer in
        // place too.
        Assert.Equal(GamePreferences.ConsentAccepted, Drive.StoredInt(run, GamePreferences.IsGdprAcceptedKey));
    }

    /// <summary>
    /// Starting from a stored level counter of 4 brings the rate panel up without playing the
    /// earlier levels.
    /// </summary>
    [RealWindowFact]
    public void On_level_4_the_rate_panel_opens_and_its_fifth_star_asks_the_desktop_to_open_the_store_page()
    {
        // A stand-in for the desktop's URL opener, first on the game's PATH, notes each argument it gets.
        using var run = GameRun.ScriptUnderXvfb($"""
            fake="$(dirname "$3")/bin"; mkdir -p "$fake"
            cat > "$fake/xdg-open" <<'SH'
            #!/bin/sh
            for argument in "$@"; do printf '%s\n' "$argument" >> "$(dirname "$0")/opened.txt"; done
            SH
            chmod +x "$fake/xdg-open"
            export PATH="$fake:$PATH"
            {Drive.Start(stored: (GamePreferences.LevelCounterKey, 4))}
            {Drive.Sleep(PlayingAfterSeconds)}
            {Drive.Capture("rate")}
            {Drive.Click(FifthStar)}
            sleep 0.3
            {Drive.Capture("lit")}
            sleep 1.5
            {Drive.Capture("closed")}
            {Drive.Stop}
            """);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}\n{run.Log}");
        var rate = Drive.Shot(run, "rate");
        Assert.True(rate.Brightness(LeftMargin) < 0.6, "the rate panel should dim the game behind it");
        // This zero point gives the later count its meaning: the gold must come from the click.
        Assert.True(GoldPixels(rate, StarRow) < 100, "no star should be lit before a choice");
        Assert.True(GoldPixels(Drive.Shot(run, "lit"), StarRow) > 3000, "the fifth star should light all five");
        // The capture comes at least 0.3 + 1.5 = 1.8 seconds after the click, past the one second
        // the panel stays open.
        Assert.True(Drive.Shot(run, "closed").Brightness(LeftMargin) > 0.8, "the panel should close a second after the choice");

        // The script put its opener in a bin folder beside its third argument, and the opener
        // writes next to itself, so the list is found from the screenshot's folder.
        var opened = Path.Combine(Path.GetDirectoryName(run.ScreenshotPath)!, "bin", "opened.txt");
        Assert.True(File.Exists(opened), $"the store page was never handed to xdg-open\n{run.Log}");
        // Comparing the whole list also rules out a second opening or an extra argument, as each
        // would add a line.
        Assert.Equal(["https://penstroke.example/store"], File.ReadAllLines(opened));
    }

    /// <summary>
    /// A strip beside the cards, where only the game or its dimming can show.
    /// </summary>
    private static readonly (int, int, int, int) LeftMargin = DefaultWindow.Area(new Vector2(4, 600), new Vector2(60, 1400));
    private static readonly (int, int, int, int) CardMiddle = DefaultWindow.Area(new Vector2(200, 880), new Vector2(880, 920));
    private static readonly (int, int, int, int) AcceptArea = DefaultWindow.Area(new Vector2(350, 1365), new Vector2(730, 1495));
    private static readonly (int, int, int, int) AcceptBesideDeclineArea = DefaultWindow.Area(new Vector2(580, 1365), new Vector2(920, 1495));
    private static readonly (int, int, int, int) SettingsCardTop = DefaultWindow.Area(new Vector2(200, 300), new Vector2(880, 330));
    private static readonly (int, int, int, int) StarRow = DefaultWindow.Area(new Vector2(200, 900), new Vector2(900, 1040));

    private static readonly uint Green = PngImage.Pixel(Palette.Green);

    /// <summary>
    /// Only exact matches count, so blended edge pixels are left out and the thresholds sit below
    /// the button's full area.
    /// </summary>
    private static int GreenPixels(PngImage image, (int, int, int, int) area) => image.Count(area, (x, y) => image[x, y] == Green);

    // The lit star's gold; the unlit stars are a pale beige.
    private static int GoldPixels(PngImage image, (int, int, int, int) area) => image.Count(area, (x, y) =>
    {
        var (r, g, b) = Channels(image[x, y]);
        // For example (255, 200, 60) is gold, while white fails because its green of 255 is over
        // the limit.
        return r > 220 && g is > 170 and < 215 && b < 120;
    });

    /// <summary>
    /// Red sits in bits 16 to 23, green in 8 to 15 and blue in 0 to 7, so 0xFFC83C gives (255, 200,
    /// 60); the mask drops anything above red.
    /// </summary>
    private static (int R, int G, int B) Channels(uint pixel) => ((int)(pixel >> 16) & 0xFF, (int)(pixel >> 8) & 0xFF, (int)pixel & 0xFF);
}
