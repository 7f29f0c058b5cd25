namespace Penstroke.Engine;

/// <summary>Why a page did not open.</summary>
public enum UrlOpenProblem
{
    /// <summary>There is no browser to open it with.</summary>
    NoBrowser,

    /// <summary>The address was refused, or the browser was there and failed.</summary>
    NotOpened,
}
