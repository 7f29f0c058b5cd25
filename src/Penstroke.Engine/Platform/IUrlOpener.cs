namespace Penstroke.Engine;

public interface IUrlOpener
{
    /// <summary>Opens a web page in the player's browser. Fire-and-forget: failures go to the log.</summary>
    void Open(string url);
}
