using Pellmoor.Desktop.Scene3D;

namespace Pellmoor.Desktop.Tests.Scene3D;

/// <summary>
/// The mipmap chains the 3D texts and the font upload: every level the driver expects, letter edges that keep their
/// colour, and the font's coverage averaged level by level.
/// </summary>
public sealed class MipmapsTests
{
    [Theory]
    [InlineData(203, 68, 4, 8)]   // a height sign's text: halves down to 1 x 1, the short side held at 1
    [InlineData(4, 4, 4, 3)]
    [InlineData(1, 1, 4, 1)]
    [InlineData(2048, 1045, 1, 12)]   // the font's coverage, a byte a pixel
    public void The_chain_runs_down_to_one_pixel_with_each_level_after_the_last(int width, int height, int channels, int levels)
    {
        var chain = Mipmaps.Room(width, height, channels);
        Mipmaps.Fill(chain, width, height);
        Assert.Equal(levels, chain.Count);
        var bytes = 0;
        for (int w = width, h = height, i = 0; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) bytes += w * h * channels;
        Assert.Equal(bytes, chain.Pixels.Length);
    }

    [Fact]
    public void A_clear_pixel_lends_no_colour_to_the_level_above()
    {
        // Gold at half opacity beside three clear (black) pixels: the average stays gold, a quarter as opaque.
        byte[] rgba = [240, 180, 40, 128, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        var chain = Mipmaps.Chain(rgba, 2, 2);
        Assert.Equal(rgba, chain.Pixels[..16]);
        Assert.Equal(new byte[] { 240, 180, 40, 32 }, chain.Pixels[16..20]);
    }

    [Theory]
    [InlineData(2, 2, new byte[] { 255, 0, 255, 1 }, 128)]   // the rounded mean of the four below
    [InlineData(3, 2, new byte[] { 255, 0, 9, 255, 1, 9 }, 128)]   // an odd column past the last pair is left out
    [InlineData(1, 2, new byte[] { 200, 100 }, 150)]   // a side one pixel wide is read twice
    public void A_coverage_level_is_the_mean_of_the_pixels_below_it(int width, int height, byte[] coverage, byte above)
    {
        var chain = Mipmaps.Room(width, height, channels: 1);
        coverage.CopyTo(chain.Pixels, 0);
        Mipmaps.Fill(chain, width, height);
        Assert.Equal(2, chain.Count);
        Assert.Equal(above, chain.Pixels[^1]);
    }
}
