using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The shop's nine pens, each its own kind of pen rather than a recolouring. Every one has its writing
/// tip exactly at the origin and leans up and right along <see cref="PenFrame.Direction"/>, about
/// <c>lengthWorldUnits</c> long, so on the pen handle the line leaves from the tip whichever pen is
/// chosen; its box hugs the drawing, so in a shop button it sits centred.
/// </summary>
public static class PenSprites
{
    public const int Count = 9;

    private static readonly string[] Names =
        ["Classic", "Pencil", "Fountain pen", "Paint brush", "Crayon", "Marker", "Quill", "Ballpoint", "Calligraphy"];

    private static readonly Func<PenFrame, Shape[]>[] Drawings =
        [Classic, Pencil, FountainPen, PaintBrush, Crayon, Marker, Quill, Ballpoint, Calligraphy];

    // Shared materials: light falls from the upper left, so highlights sit on the frame's positive side.
    private static readonly Color Highlight = Color.White.WithAlpha(0.32f);
    private static readonly Color Shadow = Color.Black.WithAlpha(0.12f);
    private static readonly Color Steel = Color.FromHex("#c9ccd3");
    private static readonly Color SteelDark = Color.FromHex("#8e94a1");
    private static readonly Color Wood = Color.FromHex("#f1c995");
    private static readonly Color Graphite = Color.FromHex("#3a3d4a");
    private static readonly Color NibGrey = Color.FromHex("#d9d4cc");

    private static (Color Main, Color Accent) Colors(int index) => Palette.PenColors[index];

    public static string Name(int index) => Names[Checked(index)];

    public static Sprite Create(int index, float lengthWorldUnits = 1.1f) =>
        ShapeBounds.Framed("pen " + Names[Checked(index)].ToLowerInvariant(), Drawings[index](new PenFrame(lengthWorldUnits)));

    public static IReadOnlyList<Sprite> All(float lengthWorldUnits = 1.1f) =>
        Enumerable.Range(0, Count).Select(i => Create(i, lengthWorldUnits)).ToArray();

    /// <summary>The first pen's shapes in a frame of the caller's, for a picture that holds a pen among other things.</summary>
    public static Shape[] ClassicShapes(PenFrame frame) => Classic(frame);

    private static int Checked(int index) =>
        index is >= 0 and < Count ? index : throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {Count} pens, numbered 0 to {Count - 1}.");

    private static Shape[] Classic(PenFrame f) => ClassicShapes(f, Colors(0).Main, Colors(0).Accent);

    // The pen every player starts with, as it has always looked: a cut cone of a nib, a body with a band.
    private static Shape[] ClassicShapes(PenFrame f, Color body, Color band)
    {
        Vector2[] profile = [new(2.11f, 1.11f), new(8.89f, 1.11f), new(10, 0.56f)];
        return
        [
            new PolygonShape(f.Profile(profile), body),
            new PolygonShape(f.Profile(new(5.83f, 1.14f), new(6.67f, 1.14f)), band),
            new PolygonShape(f.Strip(profile, 2.4f, 9.2f, 0.35f, 0.7f), Highlight),
            new PolygonShape(f.Profile(new(0, 0), new(2.11f, 1.11f)), NibGrey),
            new PolygonShape(f.Path(new(0, 0), new(2.11f, -1.11f), new(2.11f, -0.4f)), Shadow),
            f.Line(Palette.Ink, 0.22f, new(0.22f, 0), new(1.67f, 0)),
        ];
    }

    // Hexagonal, sharpened: the paint ends in scallops where the cone cuts its faces.
    private static Shape[] Pencil(PenFrame f)
    {
        var (paint, eraser) = Colors(1);
        Vector2[] scallop = [new(3.15f, 1), new(2.72f, 0.88f), new(2.58f, 0.75f), new(2.72f, 0.62f), new(3.15f, 0.5f), new(2.72f, 0.25f), new(2.58f, 0)];
        Vector2[] front = [.. scallop, .. scallop[..^1].Reverse().Select(p => p with { Y = -p.Y })];
        return
        [
            new PolygonShape(f.Profile(new(0, 0), new(3.25f, 1)), Wood),
            new PolygonShape(f.Path(new(0, 0), new(1.0f, -0.33f), new(1.12f, -0.15f), new(1.15f, 0), new(1.12f, 0.15f), new(1.0f, 0.33f)), Graphite),
            new PolygonShape(f.Path([.. front, new(8, -1), new(8, 1)]), paint),
            new PolygonShape(f.Path([.. scallop[..5], new(8, 0.5f), new(8, 1)]), Highlight),
            new PolygonShape(f.Path([.. scallop[..5].Select(p => p with { Y = -p.Y }), new(8, -0.5f), new(8, -1)]), Shadow),
            new PolygonShape(f.Profile(new(7.9f, 1.05f), new(8.95f, 1.05f)), Steel),
            f.Line(SteelDark, 0.14f, new(8.2f, -1.02f), new(8.2f, 1.02f)),
            f.Line(SteelDark, 0.14f, new(8.65f, -1.02f), new(8.65f, 1.02f)),
            new PolygonShape(f.Profile([new(8.9f, 0.95f), .. PenFrame.RoundEnd(10, 0.95f, 0.45f)]), eraser),
        ];
    }

