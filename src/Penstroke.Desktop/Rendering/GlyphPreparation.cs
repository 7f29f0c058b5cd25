using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// The font's file read and the glyph atlases the first frame will draw, rasterised on worker threads
/// while the window opens, so that the window's thread only uploads them. A size it was not asked for,
/// or guessed wrongly, is built by <see cref="GameFont"/> as it would be without it: a wrong guess costs
/// time, never a different picture.
/// </summary>
public sealed class GlyphPreparation : IDisposable
{
    private readonly Task<FontFile> _file;
    private readonly Dictionary<int, Task<GlyphRaster?>> _rasters = [];
    private readonly Lock _lock = new();
    private bool _disposed;

    private GlyphPreparation(string path)
    {
        FontPath = path;
        // The codepoint list is made on the worker too, and the file is a class, not a struct: a task of a
        // struct of the game's own is compiled on first use, which the window's thread would wait for.
        _file = Task.Run(() => FontFile.Read(path));
        Queue(GameFont.FirstAtlasPixels);
    }

    /// <summary>Starts reading the font at <paramref name="path"/> and rasterising the size the font loads with.</summary>
    public static GlyphPreparation Start(string path = GameFont.DejaVuSansPath)
    {
        RaylibTraceFilter.Install();
        return new GlyphPreparation(path);
    }

    public string FontPath { get; }

    /// <summary>The codepoints every atlas holds, waiting for the font's read if it is still going.</summary>
    public int[] Codepoints => _file.GetAwaiter().GetResult().Codepoints;

    /// <summary>
    /// Queues the sizes <paramref name="scene"/>'s first frame draws its texts at in a window of
    /// <paramref name="window"/>; nothing when the window's size cannot be known. Call it on the thread that
    /// loaded the scene, before the scene is handed on: it reads the scene's objects.
    /// </summary>
    public void PrepareFor(Scene scene, WindowSize? window)
    {
        if (window is null) return;
        foreach (var pixelSize in FirstFrameTextSizes.For(scene, window.Value)) Queue(pixelSize);
    }

    /// <summary>The font file's bytes, waiting for the read if it is still going; null (with the reason) when it cannot be read.</summary>
    public byte[]? FontBytes(out string? problem)
    {
        var file = _file.GetAwaiter().GetResult();
        problem = file.Problem;
        return file.Bytes;
    }

    /// <summary>
    /// The atlas prepared for <paramref name="pixelSize"/>, waiting for it if it is still being made, and
    /// handed over: the caller uploads or disposes it. False when that size was never asked for.
    /// </summary>
    public bool TryTake(int pixelSize, out GlyphRaster? raster)
    {
        Task<GlyphRaster?>? task;
        lock (_lock)
        {
            if (!_rasters.Remove(pixelSize, out task))
            {
                raster = null;
                return false;
            }
        }

        raster = task.GetAwaiter().GetResult();
        return true;
    }

    /// <summary>Frees what was prepared and never taken; a preparation still running is waited for first.</summary>
    public void Dispose()
    {
        List<Task<GlyphRaster?>> left;
        lock (_lock)
        {
            _disposed = true;
            left = [.. _rasters.Values];
            _rasters.Clear();
        }

        foreach (var task in left) task.GetAwaiter().GetResult()?.Dispose();
    }

    private void Queue(int pixelSize)
    {
        lock (_lock)
        {
            if (_disposed || _rasters.ContainsKey(pixelSize)) return;
            _rasters.Add(pixelSize, _file.ContinueWith(read => Rasterise(read.Result, pixelSize), TaskScheduler.Default));
        }
    }

    private GlyphRaster? Rasterise(FontFile file, int pixelSize)
    {
        if (file.Bytes is null) return null;
        return GlyphRaster.Rasterise(file.Bytes, pixelSize, file.Codepoints);
    }

    private sealed record FontFile(byte[]? Bytes, string? Problem, int[] Codepoints)
    {
        public static FontFile Read(string path)
        {
            var codepoints = GameFont.Codepoints();
            try
            {
                return new FontFile(RegularFile.ReadAllBytes(path), null, codepoints);
            }
            catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
            {
                return new FontFile(null, "no such file", codepoints);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return new FontFile(null, ex.Message, codepoints);
            }
        }
    }
}
