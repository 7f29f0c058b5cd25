/*
 * Copies the drawn frame from the window into an image, exports it to a file, and gives the
 * outcome as both a log line and a bool.
 */
using Penstroke.Engine;
using Raylib_cs;

namespace Penstroke.Desktop;

/// <summary>Saves what the window shows; call it after drawing a frame and before presenting it.</summary>
public static class Screenshot
{
    public static bool Save(string path, ILog log)
    {
        var fullPath = Path.GetFullPath(path);
        try
        {
            // An existing folder is left as it is; a root path has no parent to make.
            if (Path.GetDirectoryName(fullPath) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Screenshot: cannot make the folder for {fullPath} ({ex.Message})");
            return false;
        }

        var image = Raylib.LoadImageFromScreen();
        // Raylib picks the image format from the path's extension.
        var saved = Raylib.ExportImage(image, fullPath);
        // The pixels are unmanaged memory, so they are freed whether or not the export succeeded.
        Raylib.UnloadImage(image);
        if (saved) log.Info($"Screenshot: saved {fullPath}");
        else log.Error($"Screenshot: could not write {fullPath}");
        return saved;
    }
}