    // A split nib that flares to its shoulders, a capped barrel with a clip ending in a ball.
    private static Shape[] FountainPen(PenFrame f)
    {
        var (lacquer, gold) = Colors(2);
        Vector2[] body = [new(3.45f, 0.84f), new(6.3f, 0.92f), new(6.3f, 0.97f), .. PenFrame.RoundEnd(10, 0.97f, 0.55f)];
        return
        [
            new PolygonShape(f.Profile(new(0, 0), new(0.5f, 0.2f), new(1.2f, 0.46f), new(1.9f, 0.63f), new(2.4f, 0.67f), new(2.8f, 0.56f)), gold),
            f.Line(Palette.Ink, 0.09f, new(0.12f, 0), new(1.55f, 0)),
            f.Dot(Palette.Ink, 1.72f, 0, 0.15f),
            new PolygonShape(f.Profile(new(2.55f, 0.55f), new(3.5f, 0.8f)), Palette.Ink),
            new PolygonShape(f.Profile(body), lacquer),
            new PolygonShape(f.Profile(new(5.95f, 1), new(6.35f, 1)), gold),
            new PolygonShape(f.Strip(body, 3.6f, 9.5f, 0.45f, 0.72f), Highlight),
            f.Line(gold, 0.3f, new(9.45f, 0), new(6.95f, 0)),
            f.Dot(gold, 6.85f, 0, 0.24f),
        ];
    }

    // A round brush: a bristle tuft dipped in paint, a crimped ferrule, a long lacquered handle.
    private static Shape[] PaintBrush(PenFrame f)
    {
        var (lacquer, _) = Colors(3);
        Vector2[] handle = [new(4.65f, 0.62f), new(5.6f, 0.76f), new(7.2f, 0.64f), new(9.4f, 0.36f), .. PenFrame.RoundEnd(10, 0.34f, 0.34f)];
        return
        [
            new PolygonShape(f.Profile(handle), lacquer),
            new PolygonShape(f.Strip(handle, 4.9f, 9.3f, 0.3f, 0.7f), Highlight),
            new PolygonShape(f.Profile(new(0, 0), new(0.5f, 0.24f), new(1.2f, 0.52f), new(1.9f, 0.68f), new(2.5f, 0.66f), new(3.0f, 0.56f)), Color.FromHex("#c8925a")),
            f.Line(Color.FromHex("#a06c3a"), 0.08f, new(0.6f, 0.12f), new(1.6f, 0.34f), new(2.8f, 0.36f)),
            new PolygonShape(f.Path(new(0, 0), new(0.5f, -0.24f), new(1.15f, -0.5f), new(1.3f, -0.36f), new(1.34f, -0.2f), new(1.26f, -0.02f), new(1.3f, 0.14f), new(1.44f, 0.3f), new(1.38f, 0.44f), new(1.15f, 0.5f), new(0.5f, 0.24f)), Palette.LineColors[2]),
            new PolygonShape(f.Profile(new(2.85f, 0.58f), new(4.7f, 0.68f)), Steel),
            new PolygonShape(f.Strip([new(2.85f, 0.58f), new(4.7f, 0.68f)], 2.95f, 4.6f, 0.3f, 0.65f), Highlight),
            f.Line(SteelDark, 0.1f, new(4.2f, -0.66f), new(4.2f, 0.66f)),
            f.Line(SteelDark, 0.1f, new(4.45f, -0.67f), new(4.45f, 0.67f)),
        ];
    }

