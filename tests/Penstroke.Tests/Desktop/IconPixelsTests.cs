/*
 * Checks how rendered icon samples, four bytes each with alpha last, are averaged down to pixels
 * and flipped to put the top row first.
 */
using Penstroke.Desktop;

namespace Penstroke.Tests;

public sealed class IconPixelsTests
{
    [Fact]
    public void An_edge_fades_out_in_its_own_colour_not_towards_black()
    {
        // One opaque orange sample among three transparent ones.
        byte[] samples = [239, 131, 84, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];

        // Alpha is 255 / 4 = 63.75, rounded to 64. Colour is weighted by alpha; a plain average
        // would darken 239 to about 60.
        Assert.Equal([239, 131, 84, 64], IconPixels.Downsample(samples, sampleSide: 2, factor: 2, flipRows: false));
    }

    [Fact]
    public void A_picture_read_back_bottom_row_first_comes_out_the_right_way_up()
    {
        byte[] bottomRow = [255, 0, 0, 255, 255, 0, 0, 255];
        byte[] topRow = [0, 0, 255, 255, 0, 0, 255, 255];

        Assert.Equal([.. topRow, .. bottomRow], IconPixels.Downsample([.. bottomRow, .. topRow], sampleSide: 2, factor: 1, flipRows: true));
    }

    [Theory]
    [InlineData(6, 4)]
    [InlineData(4, 0)]
    public void A_size_that_does_not_shrink_evenly_is_refused(int side, int factor)
    {
        // Six leaves a remainder when divided by four, and a factor of zero cannot divide at all.
        Assert.Throws<ArgumentException>(() => IconPixels.Downsample(new byte[side * side * 4], side, factor, flipRows: false));
    }
}
