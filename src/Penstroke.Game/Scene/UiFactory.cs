/*
 * Builds interface pieces as game objects carrying one main component, and hands back that
 * component or object so the caller can adjust it further. Panel and Label do the basic work: Icon
 * is a Panel with a sprite, while Button and Modal nest panels and labels under one another.
 * Positions are canvas positions at each depth, so a child is given its own place on the canvas,
 * not an offset from its parent.
 */
using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>Small builders for the interface's recurring pieces, placed by canvas position.</summary>
public static class UiFactory
{
    public static GameObject Canvas(Scene scene, string name, int sortOrder)
    {
        var gameObject = scene.CreateObject(name);
        gameObject.AddComponent<Canvas>().SortOrder = sortOrder;
        return gameObject;
    }

    public static GameObject Group(Scene scene, GameObject parent, string name)
    {
        var gameObject = scene.CreateObject(name, parent);
        gameObject.Position = Vector3.Zero;
        return gameObject;
    }

    public static Image Panel(Scene scene, GameObject parent, string name, Vector2 centre, Vector2 size, Color color, float cornerRadius = 0)
    {
        var gameObject = scene.CreateObject(name, parent);
        gameObject.Position = new Vector3(centre, 0);
        var image = gameObject.AddComponent<Image>();
        image.Size = size;
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A picture that lets clicks through to whatever holds it.</summary>
    public static Image Icon(Scene scene, GameObject parent, string name, Sprite sprite, Vector2 centre, float size, Color? tint = null)
    {
        var image = Panel(scene, parent, name, centre, new Vector2(size), tint ?? Color.White);
        image.Sprite = sprite;
        image.BlocksClicks = false;
        return image;
    }

    public static Text Label(Scene scene, GameObject parent, string name, string content, Vector2 centre, float fontSize, Color color, float? width = null)
    {
        var gameObject = scene.CreateObject(name, parent);
        gameObject.Position = new Vector3(centre, 0);
        var text = gameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        // Without a width, the box allows one font size per character, but at least 200: at size
        // 52, four characters give 208 and three give 200.
        text.Size = new Vector2(width ?? Math.Max(200, content.Length * fontSize), fontSize * 1.5f);
        return text;
    }

    /// <summary>
    /// A rounded button with an optional caption, its first child, and an optional icon on the left. The
    /// caption takes the ink that reads best on the fill (<see cref="Palette.TextOn"/>).
    /// </summary>
    public static Button Button(Scene scene, GameObject parent, string name, Vector2 centre, Vector2 size, Color color, Action onClick,
        string? caption = null, Sprite? icon = null, float fontSize = 52)
    {
        // Half the shorter side rounds the ends fully: a 400 by 120 button gets a radius of 60.
        var image = Panel(scene, parent, name, centre, size, color, Math.Min(size.X, size.Y) / 2);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        var iconSize = Math.Min(size.Y * 0.62f, size.X * 0.62f);
        if (caption is not null)
        {
            // An icon pushes the caption right by 0.28 of the height, and the caption's width
            // gives up one full height instead of 40. At 400 by 120 that is a shift of 33.6 and a
            // width of 280.
            var textX = icon is null ? centre.X : centre.X + size.Y * 0.28f;
            var label = Label(scene, image.GameObject, "Caption", caption, new Vector2(textX, centre.Y), fontSize, Palette.TextOn(color), size.X - (icon is null ? 40 : size.Y));
            label.Size = label.Size with { Y = size.Y };
        }

        if (icon is not null)
        {
            // Alone, the icon is centred; beside a caption its centre lies 0.55 of the height in
            // from the left edge, 66 for a height of 120.
            var iconX = caption is null ? centre.X : centre.X - size.X / 2 + size.Y * 0.55f;
            Icon(scene, image.GameObject, "Icon", icon, new Vector2(iconX, centre.Y), iconSize);
        }

        return button;
    }

    /// <summary>A full-screen dimmer with a card in the middle; the dimmer blocks clicks to the game beneath.</summary>
    public static (GameObject Panel, GameObject Card) Modal(Scene scene, GameObject parent, string name, string title, Vector2 cardSize)
    {
        var dimmer = Panel(scene, parent, name, Camera.CanvasSize / 2, Camera.CanvasSize, Palette.Shade);
        dimmer.CoversCanvas = true;
        var centre = Camera.CanvasSize / 2;
        var card = Panel(scene, dimmer.GameObject, "Card", centre, cardSize, Palette.Card, 48);
        // The title's centre lies 100 inside the card's edge, so a card 800 high puts it 300 from
        // the middle.
        Label(scene, card.GameObject, "Title", title, new Vector2(centre.X, centre.Y - cardSize.Y / 2 + 100), 64, Palette.Ink, cardSize.X - 80);
        // A modal starts hidden by its dimmer alone, so callers open it by activating the returned
        // Panel, and put their content on Card.
        dimmer.GameObject.SetActive(false);
        return (dimmer.GameObject, card.GameObject);
    }
}
