/*
 * Checks who receives the pointer and keys while house ads are on screen: the scene, a banner or
 * an ad that fills the window. Each Step passes a raw sample through the ad service, and
 * SceneInput holds what was left for the scene, while Ads.Owner tells who has the pointer. The
 * game callback runs after the input of its frame has been shared out, so an ad shown there
 * affects input from the next frame on.
 */
using System.Numerics;
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public sealed class HouseAdInputTests
{
    private static readonly Vector2 MidCanvas = new(540, 900);
    private static readonly Vector2 OnBanner = new(540, 1860);

    [Fact]
    public void While_a_full_window_ad_shows_the_scene_gets_a_pointer_that_is_up_and_no_keys()
    {
        var rig = new HouseAdRig().Ready();
        rig.Step(HouseAdRig.Press(MidCanvas));
        Assert.True(rig.SceneInput.PointerPressed);

        // The release of the press that asked for the video is the scene's, and is no tap on the video.
        rig.Step(HouseAdRig.Release(MidCanvas), ads => ads.ShowRewardedAd(HouseAdRig.Video));
        // The show call ran after this frame's input had been handed over, so the scene still sees
        // its press end instead of being left with a pointer that stays down.
        Assert.True(rig.SceneInput.PointerReleased);
        Assert.Empty(rig.UrlOpener.Opened);

        // The middle sample also carries a held pointer, Escape and typed text, so the check
        // covers each kind of input that must be withheld.
        var frames = new[] { HouseAdRig.Press(MidCanvas), new InputSample(false, true, false, MidCanvas, [Key.Escape], "x"), HouseAdRig.Release(MidCanvas) };
        foreach (var input in frames)
        {
            rig.Step(input);
            Assert.Equal(PointerOwner.FullWindowAd, rig.Ads.Owner);
            Assert.Equal((false, false, false, 0, ""), (rig.SceneInput.PointerPressed, rig.SceneInput.PointerHeld, rig.SceneInput.PointerReleased, rig.SceneInput.KeysPressed.Count, rig.SceneInput.TypedText));
        }
    }

    [Fact]
    public void The_banner_takes_a_press_on_its_strip_and_opens_the_page_on_release_but_nothing_above_it()
    {
        var rig = new HouseAdRig().Ready();
        rig.Step(game: ads =>
        {
            ads.CreateBanner(HouseAdRig.Strip, BannerPosition.BottomCenter);
            ads.ShowBanner(HouseAdRig.Strip);
        });

        rig.Step(HouseAdRig.Press(OnBanner));
        Assert.Equal((PointerOwner.Banner, false), (rig.Ads.Owner, rig.SceneInput.PointerPressed));
        rig.Step(HouseAdRig.Release(OnBanner));
        Assert.False(rig.SceneInput.PointerReleased);
        // The page opens within the release frame itself, with no further Step needed.
        Assert.Equal([HouseAdRig.ClickUrl], rig.UrlOpener.Opened);

        // Just above the strip, and a drag that started above it, belong to the scene.
        var above = new Vector2(540, 1795);
        rig.Step(HouseAdRig.Press(above));
        Assert.True(rig.SceneInput.PointerPressed);
        // Ownership is settled by where the press began: it started at y 1795, five above the
        // strip's top edge at 1800, so sliding down to 1860 does not pass it to the banner.
        rig.Step(new InputSample(false, true, false, OnBanner, [], "")).Step(HouseAdRig.Release(OnBanner));
        Assert.Equal((PointerOwner.Scene, true), (rig.Ads.Owner, rig.SceneInput.PointerReleased));
        Assert.Single(rig.UrlOpener.Opened);
        Assert.Empty(rig.Events);
    }

    [Fact]
    public void A_banner_shown_before_it_is_created_or_hidden_takes_no_input_and_is_not_drawn()
    {
        var rig = new HouseAdRig().Ready();
        rig.Step(game: ads =>
        {
            // Showing an unknown banner is not remembered, so creating it afterwards leaves it
            // hidden until ShowBanner is called again.
            ads.ShowBanner(HouseAdRig.Strip);
            ads.CreateBanner(HouseAdRig.Strip, BannerPosition.BottomCenter);
            ads.SetBannerBackgroundColor(HouseAdRig.Strip, Color.FromHex("#ff0000"));
        });
        Assert.Empty(rig.Ads.VisibleBanners);

        rig.Tap(OnBanner);
        Assert.Equal(PointerOwner.Scene, rig.Ads.Owner);
        Assert.Empty(rig.UrlOpener.Opened);

        rig.Step(game: ads => ads.ShowBanner(HouseAdRig.Strip));
        var banner = Assert.Single(rig.Ads.VisibleBanners);
        // The colour was set while the banner was hidden and must survive until it is shown.
        Assert.Equal((Color.FromHex("#ff0000"), new CanvasRect(0, 1800, 1080, 120)), (banner.Background, banner.Strip));
        rig.Step(game: ads => ads.HideBanner(HouseAdRig.Strip)).Tap(OnBanner);
        Assert.Empty(rig.UrlOpener.Opened);
    }
}
