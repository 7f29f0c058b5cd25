/*
 * Paints one frame of the rewarded video over a canvas already cleared to Backdrop, reading all
 * its state from the RewardedVideoScreen it is given and changing none of it. Draw is the entry
 * point: it opens the canvas clip, runs the private steps from back to front and closes the clip.
 * Positions come from HouseAdLayout, colours and sizes from the static OverlayText styles. Between
 * frames the painter keeps only a point buffer and the countdown label.
 */
using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>The rewarded video's creative: pens writing coloured strokes, a headline, the countdown, the close and collect buttons, and the confirm dialog.</summary>
public sealed class RewardedVideoPainter
{
    /// <summary>
    /// DrawArt divides this by 1.1 to get the pen sprites' scale, about 209 canvas units per sprite
    /// unit.
    /// </summary>
    private const float PenLengthCanvasUnits = 230;

    /// <summary>The video's background, which the renderer clears the frame to (a canvas-sized rectangle costs a software renderer as much as a frame).</summary>
    public static readonly Color Backdrop = Palette.Ink;

    // A faint white veil over the backdrop, mixed in advance: the same pixels, and a colour the contrast check can read.
    private static readonly Color Glass = Color.Lerp(Backdrop, Color.White, 0.14f);
    /// <summary>
    /// The held close button goes from 14% to 30% white, mixed in advance like Glass.
    /// </summary>
    private static readonly Color GlassPressed = Color.Lerp(Backdrop, Color.White, 0.3f);

    /// <summary>
    /// Static initialisers run in textual order, so Backdrop and Glass must stay above these
    /// styles, and the styles above Texts; moved below, a colour would still be at its default when
    /// it is copied.
    /// </summary>
    public static readonly OverlayText Headline = new(88, Color.White, Backdrop);
    public static readonly OverlayText Tagline = new(44, Palette.Gold, Backdrop);
    public static readonly OverlayText TapHint = new(38, Color.White.WithAlpha(0.6f), Backdrop);
    public static readonly OverlayText Countdown = new(42, Color.White, Glass);
    public static readonly OverlayText Earned = new(42, Palette.TextOn(Palette.Green), Palette.Green);
    public static readonly OverlayText WatchToTheEnd = new(40, Color.White.WithAlpha(0.75f), Backdrop);
    public static readonly OverlayText Collect = OverlayText.Caption(58, Palette.Accent, Palette.AccentDark);
    public static readonly OverlayText ConfirmTitle = new(66, Palette.Ink, Palette.Card);
    public static readonly OverlayText ConfirmBody = new(46, Palette.Muted, Palette.Card);
    public static readonly OverlayText KeepWatching = OverlayText.Caption(46, Palette.Accent, Palette.AccentDark);
    public static readonly OverlayText ConfirmClose = OverlayText.Caption(46, Palette.Track, Palette.PaperShade);

    /// <summary>
    /// Filled by hand: a style added above appears here only if it is also listed.
    /// </summary>
    public static IReadOnlyList<(string Name, OverlayText Style)> Texts { get; } =
    [
        ("video headline", Headline), ("video tagline", Tagline), ("video tap hint", TapHint), ("video countdown", Countdown),
        ("video reward earned", Earned), ("video watch-to-the-end line", WatchToTheEnd), ("video collect button", Collect),
        ("confirm title", ConfirmTitle), ("confirm body", ConfirmBody), ("confirm keep watching", KeepWatching), ("confirm close", ConfirmClose),
    ];

    // Each stroke is written by a pen of its own colour; all four stand out on the dark backdrop.
    private static readonly Sprite[] Pens = [PenSprites.Create(3), PenSprites.Create(1), PenSprites.Create(4), PenSprites.Create(7)];

    /// <summary>
    /// Paired with Pens by index, so stroke i uses Pens[i] and Inks[i]; both arrays need at least
    /// PromoStrokes.Count entries.
    /// </summary>
    private static readonly Color[] Inks = [Palette.LineColors[1], Palette.LineColors[4], Palette.LineColors[2], Palette.LineColors[6]];

    /// <summary>
    /// One buffer shared by all strokes: each pass of DrawArt's loop overwrites it, so a stroke and
    /// its pen must be drawn before the next begins.
    /// </summary>
    private readonly Vector2[] _points = new Vector2[PromoStrokes.PointsPerStroke];
    private readonly CountLabel _rewardIn = new("Reward in ");

