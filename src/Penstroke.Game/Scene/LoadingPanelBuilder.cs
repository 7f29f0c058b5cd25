using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>The loading panel: the game's name over a warm wash and a bar that fills while it shows.</summary>
public static class LoadingPanelBuilder
{
    public const double FillSeconds = 4;
    private const int WashBands = 16;

    /// <summary>Builds the panel, hidden; the bar refills whenever it is shown.</summary>
    public static GameObject Build(Scene scene)
    {
        var panel = UiFactory.Canvas(scene, "LoadingPanel", 100);
        var size = Camera.CanvasSize;
        // Flat bands, each a shade warmer, read as a soft gradient from top to bottom.
        var bandHeight = size.Y / WashBands;
        for (var band = 0; band < WashBands; band++)
        {
            var colour = Color.Lerp(Palette.Paper, Palette.PaperShade, band / (WashBands - 1f));
            UiFactory.Panel(scene, panel, $"Wash{band}", new Vector2(size.X / 2, (band + 0.5f) * bandHeight), new Vector2(size.X, bandHeight + 1), colour);
        }

        UiFactory.Icon(scene, panel, "Logo", VectorSprites.Logo(Palette.Accent, Palette.Gold, Palette.Ink), new Vector2(540, 650), 320);
        UiFactory.Label(scene, panel, "Title", "Penstroke", new Vector2(540, 900), 150, Palette.Ink);
        UiFactory.Label(scene, panel, "Tagline", "One line finishes every figure", new Vector2(540, 1010), 44, Palette.Muted);

        UiFactory.Panel(scene, panel, "BarTrack", new Vector2(540, 1450), new Vector2(600, 28), Palette.Track, 14);
        var bar = UiFactory.Panel(scene, panel, "BarFill", new Vector2(540, 1450), new Vector2(600, 28), Palette.Accent, 14);
        bar.FillAmount = 0;
        UiFactory.Label(scene, panel, "Caption", "Loading", new Vector2(540, 1510), 34, Palette.Muted);

        // The bar fills afresh every time the panel is shown.
        var animator = bar.GameObject.AddComponent(new Animator { DefaultAnimation = "fill" });
        animator.AddAnimation("fill", () => Fill(scene, bar));
        panel.SetActive(false);
        return panel;
    }

    private static IEnumerable<Wait> Fill(Scene scene, Image bar)
    {
        bar.FillAmount = 0;
        yield return Wait.ForTween(scene.Tweens.FillAmount(bar, 1, FillSeconds).SetEase(Ease.Linear));
    }
}
