/*
 * Checks what happens once an ad is asked to show: whether it goes up, what taps and Escape do to
 * it, and when the game hears of it. Most tests start from Ready, which loads one video and one
 * card and clears the events, and then step a HouseAdRig in frames of 0.25 s. State such as
 * Rewarded and Interstitial changes within a frame, but its events arrive on the next, so tests
 * take one more Step before reading them. A tap needs two frames, a press and a release.
 */
using Penstroke.Desktop;
using Penstroke.Engine;

namespace Penstroke.Tests;

public sealed class HouseAdShowTests
{
    [Fact]
    public void Showing_an_ad_that_is_not_ready_fails_to_display_on_the_next_frame()
    {
        var rig = new HouseAdRig();
        // The second step lets the initialized event arrive, so that Clear removes it and only the
        // answers to the shows remain.
        rig.Step(game: ads => ads.InitializeSdk()).Step();
        rig.Events.Clear();

        rig.Step(game: ads =>
        {
            ads.ShowRewardedAd(HouseAdRig.Video);
            ads.ShowInterstitial(HouseAdRig.Card);
        });
        Assert.Empty(rig.Events);
        rig.Step();

        Assert.Equal(["4: display failed video-unit 1002", "4: display failed card-unit 1002"], rig.Events);
        Assert.False(rig.Ads.CoversWindow);
    }

    [Fact]
    public void A_show_while_another_ad_covers_the_window_fails_and_keeps_its_ad_ready()
    {
        var rig = new HouseAdRig().Ready().ShowVideo();

        // ShowVideo has already run the frame after the show, so the video covers the window by
        // now. The refusal code is 1003, not the 1002 of an ad that is not ready, and the card is
        // not used up.
        rig.Step(game: ads => ads.ShowInterstitial(HouseAdRig.Card)).Step();

        Assert.Contains(rig.Events, e => e.EndsWith("display failed card-unit 1003", StringComparison.Ordinal));
        Assert.True(rig.Ads.IsInterstitialReady(HouseAdRig.Card));
        Assert.NotNull(rig.Ads.Rewarded);
    }

    [Fact]
    public void A_video_watched_to_the_end_and_collected_rewards_then_hides()
    {
        var rig = new HouseAdRig().Ready();
        rig.Step(game: ads => ads.ShowRewardedAd(HouseAdRig.Video));
        Assert.Empty(rig.Events);
        // The show uses up the loaded ad at once, a frame before the displayed event arrives.
        Assert.False(rig.Ads.IsRewardedAdReady(HouseAdRig.Video));
        rig.Step();
        Assert.Equal([$"{rig.Frame}: displayed video-unit"], rig.Events);

        // The collect button is not there until the whole countdown has run: a tap there is a tap on the creative.
        rig.StepSeconds(4.5);
        // The frame of the show does not count towards the five seconds. One step and 4.5 s after
        // it make 4.75 s watched, and the remaining 0.25 s is reported as a whole second. The next
        // step reaches 5 s.
        Assert.Equal(1, rig.Ads.Rewarded!.SecondsLeft);
        Assert.Equal(RewardedVideoTarget.Creative, rig.Ads.Rewarded.TargetAt(HouseAdLayout.VideoCollect.Centre));
        rig.Step();
        Assert.True(rig.Ads.Rewarded.Finished);
        // Reaching the end pays nothing by itself; the reward waits for the collect tap and is
        // reported before the hidden event.
        Assert.DoesNotContain(rig.Events, e => e.Contains("reward", StringComparison.Ordinal));

        var before = rig.Frame;
        rig.Tap(HouseAdLayout.VideoCollect).Step();
        Assert.Equal(["reward video-unit", "hidden video-unit"], rig.EventsSince(before).Select(e => e.Split(": ")[1]));
        Assert.Null(rig.Ads.Rewarded);
    }

