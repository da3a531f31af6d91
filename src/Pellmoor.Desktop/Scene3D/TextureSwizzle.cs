using Raylib_cs;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>How a texture's channels are read, which raylib sets only for its own grey formats and does not bind.</summary>
public static unsafe class TextureSwizzle
{
    const int Texture2D = 0x0DE1, SwizzleRgba = 0x8E46, Red = 0x1903, One = 1;

    delegate void TexParameterivCall(int target, int name, int* values);

    static readonly TexParameterivCall? TexParameteriv = GlLibrary.Find<TexParameterivCall>("glTexParameteriv");

    /// <summary>A one-channel texture read as white whose alpha is its channel: coverage drawn in the vertex colour.</summary>
    public static void WhiteWithCoverage(uint texture)
    {
        var channels = stackalloc int[] { One, One, One, Red };
        Rlgl.EnableTexture(texture);
        TexParameteriv?.Invoke(Texture2D, SwizzleRgba, channels);
        Rlgl.DisableTexture();
    }
}
