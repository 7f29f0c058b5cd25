using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The shop's and the gift panel's marks, drawn in a 2 × 2 box around the origin (y up) unless said
/// otherwise: the lock and owned badges that sit on an item's button corner, the gift box in two parts,
/// its sparkle, and the random-pen and random-colour icons.
/// </summary>
public static class ShopSprites
{
    /// <summary>The lid's box, in base units: as wide as the base and half as tall.</summary>
    public static readonly Vector2 LidSize = new(2, 1);

    /// <summary>
    /// How far the lid's centre sits above the base's centre when the box is closed, in base units: the
    /// base's top edge. Shown at the base's scale, the lid image is the base image's width and half its
    /// height, and its centre is half the base image's height above the base image's centre.
    /// </summary>
    public const float LidCentreAboveBase = 1f;

    private static readonly Vector2 Box = new(2, 2);
    private static readonly Color BadgeShadow = Palette.Ink.WithAlpha(0.22f);
    private static readonly Color SlateDark = Color.FromHex("#39445a");
    private static readonly Color Steel = Color.FromHex("#dfe3ea");
    private static readonly Color BoxInside = Color.FromHex("#8f3f1f");
    private static readonly Color Highlight = Color.White.WithAlpha(0.28f);

    /// <summary>A padlock on a slate badge with a white rim, so it reads over any button.</summary>
    public static Sprite Lock() => new("lock", Box,
    [
        new CircleShape(new Vector2(0, -0.06f), 0.94f, BadgeShadow),
        new CircleShape(Vector2.Zero, 0.94f, Color.White),
        new CircleShape(Vector2.Zero, 0.8f, Palette.Slate),
        new PolylineShape([new(-0.27f, -0.1f), .. ArcPoints(new Vector2(0, 0.14f), 0.27f, 180, 0, 8), new(0.27f, -0.1f)], 0.14f, Steel),
        new RectShape(new Vector2(0, -0.24f), new Vector2(0.86f, 0.64f), 0.14f, Palette.Gold),
        new RectShape(new Vector2(-0.27f, -0.22f), new Vector2(0.1f, 0.44f), 0.05f, Highlight),
        new CircleShape(new Vector2(0, -0.17f), 0.1f, SlateDark),
        new PolygonShape([new(-0.045f, -0.2f), new(0.045f, -0.2f), new(0.08f, -0.42f), new(-0.08f, -0.42f)], SlateDark),
    ]);

    /// <summary>A check on a green badge with a white rim, the lock's counterpart once an item is owned.</summary>
    public static Sprite Owned() => new("owned", Box,
    [
        new CircleShape(new Vector2(0, -0.06f), 0.94f, BadgeShadow),
        new CircleShape(Vector2.Zero, 0.94f, Color.White),
        new CircleShape(Vector2.Zero, 0.8f, Palette.Green),
        new ArcShape(Vector2.Zero, 0.6f, 110, 160, 0.09f, Highlight),
        new PolylineShape([new(-0.38f, 0.02f), new(-0.1f, -0.27f), new(0.42f, 0.3f)], 0.19f, Color.White),
    ]);

    /// <summary>
    /// The gift box without its lid: the body fills the box below 0.66, where a dark rim shows the opening
    /// once the lid is lifted. Put the lid <see cref="LidCentreAboveBase"/> above this box's centre to close it.
    /// </summary>
    public static Sprite GiftBoxBase() => new("gift box", Box,
    [
        new RectShape(new Vector2(0, 0.7f), new Vector2(1.5f, 0.16f), 0.04f, BoxInside),
        new RectShape(new Vector2(0, -0.16f), new Vector2(1.64f, 1.64f), 0.1f, Palette.Accent),
        new PolygonShape([new(0.5f, -0.98f), new(0.72f, -0.98f), new(0.82f, -0.88f), new(0.82f, 0.66f), new(0.5f, 0.66f)], Color.Black.WithAlpha(0.1f)),
        new RectShape(new Vector2(-0.64f, -0.16f), new Vector2(0.1f, 1.36f), 0.05f, Highlight),
        new RectShape(new Vector2(0, -0.16f), new Vector2(0.32f, 1.64f), 0, Palette.Gold),
        new RectShape(new Vector2(0.11f, -0.16f), new Vector2(0.1f, 1.64f), 0, Palette.GoldRim.WithAlpha(0.45f)),
    ]);

