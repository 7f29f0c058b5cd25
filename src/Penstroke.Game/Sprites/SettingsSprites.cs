/*
 * Builds the settings icons from plain shapes, with a fresh sprite on each call. The caller's ink
 * is the only colour used, so a picture can be recoloured without touching its geometry. Parts
 * that should read as one piece overlap slightly or share an edge, so moving one means moving its
 * neighbours.
 */
using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>The settings panel's pictures, drawn in the same 2 × 2 box (y up) as the other interface icons.</summary>
public static class SettingsSprites
{
    /// <summary>
    /// Shapes are placed around the origin, so coordinates must stay within −1 to 1; the widest
    /// here, the shake marks, reach 0.85 with their stroke.
    /// </summary>
    private static readonly Vector2 Box = new(2, 2);

    /// <summary>
    /// The magnet's right edge, −0.62 + 0.18 = −0.44, passes the cone's left edge at −0.5, which
    /// leaves no seam. Both waves are centred on the cone's mouth.
    /// </summary>
    public static Sprite Speaker(Color ink) => new("speaker", Box,
    [
        new RectShape(new Vector2(-0.62f, 0), new Vector2(0.36f, 0.56f), 0.06f, ink),
        new PolygonShape([new(-0.5f, 0.28f), new(0.02f, 0.72f), new(0.02f, -0.72f), new(-0.5f, -0.28f)], ink),
        new ArcShape(new Vector2(0.02f, 0), 0.4f, -45, 45, 0.13f, ink),
        new ArcShape(new Vector2(0.02f, 0), 0.74f, -45, 45, 0.13f, ink),
    ]);

    /// <summary>
    /// The stem spans y −0.51 to 0.75, from the head's middle to the flag's top corner.
    /// </summary>
    public static Sprite Note(Color ink) => new("note", Box,
    [
        new CircleShape(new Vector2(-0.38f, -0.5f), 0.3f, ink),
        new RectShape(new Vector2(-0.14f, 0.12f), new Vector2(0.14f, 1.26f), 0, ink),
        new PolygonShape([new(-0.2f, 0.75f), new(0.62f, 0.45f), new(0.62f, 0.12f), new(-0.2f, 0.42f)], ink),
    ]);

    /// <summary>A phone between two short shake marks.</summary>
    public static Sprite Buzz(Color ink) => new("buzz", Box,
    [
        new RectShape(Vector2.Zero, new Vector2(0.8f, 1.5f), 0.16f, null, ink, 0.13f),
        new RectShape(new Vector2(0, -0.52f), new Vector2(0.22f, 0.07f), 0.03f, ink),
        new PolylineShape([new(-0.62f, 0.42f), new(-0.8f, 0.18f), new(-0.62f, -0.06f), new(-0.8f, -0.3f)], 0.1f, ink),
        new PolylineShape([new(0.62f, 0.42f), new(0.8f, 0.18f), new(0.62f, -0.06f), new(0.8f, -0.3f)], 0.1f, ink),
    ]);

    /// <summary>A bell with its clapper, for the reminders.</summary>
    public static Sprite Bell(Color ink) => new("bell", Box,
    [
        new PolygonShape([new(-0.62f, -0.42f), new(-0.44f, -0.2f), new(-0.42f, 0.3f), new(-0.2f, 0.62f), new(0.2f, 0.62f), new(0.42f, 0.3f),
            new(0.44f, -0.2f), new(0.62f, -0.42f)], ink),
        new RectShape(new Vector2(0, -0.48f), new Vector2(1.36f, 0.14f), 0.07f, ink),
        new CircleShape(new Vector2(0, -0.68f), 0.16f, ink),
        new CircleShape(new Vector2(0, 0.7f), 0.1f, ink),
    ]);

    /// <summary>
    /// Half the stroke width adds 0.11 around the ends, so the arms reach about 0.66.
    /// </summary>
    public static Sprite Cross(Color ink) => new("cross", Box,
    [
        new PolylineShape([new(-0.55f, 0.55f), new(0.55f, -0.55f)], 0.22f, ink),
        new PolylineShape([new(-0.55f, -0.55f), new(0.55f, 0.55f)], 0.22f, ink),
    ]);
}
