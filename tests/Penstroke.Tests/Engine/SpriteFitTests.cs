using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Tests;

/// <summary>An interface image fits its sprite's box, wherever the box lies around the drawing's origin.</summary>
public sealed class SpriteFitTests
{
    private static Sprite Boxed(Vector2 size, Vector2 centre) => new("box", size, [], centre);

    [Fact]
    public void The_box_centre_lands_on_the_rectangle_centre_and_its_corners_inside_it()
    {
        // A drawing in the upper-right quadrant, as a pen leaning from its nib at the origin is.
        var sprite = Boxed(new Vector2(1, 2), new Vector2(0.5f, 1));

        Assert.True(sprite.TryFitInto(new Vector2(100, 200), new Vector2(80, 80), out var toRect));

        // 80 pixels tall for 2 units: 40 a unit, y turned downwards.
        AssertNear(new Vector2(100, 200), Vector2.Transform(new Vector2(0.5f, 1), toRect));
        AssertNear(new Vector2(80, 240), Vector2.Transform(Vector2.Zero, toRect));
        AssertNear(new Vector2(120, 160), Vector2.Transform(new Vector2(1, 2), toRect));
    }

    [Fact]
    public void A_box_around_the_origin_fits_as_before()
    {
        var sprite = Boxed(new Vector2(2, 2), default);

        Assert.True(sprite.TryFitInto(new Vector2(50, 50), new Vector2(100, 60), out var toRect));

        AssertNear(new Vector2(50, 50), Vector2.Transform(Vector2.Zero, toRect));
        AssertNear(new Vector2(80, 20), Vector2.Transform(new Vector2(1, 1), toRect));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 0)]
    [InlineData(-1, 2)]
    public void A_box_without_area_is_not_drawn(float width, float height) =>
        Assert.False(Boxed(new Vector2(width, height), Vector2.One).TryFitInto(Vector2.Zero, new Vector2(100, 100), out _));

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
