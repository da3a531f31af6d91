using Pellmoor.Platform;
using Raylib_cs;

namespace Pellmoor.Desktop;

/// <summary>Copies the content drawn this frame at the logical screen size; reading back is slow, so only on request.</summary>
public sealed unsafe class RenderCapture(GameWindow window) : IScreenCapture
{
    public Platform.Texture Capture()
    {
        var image = window.ReadContent();
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        Raylib.ImageResize(ref image, (int)Camera.ScreenSize.X, (int)Camera.ScreenSize.Y);
        var bytes = new byte[image.Width * image.Height * 3];
        new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
        var result = new Platform.Texture(image.Width, image.Height, bytes);
        Raylib.UnloadImage(image);
        return result;
    }
}