    /// <summary>
    /// The gift box's lid with its bow, in a box of <see cref="LidSize"/> base units: the band spans
    /// −0.38 to 0.02 about the lid's centre, so placed on the base's top edge it overlaps the body's top
    /// and hides the opening; the bow rises above.
    /// </summary>
    public static Sprite GiftBoxLid() => new("gift lid", LidSize,
    [
        .. Loop(-1),
        .. Loop(1),
        new RectShape(new Vector2(0, -0.18f), new Vector2(1.84f, 0.4f), 0.08f, Palette.Accent),
        new RectShape(new Vector2(0, -0.33f), new Vector2(1.84f, 0.1f), 0.05f, Palette.AccentDark),
        new RectShape(new Vector2(0, -0.18f), new Vector2(0.34f, 0.4f), 0, Palette.Gold),
        new CircleShape(new Vector2(0, 0.05f), 0.14f, Palette.Gold, Palette.GoldRim, 0.05f),
    ]);

    /// <summary>A four-point star burst with a smaller one across it, for the opened box.</summary>
    public static Sprite Sparkle() => new("sparkle", Box,
    [
        new PolygonShape(StarBurst(0.95f, 0.2f, 0), Color.FromHex("#ffe08a")),
        new PolygonShape(StarBurst(0.5f, 0.13f, 45), Color.White.WithAlpha(0.9f)),
        new CircleShape(Vector2.Zero, 0.13f, Color.White),
    ]);

    /// <summary>The shop's random-pen button icon: the first pen with a die showing a question mark.</summary>
    public static Sprite RandomPen() => new("random pen", Box,
        [.. PenSprites.ClassicShapes(new PenFrame(2.05f, new Vector2(-0.62f, -0.92f))), .. QuestionDie(new Vector2(0.5f, -0.45f))]);

    /// <summary>The shop's random-colour button icon: three drops of line colour with the same die.</summary>
    public static Sprite RandomColor() => new("random colour", Box,
    [
        new CircleShape(new Vector2(-0.42f, 0.38f), 0.42f, Palette.LineColors[1], Color.White, 0.08f),
        new CircleShape(new Vector2(0.3f, 0.5f), 0.42f, Palette.LineColors[2], Color.White, 0.08f),
        new CircleShape(new Vector2(-0.2f, -0.25f), 0.42f, Palette.LineColors[3], Color.White, 0.08f),
        .. QuestionDie(new Vector2(0.5f, -0.45f)),
    ]);

    private static Shape[] Loop(float side)
    {
        Vector2 Side(float x, float y) => new(x * side, y);
        return
        [
            new PolygonShape([Side(0, 0.04f), Side(0.16f, 0.26f), Side(0.36f, 0.42f), Side(0.56f, 0.45f), Side(0.65f, 0.31f), Side(0.53f, 0.14f), Side(0.26f, 0.05f)], Palette.Gold),
            new PolygonShape([Side(0.16f, 0.12f), Side(0.32f, 0.28f), Side(0.48f, 0.33f), Side(0.52f, 0.25f), Side(0.4f, 0.15f)], Palette.GoldRim),
        ];
    }

    private static Shape[] QuestionDie(Vector2 centre) =>
    [
        new RectShape(centre + new Vector2(0, -0.05f), new Vector2(0.9f, 0.9f), 0.2f, BadgeShadow),
        new RectShape(centre, new Vector2(0.9f, 0.9f), 0.2f, Palette.Card, Palette.Ink, 0.07f),
        new PolylineShape([.. ArcPoints(centre + new Vector2(0, 0.12f), 0.15f, 170, -70, 8), centre + new Vector2(0, -0.08f)], 0.1f, Palette.Ink),
        new CircleShape(centre + new Vector2(0, -0.25f), 0.065f, Palette.Ink),
    ];

    private static Vector2[] StarBurst(float outer, float inner, float turnDegrees)
    {
        var points = new Vector2[8];
        for (var i = 0; i < points.Length; i++)
        {
            var (sin, cos) = MathF.SinCos((turnDegrees + 90 + i * 45) * MathF.PI / 180);
            points[i] = new Vector2(cos, sin) * (i % 2 == 0 ? outer : inner);
        }

        return points;
    }

    private static IEnumerable<Vector2> ArcPoints(Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps)
    {
        for (var i = 0; i <= steps; i++)
        {
            var (sin, cos) = MathF.SinCos((fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180);
            yield return centre + new Vector2(cos, sin) * radius;
        }
    }
}
