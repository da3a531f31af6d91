using Raylib_cs;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>
/// Hands what is drawn so far to the GPU without waiting for it. A software renderer starts shading the scene
/// then, on its own threads, while the main thread goes on building the interface; otherwise all of a frame is
/// shaded only once it is complete.
/// </summary>
public static class GpuFlush
{
    delegate void FlushCall();

    /// <summary>The driver's glFlush; raylib binds none. Without it the frame is simply shaded at its end.</summary>
    static readonly FlushCall? Flush = GlLibrary.Find<FlushCall>("glFlush");

    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        Flush?.Invoke();
    }
}
