using Raylib_cs;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>
/// Clears colour, depth and stencil at once. raylib clears colour and depth only, and a software renderer then
/// keeps the stencil bits that share each depth value, pixel by pixel, every frame; cleared together the whole
/// buffer is simply marked clear.
/// </summary>
public static class GpuClear
{
    delegate void ClearCall(uint mask);

    const uint Colour = 0x4000, Depth = 0x100, Stencil = 0x400;

    static readonly ClearCall? Clear = GlLibrary.Find<ClearCall>("glClear");

    public static void All(Color colour)
    {
        if (Clear == null)
        {
            Raylib.ClearBackground(colour);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.ClearColor(colour.R, colour.G, colour.B, colour.A);
        Clear(Colour | Depth | Stencil);
    }
}
