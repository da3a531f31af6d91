using Pellmoor.Platform;
using Raylib_cs;

namespace Pellmoor.Desktop;

/// <summary>Shows the game's textures (screenshots) on the interface; each is uploaded once.</summary>
public static class PicturePainter
{
    static readonly Dictionary<Texture, Texture2D> uploaded = new(ReferenceEqualityComparer.Instance);

    public static unsafe void Draw(Picture picture, Rectangle box, float fade)
    {
        var t = picture.Texture!;
        if (!uploaded.TryGetValue(t, out var gpu))
        {
            fixed (byte* rgb = t.Rgb)
            {
                var image = new Raylib_cs.Image { Data = rgb, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8 };
                gpu = Raylib.LoadTextureFromImage(image);
            }
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            uploaded[t] = gpu;
        }
        // Rows are stored bottom-up, so the source is read upside down.
        Raylib.DrawTexturePro(gpu, new Rectangle(0, 0, t.Width, -t.Height), box, System.Numerics.Vector2.Zero, 0, TextPainter.ToRaylib(picture.Color.WithAlpha(picture.Color.A * fade)));
    }
}