    public void Draw(RewardedVideoScreen video, CanvasPen pen)
    {
        pen.BeginClipToCanvas();
        DrawArt(video.WatchedSeconds, pen);
        pen.Text("New pens in the shop", HouseAdLayout.VideoHeadline, Headline);
        pen.Text("Every line colour, one stroke at a time", HouseAdLayout.VideoTagline, Tagline);
        pen.Text("Tap to visit the shop", HouseAdLayout.VideoHint, TapHint);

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
            // Fills _points and returns how many are in use; entries from count onwards may be
            // left from an earlier stroke. The pen below sits at count - 1, so count must be at
            // least 1 whenever the pen is visible.
            var (count, opacity) = PromoStrokes.At(i, seconds, art, _points);
            var ink = Inks[i].WithAlpha(opacity);
            pen.Stroke(_points.AsSpan(0, count), 30, ink);
            // The pen rides the stroke's tip and is gone early in the fade: see-through, its parts would show their overlaps.
            var penOpacity = MathF.Pow(opacity, 6);
            // The sixth power drops fast: opacity 0.9 gives the pen about 0.53, and 0.5 gives
            // about 0.016, which is skipped here while the stroke itself is still half visible.
            if (penOpacity < 0.02f) continue;
            var scale = PenLengthCanvasUnits / 1.1f;
            // The negative Y scale turns the y-up sprite over for the y-down canvas. Scaling comes
            // before the translation, so the sprite's origin lands exactly on the stroke's last
            // point.
            pen.Shapes(Pens[i].Shapes, Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(_points[count - 1]), Color.White.WithAlpha(penOpacity));
        }
    }

    private void DrawCountdown(RewardedVideoScreen video, CanvasPen pen)
    {
        var pill = HouseAdLayout.VideoCountdown;
        // Style and wording both follow Finished, so the green fill never appears behind a running
        // countdown.
        var style = video.Finished ? Earned : Countdown;
        pen.FillRect(pill, pill.Height / 2, style.Fill);
        pen.Text(video.Finished ? "Reward earned" : _rewardIn.For(video.SecondsLeft), pill, style);
    }

    private static void DrawCloseButton(RewardedVideoScreen video, CanvasPen pen)
    {
        var button = HouseAdLayout.VideoClose;
        // Pressing changes only the disc's shade; the cross keeps its size and colour.
        pen.Disc(button.Centre, button.Width / 2, video.Pressed == RewardedVideoTarget.Close ? GlassPressed : Glass);
        DrawCross(button.Centre, 20, 7, Color.White, pen);
    }

    private static void DrawCollectOrProgress(RewardedVideoScreen video, CanvasPen pen)
    {
        var bar = HouseAdLayout.VideoProgress;
        pen.FillRect(bar, bar.Height / 2, Glass);
        var watched = (float)(video.WatchedSeconds / video.LengthSeconds);
        // The fill is never narrower than the bar is high, so its rounded ends stay whole at the
        // start: on a bar 600 by 20, 1% watched would be 6 wide and is drawn 20 wide.
        pen.FillRect(bar with { Width = Math.Max(bar.Height, bar.Width * watched) }, bar.Height / 2, Palette.Gold);

        var button = HouseAdLayout.VideoCollect;
        // The hint and the button share one rectangle, and the early return keeps them from being
        // drawn together.
        if (!video.Finished)
        {
            pen.Text("Watch to the end for your reward", button, WatchToTheEnd);
            return;
        }

        pen.FillRect(button, button.Height / 2, Collect.FillFor(video.Pressed == RewardedVideoTarget.Collect));
        pen.Text("Collect reward", button, Collect);
    }

    private static void DrawConfirm(RewardedVideoScreen video, CanvasPen pen)
    {
        // Dims everything painted so far, which is why Draw calls this step last.
        pen.FillRect(HouseAdLayout.Canvas, 0, Palette.Shade);
        pen.FillRect(HouseAdLayout.ConfirmCard, 44, ConfirmTitle.Fill);
        pen.Text("Close the video?", HouseAdLayout.ConfirmTitle, ConfirmTitle);
        pen.Text("You will lose the reward.", HouseAdLayout.ConfirmBody, ConfirmBody);

        var keep = HouseAdLayout.ConfirmKeepWatching;
        pen.FillRect(keep, 40, KeepWatching.FillFor(video.Pressed == RewardedVideoTarget.KeepWatching));
        pen.Text("Keep watching", keep, KeepWatching);
        var close = HouseAdLayout.ConfirmClose;
        pen.FillRect(close, 40, ConfirmClose.FillFor(video.Pressed == RewardedVideoTarget.ConfirmClose));
        pen.Text("Close", close, ConfirmClose);
    }

    /// <summary>
    /// Strokes the two diagonals of a square around the centre: a half size of 20 runs from (-20,
    /// -20) to (20, 20), then from (20, -20) to (-20, 20). The same two-point span is refilled for
    /// the second diagonal.
    /// </summary>
    internal static void DrawCross(Vector2 centre, float halfSize, float width, Color color, CanvasPen pen)
    {
        Span<Vector2> line = [centre + new Vector2(-halfSize, -halfSize), centre + new Vector2(halfSize, halfSize)];
        pen.Stroke(line, width, color);
        line[0] = centre + new Vector2(halfSize, -halfSize);
        line[1] = centre + new Vector2(-halfSize, halfSize);
        pen.Stroke(line, width, color);
    }
}
