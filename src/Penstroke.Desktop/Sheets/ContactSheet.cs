using System.Globalization;
using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;
using Raylib_cs;
using EngineColor = Penstroke.Engine.Color;

namespace Penstroke.Desktop;

/// <summary>
/// Renders every level file of a folder with the game's painters into one PNG: for each level its
/// half figure, then its full figure with the check points and the intended stroke over it.
/// </summary>
public sealed class ContactSheet(ShapePainter shapes, StrokeStrip strokes, Painter painter, GameFont font)
{
    public const int MaxColumns = 5;
    public const float PixelsPerUnit = 40;

    // What a tile shows of the world: the play area the figures must keep to, with a margin.
    private static readonly Vector2 TileWorldSize = new(5.4f, 6.4f);
    private static readonly Vector2 PlayAreaHalfSize = new(2.5f, 3f);

    private const int Gap = 8;
    private const int LabelHeight = 30;
    private const int Margin = 16;

    private static readonly EngineColor Ink = Palette.Ink;
    private static readonly EngineColor Frame = EngineColor.FromHex("#d6d0c4");
    private static readonly EngineColor CheckPointFill = EngineColor.FromHex("#d6336c55");
    private static readonly EngineColor CheckPointRing = EngineColor.FromHex("#d6336c");
    private static readonly EngineColor StrokeGuide = EngineColor.FromHex("#1971c2");
    private static readonly EngineColor Failure = EngineColor.FromHex("#c92a2a");

    private static int TileWidth => (int)(TileWorldSize.X * PixelsPerUnit);
    private static int TileHeight => (int)(TileWorldSize.Y * PixelsPerUnit);
    private static int CellWidth => 2 * TileWidth + Gap;
    private static int CellHeight => LabelHeight + TileHeight;

    /// <summary>A short preview gets a narrow sheet, so it stays large when viewed.</summary>
    public static int Columns(int levelCount) => Math.Clamp(levelCount, 1, MaxColumns);

    public static (int Width, int Height) SheetSize(int levelCount)
    {
        var columns = Columns(levelCount);
        var rows = Math.Max(1, (levelCount + columns - 1) / columns);
        return (2 * Margin + columns * CellWidth + (columns - 1) * 2 * Gap, 2 * Margin + rows * CellHeight + (rows - 1) * 2 * Gap);
    }

    /// <summary>Where a level's half tile (or, with <paramref name="full"/>, its full tile) sits on the sheet, in pixels.</summary>
    public static (int X, int Y, int Width, int Height) Tile(int index, int levelCount, bool full)
    {
        var columns = Columns(levelCount);
        var x = Margin + index % columns * (CellWidth + 2 * Gap) + (full ? TileWidth + Gap : 0);
        var y = Margin + index / columns * (CellHeight + 2 * Gap) + LabelHeight;
        return (x, y, TileWidth, TileHeight);
    }

    /// <summary>Draws the sheet into the current render target, which must be at least <see cref="SheetSize"/>.</summary>
    public void Draw(IReadOnlyList<ContactSheetEntry> entries)
    {
        Raylib.ClearBackground(SceneRenderer.Background.ToRaylib());
        for (var i = 0; i < entries.Count; i++) DrawCell(entries[i], i, entries.Count);

        Rlgl.DrawRenderBatchActive();
    }

    private void DrawCell(ContactSheetEntry entry, int index, int count)
    {
        var (halfX, halfY, _, _) = Tile(index, count, full: false);
        var (fullX, fullY, _, _) = Tile(index, count, full: true);
        var label = new Rectangle(halfX, halfY - LabelHeight, CellWidth, LabelHeight);
        var half = new Vector2(halfX, halfY);
        var full = new Vector2(fullX, fullY);
        DrawFrame(half);
        DrawFrame(full);
        if (entry.Level is not { } level)
        {
            font.DrawInRect($"{entry.Number}: {entry.Problem}", label, 18, TextAlignment.Left, Failure.ToRaylib());
            return;
        }

        var caption = string.Create(CultureInfo.InvariantCulture, $"{entry.Number}. {level.Title}   stroke {new PolylinePath(level.Solution).Length:0.0}, collect {level.PointsToCollect}/{level.CheckPoints.Points.Count}, at most {level.TotalLineLength}{(level.TutorialHand is null ? "" : ", hand")}");
        font.DrawInRect(caption, label, 18, TextAlignment.Left, Ink.ToRaylib());

        var halfMatrix = LevelToPixels(level, half);
        shapes.Draw(level.Half, halfMatrix, EngineColor.White);
        var fullMatrix = LevelToPixels(level, full);
        shapes.Draw(level.Full, fullMatrix, EngineColor.White);
        var radius = level.CheckPoints.Radius * PixelsPerUnit;
        foreach (var point in level.CheckPoints.Points)
        {
            var centre = Vector2.Transform(point, fullMatrix);
            painter.Disc(centre, radius, CheckPointFill.ToRaylib());
            Painter.Ring(centre, radius - 1.5f, radius, CheckPointRing.ToRaylib());
        }

        var guide = level.Solution.Select(p => Vector2.Transform(p, fullMatrix)).ToArray();
        strokes.Draw(guide, 2, StrokeGuide.ToRaylib(), closed: false, round: true);
        painter.Disc(guide[0], 4, StrokeGuide.ToRaylib());
    }

    private static void DrawFrame(Vector2 topLeft)
    {
        var centre = topLeft + new Vector2(TileWidth, TileHeight) / 2;
        var area = PlayAreaHalfSize * PixelsPerUnit;
        Raylib.DrawRectangleLinesEx(new Rectangle(centre.X - area.X, centre.Y - area.Y, 2 * area.X, 2 * area.Y), 1, Frame.ToRaylib());
    }

    /// <summary>The level's own units to tile pixels: through its position, y up, the world's origin at the tile's middle.</summary>
    private static Matrix3x2 LevelToPixels(LevelDefinition level, Vector2 tileTopLeft) =>
        Matrix3x2.CreateTranslation(level.Position)
        * Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit)
        * Matrix3x2.CreateTranslation(tileTopLeft + new Vector2(TileWidth, TileHeight) / 2);
}