    // Stout and blunt, in a paper wrapper with wavy bands and a label.
    private static Shape[] Crayon(PenFrame f)
    {
        var (wax, wrapper) = Colors(4);
        var dark = Color.Lerp(wax, Color.Black, 0.35f);
        Vector2[] body = [.. PenFrame.RoundTip(0, 0.28f, 0.2f, 2), new(1.7f, 1.08f), new(2.2f, 1.2f), .. PenFrame.RoundEnd(10, 1.2f, 0.15f, 2)];
        Vector2[] Zigzag(float along) => [.. Enumerable.Range(0, 7).Select(i => new Vector2(along + (i % 2 == 0 ? -0.16f : 0.16f), -1.26f + i * 0.42f))];
        return
        [
            new PolygonShape(f.Profile(body), wax),
            new PolygonShape(f.Profile(new(3.0f, 1.27f), new(9.4f, 1.27f)), wrapper),
            f.Line(dark, 0.14f, Zigzag(3.5f)),
            f.Line(dark, 0.14f, Zigzag(8.9f)),
            new PolygonShape(f.Profile(new(4.4f, 0), new(4.55f, 0.45f), new(4.9f, 0.78f), new(5.4f, 0.92f), new(6.8f, 0.92f), new(7.3f, 0.78f), new(7.65f, 0.45f), new(7.8f, 0)), dark),
            f.Line(wrapper, 0.2f, new(5.3f, 0.05f), new(6.9f, 0.05f)),
            new PolygonShape(f.Strip(body, 0.7f, 9.8f, 0.5f, 0.82f), Highlight),
        ];
    }

    // A felt tip out of a plastic nose, the cap posted on the back with a band and a clip.
    private static Shape[] Marker(PenFrame f)
    {
        var (color, barrel) = Colors(5);
        Vector2[] body = [new(2.5f, 1.08f), new(6.5f, 1.1f), new(6.5f, 1.22f), .. PenFrame.RoundEnd(10, 1.22f, 0.4f)];
        return
        [
            new PolygonShape(f.Profile([.. PenFrame.RoundTip(0, 0.34f, 0.34f), new(1.05f, 0.34f)]), color),
            new PolygonShape(f.Profile(new(0.9f, 0.42f), new(1.3f, 0.5f), new(2.4f, 1.02f), new(2.6f, 1.08f)), Color.FromHex("#b9b4ab")),
            new PolygonShape(f.Profile(new(2.5f, 1.08f), new(6.6f, 1.1f)), barrel),
            new PolygonShape(f.Profile([new(6.4f, 1.22f), .. PenFrame.RoundEnd(10, 1.22f, 0.4f)]), color),
            new PolygonShape(f.Profile(new(6.75f, 1.24f), new(7.1f, 1.24f)), barrel),
            new PolygonShape(f.Strip(body, 2.7f, 9.6f, 0.5f, 0.8f), Highlight),
            new PolygonShape(f.Strip(body, 2.7f, 9.6f, -1f, -0.62f), Shadow),
            f.Line(Color.Lerp(color, Color.Black, 0.3f), 0.42f, new(7.6f, 0), new(9.6f, 0)),
        ];
    }

    // A feather: a curved, notched vane, lighter on its upper half, on a bare quill cut to a nib.
    private static Shape[] Quill(PenFrame f)
    {
        var (vane, quill) = Colors(6);
        // The shaft bows towards the lit side as it runs back, as a flight feather does.
        static Vector2 Bent(float along, float across) => new(along, across + 0.35f * MathF.Pow(MathF.Max(0, along - 3) / 7, 2));
        Vector2[] upper = [.. new Vector2[] { new(3.4f, 0), new(4.0f, 0.55f), new(4.8f, 1.1f), new(5.6f, 1.45f), new(6.3f, 1.6f), new(6.5f, 1.2f), new(6.75f, 1.62f), new(7.5f, 1.55f), new(8.3f, 1.35f), new(8.35f, 0.95f), new(8.7f, 1.22f), new(9.3f, 0.9f), new(9.8f, 0.5f), new(10.1f, 0.15f), new(10.15f, 0) }.Select(p => Bent(p.X, p.Y))];
        Vector2[] lower = [.. new Vector2[] { new(10.15f, 0), new(10.0f, -0.15f), new(9.6f, -0.45f), new(9.0f, -0.7f), new(8.2f, -0.88f), new(7.9f, -0.55f), new(7.7f, -0.9f), new(6.8f, -0.92f), new(5.8f, -0.85f), new(4.8f, -0.65f), new(4.0f, -0.35f), new(3.4f, 0) }.Select(p => Bent(p.X, p.Y))];
        Vector2[] shaft = [.. new[] { 3.4f, 5f, 6.5f, 8f, 9.2f, 10.15f }.Select(a => Bent(a, 0))];
        var barb = Color.White.WithAlpha(0.35f);
        return
        [
            new PolygonShape(f.Path([.. lower, .. shaft[1..^1]]), Color.Lerp(vane, Color.Black, 0.2f)),
            new PolygonShape(f.Path([.. upper, .. shaft[1..^1].Reverse()]), vane),
            f.Line(barb, 0.08f, Bent(4.6f, 0.1f), Bent(5.5f, 1.2f)),
            f.Line(barb, 0.08f, Bent(6.9f, 0.1f), Bent(7.8f, 1.3f)),
            f.Line(barb, 0.08f, Bent(5.6f, -0.1f), Bent(6.4f, -0.75f)),
            f.Line(quill, 0.16f, [new(0.9f, 0), .. shaft]),
            new PolygonShape(f.Profile(new(0.7f, 0.15f), new(1.5f, 0.24f), new(3.6f, 0.26f)), quill),
            new PolygonShape(f.Profile(new(0, 0), new(0.95f, 0.21f)), Palette.Ink),
        ];
    }

