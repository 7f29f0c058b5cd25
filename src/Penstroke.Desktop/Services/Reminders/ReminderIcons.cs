using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>
/// The reminders' icons, "icon_small" and "icon_large", as PNG files of the game's logo in the data
/// folder's icons/ folder. They are painted by the game itself when first needed (installing the timer,
/// or the first delivery), so a notification server that reads them later finds real files.
/// </summary>
public sealed class ReminderIcons(string dataDirectory)
{
    public const string FolderName = "icons";

    /// <summary>Pixel sizes by icon name: the usual application-icon size, and a large image for the expanded reminder.</summary>
    public static readonly IReadOnlyDictionary<string, int> Sizes = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        [MobileNotificationManager.SmallIconName] = 64,
        [MobileNotificationManager.LargeIconName] = 256,
    };

    public string Folder { get; } = Path.Combine(dataDirectory, FolderName);

    public string PathOf(string name) => Path.Combine(Folder, name + ".png");

    /// <summary>A file:// address of the named icon, painting it first if needed; null for no name, an unknown one, or a disk that refuses.</summary>
    public string? UriOf(string? name)
    {
        if (name is null || !Sizes.ContainsKey(name)) return null;
        var path = PathOf(name);
        return IsPainted(path) || TryWrite(name, out _) ? new Uri(path).AbsoluteUri : null;
    }

    /// <summary>Paints every icon that is missing; false when one could not be written.</summary>
    public bool EnsureWritten(ILog log)
    {
        var written = true;
        foreach (var name in Sizes.Keys)
        {
            if (IsPainted(PathOf(name)) || TryWrite(name, out var reason)) continue;
            log.Warning($"Reminders: could not write the icon {PathOf(name)} ({reason}); reminders are posted without it");
            written = false;
        }

        return written;
    }

    // Only a PNG of our own counts: a FIFO, a link to a device or a stray file is what the notification server would be handed.
    private static bool IsPainted(string path)
    {
        if (RegularFile.KindOf(path) != PathKind.RegularFile) return false;
        try
        {
            using var file = RegularFile.OpenRead(path);
            Span<byte> start = stackalloc byte[PngFile.Signature.Length];
            return file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false) == start.Length && start.SequenceEqual(PngFile.Signature);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private bool TryWrite(string name, out string? reason)
    {
        reason = null;
        var side = Sizes[name];
        var logo = VectorSprites.Logo(Palette.Accent, Palette.Gold, Palette.Ink);
        try
        {
            AtomicFile.Write(PathOf(name), PngFile.Encode(side, side, SpriteRaster.Paint(logo, side)));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            reason = ex.Message;
            return false;
        }
    }
}
