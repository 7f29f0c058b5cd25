namespace Penstroke.Desktop;

/// <summary>What an overlay makes of the pointer at one spot, for the cursor and the scene's hover look.</summary>
public enum OverlayPointer
{
    /// <summary>Nothing of the overlay is there: the scene beneath answers.</summary>
    PassesThrough,

    /// <summary>The overlay covers the spot, and a click there does nothing.</summary>
    Covers,

    /// <summary>A click there acts: a button, a link, an ad.</summary>
    Clickable,
}
