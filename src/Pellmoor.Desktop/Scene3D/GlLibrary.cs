using System.Runtime.InteropServices;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>Entry points of the system's OpenGL library that raylib does not bind.</summary>
public static class GlLibrary
{
    /// <summary>The named function, or null where the library or the function is missing.</summary>
    public static T? Find<T>(string name) where T : Delegate
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle) || !NativeLibrary.TryGetExport(handle, name, out var function)) return null;
        return Marshal.GetDelegateForFunctionPointer<T>(function);
    }
}
