using Pellmoor.Desktop.Scene3D;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.UI;
using Raylib_cs;

namespace Pellmoor.Desktop.Canvas2D;

/// <summary>
/// Shows the game's textures (screenshots) on the interface. Each is uploaded once; only the last few stay on
/// the graphics card, since every share makes a new screenshot and the old ones are never shown again.
/// </summary>
public static class PicturePainter
{
    const int Kept = 4;

    static readonly List<(Texture Source, Texture2D Gpu)> uploaded = new();

    public static long Bytes => uploaded.Sum(u => GpuBytes.Of(u.Gpu));

    public static void Draw(Picture picture, Rectangle box, float fade)
    {
        var t = picture.Texture!;
        var gpu = PreviewPass.TryGet(t, out var drawn) ? drawn.Texture : Upload(t);
        // Rows are stored bottom-up, so the source is read upside down.
        Raylib.DrawTexturePro(gpu, new Rectangle(0, 0, t.Width, -t.Height), box, System.Numerics.Vector2.Zero, 0, TextPainter.ToRaylib(picture.Color.WithAlpha(picture.Color.A * fade)));
    }

    static unsafe Texture2D Upload(Texture t)
    {
        var i = uploaded.FindIndex(u => ReferenceEquals(u.Source, t));
        if (i >= 0) return uploaded[i].Gpu;
        if (uploaded.Count >= Kept)
        {
            Raylib.UnloadTexture(uploaded[0].Gpu);
            uploaded.RemoveAt(0);
        }
        Texture2D gpu;
        fixed (byte* rgb = t.Rgb)
        {
            var image = new Raylib_cs.Image { Data = rgb, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        uploaded.Add((t, gpu));
        return gpu;
    }
}
