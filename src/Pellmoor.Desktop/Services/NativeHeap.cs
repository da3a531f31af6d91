using System.Runtime.InteropServices;

namespace Pellmoor.Desktop.Services;

/// <summary>
/// The C library's heap on Linux, set before the window opens. Textures, pictures and meshes come and go in blocks of
/// a few hundred kilobytes to a few megabytes; the C library's default raises the size from which a block gets pages
/// of its own each time such a block is freed, so after the first screenshot every later block went into the shared
/// heap, which then stayed as large as its busiest moment. A fixed size keeps large blocks in pages of their own, and
/// those go back to the system as soon as they are freed.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Blocks from this size on are mapped alone.</summary>
    const int OwnPagesFrom = 256 * 1024;

    /// <summary>
    /// Free room kept at the top of the shared heap before it is handed back: frames free and take small blocks all
    /// the time, and handing back each spare page made the system map it again a moment later.
    /// </summary>
    const int KeptAtTop = 8 * 1024 * 1024;

    const int MmapThreshold = -3, TrimThreshold = -1;

    public static void Configure()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Mallopt(MmapThreshold, OwnPagesFrom);
            Mallopt(TrimThreshold, KeptAtTop);
        }
        // A C library other than glibc (musl) has no such settings; its heap stays as it is.
        catch (EntryPointNotFoundException) { }
        catch (DllNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
