using System.Numerics;
using Penstroke.Engine;
using CanvasBox = System.Drawing.RectangleF;

namespace Penstroke.Game;

/// <summary>
/// Where the level end's pieces rest around the finished figure, in canvas units (y down), so none of
/// them covers the figure, the progress bar above it or the banner's strip below:
/// <list type="bullet">
/// <item>the payout row sits at the bottom, its lower edge just above the banner's strip;</item>
/// <item>NEXT LEVEL, centred, rests <see cref="RowGap"/> above the payout row, or halfway between the
/// figure and the payout row when the figure reaches lower than that leaves room for;</item>
/// <item>the check mark stands centred in the gap between the progress bar and the figure's top, at its
/// full size where the gap holds it and shrunk to fit down to <see cref="SmallestCheckMark"/>; where even
/// that does not fit, it stands at NEXT LEVEL's left, as tall as the button.</item>
/// </list>
/// </summary>
public static class LevelEndLayout
{
    public const float CheckMarkSize = 180;
    public const float SmallestCheckMark = CheckMarkSize * 0.6f;
    public const float NextLevelHeight = 140;
    public static readonly Vector2 NextLevelSize = new(560, NextLevelHeight);
    public static readonly Vector2 PayoutSize = new(LevelEndBuilder.PayoutButtonWidth, LevelEndBuilder.PayoutButtonHeight);

    /// <summary>Air between the check mark and the figure or the progress bar.</summary>
    public const float Clearance = 12;

    /// <summary>Air between NEXT LEVEL and the payout row, and between NEXT LEVEL and a check mark beside it.</summary>
    public const float RowGap = 20;

    public const float PayoutRowY = HudBuilder.LowestButtonEdgeY - LevelEndBuilder.PayoutButtonHeight / 2;
    private const float PayoutOffsetX = 240;
    private const float CentreX = 540;

    public static readonly LevelEndPlacement WithoutFigure = For(null);

    /// <param name="figure">The finished figure's box on the canvas; null when the level draws nothing.</param>
    public static LevelEndPlacement For(CanvasBox? figure)
    {
        var plain = Around(new Vector2(CentreX - PayoutOffsetX, PayoutRowY), PayoutSize);
        var video = Around(new Vector2(CentreX + PayoutOffsetX, PayoutRowY), PayoutSize);

        var restingY = plain.Top - RowGap - NextLevelSize.Y / 2;
        var nextY = figure is { } low ? Math.Max(restingY, (low.Bottom + plain.Top) / 2) : restingY;
        var next = Around(new Vector2(CentreX, nextY), NextLevelSize);

        var roomTop = LevelEndBuilder.GiftBarBottomY + Clearance;
        var roomBottom = figure is { } high ? high.Top - Clearance : roomTop + CheckMarkSize;
        var above = Math.Min(CheckMarkSize, roomBottom - roomTop);
        var check = above >= SmallestCheckMark
            ? Around(new Vector2(CentreX, (roomTop + roomBottom) / 2), new Vector2(above))
            : Around(new Vector2(next.Left - RowGap - next.Height / 2, nextY), new Vector2(next.Height));
        return new LevelEndPlacement(check, next, plain, video);
    }

    /// <summary>The box on the canvas around drawings placed in the world; null when they draw nothing.</summary>
    public static CanvasBox? FigureOnCanvas(Camera camera, IEnumerable<(Vector2 At, IReadOnlyList<Shape> Shapes)> drawings)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var (at, shapes) in drawings.Where(d => d.Shapes.Count > 0))
        {
            var (low, high) = ShapeBounds.Of(shapes);
            min = Vector2.Min(min, low + at);
            max = Vector2.Max(max, high + at);
        }

        return min.X <= max.X ? OnCanvas(camera, min, max) : null;
    }

    /// <summary>Both figures of a level, the one played and the completed one, where its file puts them.</summary>
    public static CanvasBox? FigureOnCanvas(Camera camera, LevelDefinition level) => FigureOnCanvas(camera, [(level.Position, level.Half), (level.Position, level.Full)]);

    /// <summary>The box on the canvas of a world-space box, through the camera.</summary>
    public static CanvasBox OnCanvas(Camera camera, Vector2 worldMin, Vector2 worldMax)
    {
        var topLeft = camera.WorldToScreen(new Vector2(worldMin.X, worldMax.Y));
        var bottomRight = camera.WorldToScreen(new Vector2(worldMax.X, worldMin.Y));
        return CanvasBox.FromLTRB(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y);
    }

    private static CanvasBox Around(Vector2 centre, Vector2 size) => new(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
}