    [Fact]
    public void Closing_early_asks_and_pauses_keep_watching_goes_on_and_close_hides_without_reward()
    {
        var rig = new HouseAdRig().Ready().ShowVideo().StepSeconds(2);
        var video = rig.Ads.Rewarded!;

        rig.Tap(HouseAdLayout.VideoClose);
        Assert.True(video.Confirming);
        var watched = video.WatchedSeconds;
        // About 2.25 s were watched before the tap, so three more seconds would have run past the
        // five-second end if the question did not pause the video.
        rig.StepSeconds(3);
        Assert.Equal(watched, video.WatchedSeconds);

        rig.Tap(HouseAdLayout.ConfirmKeepWatching);
        Assert.False(video.Confirming);
        rig.Step();
        Assert.True(video.WatchedSeconds > watched);

        var before = rig.Frame;
        // Escape raises the same question as the close button, and does so within its own frame.
        rig.Step(HouseAdRig.Keys(Key.Escape));
        Assert.True(video.Confirming);
        rig.Tap(HouseAdLayout.ConfirmClose).Step();

        Assert.Equal(["hidden video-unit"], rig.EventsSince(before).Select(e => e.Split(": ")[1]));
        Assert.Null(rig.Ads.Rewarded);
        // The taps on the close and confirm buttons must not also count as taps on the creative,
        // which would open the page.
        Assert.Empty(rig.UrlOpener.Opened);
    }

    [Theory]
    [InlineData(false, "none")]
    [InlineData(true, "reward video-unit,hidden video-unit")]
    public void Escape_asks_before_the_end_and_collects_after_it(bool watchedToTheEnd, string expected)
    {
        var rig = new HouseAdRig().Ready().ShowVideo().StepSeconds(watchedToTheEnd ? 5 : 1);
        var before = rig.Frame;

        rig.Step(HouseAdRig.Keys(Key.Escape)).Step();

        var events = rig.EventsSince(before).Select(e => e.Split(": ")[1]).ToList();
        Assert.Equal(expected, events.Count == 0 ? "none" : string.Join(",", events));
        // After collecting, Rewarded is null, which counts as not confirming.
        Assert.Equal(!watchedToTheEnd, rig.Ads.Rewarded?.Confirming ?? false);
    }

    [Fact]
    public void A_tap_on_the_creative_opens_the_page_and_reports_the_click_while_the_video_plays_on()
    {
        var rig = new HouseAdRig().Ready().ShowVideo();
        var before = rig.Frame;

        // A press slid off its target is no tap on either.
        rig.Step(HouseAdRig.Press(HouseAdLayout.VideoClose.Centre)).Step(HouseAdRig.Release(HouseAdLayout.VideoArt.Centre));
        Assert.Empty(rig.UrlOpener.Opened);
        Assert.False(rig.Ads.Rewarded!.Confirming);

        rig.Tap(HouseAdLayout.VideoArt);
        Assert.Equal([HouseAdRig.ClickUrl], rig.UrlOpener.Opened);
        // The page opens in the frame of the release, but the click is reported only in the next.
        // Since the frame was noted before the slid press, this also shows that the press reported
        // nothing.
        Assert.Empty(rig.EventsSince(before));
        rig.Step();

        Assert.Equal(["clicked video-unit"], rig.EventsSince(before).Select(e => e.Split(": ")[1]));
        Assert.NotNull(rig.Ads.Rewarded);
        Assert.False(rig.Ads.Rewarded!.Confirming);
    }

    [Fact]
    public void An_interstitial_cannot_be_closed_before_three_seconds_then_its_close_hides_it()
    {
        var rig = new HouseAdRig().Ready();
        rig.Step(game: ads => ads.ShowInterstitial(HouseAdRig.Card)).StepSeconds(2);
        var card = rig.Ads.Interstitial!;
        // The rig's default delay is 0, so the card goes up in the frame of the show, and eight
        // frames later it has been up for 2 s of its 3.
        Assert.Equal(1, card.SecondsUntilClosable);

        // The tap and the Escape fall between 2.25 s and 2.75 s and are ignored, not remembered:
        // the last step reaches 3 s and the card becomes closable but stays up.
        rig.Tap(HouseAdLayout.InterstitialClose).Step(HouseAdRig.Keys(Key.Escape)).Step();
        Assert.Same(card, rig.Ads.Interstitial);
        Assert.True(card.CanClose);
        Assert.Empty(rig.UrlOpener.Opened);
        Assert.Empty(rig.Events);

        rig.Tap(HouseAdLayout.InterstitialPlay);
        Assert.Equal([HouseAdRig.ClickUrl], rig.UrlOpener.Opened);

        // The tap on the play button left the card up, so it still has to be closed here.
        rig.Tap(HouseAdLayout.InterstitialClose).Step();
        Assert.Null(rig.Ads.Interstitial);
        Assert.Equal(["hidden card-unit"], rig.Events.Select(e => e.Split(": ")[1]));
    }

