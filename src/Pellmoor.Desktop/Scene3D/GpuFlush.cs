using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pellmoor.Desktop;

/// <summary>
/// Hands what is drawn so far to the GPU without waiting for it. A software renderer starts shading the scene
/// then, on its own threads, while the main thread goes on building the interface; otherwise all of a frame is
/// shaded only once it is complete.
/// </summary>
public static class GpuFlush
{
    delegate void FlushCall();

    static readonly FlushCall? Flush = Find();

    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        Flush?.Invoke();
    }

    /// <summary>The driver's glFlush; raylib binds none. Without it the frame is simply shaded at its end.</summary>
    static FlushCall? Find()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle) || !NativeLibrary.TryGetExport(handle, "glFlush", out var flush)) return null;
        return Marshal.GetDelegateForFunctionPointer<FlushCall>(flush);
    }
}
