/*
 * Builds the loading panel from code: a canvas with a banded background, logo, title, tagline and
 * progress bar, added in that order. The bar is driven by a tween started here, not by real
 * loading progress, and the same tween hides the panel when it completes.
 */
using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>The loading panel: the game's name over a warm wash, and a bar that fills, then the panel hides.</summary>
public static class ShowcaseLoadingPanel
{
    private static readonly Color Top = Color.FromHex("#fdf7ef");
    private static readonly Color Bottom = Color.FromHex("#f4e2cc");
    private const int WashBands = 16;

    public static GameObject Build(Scene scene)
    {
        var panel = scene.CreateObject("LoadingPanel");
        panel.AddComponent<Canvas>().SortOrder = 100;
        var size = Camera.CanvasSize;
        
        // Flat bands, each a shade warmer, read as a soft gradient from top to bottom.
        var bandHeight = size.Y / WashBands;
        for (var band = 0; band < WashBands; band++)
        {
            // Dividing by 15 rather than 16 makes the ends exact: band 0 gives Top and band 15
            // gives Bottom.
            var colour = Color.Lerp(Top, Bottom, band / (WashBands - 1f));
            var centre = new Vector2(size.X / 2, (band + 0.5f) * bandHeight);
            // The extra unit of height makes neighbouring bands overlap, so rounding leaves no gap
            // between them.
            ShowcaseSceneBuilder.Panel(scene, panel, $"Wash{band}", centre, new Vector2(size.X, bandHeight + 1), colour, 0);
        }

        var logo = ShowcaseSceneBuilder.Panel(scene, panel, "Logo", new Vector2(540, 650), new Vector2(320, 320), Color.White, 0);
        logo.Sprite = VectorSprites.Logo(Color.FromHex("#ef8354"), Color.FromHex("#f2c14e"), VectorSprites.Ink);
        ShowcaseSceneBuilder.Label(scene, panel, "Title", "Penstroke", new Vector2(540, 900), 150, VectorSprites.Ink);
        ShowcaseSceneBuilder.Label(scene, panel, "Tagline", "One line finishes every figure", new Vector2(540, 1010), 44, Color.FromHex("#8d8579"));

        ShowcaseSceneBuilder.Panel(scene, panel, "BarTrack", new Vector2(540, 1450), new Vector2(600, 28), Color.FromHex("#e8d8c3"), 14);
        // Same place and size as the track, so the track shows wherever the fill has not reached.
        var bar = ShowcaseSceneBuilder.Panel(scene, panel, "BarFill", new Vector2(540, 1450), new Vector2(600, 28), Color.FromHex("#ef8354"), 14);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        ShowcaseSceneBuilder.Label(scene, panel, "Caption", "Loading", new Vector2(540, 1510), 34, Color.FromHex("#a39a8d"));

        // Linear easing makes the bar fill at a steady pace over LoadingSeconds.
        scene.Tweens.FillAmount(bar, 1, ShowcaseSceneBuilder.LoadingSeconds).SetEase(Ease.Linear).OnComplete(() => panel.SetActive(false));
        return panel;
    }
}
