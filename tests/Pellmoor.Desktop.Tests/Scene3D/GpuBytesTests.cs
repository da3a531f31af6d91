/*
 * Checks GpuBytes.Of for textures, render targets and meshes against byte counts worked out by
 * hand. The raylib structs are filled in directly with made-up ids, so nothing is loaded and only
 * the sums are tested.
 */
using Pellmoor.Desktop.Scene3D;
using Raylib_cs;

namespace Pellmoor.Desktop.Tests.Scene3D;

/// <summary>The memory report's sums: what a texture, a render target and a mesh hold.</summary>
public sealed class GpuBytesTests
{
    /// <summary>
    /// Each level halves both sides, down to 1: 8x2, 4x1, 2x1 and 1x1 make 23 pixels, which at 4
    /// bytes is 92.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 1, PixelFormat.UncompressedR8G8B8A8, 64)]
    [InlineData(4, 4, 3, PixelFormat.UncompressedR8G8B8A8, 64 + 16 + 4)]
    [InlineData(8, 2, 4, PixelFormat.UncompressedR8G8B8A8, (16 + 4 + 2 + 1) * 4)]   // the short side stays at one pixel
    [InlineData(720, 1280, 1, PixelFormat.UncompressedR8G8B8, 720 * 1280 * 3)]
    public void A_texture_holds_every_level_of_its_chain(int width, int height, int levels, PixelFormat format, long expected) =>
        Assert.Equal(expected, GpuBytes.Of(new Texture2D { Id = 1, Width = width, Height = height, Mipmaps = levels, Format = format }));

    [Fact]
    public void Nothing_loaded_holds_nothing()
    {
        // The size is set but the id stays 0, so the answer must be 0 and not 64 * 64 * 4 = 16384.
        Assert.Equal(0, GpuBytes.Of(new Texture2D { Width = 64, Height = 64, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }));
        Assert.Equal(0, GpuBytes.Of(default(RenderTexture2D)));
        Assert.Equal(0, GpuBytes.Of(default(Mesh)));
    }

    [Fact]
    public void A_render_target_holds_its_colour_and_its_depth()
    {
        var colour = new Texture2D { Id = 2, Width = 10, Height = 10, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        // 100 pixels at 4 bytes give 400 for the colour; the depth counts 400 more though no depth
        // texture is set.
        Assert.Equal(400 + 400, GpuBytes.Of(new RenderTexture2D { Id = 1, Texture = colour }));
    }

    /// <summary>
    /// The vertex arrays are left null, so the sum has to come from VertexCount: 3 vertices at 36
    /// bytes make 108.
    /// </summary>
    [Fact]
    public void An_uploaded_mesh_without_its_cpu_copy_holds_its_buffers_alone() =>
        Assert.Equal(3 * 36, GpuBytes.Of(new Mesh { VertexCount = 3, VaoId = 1 }));
}
