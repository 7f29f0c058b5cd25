/*
 * Builds vector pictures for the interface as lists of filled or stroked shapes, with no image
 * files behind them. Each factory method returns a new Sprite on every call and keeps nothing, so
 * a caller that needs a picture repeatedly should hold on to it. Shapes are listed back to front:
 * a later one covers an earlier one, so reordering a list can hide details.
 */
using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>The interface's pictures, drawn in code in a 2 × 2 box around the origin (y up).</summary>
public static class GameSprites
{
    /// <summary>
    /// Coordinates in the shape lists should stay within -1 to 1 on both axes to fit this size.
    /// </summary>
    private static readonly Vector2 Box = new(2, 2);

    /// <summary>
    /// The face sits 0.04 above the rim's centre, so the rim shows 0.12 at the bottom but only 0.04
    /// at the top, which makes the coin look thick.
    /// </summary>
    public static Sprite Coin() => new("coin", Box,
    [
        new CircleShape(Vector2.Zero, 0.92f, Palette.GoldRim),
        new CircleShape(new Vector2(0, 0.04f), 0.84f, Palette.Gold),
        new CircleShape(new Vector2(0, 0.04f), 0.58f, null, Palette.GoldRim.WithAlpha(0.6f), 0.08f),
        new PolygonShape(VectorSprites.StarPoints(new Vector2(0, 0.04f), 0.36f, 0.15f), Palette.GoldRim),
        new ArcShape(new Vector2(0, 0.04f), 0.7f, 105, 160, 0.09f, Color.White.WithAlpha(0.7f)),
    ]);

    public static Sprite CheckMark() => new("check", Box,
    [
        new CircleShape(new Vector2(0, -0.05f), 0.95f, Palette.GreenDark),
        new CircleShape(Vector2.Zero, 0.92f, Palette.Green),
        new PolylineShape([new(-0.45f, 0.02f), new(-0.12f, -0.32f), new(0.5f, 0.36f)], 0.2f, Color.White),
    ]);

    /// <summary>
    /// The socket's top edge, -0.5 + 0.17 = -0.33, meets the bottom of the glass, 0.22 - 0.55; move
    /// or resize them together.
    /// </summary>
    public static Sprite Bulb() => new("bulb", Box,
    [
        new CircleShape(new Vector2(0, 0.22f), 0.55f, Palette.Gold, Palette.GoldRim, 0.07f),
        new RectShape(new Vector2(0, -0.5f), new Vector2(0.46f, 0.34f), 0.08f, Palette.Slate),
        new PolylineShape([new(-0.2f, -0.42f), new(0.2f, -0.42f)], 0.05f, Palette.Track),
        new ArcShape(new Vector2(0, 0.22f), 0.34f, 100, 160, 0.08f, Color.White.WithAlpha(0.8f)),
        new PolylineShape([new(-0.85f, 0.75f), new(-0.68f, 0.6f)], 0.08f, Palette.Gold),
        new PolylineShape([new(0.85f, 0.75f), new(0.68f, 0.6f)], 0.08f, Palette.Gold),
        new PolylineShape([new(0, 0.98f), new(0, 0.88f)], 0.08f, Palette.Gold),
    ]);

    /// <summary>
    /// The parts touch: the first triangle's tip lies on the second's left edge at x = -0.05, and
    /// the second's tip meets the bar at 0.82 - 0.07 = 0.75.
    /// </summary>
    public static Sprite Skip() => new("skip", Box,
    [
        new PolygonShape([new(-0.85f, 0.6f), new(-0.05f, 0f), new(-0.85f, -0.6f)], Color.White),
        new PolygonShape([new(-0.05f, 0.6f), new(0.75f, 0f), new(-0.05f, -0.6f)], Color.White),
        new RectShape(new Vector2(0.82f, 0), new Vector2(0.14f, 1.2f), 0.05f, Color.White),
    ]);

    /// <summary>
    /// The handle is centred on y = 0.25, the body's top edge, so its ends land there.
    /// </summary>
    public static Sprite Bag() => new("bag", Box,
    [
        new ArcShape(new Vector2(0, 0.25f), 0.38f, 0, 180, 0.12f, Color.White),
        new RectShape(new Vector2(0, -0.3f), new Vector2(1.4f, 1.1f), 0.18f, Color.White),
        new CircleShape(new Vector2(-0.35f, 0.1f), 0.07f, Palette.Accent),
        new CircleShape(new Vector2(0.35f, 0.1f), 0.07f, Palette.Accent),
    ]);

    public static Sprite Gear()
    {
        var outline = new List<Vector2>();
        const int teeth = 8;
        for (var i = 0; i < teeth * 4; i++)
        {
            var angle = i * MathF.PI * 2 / (teeth * 4);
            // Four points make one tooth: for i = 0 and 1 (0° and 11.25°) the outer radius, for 2
            // and 3 the valley, and the next tooth starts at 45°.
            var radius = (i % 4) is 0 or 1 ? 0.9f : 0.68f;
            outline.Add(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }

        // The centre is a slate disc painted on top, not a hole, so the background does not show
        // through.
        return new Sprite("gear", Box, [new PolygonShape(outline, Color.White), new CircleShape(Vector2.Zero, 0.3f, Palette.Slate)]);
    }

    /// <summary>
    /// The arrowhead covers the arc's 60° end, near (0.31, 0.54), and points clockwise.
    /// </summary>
    public static Sprite Restart() => new("restart", Box,
    [
        new ArcShape(Vector2.Zero, 0.62f, 60, 360, 0.2f, Color.White),
        new PolygonShape([new(0.05f, 0.88f), new(0.52f, 0.52f), new(0.02f, 0.22f)], Color.White),
    ]);

    public static Sprite Video() => new("video", Box,
    [
        new RectShape(Vector2.Zero, new Vector2(1.8f, 1.3f), 0.3f, Color.White),
        new PolygonShape([new(-0.28f, 0.38f), new(0.42f, 0f), new(-0.28f, -0.38f)], Palette.Accent),
    ]);

    public static Sprite Gift() => new("gift", Box,
    [
        new RectShape(new Vector2(0, -0.3f), new Vector2(1.4f, 1.1f), 0.08f, Palette.Accent),
        new RectShape(new Vector2(0, 0.35f), new Vector2(1.6f, 0.35f), 0.08f, Palette.AccentDark),
        new RectShape(new Vector2(0, -0.1f), new Vector2(0.26f, 1.6f), 0f, Palette.Gold),
        new CircleShape(new Vector2(-0.28f, 0.68f), 0.22f, null, Palette.Gold, 0.12f),
        new CircleShape(new Vector2(0.28f, 0.68f), 0.22f, null, Palette.Gold, 0.12f),
    ]);

    /// <summary>A shop swatch: a drop of the line colour.</summary>
    public static Sprite Dot(Color color) => new("dot", Box,
        [new CircleShape(Vector2.Zero, 0.8f, color, Palette.Ink.WithAlpha(0.25f), 0.06f)]);

    /// <summary>A confetti piece: a small rectangle, tinted per piece.</summary>
    public static Sprite ConfettiPiece() => new("confetti", Box, [new RectShape(Vector2.Zero, new Vector2(2f, 1.2f), 0.2f, Color.White)]);
}
