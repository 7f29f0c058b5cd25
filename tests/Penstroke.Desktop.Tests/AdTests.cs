/*
 * Plays the built game from bash scripts and judges it afterwards from what it left behind:
 * screenshots, analytics events, stored values and the log. A test joins script text from `Drive`
 * pieces, `GameRun.ScriptUnderXvfb` runs it to its end, and then the assertions start, so a
 * capture is a named picture read back later. Nothing in the scripts waits for the game to report
 * a state; the sleeps carry the timing, and a change to a delay or to the ad length can make a
 * click land too early. Points and areas are given in canvas units and mapped to window pixels.
 */
using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop.Tests;

/// <summary>Hints, skips, payouts and the game's own ads, played with the mouse in a real window.</summary>
public sealed class AdTests
{
    /// <summary>
    /// Valid while HINT and SKIP share the row; the buttons move once the hint is spent.
    /// </summary>
    private static readonly Vector2 HintButton = new(300, HudBuilder.BottomRowY);
    // With the hint spent, SKIP stands alone at the centre of the row.
    private static readonly Vector2 SkipAloneButton = new(540, HudBuilder.BottomRowY);
    /// <summary>
    /// The height follows the layout class, but the 780 is written here and has to be changed by
    /// hand if the button moves sideways.
    /// </summary>
    private static readonly Vector2 VideoPayoutButton = new(780, LevelEndLayout.PayoutRowY);
    private static readonly Vector2 CollectReward = HouseAdLayout.VideoCollect.Centre;
    private static readonly Vector2 InterstitialClose = HouseAdLayout.InterstitialClose.Centre;

    // The ad loads a second after start; the loading panel is gone after four.
    private const double PlayingAfterSeconds = 5.5;
    /// <summary>
    /// Read from the repository's own settings, so the scripts' waits follow the configured video
    /// length.
    /// </summary>
    private static readonly double VideoSeconds = GameSettingsFile.Read(new AssetFolder(Path.Combine(RealWindow.RepositoryRoot, "assets")), new RecordingLog()).Ads.RewardedSeconds;

    [RealWindowFact]
    public void Hint_plays_a_video_with_a_countdown_then_shows_the_check_points_and_skip_plays_one_and_reaches_level_two()
    {
        // The first collect click comes at least 1.5 s + `VideoSeconds` after the hint click,
        // because the capture sits inside the wait; the second has no capture and adds 1 s
        // instead. SKIP is clicked only after the hint is collected, as it is not at the centre
        // before.
        using var run = GameRun.ScriptUnderXvfb($"""
            {Drive.Start()}
            {Drive.Sleep(PlayingAfterSeconds)}
            {Drive.Capture("playing")}
            {Drive.Click(HintButton)}
            sleep 1.5
            {Drive.Capture("video")}
            {Drive.Sleep(VideoSeconds)}
            {Drive.Click(CollectReward)}
            sleep 1.5
            {Drive.Capture("hint")}
            {Drive.Click(SkipAloneButton)}
            {Drive.Sleep(VideoSeconds + 1)}
            {Drive.Click(CollectReward)}
            sleep 1.5
            {Drive.Stop}
            """);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}\n{run.Log}");
        var playing = Drive.Shot(run, "playing");
        Assert.True(playing.Brightness(BesideTheFigure) > 0.8, "the playing screen should be light");
        Assert.True(WhiteShare(playing, Banner) > 0.7, "the banner's white strip should sit at the bottom");
        var video = Drive.Shot(run, "video");
        Assert.True(video.Brightness(Middle) < 0.4, "the video should cover the window");
        Assert.True(video.DistinctColours > 200, "the video should show its art and countdown, not a blank wash");
        // Zero dots beforehand gives the later count its meaning: the orange pixels came with the
        // hint and are not part of the figure.
        Assert.Equal(0, HintDotPixels(playing));
        Assert.True(HintDotPixels(Drive.Shot(run, "hint")) > 300, "the hint's check points should show");

