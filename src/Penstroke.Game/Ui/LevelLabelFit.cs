using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// Keeps "LEVEL N" inside the gap between the settings button and the gold counter: the level count
/// has no end (the levels go round again), so a label longer than <see cref="FullSizeCharacters"/>
/// steps its font down in proportion and stays about as wide as "LEVEL 60".
/// </summary>
public sealed class LevelLabelFit : Component
{
    public const int FullSizeCharacters = 8;

    public Text label = null!;
    public float fullFontSize;

    /// <summary>The font size for a label of the given length.</summary>
    public static float FontSizeFor(int characters, float fullFontSize) =>
        characters <= FullSizeCharacters ? fullFontSize : fullFontSize * FullSizeCharacters / characters;

    protected override void Update(GameTime time) => label.FontSize = FontSizeFor(label.Content.Length, fullFontSize);
}
