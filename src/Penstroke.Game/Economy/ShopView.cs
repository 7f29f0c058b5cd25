using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>What the shop shows itself on: the panel and its buttons, and the pen handle and line the choices change.</summary>
public sealed record ShopView(
    GameObject StorePanel,
    Image Background,
    Color PenTabTint,
    Color ColorTabTint,
    GameObject RandomPenButton,
    GameObject RandomColorButton,
    IReadOnlyList<GameObject> PenButtons,
    IReadOnlyList<GameObject> ColorButtons,
    Material LineMaterial,
    SpriteRenderer PenImage,
    IReadOnlyList<Sprite> PenSprites,
    IReadOnlyList<Color> LineColors);
