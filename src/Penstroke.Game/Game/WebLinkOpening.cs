using Penstroke.Engine;

namespace Penstroke.Game;

public static class WebLinkOpening
{
    /// <summary>Opens the link, or logs that the settings gave no usable <paramref name="page"/> address.</summary>
    public static void Open(this IUrlOpener opener, WebLink? link, string page, ILog log)
    {
        if (link is null)
        {
            log.Warning($"Links: no usable {page} address in the settings; nothing opened.");
            return;
        }

        opener.Open(link.ToString());
    }
}
