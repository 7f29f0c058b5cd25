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
        return File.Exists(path) || TryWrite(name) ? new Uri(path).AbsoluteUri : null;
    }

    /// <summary>Paints every icon that is missing; false when one could not be written.</summary>
    public bool EnsureWritten(ILog log)
    {
        var written = true;
        foreach (var name in Sizes.Keys)
        {
            if (File.Exists(PathOf(name)) || TryWrite(name)) continue;
            log.Warning($"Reminders: could not write the icon {PathOf(name)}; reminders are posted without it");
            written = false;
        }

        return written;
    }

    private bool TryWrite(string name)
    {
        var side = Sizes[name];
        var logo = VectorSprites.Logo(Palette.Accent, Palette.Gold, Palette.Ink);
        try
        {
            AtomicFile.Write(PathOf(name), PngFile.Encode(side, side, SpriteRaster.Paint(logo, side)));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
