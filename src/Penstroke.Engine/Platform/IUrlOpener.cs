namespace Penstroke.Engine;

public interface IUrlOpener
{
    /// <summary>
    /// Opens a web page in the player's browser and returns at once. A page that cannot be opened is
    /// logged and reported through <see cref="OpenFailed"/>.
    /// </summary>
    void Open(string url);

    /// <summary>A page could not be opened. Raised on the main thread through the dispatcher, never inside <see cref="Open"/>.</summary>
    event Action<UrlOpenProblem>? OpenFailed;
}
