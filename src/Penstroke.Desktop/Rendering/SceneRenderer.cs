using Penstroke.Engine;
using Raylib_cs;
using EngineColor = Penstroke.Engine.Color;

namespace Penstroke.Desktop;

/// <summary>
/// Draws a frame straight into the window: the canvas's background in the letterbox, the world, the
/// interface, then the bars over whatever spilled past the canvas. Drawing at the window's own size
/// keeps text sharp at any size and avoids a full-screen copy, which the software renderer pays dearly for.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    public static readonly EngineColor Background = EngineColor.FromHex("#f6f3ec");

    private readonly GameFont _font;
    private readonly FlatShading _flat;
    private readonly WorldPainter _world;
    private readonly UiPainter _ui;
    private readonly CanvasPen _pen;
    private readonly ColorClear _clear;
    private readonly SideBars _bars;

    /// <param name="glyphs">The font's atlases made while the window opened, taken over by the renderer; null builds them all here.</param>
    public SceneRenderer(ILog log, GlyphPreparation? glyphs = null)
    {
        _font = glyphs is null ? GameFont.Load(log) : GameFont.Load(log, glyphs);
        _flat = new FlatShading(log);
        var painter = new Painter();
        var strokes = new StrokeStrip(painter);
        var shapes = new ShapePainter(painter, strokes);
        _clear = new ColorClear(log);
        _world = new WorldPainter(shapes, strokes, _clear);
        _ui = new UiPainter(_font, shapes, painter, _flat);
        _pen = new CanvasPen(_font, shapes, painter, strokes, _flat);
        _bars = new SideBars(strokes);
    }

    /// <summary>Draws the scene, then the overlay over it, into the window's back buffer; <see cref="Present"/> shows it.</summary>
    /// <param name="litButton">The scene's button under the pointer, drawn with the hover look.</param>
    public void Draw(Scene scene, Letterbox view, IWindowOverlay? overlay = null, Button? litButton = null)
    {
        // The first frame's shapes go through raylib's shader, which its text needs anyway: building the
        // flat one, and the software renderer's first compile of it, would hold back the first frame by a few ms.
        if (scene.Time.Frame > 1) _flat.Build();
        Raylib.BeginDrawing();
        _font.BeginFrame();
        // Flat 2D has nothing behind to hide; drawing both faces spares every stroke and fan a winding check.
        Rlgl.DisableBackfaceCulling();
        // Shapes are shaded flat for the whole frame; text switches to raylib's shader and back.
        _flat.Begin();
        // The canvas's background is the clear colour, not a rectangle: the bars drawn last cover the
        // rest, and a window-sized rectangle costs a software renderer as much as the rest of the frame.
        if (overlay?.OpaqueBackdrop is { } backdrop)
        {
            // The overlay hides the whole canvas: the scene still runs, but drawing it would be paid for and never seen.
            _clear.Clear(backdrop.ToRaylib());
        }
        else
        {
            _world.Draw(scene, view, Background.ToRaylib());
            _ui.Draw(scene, view, litButton);
        }

        _bars.Draw(view, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (overlay is not null)
        {
            _pen.Begin(view);
            overlay.Draw(_pen);
        }

        FlatShading.End();
        // Everything queued is drawn now, so the frame can be read back before it is shown.
        Rlgl.DrawRenderBatchActive();
    }

    public static void Present() => Raylib.EndDrawing();

    public void Dispose()
    {
        _flat.Dispose();
        _font.Dispose();
    }
}
