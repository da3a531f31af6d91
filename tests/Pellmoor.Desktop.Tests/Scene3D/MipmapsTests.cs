using Pellmoor.Desktop.Scene3D;

namespace Pellmoor.Desktop.Tests.Scene3D;

/// <summary>The mipmap chain the 3D texts upload: every level the driver expects, and letter edges that keep their colour.</summary>
public sealed class MipmapsTests
{
    [Theory]
    [InlineData(203, 68, 8)]   // a height sign's text: halves down to 1 x 1, the short side held at 1
    [InlineData(4, 4, 3)]
    [InlineData(1, 1, 1)]
    public void The_chain_runs_down_to_one_pixel_with_each_level_after_the_last(int width, int height, int levels)
    {
        var chain = Mipmaps.Chain(new byte[width * height * 4], width, height);
        Assert.Equal(levels, chain.Count);
        var bytes = 0;
        for (int w = width, h = height, i = 0; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) bytes += w * h * 4;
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
}
