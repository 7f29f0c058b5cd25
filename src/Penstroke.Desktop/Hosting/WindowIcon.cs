using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;
using Raylib_cs;
using Image = Raylib_cs.Image;
using RaylibColor = Raylib_cs.Color;

namespace Penstroke.Desktop;

/// <summary>
/// The window's icon, drawn by the game itself: its logo on a sheet of its paper, rendered once at
/// start-up at the sizes a desktop asks for most (the taskbar's small one, the switcher's large one).
/// </summary>
public static class WindowIcon
{
    public static readonly int[] SidesPixels = [64, 256];

    // Drawn this many times larger and shrunk, for smooth edges without multisampling.
    private const int Supersampling = 4;

    // A rounded sheet with a warm rim, so the mark reads on a dark panel and a light one alike.
    // The menu's icon files (ThemeIcons) paint the same sheet from these fractions of the side.
    internal const float SheetInset = 0.04f;
    internal const float SheetCornerRadius = 0.2f;
    internal const float RimWidth = 0.035f;
    internal const float LogoScale = 0.78f;

    public static unsafe void Apply(ILog log)
    {
        var logo = VectorSprites.Logo(Palette.Accent, Palette.Gold, Palette.Ink);
        var images = new Image[SidesPixels.Length];
        for (var i = 0; i < images.Length; i++) images[i] = Render(logo, SidesPixels[i]);
        // The window system takes its own copy of the pixels.
        fixed (Image* first = images) Raylib.SetWindowIcons(first, images.Length);
        foreach (var image in images) Raylib.UnloadImage(image);
        log.Info($"Window: icon drawn at {string.Join(" and ", SidesPixels)} px");
    }

    private static unsafe Image Render(Sprite logo, int sidePixels)
    {
        var samples = sidePixels * Supersampling;
        var target = Raylib.LoadRenderTexture(samples, samples);
        Raylib.BeginTextureMode(target);
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(new RaylibColor(0, 0, 0, 0));
        DrawSheetAndLogo(logo, samples);
        Raylib.EndTextureMode();

        var drawn = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        Raylib.ImageFormat(ref drawn, PixelFormat.UncompressedR8G8B8A8);
        var pixels = IconPixels.Downsample(new ReadOnlySpan<byte>(drawn.Data, samples * samples * IconPixels.BytesPerPixel), samples, Supersampling, flipRows: true);
        Raylib.UnloadImage(drawn);

        var icon = Raylib.GenImageColor(sidePixels, sidePixels, new RaylibColor(0, 0, 0, 0));
        pixels.AsSpan().CopyTo(new Span<byte>(icon.Data, pixels.Length));
        return icon;
    }

    private static void DrawSheetAndLogo(Sprite logo, int side)
    {
        var painter = new Painter();
        var shapes = new ShapePainter(painter, new StrokeStrip(painter));
        var inset = side * SheetInset;
        var outer = new Rectangle(inset, inset, side - 2 * inset, side - 2 * inset);
        var rim = side * RimWidth;
        var inner = new Rectangle(outer.X + rim, outer.Y + rim, outer.Width - 2 * rim, outer.Height - 2 * rim);
        painter.RoundedRect(outer, side * SheetCornerRadius, Palette.PaperShade.ToRaylib());
        painter.RoundedRect(inner, side * SheetCornerRadius - rim, Palette.Paper.ToRaylib());
        var centre = new Vector2(side / 2f);
        if (logo.TryFitInto(centre, new Vector2(side * LogoScale), out var toPixels)) shapes.Draw(logo.Shapes, toPixels, Penstroke.Engine.Color.White);
    }
}