    [Fact]
    public void A_shown_interstitial_goes_up_after_its_delay_and_until_then_the_scene_keeps_the_input()
    {
        var rig = new HouseAdRig(interstitialDelaySeconds: 1).Ready();
        rig.Step(game: ads => ads.ShowInterstitial(HouseAdRig.Card));
        // An owed card has already used up its loaded ad, although nothing is on screen yet.
        Assert.True(rig.Ads.InterstitialOwed);
        Assert.False(rig.Ads.IsInterstitialReady(HouseAdRig.Card));

        // One second is four frames, so this runs the three in which the card still waits. It
        // sends presses without a release, because a release would bring the card up early.
        for (var frame = 1; frame < 1 / HouseAdRig.FrameSeconds; frame++)
        {
            rig.Step(HouseAdRig.Press(HouseAdLayout.InterstitialCard.Centre));
            Assert.Null(rig.Ads.Interstitial);
            Assert.True(rig.SceneInput.PointerPressed, "the scene keeps the pointer while the card waits");
        }

        rig.Step();
        Assert.False(rig.Ads.InterstitialOwed);
        Assert.True(rig.Ads.CoversWindow);
        // Its closing countdown starts when it goes up, not when it was asked for.
        Assert.Equal(0, rig.Ads.Interstitial!.ShownSeconds);
        // Eleven frames bring the card to 2.75 s, one frame short of closable. Had the second of
        // waiting counted, it could be closed by now.
        rig.StepSeconds(2.75);
        Assert.False(rig.Ads.Interstitial.CanClose);
        Assert.Empty(rig.Events);
    }

    /// <summary>
    /// A key counts as soon as it is pressed, a pointer only on its release, so a press the scene
    /// has just received does not bring the card up.
    /// </summary>
    public static TheoryData<string, InputSample, bool> Hurries => new()
    {
        // what the scene was given in the frame after the show, whether the card is up at that frame's end
        { "a release (NEXT pressed early)", HouseAdRig.Release(HouseAdLayout.InterstitialCard.Centre), true },
        { "a key", HouseAdRig.Keys(Key.Enter), true },
        { "a press not yet released", HouseAdRig.Press(HouseAdLayout.InterstitialCard.Centre), false },
        { "nothing", HouseAdRig.Idle(), false },
    };

    [Theory]
    [MemberData(nameof(Hurries))]
    public void A_click_or_key_while_the_card_waits_brings_it_up_after_the_scene_has_taken_it(string _, InputSample input, bool up)
    {
        // With a ten-second delay the card cannot go up by time in these few frames, so only the
        // input can have raised it.
        var rig = new HouseAdRig(interstitialDelaySeconds: 10).Ready();
        // The release that finished the level is the frame of the show: it does not count.
        rig.Step(HouseAdRig.Release(HouseAdLayout.InterstitialCard.Centre), ads => ads.ShowInterstitial(HouseAdRig.Card));
        Assert.Null(rig.Ads.Interstitial);

        rig.Step(input);

        Assert.Equal(input, rig.SceneInput);
        Assert.Equal(up, rig.Ads.Interstitial is not null);
        Assert.Equal(!up, rig.Ads.InterstitialOwed);
    }

    [Fact]
    public void A_video_shown_while_the_card_waits_plays_first_and_the_card_goes_up_when_it_ends()
    {
        var rig = new HouseAdRig(interstitialDelaySeconds: 1).Ready();
        rig.Step(game: ads =>
        {
            ads.ShowInterstitial(HouseAdRig.Card);
            // A card that is only waiting does not cover the window, so the video may still go up
            // in the same frame.
            ads.ShowRewardedAd(HouseAdRig.Video);
        });
        // This second request is refused with 1003 because the video covers the window, although
        // the unit has no loaded ad left either. The card already owed is kept.
        rig.Step(game: ads => ads.ShowInterstitial(HouseAdRig.Card)).Step();
        Assert.Contains(rig.Events, e => e.EndsWith("display failed card-unit 1003", StringComparison.Ordinal));

        // The card's one-second delay runs out long before this, but the finished video still
        // covers the window until it is collected.
        rig.StepSeconds(5);
        Assert.Null(rig.Ads.Interstitial);
        rig.Step(HouseAdRig.Keys(Key.Escape));
        Assert.Null(rig.Ads.Rewarded);
        // The card goes up in the same frame that the video closes, before the reward and hidden
        // events reach the game in the next one.
        Assert.NotNull(rig.Ads.Interstitial);
        rig.Step();
        Assert.Equal(["displayed video-unit", "display failed card-unit 1003", "reward video-unit", "hidden video-unit"],
            rig.Events.Select(e => e.Split(": ")[1]).Take(4));
    }
}
