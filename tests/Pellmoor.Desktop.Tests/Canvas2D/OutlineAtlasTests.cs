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
        var coverage = new byte[size * size];
        coverage[litY * size + litX] = 255;
        var grown = OutlineAtlas.Grow(coverage, size, size);
        var (w, h) = OutlineAtlas.Size(size, size);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                // Distances in texels of the full atlas, from the half-size texel's middle to the lit texel's.
                var d = MathF.Sqrt(MathF.Pow(2 * x + 1 - (litX + 0.5f), 2) + MathF.Pow(2 * y + 1 - (litY + 0.5f), 2));
                var alpha = grown.Pixels[y * w + x];
                if (d <= OutlineAtlas.Reach - 0.5f) Assert.Equal(255, alpha);
                if (d >= OutlineAtlas.Reach + 0.5f) Assert.Equal(0, alpha);
            }
    }

    [Fact]
    public async Task The_games_own_font_grows_an_outline_over_every_letter()
    {
        // The real atlas, as the window makes it on a worker before it opens: its outline covers each letter's texels.
        var pixels = await FontAtlas.Prepare();
        var (w, h) = OutlineAtlas.Size(pixels.Width, pixels.Height);
        var letters = pixels.Levels.Pixels;
        var outline = pixels.Outline.Pixels;
        var lit = 0;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var letter = letters[2 * y * pixels.Width + 2 * x];
                if (letter == 0) continue;
                lit++;
                Assert.True(outline[y * w + x] >= letter, $"the outline is thinner than the letter at {x},{y}");
            }
        Assert.True(lit > 1000, "the atlas holds hardly any letters");
    }
}
