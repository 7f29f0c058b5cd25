/*
 * Paints a full-canvas advertisement card back to front: shade, card, logo and texts, pens, colour
 * dots, play button, and last the closing control. Draw runs the whole sequence between one clip
 * start and its end, handing the moving and repeated parts to private helpers. Positions come from
 * HouseAdLayout, while the screen object supplies only the pressed target and the closing state.
 * Sprites are built once and shared by all instances, and the animation is computed from the time
 * passed in, so no animation state is kept between frames.
 */
using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>The interstitial: the game dimmed behind a card of its own art, with a "Close in" countdown that turns into an X.</summary>
public sealed class InterstitialPainter
{
    private const int PenCount = 5;
    private const int ColorCount = 7;

    public static readonly OverlayText Title = new(104, Palette.Ink, Palette.Paper);
    public static readonly OverlayText Tagline = new(50, Palette.Muted, Palette.Paper);
    public static readonly OverlayText Play = OverlayText.Caption(52, Palette.Accent, Palette.AccentDark);
    public static readonly OverlayText Countdown = new(38, Palette.Muted, Palette.Track);

    public static IReadOnlyList<(string Name, OverlayText Style)> Texts { get; } =
        [("interstitial title", Title), ("interstitial tagline", Tagline), ("interstitial play button", Play), ("interstitial countdown", Countdown)];

    private static readonly Sprite Logo = VectorSprites.Logo(Palette.Accent, Palette.Gold, Palette.Ink);
    private static readonly Sprite[] Pens = Enumerable.Range(0, PenCount).Select(i => PenSprites.Create(i)).ToArray();
    /// <summary>
    /// Take yields fewer dots when the palette is shorter, yet DrawColors indexes ColorCount of
    /// them, so Palette.LineColors must hold at least seven.
    /// </summary>
    private static readonly Sprite[] Dots = Palette.LineColors.Take(ColorCount).Select(GameSprites.Dot).ToArray();

    private readonly CountLabel _closeIn = new("Close in ");

    public void Draw(InterstitialScreen card, double nowSeconds, CanvasPen pen)
    {
        pen.BeginClipToCanvas();
        pen.FillRect(HouseAdLayout.Canvas, 0, Palette.Shade);
        // The card takes its colour from the title's style, so the fill that style declares is the
        // one really behind the text.
        pen.FillRect(HouseAdLayout.InterstitialCard, 48, Title.Fill);
        pen.Sprite(Logo, HouseAdLayout.InterstitialLogo, Color.White);
        pen.Text("Penstroke", HouseAdLayout.InterstitialTitle, Title);
        pen.Text("One stroke. Every figure.", HouseAdLayout.InterstitialTagline, Tagline);
        DrawPens(nowSeconds, pen);
        DrawColors(pen);

        var play = HouseAdLayout.InterstitialPlay;
        pen.FillRect(play, play.Height / 2, Play.FillFor(card.Pressed == InterstitialTarget.Card));
        pen.Text("Play the new levels", play, Play);
        DrawClose(card, pen);
        CanvasPen.EndClip();
    }

    private static void DrawPens(double nowSeconds, CanvasPen pen)
    {
        var row = HouseAdLayout.InterstitialPens;
        var cell = row.Width / PenCount;
        // The 1.1 is the pen's height in sprite units: a row 100 high gives a scale of about 72.7,
        // a pen 80 high and a lean of 42.4.
        var scale = row.Height * 0.8f / 1.1f;
        // The pen leans up and right from its nib; shift by half its lean so each sits centred in its cell.
        var lean = scale * 1.1f * 0.53f;
        for (var i = 0; i < PenCount; i++)
        {
            // Each pen bobs a little, out of step with its neighbours, so the card is not a still.
            var bob = MathF.Sin((float)(nowSeconds * 2.4 + i * 0.9)) * 14;
            var nib = new Vector2(row.X + cell * (i + 0.5f) - lean / 2, row.Bottom - 20 + bob);
            // The negative Y scale turns the upward-pointing sprite into the canvas's downward Y.
            // Scaling comes first, so the translation stays in canvas units and puts the sprite's
            // origin on the nib.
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

    private void DrawClose(InterstitialScreen card, CanvasPen pen)
    {
        // The countdown and the X exclude each other: the early return keeps the button undrawn
        // until CanClose holds.
        if (!card.CanClose)
        {
            var pill = HouseAdLayout.InterstitialCountdown;
            pen.FillRect(pill, pill.Height / 2, Countdown.Fill);
            pen.Text(_closeIn.For(card.SecondsUntilClosable), pill, Countdown);
            return;
        }

        var button = HouseAdLayout.InterstitialClose;
        pen.Disc(button.Centre, button.Width / 2, card.Pressed == InterstitialTarget.Close ? Palette.PaperShade : Palette.Track);
        RewardedVideoPainter.DrawCross(button.Centre, 18, 7, Palette.Ink, pen);
    }
}
