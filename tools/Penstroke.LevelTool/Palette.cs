using Penstroke.Engine;

namespace Penstroke.LevelTool;

/// <summary>
/// The few colours every figure is drawn from: one ink for outlines and a small set of flat fills.
/// The ink, slate and coral are the interface's own, so figures and buttons share one style.
/// </summary>
internal static class Palette
{
    public static readonly Color Ink = Game.Palette.Ink;
    public static readonly Color Paper = Color.FromHex("#fffaf2");
    public static readonly Color Cream = Color.FromHex("#ffe8c7");
    public static readonly Color Coral = Game.Palette.Accent;
    public static readonly Color Sun = Color.FromHex("#f6c453");
    public static readonly Color Leaf = Color.FromHex("#7fb77e");
    public static readonly Color LeafDark = Color.FromHex("#5c946e");
    public static readonly Color Sky = Color.FromHex("#8ecae6");
    public static readonly Color Rose = Color.FromHex("#f4978e");
    public static readonly Color RosePale = Color.FromHex("#fbd3cd");
    public static readonly Color Wood = Color.FromHex("#d9a066");
    public static readonly Color Lilac = Color.FromHex("#b8a1d9");
    public static readonly Color Slate = Game.Palette.Slate;
    public static readonly Color Grey = Color.FromHex("#bfc0c0");
    public static readonly Color Coffee = Color.FromHex("#8b5e3c");
    public static readonly Color Cloud = Color.FromHex("#dde6ee");
}
