/*
 * Horizontal placement choices for a Text label, which starts as Center.
 */
namespace Penstroke.Engine;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
