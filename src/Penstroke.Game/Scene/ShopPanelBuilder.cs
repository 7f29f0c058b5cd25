using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The shop panel: two tabs, pens and line colours, each a page of nine item buttons and a random
/// button that asks for a video to win one of the locked items. The card's colour is the tab's tint.
/// </summary>
public static class ShopPanelBuilder
{
    public static readonly Vector2 CardSize = new(940, 1400);
    public const float TileSize = 210;
    public const float TileSpacing = 234;
    public const float RimWidth = 12;
    public const float TabsY = 490;
    public const float FirstRowY = 690;
    public const float RandomButtonY = 1372;
    public const float CloseY = 1548;
    private static readonly Vector2 Centre = Camera.CanvasSize / 2;

    /// <summary>Light tints, so the white tiles and the dark text stand out on both.</summary>
    public static readonly Color PenTabTint = Color.FromHex("#ffe6d6");

    public static readonly Color ColorTabTint = Color.FromHex("#dcebf7");

    public static void Build(Scene scene, GameObject canvas, GameManager manager, AdsManager ads, GamePreferences preferences)
    {
        var (panel, card) = UiFactory.Modal(scene, canvas, "StorePanel", "Shop", CardSize);
        manager.storePanel = panel;
        manager.shopBGColor = card.GetComponent<Image>()!;
        manager.penShopBGColor = PenTabTint;
        manager.colorShopBGColor = ColorTabTint;

        var tabs = panel.AddComponent(new ShopTabs { manager = manager });
        tabs.penTab = Tab(scene, card, "PensTab", new Vector2(Centre.X - 200, TabsY), "PENS", () => tabs.Select(Shop.PenKind));
        tabs.colorTab = Tab(scene, card, "ColorsTab", new Vector2(Centre.X + 200, TabsY), "COLOURS", () => tabs.Select(Shop.ColorKind));

        tabs.penPage = UiFactory.Group(scene, card, "PenPage");
        for (var i = 0; i < manager.penSpriteList.Count; i++)
        {
            manager.penShopButtons.Add(Tile(scene, tabs.penPage, preferences, $"Pen{i}", i, ShopButtonHandler.PenType, manager.setPenSprite,
                manager.penSpriteList[i], 0.78f));
        }

        manager.buttonPenRandom = RandomButton(scene, tabs.penPage, "RandomPen", "WIN A RANDOM PEN", () => ads.ShowRewardedAd((int)VideoReward.RandomPen));

        tabs.colorPage = UiFactory.Group(scene, card, "ColorPage");
        for (var i = 0; i < manager.penColorList.Count; i++)
        {
            manager.lineColorShopButtons.Add(Tile(scene, tabs.colorPage, preferences, $"Color{i}", i, ShopButtonHandler.LineColorType, manager.setLineColor,
                GameSprites.Dot(manager.penColorList[i]), 0.6f));
        }

        manager.buttonColorRandom = RandomButton(scene, tabs.colorPage, "RandomColor", "WIN A RANDOM COLOUR",
            () => ads.ShowRewardedAd((int)VideoReward.RandomColor));
        tabs.colorPage.SetActive(false);

        UiFactory.Button(scene, card, "CloseStore", new Vector2(Centre.X, CloseY), new Vector2(420, 120), Palette.Slate, manager.CloseStorePanel, "CLOSE");
    }

    public static Vector2 TileCentre(int index) =>
        new(Centre.X + (index % 3 - 1) * TileSpacing, FirstRowY + index / 3 * TileSpacing);

    private static Image Tab(Scene scene, GameObject card, string name, Vector2 centre, string caption, Action onClick)
    {
        var button = UiFactory.Button(scene, card, name, centre, new Vector2(380, 100), Palette.Card, onClick, caption, fontSize: 46);
        return button.GameObject.GetComponent<Image>()!;
    }

    // A tile whose own colour (the highlight and the roulette's light) shows as its rim around a white
    // face, with the item, a veil and padlock while it is locked, and a check badge once it is owned.
    private static GameObject Tile(Scene scene, GameObject page, GamePreferences preferences, string name, int index, int buttonType, Action<int> select,
        Sprite picture, float pictureScale)
    {
        var centre = TileCentre(index);
        var button = UiFactory.Button(scene, page, name, centre, new Vector2(TileSize), ShopButtonHandler.Plain, () => select(index));
        var tile = button.GameObject;
        tile.GetComponent<Image>()!.CornerRadius = 36;
        var face = UiFactory.Panel(scene, tile, "Face", centre, new Vector2(TileSize - 2 * RimWidth), Color.White, 36 - RimWidth);
        face.BlocksClicks = false;
        UiFactory.Icon(scene, tile, "Picture", picture, centre, TileSize * pictureScale);

        // The veil covers the face only: the roulette's light on the rim must show through.
        var locked = UiFactory.Panel(scene, tile, "Locked", centre, new Vector2(TileSize - 2 * RimWidth), Palette.Ink.WithAlpha(0.42f), 36 - RimWidth);
        locked.BlocksClicks = false;
        UiFactory.Icon(scene, locked.GameObject, "Padlock", ShopSprites.Lock(), centre, TileSize * 0.42f);
        var owned = UiFactory.Icon(scene, tile, "Owned", ShopSprites.Owned(), centre + new Vector2(TileSize / 2 - 34, -TileSize / 2 + 34), 56);

        var buttonId = buttonType == ShopButtonHandler.PenType ? index : ShopButtonHandler.FirstColorId + index;
        tile.AddComponent(new ShopButtonHandler
        {
            buttonID = buttonId, buttonType = buttonType, lockText = locked.GameObject, ownImage = owned.GameObject, preferences = preferences,
        });
        return tile;
    }

    private static GameObject RandomButton(Scene scene, GameObject page, string name, string title, Action onClick)
    {
        var centre = new Vector2(Centre.X, RandomButtonY);
        // The number is the first child, as the tab's preparation expects; the title above it says what the button does.
        var button = UiFactory.Button(scene, page, name, centre, new Vector2(640, 150), Palette.Accent, onClick, Shop.RandomLabelText(0), GameSprites.Video(), 56);
        var caption = button.GameObject.GetChild(0);
        caption.Position += new Vector3(0, 24, 0);
        UiFactory.Label(scene, button.GameObject, "Title", title, new Vector2(caption.Position.X, centre.Y - 38), 34, caption.GetComponent<Text>()!.Color, 440);
        return button.GameObject;
    }
}
