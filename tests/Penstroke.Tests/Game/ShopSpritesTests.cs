/*
 * Checks the shop's drawn marks by geometry, without painting them. ShapeBounds.Of gives the
 * extent of a sprite's shapes, which is compared with the sprite's declared box, or, for the gift,
 * with the extent of the other half.
 */
using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public sealed class ShopSpritesTests
{
    public static TheoryData<string> Marks() =>
        new("lock", "owned", "gift box", "gift lid", "sparkle", "random pen", "random colour");

    /// <summary>
    /// A name not listed falls through to the random colour mark, so a new mark needs an arm here
    /// as well as an entry in Marks.
    /// </summary>
    private static Sprite Mark(string name) => name switch
    {
        "lock" => ShopSprites.Lock(),
        "owned" => ShopSprites.Owned(),
        "gift box" => ShopSprites.GiftBoxBase(),
        "gift lid" => ShopSprites.GiftBoxLid(),
        "sparkle" => ShopSprites.Sparkle(),
        "random pen" => ShopSprites.RandomPen(),
        _ => ShopSprites.RandomColor(),
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void Each_mark_stays_inside_the_box_an_image_fits(string name)
    {
        // Anything outside the box would spill over a neighbour, as a badge on a button corner would.
        var sprite = Mark(name);
        var (min, max) = ShapeBounds.Of(sprite.Shapes);

        // The box reaches half the size either side of the centre; the 1e-4 allows for float
        // rounding.
        Assert.True(min.X >= sprite.Centre.X - sprite.Size.X / 2 - 1e-4f && min.Y >= sprite.Centre.Y - sprite.Size.Y / 2 - 1e-4f, $"{name} reaches {min}");
        Assert.True(max.X <= sprite.Centre.X + sprite.Size.X / 2 + 1e-4f && max.Y <= sprite.Centre.Y + sprite.Size.Y / 2 + 1e-4f, $"{name} reaches {max}");
    }

    [Fact]
    public void The_lid_put_on_the_base_top_edge_closes_the_box()
    {
        var (baseMin, baseMax) = ShapeBounds.Of(ShopSprites.GiftBoxBase().Shapes);
        var (lidMin, lidMax) = ShapeBounds.Of(ShopSprites.GiftBoxLid().Shapes);
        // Shifts the lid's lower edge into the base's coordinates, where Y grows upwards.
        var lidBottom = ShopSprites.LidCentreAboveBase + lidMin.Y;

        Assert.Equal(ShopSprites.LidSize, ShopSprites.GiftBoxLid().Size);
        // No gap between lid and box, and nothing of the box's top (its opening) shows above or beside the lid.
        Assert.True(lidBottom < baseMax.Y, $"the lid's lower edge {lidBottom} leaves a gap above the box at {baseMax.Y}");
        Assert.True(ShopSprites.LidCentreAboveBase + lidMax.Y > baseMax.Y, "the box shows above its lid");
        Assert.True(lidMax.X - lidMin.X >= baseMax.X - baseMin.X, "the lid is narrower than the box");
    }
}
