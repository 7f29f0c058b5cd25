using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>The interstitial: the game dimmed behind a card of its own art, with a "Close in" countdown that turns into an X.</summary>
public sealed class InterstitialPainter
{
    private const int PenCount = 5;
    private const int ColorCount = 7;

    private static readonly Sprite Logo = VectorSprites.Logo(Palette.Accent, Palette.Gold, Palette.Ink);
    private static readonly Sprite[] Pens = Enumerable.Range(0, PenCount).Select(i => PenSprites.Create(i)).ToArray();
    private static readonly Sprite[] Dots = Palette.LineColors.Take(ColorCount).Select(GameSprites.Dot).ToArray();

    public void Draw(InterstitialScreen card, double nowSeconds, CanvasPen pen)
    {
        pen.BeginClipToCanvas();
        pen.FillRect(HouseAdLayout.Canvas, 0, Palette.Shade);
        pen.FillRect(HouseAdLayout.InterstitialCard, 48, Palette.Paper);
        pen.Sprite(Logo, HouseAdLayout.InterstitialLogo, Color.White);
        pen.Text("Penstroke", HouseAdLayout.InterstitialTitle, 104, TextAlignment.Center, Palette.Ink);
        pen.Text("One stroke. Every figure.", HouseAdLayout.InterstitialTagline, 50, TextAlignment.Center, Palette.Muted);
        DrawPens(nowSeconds, pen);
        DrawColors(pen);

        var play = HouseAdLayout.InterstitialPlay;
        pen.FillRect(play, play.Height / 2, card.Pressed == InterstitialTarget.Card ? Palette.AccentDark : Palette.Accent);
        pen.Text("Play the new levels", play, 52, TextAlignment.Center, Color.White);
        DrawClose(card, pen);
        CanvasPen.EndClip();
    }

    private static void DrawPens(double nowSeconds, CanvasPen pen)
    {
        var row = HouseAdLayout.InterstitialPens;
        var cell = row.Width / PenCount;
        var scale = row.Height * 0.8f / 1.1f;
        // The pen leans up and right from its nib; shift by half its lean so each sits centred in its cell.
        var lean = scale * 1.1f * 0.53f;
        for (var i = 0; i < PenCount; i++)
        {
            // Each pen bobs a little, out of step with its neighbours, so the card is not a still.
            var bob = MathF.Sin((float)(nowSeconds * 2.4 + i * 0.9)) * 14;
            var nib = new Vector2(row.X + cell * (i + 0.5f) - lean / 2, row.Bottom - 20 + bob);
            pen.Shapes(Pens[i].Shapes, Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(nib), Color.White);
        }
    }

    private static void DrawColors(CanvasPen pen)
    {
        var row = HouseAdLayout.InterstitialColors;
        var cell = row.Width / ColorCount;
        for (var i = 0; i < ColorCount; i++)
        {
            pen.Sprite(Dots[i], CanvasRect.AroundCentre(row.X + cell * (i + 0.5f), row.Y + row.Height / 2, row.Height, row.Height), Color.White);
        }
    }

    private static void DrawClose(InterstitialScreen card, CanvasPen pen)
    {
        if (!card.CanClose)
        {
            var pill = HouseAdLayout.InterstitialCountdown;
            pen.FillRect(pill, pill.Height / 2, Palette.Track);
            pen.Text($"Close in {card.SecondsUntilClosable}", pill, 38, TextAlignment.Center, Palette.Muted);
            return;
        }

        var button = HouseAdLayout.InterstitialClose;
        pen.Disc(button.Centre, button.Width / 2, card.Pressed == InterstitialTarget.Close ? Palette.PaperShade : Palette.Track);
        RewardedVideoPainter.DrawCross(button.Centre, 18, 7, Palette.Ink, pen);
    }
}
