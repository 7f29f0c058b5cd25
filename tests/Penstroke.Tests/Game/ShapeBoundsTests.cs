/*
 * Checks the box worked out around a sprite's shapes: Of must enclose the painted area, strokes
 * included, and Framed must derive a sprite's size and centre from that box.
 */
using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public sealed class ShapeBoundsTests
{
    private static readonly Color Ink = Color.Black;

    /// <summary>
    /// Each row gives a shape and its expected corners. The bordered rectangle is centred on (0, 1)
    /// and sized 2 by 4, so it spans -1 to 1 and -1 to 3; half of its 0.2 border widens that to
    /// -1.1 to 1.1 and -1.1 to 3.1.
    /// </summary>
    public static TheoryData<string, Shape, Vector2, Vector2> Cases() => new()
    {
        { "a polygon's corners", new PolygonShape([new(-1, 0), new(2, 1), new(0, 3)], Ink), new(-1, 0), new(2, 3) },
        { "a line's width beyond its ends", new PolylineShape([new(0, 0), new(4, 0)], 0.5f, Ink), new(-0.25f, -0.25f), new(4.25f, 0.25f) },
        { "a ring's stroke outside its radius", new CircleShape(new(1, 1), 1, null, Ink, 0.4f), new(-0.2f, -0.2f), new(2.2f, 2.2f) },
        { "an invisible stroke adds nothing", new CircleShape(Vector2.Zero, 1, Ink, Color.Clear, 0.4f), new(-1, -1), new(1, 1) },
        { "a rectangle with its border", new RectShape(new(0, 1), new(2, 4), 0.3f, Ink, Ink, 0.2f), new(-1.1f, -1.1f), new(1.1f, 3.1f) },
        // Only the upper half of the circle: the box stops at the centre line, less half the stroke.
        { "an arc covers only its sweep", new ArcShape(Vector2.Zero, 1, 0, 180, 0.2f, Ink), new(-1.1f, -0.1f), new(1.1f, 1.1f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_box_holds_what_the_shape_paints_and_no_more(string name, Shape shape, Vector2 min, Vector2 max)
    {
        var bounds = ShapeBounds.Of([shape]);

        Assert.True(Vector2.Distance(min, bounds.Min) < 1e-3f && Vector2.Distance(max, bounds.Max) < 1e-3f, $"{name}: {bounds}");
    }

    [Fact]
    public void A_framed_sprite_is_centred_on_its_drawing_wherever_the_origin_is()
    {
        var sprite = ShapeBounds.Framed("pen", [new CircleShape(new(3, 4), 1, Ink), new PolygonShape([new(0, 0), new(1, 0), new(0, 1)], Ink)]);

        // The circle reaches (4, 5) and the triangle starts at (0, 0), so the centre is (2, 2.5).
        Assert.Equal(new Vector2(4, 5), sprite.Size);
        Assert.Equal(new Vector2(2, 2.5f), sprite.Centre);
    }
}