    // Slim, a ridged grip, a clip down its length and a clicker at the back.
    private static Shape[] Ballpoint(PenFrame f)
    {
        var (plastic, clip) = Colors(7);
        var grip = Color.FromHex("#3d3f55");
        Vector2[] barrel = [new(4.45f, 0.7f), new(8.9f, 0.7f)];
        return
        [
            new PolygonShape(f.Profile(new(0.15f, 0.1f), new(1.45f, 0.33f)), Steel),
            f.Dot(Graphite, 0.12f, 0, 0.12f),
            new PolygonShape(f.Profile(new(1.35f, 0.31f), new(2.65f, 0.7f)), plastic),
            new PolygonShape(f.Profile(new(2.55f, 0.73f), new(4.5f, 0.75f)), grip),
            f.Line(Color.FromHex("#5d6080"), 0.14f, new(3.1f, -0.7f), new(3.1f, 0.7f)),
            f.Line(Color.FromHex("#5d6080"), 0.14f, new(3.8f, -0.7f), new(3.8f, 0.7f)),
            new PolygonShape(f.Profile(barrel), plastic),
            new PolygonShape(f.Profile(new(8.85f, 0.72f), new(9.3f, 0.72f)), Steel),
            new PolygonShape(f.Profile([new(9.25f, 0.36f), .. PenFrame.RoundEnd(10, 0.36f, 0.2f, 2)]), Steel),
            new PolygonShape(f.Strip(barrel, 4.6f, 8.8f, 0.3f, 0.62f), Highlight),
            f.Line(clip, 0.32f, new(9.15f, 0), new(6.1f, 0)),
        ];
    }

    // A dip pen with a broad, square-cut nib for thick and thin strokes, on a tapered holder.
    private static Shape[] Calligraphy(PenFrame f)
    {
        var (holder, gold) = Colors(8);
        Vector2[] stick = [new(3.55f, 0.7f), new(4.4f, 0.84f), new(5.4f, 0.76f), new(9.1f, 0.42f)];
        return
        [
            new PolygonShape(f.Path(new(0.18f, 0.56f), new(1.2f, 0.44f), new(1.9f, 0.68f), new(2.45f, 0.6f), new(2.45f, -0.6f), new(1.9f, -0.68f), new(1.2f, -0.44f), new(-0.18f, -0.56f)), Steel),
            new PolygonShape(f.Path(new(0, 0), new(-0.18f, -0.56f), new(1.2f, -0.44f), new(1.9f, -0.68f), new(2.45f, -0.6f), new(2.45f, 0)), Shadow),
            f.Line(Palette.Ink, 0.08f, new(0.06f, 0), new(1.45f, 0)),
            f.Dot(Palette.Ink, 1.62f, 0, 0.13f),
            new PolygonShape(f.Profile(new(2.3f, 0.58f), new(3.6f, 0.68f)), gold),
            new PolygonShape(f.Profile(stick), holder),
            new PolygonShape(f.Strip(stick, 3.7f, 9f, 0.3f, 0.68f), Highlight),
            new PolygonShape(f.Profile(new(9.05f, 0.44f), new(9.35f, 0.44f), new(10, 0)), gold),
        ];
    }
}