        var events = Drive.Events(run);
        // One video for the hint and one for the skip.
        Assert.Equal(2, events.Count(e => e == AnalyticsEvents.RewardedShown));
        // Comparing the filtered list checks order and repeats as well as presence. The ordinal
        // search for "HINT" misses "Level_Hint", which is why that name is listed separately.
        Assert.Equal(["LEVEL_1_HINT_OPEN", "Level_Hint", "Level_Skip", "LEVEL_2_LOADED"],
            events.Where(e => e.Contains("HINT", StringComparison.Ordinal) || e is "Level_Hint" or "Level_Skip" or "LEVEL_2_LOADED"));
        Assert.Equal(2, Drive.StoredInt(run, "LevelCounter"));
    }

    [RealWindowFact]
    public void A_finish_shows_the_win_then_an_interstitial_and_the_video_payout_pays_thirty_then_moves_on()
    {
        // The recorded solution of level 1 is turned into a mouse stroke, so the level is won by
        // drawing.
        var stroke = Drive.Stroke(Drive.Solution("Levels", 1));
        // The win is captured about 0.4 s after the stroke and the interstitial about a second
        // later. The interstitial has to be closed before the payout button is clicked, and the
        // last wait leaves time for the next level to appear.
        using var run = GameRun.ScriptUnderXvfb($"""
            {Drive.Start()}
            {Drive.Sleep(PlayingAfterSeconds)}
            {Drive.Draw(stroke)}
            sleep 0.4
            {Drive.Capture("won")}
            sleep 1
            {Drive.Capture("interstitial")}
            {Drive.Click(InterstitialClose)}
            sleep 3
            {Drive.Click(InterstitialClose)}
            sleep 1
            {Drive.Click(VideoPayoutButton)}
            {Drive.Sleep(VideoSeconds + 0.5)}
            {Drive.Click(CollectReward)}
            sleep 3.5
            {Drive.Capture("level2")}
            {Drive.Stop}
            """);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}\n{run.Log}");
        // The left margin lies outside the interstitial's card, so the same area reads above 0.8
        // here and below 0.6 once the card is up.
        Assert.True(Drive.Shot(run, "won").Brightness(LeftMargin) > 0.8, "the win should be seen before the card dims it");
        var interstitial = Drive.Shot(run, "interstitial");
        Assert.True(interstitial.Brightness(Middle) > 0.8, "the interstitial's card should fill the middle");
        Assert.True(interstitial.Brightness(LeftMargin) < 0.6, "the game around the card should be dimmed");
        Assert.True(Drive.Shot(run, "level2").Brightness(Middle) > 0.8, "the game should be back after the video");

        var events = Drive.Events(run);
        Assert.Contains(AnalyticsEvents.InterstitialShown, events);
        Assert.Contains(AnalyticsEvents.RewardedShown, events);
        // The exact total rules out a second payout as well as a missing one.
        Assert.Equal(30, Drive.StoredInt(run, "GoldCounter"));
        Assert.Equal(2, Drive.StoredInt(run, "LevelCounter"));
        Assert.Equal(1, events.Count(e => e == "LEVEL_1_COMPLETED"));
    }

    [RealWindowFact]
    public void Offline_the_hint_shows_the_no_connection_panel_and_no_video()
    {
        using var run = GameRun.ScriptUnderXvfb($"""
            {Drive.Start("--offline")}
            {Drive.Sleep(PlayingAfterSeconds)}
            {Drive.Capture("before")}
            {Drive.Click(HintButton)}
            sleep 1
            {Drive.Capture("after")}
            {Drive.Stop}
            """);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}\n{run.Log}");
        var before = Drive.Shot(run, "before").Brightness(BottomRow);
        var after = Drive.Shot(run, "after").Brightness(BottomRow);
        // The row is compared with itself: a brightness of 0.90 before the click must fall below
        // 0.75 after it.
        Assert.True(after < before - 0.15, $"the panel's dimmer should darken the game behind it ({before:F2} → {after:F2})");
        Assert.True(Drive.Shot(run, "after").Brightness(Middle) > 0.8, "the panel's card should show in the middle");
        Assert.DoesNotContain(AnalyticsEvents.RewardedShown, Drive.Events(run));
        Assert.DoesNotContain("Level_Hint", Drive.Events(run));
        // Ties the missing video to a failed load; the panel checks above show that the click did
        // have an effect.
        Assert.Contains("Rewarded ad failed to load with error code: 1001", run.Log);
    }

    [RealWindowFact]
    public void Without_ads_the_hint_is_given_at_once_and_there_is_no_banner_or_interstitial()
    {
        var stroke = Drive.Stroke(Drive.Solution("Levels", 1));
        // There is no wait for a video, so the hint has to show within a second of the click. The
        // last capture comes 1.5 s after the stroke, about when the test with ads already sees its
        // interstitial.
        using var run = GameRun.ScriptUnderXvfb($"""
            {Drive.Start("--no-ads")}
            {Drive.Sleep(PlayingAfterSeconds)}
            {Drive.Click(HintButton)}
            sleep 1
            {Drive.Capture("hint")}
            {Drive.Draw(stroke)}
            sleep 1.5
            {Drive.Capture("finished")}
            {Drive.Stop}
            """);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}\n{run.Log}");
        var hint = Drive.Shot(run, "hint");
        Assert.True(HintDotPixels(hint) > 300, "the hint's check points should show at once");
        // The same strip must be over 0.7 white when the banner is shown, so the two limits leave
        // a wide gap between the cases.
        Assert.True(WhiteShare(hint, Banner) < 0.2, "the ad-free game has no banner");
        Assert.True(Drive.Shot(run, "finished").Brightness(LeftMargin) > 0.8, "no interstitial should dim the finished level");
        var events = Drive.Events(run);
        Assert.Contains("Level_Hint", events);
        Assert.DoesNotContain(AnalyticsEvents.RewardedShown, events);
        Assert.DoesNotContain(AnalyticsEvents.InterstitialShown, events);
    }

    /// <summary>
    /// A box of 400 by 160 canvas units centred on (540, 960), where both the video and the cards
    /// are looked for.
    /// </summary>
    private static readonly (int, int, int, int) Middle = DefaultWindow.Area(new Vector2(340, 880), new Vector2(740, 1040));

    // Level 1's paper left of its ladder, where the tutorial hand never passes.
    private static readonly (int, int, int, int) BesideTheFigure = DefaultWindow.Area(new Vector2(40, 880), new Vector2(340, 1040));
    private static readonly (int, int, int, int) LeftMargin = DefaultWindow.Area(new Vector2(4, 600), new Vector2(60, 1400));
    private static readonly (int, int, int, int) BottomRow = DefaultWindow.Area(new Vector2(100, 1580), new Vector2(980, 1720));
    private static readonly (int, int, int, int) Banner = DefaultWindow.Area(new Vector2(200, 1820), new Vector2(1000, 1910));

    /// <summary>
    /// The mask drops the top byte and keeps the 24 colour bits. Only exact white counts, so
    /// 0xFEFEFE does not, and a merely light background adds nothing. The cast keeps the division
    /// from truncating to 0 or 1.
    /// </summary>
    private static double WhiteShare(PngImage image, (int X, int Y, int Width, int Height) area) =>
        image.Count(area, (x, y) => (image[x, y] & 0xFFFFFF) == 0xFFFFFF) / (double)(area.Width * area.Height);

    // The hint's dots glow orange over the figure; the ladder's wood is a darker, browner orange.
    private static int HintDotPixels(PngImage image)
    {
        // Covers the figure but stops above the bottom row, so the buttons' colours are not
        // counted.
        var area = DefaultWindow.Area(new Vector2(200, 500), new Vector2(880, 1400));
        return image.Count(area, (x, y) =>
        {
            // Red, green and blue are taken from bits 16, 8 and 0. A pixel of 0xF0A064 gives 240,
            // 160 and 100 and counts; one with a red of 200 fails whatever its other channels are.
            var pixel = image[x, y];
            int r = (int)(pixel >> 16) & 0xFF, g = (int)(pixel >> 8) & 0xFF, b = (int)pixel & 0xFF;
            return r > 230 && g is > 120 and < 200 && b is > 80 and < 170 && r - b > 60;
        });
    }
}
