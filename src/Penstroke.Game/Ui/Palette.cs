using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The game's few colours, so every screen speaks the same flat style. Every text meets
/// <see cref="ColorContrast"/>'s rule on the fill it sits on; a test walks the scene to hold it.
/// </summary>
public static class Palette
{
    public static readonly Color Ink = Color.FromHex("#2b2d42");
    public static readonly Color Paper = Color.FromHex("#fdf7ef");
    public static readonly Color PaperShade = Color.FromHex("#f4e2cc");
    public static readonly Color Card = Color.FromHex("#fffdf9");
    /// <summary>Quiet text, dark enough to read at 4.5:1 on the card, the paper and the track, and to carry white.</summary>
    public static readonly Color Muted = Color.FromHex("#6b6459");
    public static readonly Color Accent = Color.FromHex("#ef8354");
    public static readonly Color AccentDark = Color.FromHex("#c8643a");
    public static readonly Color Slate = Color.FromHex("#4f5d75");
    public static readonly Color Gold = Color.FromHex("#f2c14e");
    public static readonly Color GoldRim = Color.FromHex("#c98f1a");
    /// <summary>Deep enough that a white caption reads at 4.5:1 on it.</summary>
    public static readonly Color Green = Color.FromHex("#2b8150");
    public static readonly Color GreenDark = Color.FromHex("#1f643c");
    public static readonly Color Sky = Color.FromHex("#5fa8d3");
    public static readonly Color Track = Color.FromHex("#ece3d6");
    /// <summary>A warm rim that shows a light shape's edge on the paper, at 3:1 against it.</summary>
    public static readonly Color Edge = Color.FromHex("#948570");
    public static readonly Color Shade = new(0.1f, 0.1f, 0.15f, 0.55f);
    /// <summary>The greyed end of a line drawn past the level's length: lighter than any line colour, yet still a line on the paper.</summary>
    public static readonly Color PastTheLimit = Color.FromHex("#8a8479");

    /// <summary>
    /// The caption colour for a fill: white on the deep ones (slate, green), ink on the light ones (gold,
    /// the orange accent, sky, the card), whichever contrasts more.
    /// </summary>
    public static Color TextOn(Color fill) =>
        ColorContrast.Ratio(Color.White, fill) >= ColorContrast.Ratio(Ink, fill) ? Color.White : Ink;

    /// <summary>
    /// The line colours of the shop, in colour-index order; the first is the one every player owns. Each
    /// stands out from <see cref="Paper"/> by at least <see cref="ColorContrast.NonTextMinimum"/>, as a thin line must.
    /// </summary>
    public static readonly IReadOnlyList<Color> LineColors =
    [
        Color.FromHex("#2b2d42"),
        Color.FromHex("#e63946"),
        Color.FromHex("#1d7fd1"),
        Color.FromHex("#2a9d5c"),
        Color.FromHex("#dd6a0f"),
        Color.FromHex("#8e44ad"),
        Color.FromHex("#e357a0"),
        Color.FromHex("#0e9a9a"),
        Color.FromHex("#8d6e63"),
    ];

    /// <summary>
    /// The two colours that tell the shop's pens apart, in pen-index order: each pen's main colour and
    /// its accent (band, eraser, ferrule, wrapper, barrel, quill or clip: see <see cref="PenSprites"/>).
    /// </summary>
    public static readonly IReadOnlyList<(Color Body, Color Band)> PenColors =
    [
        (Color.FromHex("#ef8354"), Color.FromHex("#f2c14e")),
        (Color.FromHex("#f2c14e"), Color.FromHex("#f08a94")),
        (Color.FromHex("#1d3557"), Color.FromHex("#e9b949")),
        (Color.FromHex("#e63946"), Color.FromHex("#c9ccd3")),
        (Color.FromHex("#1d7fd1"), Color.FromHex("#8cc2ee")),
        (Color.FromHex("#2a9d5c"), Color.FromHex("#d8eee1")),
        (Color.FromHex("#8e44ad"), Color.FromHex("#e8dcc0")),
        (Color.FromHex("#e76fae"), Color.FromHex("#c9ccd3")),
        (Color.FromHex("#0e8a8a"), Color.FromHex("#e9b949")),
    ];
}
