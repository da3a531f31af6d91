using Raylib_cs;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>
/// What a texture, render target or mesh holds, in bytes, for the memory report. A software renderer keeps all of
/// it in the program's own memory, so these add up to part of what the process holds.
/// </summary>
public static unsafe class GpuBytes
{
    /// <summary>Position, normal, texture coordinate and colour: what an uploaded mesh of ours holds per vertex.</summary>
    const int VertexBytes = 12 + 12 + 8 + 4;

    public static long Of(Texture2D texture)
    {
        if (texture.Id == 0) return 0;
        long total = 0;
        int w = texture.Width, h = texture.Height;
        for (var level = 0; level < Math.Max(1, texture.Mipmaps); level++)
        {
            total += Raylib.GetPixelDataSize(w, h, texture.Format);
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
        }
        return total;
    }

    /// <summary>The colour texture and the 24-bit depth buffer beside it (kept in four bytes a pixel).</summary>
    public static long Of(RenderTexture2D target) =>
        target.Id == 0 ? 0 : Of(target.Texture) + (long)target.Texture.Width * target.Texture.Height * 4;

    /// <summary>The uploaded buffers, and the copy raylib keeps on the CPU unless it was let go.</summary>
    public static long Of(Mesh mesh)
    {
        long n = mesh.VertexCount;
        var cpu = (mesh.Vertices != null ? n * 12 : 0) + (mesh.Normals != null ? n * 12 : 0)
                  + (mesh.TexCoords != null ? n * 8 : 0) + (mesh.Colors != null ? n * 4 : 0);
        return (mesh.VaoId != 0 ? n * VertexBytes : 0) + cpu;
    }

    /// <summary>A glyph picture or other image kept on the CPU.</summary>
    public static long Of(Image image) => image.Data == null ? 0 : Raylib.GetPixelDataSize(image.Width, image.Height, image.Format);
}
