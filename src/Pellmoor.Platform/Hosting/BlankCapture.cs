using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Services;

namespace Pellmoor.Platform.Hosting;

/// <summary>A capture of a screen that is never drawn: the logical screen size, black.</summary>
public sealed class BlankCapture : IScreenCapture
{
    // A full screen is a few megabytes, and nothing draws on the blank one: one picture serves every capture.
    static readonly Lazy<Texture> Blank = new(() =>
    {
        var w = (int)Camera.ScreenSize.X;
        var h = (int)Camera.ScreenSize.Y;
        return new Texture(w, h, new byte[w * h * 3]);
    });

    public Texture Capture() => Blank.Value;
}
