using Pellmoor.Platform.Rendering;

namespace Pellmoor.Platform.UI;

public static class SpriteImages
{
    /// <summary>Shows the picture on the image; with <paramref name="nativeSize"/> the image also takes its size.</summary>
    public static void SetSprite(this Image image, Sprite? sprite, bool nativeSize = false)
    {
        if (sprite == null) return;
        image.Shape = sprite.Shape;
        image.Color = sprite.Color;
        image.Accent = sprite.Accent ?? Color.Clear;
        image.NativeSize = sprite.NativeSize;
        if (nativeSize) image.SetNativeSize();
    }

    /// <summary>Whether the image shows this picture now.</summary>
    public static bool Shows(this Image image, Sprite? sprite) =>
        sprite != null && image.Shape == sprite.Shape && image.Color == sprite.Color && image.Accent == (sprite.Accent ?? Color.Clear);
}
