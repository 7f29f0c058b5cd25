namespace Penstroke.Engine;

/// <summary>
/// Marks an object whose subtree is interface, laid out in canvas units (1080 × 1920, y down, an
/// element's position is its centre). Canvases draw over the world, lowest <see cref="SortOrder"/> first.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }
}
