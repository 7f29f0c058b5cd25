using System.Numerics;

namespace Penstroke.Desktop;

/// <summary>
/// The rewarded video's animation: coloured strokes written across the art in waves, each led by a pen,
/// drawn out, held, faded, and written again, a little out of step with one another.
/// </summary>
public static class PromoStrokes
{
    public const int Count = 4;
    public const int PointsPerStroke = 48;

    /// <summary>Seconds one stroke takes to write, hold and fade.</summary>
    public const double CycleSeconds = 2.6;

    private const float LeftMargin = 80;
    private const float RightMargin = 230;

    private const double WriteShare = 0.7;
    private const double HoldShare = 0.15;

    /// <summary>
    /// Writes the visible part of stroke <paramref name="index"/> at <paramref name="seconds"/> into
    /// <paramref name="into"/> and returns how many points it has, with the stroke's opacity.
    /// </summary>
    public static (int Points, float Opacity) At(int index, double seconds, CanvasRect art, Span<Vector2> into)
    {
        var cycle = (seconds / CycleSeconds + index * 0.23) % 1;
        var written = Math.Min(1, cycle / WriteShare);
        var opacity = cycle <= WriteShare + HoldShare ? 1f : (float)(1 - (cycle - WriteShare - HoldShare) / (1 - WriteShare - HoldShare));
        var count = Math.Max(2, (int)Math.Ceiling(written * (PointsPerStroke - 1)) + 1);
        for (var i = 0; i < count; i++)
        {
            var t = Math.Min(written, i / (double)(PointsPerStroke - 1));
            into[i] = Point(index, t, art);
        }

        return (count, opacity);
    }

    /// <summary>Where stroke <paramref name="index"/> is at <paramref name="t"/> of its length, 0 to 1.</summary>
    public static Vector2 Point(int index, double t, CanvasRect art)
    {
        var rowHeight = art.Height / Count;
        var baseY = art.Y + rowHeight * (index + 0.5f);
        // The stroke stops short of the right edge, so the pen leaning up and right from its tip stays in view.
        var x = art.X + LeftMargin + (art.Width - LeftMargin - RightMargin) * (float)t;
        var wave = MathF.Sin((float)(t * Math.PI * 2 * (1.2 + 0.25 * index) + index * 1.7));
        return new Vector2(x, baseY + wave * rowHeight * 0.28f);
    }
}
