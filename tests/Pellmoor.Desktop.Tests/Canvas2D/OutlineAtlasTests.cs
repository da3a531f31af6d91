using Pellmoor.Desktop.Canvas2D;

namespace Pellmoor.Desktop.Tests.Canvas2D;

/// <summary>The outline atlas holds each letter grown evenly all round, to the outline's reach and no further.</summary>
public class OutlineAtlasTests
{
    [Theory]
    [InlineData(30, 30)]
    [InlineData(31, 30)]
    [InlineData(0, 63)]
    public void One_lit_texel_grows_into_a_disc_of_the_outlines_reach(int litX, int litY)
    {
        const int size = 64;
        var rgba = new byte[size * size * 4];
        rgba[(litY * size + litX) * 4 + 3] = 255;
        var grown = OutlineAtlas.Grow(rgba, size, size);
        var (w, h) = OutlineAtlas.Size(size, size);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                // Distances in texels of the full atlas, from the half-size texel's middle to the lit texel's.
                var d = MathF.Sqrt(MathF.Pow(2 * x + 1 - (litX + 0.5f), 2) + MathF.Pow(2 * y + 1 - (litY + 0.5f), 2));
                var alpha = grown.Pixels[(y * w + x) * 4 + 3];
                if (d <= OutlineAtlas.Reach - 0.5f) Assert.Equal(255, alpha);
                if (d >= OutlineAtlas.Reach + 0.5f) Assert.Equal(0, alpha);
                Assert.Equal(255, grown.Pixels[(y * w + x) * 4]);
            }
    }
}
