using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>The rewarded video's creative: pens writing coloured strokes, a headline, the countdown, the close and collect buttons, and the confirm dialog.</summary>
public sealed class RewardedVideoPainter
{
    private const float PenLengthCanvasUnits = 230;

    /// <summary>The video's background, which the renderer clears the frame to (a canvas-sized rectangle costs a software renderer as much as a frame).</summary>
    public static readonly Color Backdrop = Palette.Ink;
    private static readonly Color Glass = Color.White.WithAlpha(0.14f);
    private static readonly Color GlassPressed = Color.White.WithAlpha(0.3f);

    // Each stroke is written by a pen of its own colour; all four stand out on the dark backdrop.
    private static readonly Sprite[] Pens = [PenSprites.Create(3), PenSprites.Create(1), PenSprites.Create(4), PenSprites.Create(7)];

    private static readonly Color[] Inks = [Palette.LineColors[1], Palette.LineColors[4], Palette.LineColors[2], Palette.LineColors[6]];

    private readonly Vector2[] _points = new Vector2[PromoStrokes.PointsPerStroke];

    public void Draw(RewardedVideoScreen video, CanvasPen pen)
    {
        pen.BeginClipToCanvas();
        DrawArt(video.WatchedSeconds, pen);
        pen.Text("New pens in the shop", HouseAdLayout.VideoHeadline, 88, TextAlignment.Center, Color.White);
        pen.Text("Every line colour, one stroke at a time", HouseAdLayout.VideoTagline, 44, TextAlignment.Center, Palette.Gold);
        pen.Text("Tap to visit the shop", HouseAdLayout.VideoHint, 38, TextAlignment.Center, Color.White.WithAlpha(0.6f));

        DrawCountdown(video, pen);
        DrawCloseButton(video, pen);
        DrawCollectOrProgress(video, pen);
        if (video.Confirming) DrawConfirm(video, pen);
        CanvasPen.EndClip();
    }

    private void DrawArt(double seconds, CanvasPen pen)
    {
        var art = HouseAdLayout.VideoArt;
        for (var i = 0; i < PromoStrokes.Count; i++)
        {
            var (count, opacity) = PromoStrokes.At(i, seconds, art, _points);
            var ink = Inks[i].WithAlpha(opacity);
            pen.Stroke(_points.AsSpan(0, count), 30, ink);
            // The pen rides the stroke's tip and is gone early in the fade: see-through, its parts would show their overlaps.
            var penOpacity = MathF.Pow(opacity, 6);
            if (penOpacity < 0.02f) continue;
            var scale = PenLengthCanvasUnits / 1.1f;
            pen.Shapes(Pens[i].Shapes, Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(_points[count - 1]), Color.White.WithAlpha(penOpacity));
        }
    }

    private static void DrawCountdown(RewardedVideoScreen video, CanvasPen pen)
    {
        var pill = HouseAdLayout.VideoCountdown;
        pen.FillRect(pill, pill.Height / 2, video.Finished ? Palette.Green : Glass);
        var label = video.Finished ? "Reward earned" : $"Reward in {video.SecondsLeft}";
        pen.Text(label, pill, 42, TextAlignment.Center, Color.White);
    }

    private static void DrawCloseButton(RewardedVideoScreen video, CanvasPen pen)
    {
        var button = HouseAdLayout.VideoClose;
        pen.Disc(button.Centre, button.Width / 2, video.Pressed == RewardedVideoTarget.Close ? GlassPressed : Glass);
        DrawCross(button.Centre, 20, 7, Color.White, pen);
    }

    private static void DrawCollectOrProgress(RewardedVideoScreen video, CanvasPen pen)
    {
        var bar = HouseAdLayout.VideoProgress;
        pen.FillRect(bar, bar.Height / 2, Glass);
        var watched = (float)(video.WatchedSeconds / video.LengthSeconds);
        pen.FillRect(bar with { Width = Math.Max(bar.Height, bar.Width * watched) }, bar.Height / 2, Palette.Gold);

        var button = HouseAdLayout.VideoCollect;
        if (!video.Finished)
        {
            pen.Text("Watch to the end for your reward", button, 40, TextAlignment.Center, Color.White.WithAlpha(0.75f));
            return;
        }

        pen.FillRect(button, button.Height / 2, video.Pressed == RewardedVideoTarget.Collect ? Palette.AccentDark : Palette.Accent);
        pen.Text("Collect reward", button, 58, TextAlignment.Center, Color.White);
    }

    private static void DrawConfirm(RewardedVideoScreen video, CanvasPen pen)
    {
        pen.FillRect(HouseAdLayout.Canvas, 0, Palette.Shade);
        pen.FillRect(HouseAdLayout.ConfirmCard, 44, Palette.Card);
        pen.Text("Close the video?", HouseAdLayout.ConfirmTitle, 66, TextAlignment.Center, Palette.Ink);
        pen.Text("You will lose the reward.", HouseAdLayout.ConfirmBody, 46, TextAlignment.Center, Palette.Muted);

        var keep = HouseAdLayout.ConfirmKeepWatching;
        pen.FillRect(keep, 40, video.Pressed == RewardedVideoTarget.KeepWatching ? Palette.AccentDark : Palette.Accent);
        pen.Text("Keep watching", keep, 46, TextAlignment.Center, Color.White);
        var close = HouseAdLayout.ConfirmClose;
        pen.FillRect(close, 40, video.Pressed == RewardedVideoTarget.ConfirmClose ? Palette.PaperShade : Palette.Track);
        pen.Text("Close", close, 46, TextAlignment.Center, Palette.Ink);
    }

    internal static void DrawCross(Vector2 centre, float halfSize, float width, Color color, CanvasPen pen)
    {
        Span<Vector2> line = [centre + new Vector2(-halfSize, -halfSize), centre + new Vector2(halfSize, halfSize)];
        pen.Stroke(line, width, color);
        line[0] = centre + new Vector2(halfSize, -halfSize);
        line[1] = centre + new Vector2(-halfSize, halfSize);
        pen.Stroke(line, width, color);
    }
}
