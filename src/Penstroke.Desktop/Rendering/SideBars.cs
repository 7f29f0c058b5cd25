using Penstroke.Game;
using Raylib_cs;
using EngineColor = Penstroke.Engine.Color;
using RaylibColor = Raylib_cs.Color;

namespace Penstroke.Desktop;

/// <summary>
/// Paints the bars around the canvas as a desk under a sheet of paper: a warm paper tone shading
/// gently darker down the window, faint pen strokes, and a soft shadow where the sheet's edge lies.
/// Drawn over whatever spilled past the canvas. A frame only sends vertices: the pattern is rebuilt
/// when the window changes, never allocated per frame.
/// </summary>
public sealed class SideBars(StrokeStrip strokes)
{
    private static readonly RaylibColor DeskTop = EngineColor.Lerp(Palette.Paper, Palette.PaperShade, 0.55f).ToRaylib();
    private static readonly RaylibColor DeskBottom = EngineColor.Lerp(Palette.PaperShade, Palette.Muted, 0.16f).ToRaylib();
    private static readonly RaylibColor Ink = Palette.Ink.WithAlpha(0.075f).ToRaylib();
    private static readonly RaylibColor ShadowNear = Palette.Ink.WithAlpha(0.16f).ToRaylib();
    private static readonly RaylibColor ShadowFar = Palette.Ink.WithAlpha(0f).ToRaylib();

    private const float ShadowCanvasUnits = 26;

    private readonly BarPattern _pattern = new();

    public void Draw(Letterbox view, int windowWidth, int windowHeight)
    {
        _pattern.Fit(windowWidth, windowHeight, view);
        var bars = _pattern.Bars;
        if (bars.Count == 0) return;

        // Index loops: a foreach over the read-only lists would box an enumerator every frame.
        for (var i = 0; i < bars.Count; i++) Desk(bars[i], windowHeight);
        var shadow = ShadowCanvasUnits * view.ScaleY;
        EdgeShadows(view, windowWidth, windowHeight, shadow);

        for (var i = 0; i < bars.Count; i++)
        {
            var bar = bars[i];
            Raylib.BeginScissorMode((int)bar.X, (int)bar.Y, (int)MathF.Ceiling(bar.Width), (int)MathF.Ceiling(bar.Height));
            var marks = _pattern.Strokes;
            for (var j = 0; j < marks.Count; j++)
            {
                if (marks[j].Bar == i) strokes.Draw(_pattern.Points(marks[j]), _pattern.StrokeWidthPixels, Ink, closed: false, round: false);
            }

            Raylib.EndScissorMode();
        }
    }

    // The tone runs down the whole window, so bars on either side, or above and below, meet the same shade.
    private static void Desk(Rectangle bar, int windowHeight)
    {
        var top = Shade(bar.Y / windowHeight);
        var bottom = Shade((bar.Y + bar.Height) / windowHeight);
        Quad(bar.X, bar.Y, bar.X + bar.Width, bar.Y + bar.Height, top, top, bottom, bottom);
    }

    // Along the canvas's edges that meet a bar, fading away from the sheet.
    private static void EdgeShadows(Letterbox view, int windowWidth, int windowHeight, float width)
    {
        var right = view.X + view.Width;
        var bottom = view.Y + view.Height;
        if (view.X > 0) Quad(view.X - width, view.Y, view.X, bottom, ShadowFar, ShadowNear, ShadowFar, ShadowNear);
        if (right < windowWidth) Quad(right, view.Y, right + width, bottom, ShadowNear, ShadowFar, ShadowNear, ShadowFar);
        if (view.Y > 0) Quad(view.X, view.Y - width, right, view.Y, ShadowFar, ShadowFar, ShadowNear, ShadowNear);
        if (bottom < windowHeight) Quad(view.X, bottom, right, bottom + width, ShadowNear, ShadowNear, ShadowFar, ShadowFar);
    }

    /// <summary>The desk's tone at a height down the window, 0 at the top and 1 at the bottom.</summary>
    public static RaylibColor Shade(float down)
    {
        var t = Math.Clamp(down, 0, 1);
        return new RaylibColor(
            (byte)MathF.Round(DeskTop.R + (DeskBottom.R - DeskTop.R) * t),
            (byte)MathF.Round(DeskTop.G + (DeskBottom.G - DeskTop.G) * t),
            (byte)MathF.Round(DeskTop.B + (DeskBottom.B - DeskTop.B) * t),
            (byte)255);
    }

    /// <summary>An axis-aligned rectangle with a colour at each corner, as two triangles the flat shader blends between.</summary>
    private static void Quad(float left, float top, float right, float bottom, RaylibColor topLeft, RaylibColor topRight, RaylibColor bottomLeft, RaylibColor bottomRight)
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Vertex(left, top, topLeft);
        Vertex(left, bottom, bottomLeft);
        Vertex(right, bottom, bottomRight);
        Vertex(left, top, topLeft);
        Vertex(right, bottom, bottomRight);
        Vertex(right, top, topRight);
        Rlgl.End();
    }

    private static void Vertex(float x, float y, RaylibColor color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex2f(x, y);
    }
}
