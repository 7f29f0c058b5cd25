/*
 * Checks the display and the folder, reads the level entries, then draws them into an off-screen
 * texture and exports that as an image. Run owns the window and Render owns what depends on it, so
 * the font and texture are released before the window closes. Failures go to the error stream and
 * into the exit code.
 */
using Penstroke.Engine;
using Raylib_cs;

namespace Penstroke.Desktop;

/// <summary>The --contact-sheet mode: renders a folder of level files into one PNG and exits.</summary>
public static class ContactSheetRun
{
    /// <summary>Where the sheet goes when --screenshot does not say: in the current folder, named after the set.</summary>
    public static string DefaultOutput(string folder) =>
        Path.GetFullPath($"{new DirectoryInfo(Path.GetFullPath(folder)).Name}-sheet.png");

    public static int Run(string folder, string? outputPath)
    {
        if (!DisplayCheck.EnsureDisplay()) return DisplayCheck.ExitCode;

        if (!Directory.Exists(folder))
        {
            Console.Error.WriteLine($"penstroke: no level folder {Path.GetFullPath(folder)}");
            return DesktopHost.FailureExitCode;
        }

        var entries = ContactSheetEntry.ReadFolder(folder);
        // ReadFolder stops at the first missing number, so a folder that starts at Level2.json
        // also counts as empty.
        if (entries.Count == 0)
        {
            Console.Error.WriteLine($"penstroke: {Path.GetFullPath(folder)} holds no Level1.json");
            return DesktopHost.FailureExitCode;
        }

        var log = new ConsoleLog();
        var output = Path.GetFullPath(outputPath ?? DefaultOutput(folder));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Flags must be set before InitWindow to affect it. The window supplies the graphics
        // context that textures need; its size does not matter, because the drawing goes to the
        // render texture.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, DesktopHost.WindowTitle);
        try
        {
            var saved = Render(entries, output, log);
            foreach (var broken in entries.Where(e => e.Level is null)) Console.Error.WriteLine($"penstroke: Level{broken.Number}.json: {broken.Problem}");
            // An unreadable level does not stop the sheet: with Level2.json broken out of three,
            // all three entries are still drawn and exported, yet the exit code reports failure.
            return saved && entries.All(e => e.Level is not null) ? DesktopHost.CleanExitCode : DesktopHost.FailureExitCode;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static bool Render(IReadOnlyList<ContactSheetEntry> entries, string output, ILog log)
    {
        using var font = GameFont.Load(log);
        var painter = new Painter();
        var strokes = new StrokeStrip(painter);
        var sheet = new ContactSheet(new ShapePainter(painter, strokes), strokes, painter, font);
        var (width, height) = ContactSheet.SheetSize(entries.Count);
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            // With culling on, triangles wound the other way would be missing from the sheet.
            Rlgl.DisableBackfaceCulling();
            sheet.Draw(entries);
            Raylib.EndTextureMode();

            // Read back only after EndTextureMode, which flushes the batched drawing into the
            // target.
            var image = Raylib.LoadImageFromTexture(target.Texture);
            // Render textures are stored bottom row first.
            Raylib.ImageFlipVertical(ref image);
            // Translucent marks leave the target's alpha below one; the sheet is opaque paper.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var folder = Path.GetDirectoryName(output);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var saved = Raylib.ExportImage(image, output);
            Raylib.UnloadImage(image);
            if (saved) Console.WriteLine($"{output}: {entries.Count} levels");
            else Console.Error.WriteLine($"penstroke: could not write {output}");
            return saved;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
