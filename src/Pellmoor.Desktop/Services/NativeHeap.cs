using System.Runtime.InteropServices;

namespace Pellmoor.Desktop.Services;

/// <summary>
/// The C library's heap on Linux, set before the window opens. Textures, pictures and meshes come and go in blocks of
/// a few hundred kilobytes to a few megabytes; the C library's default raises the size from which a block gets pages
/// of its own each time such a block is freed, so after the first screenshot every later block went into the shared
/// heap, which then stayed as large as its busiest moment. A fixed size keeps large blocks in pages of their own, and
/// those go back to the system as soon as they are freed. Smaller blocks freed in the middle of the shared heap
/// keep their pages until the heap is asked to give them back, which the window does every few seconds.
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

    public static void Configure() => OnGlibc(() =>
    {
        Mallopt(MmapThreshold, OwnPagesFrom);
        Mallopt(TrimThreshold, KeptAtTop);
    });

    /// <summary>
    /// Gives the pages of the heap's free blocks back to the system. The looks, texts and pictures the renderer
    /// makes and lets go leave holes all through the heap, a dozen megabytes over a play, which the C library
    /// keeps resident; handing them back takes a millisecond or two.
    /// </summary>
    public static void GiveBack() => OnGlibc(() => MallocTrim(0));

    static void OnGlibc(Action call)
    {
        if (!OperatingSystem.IsLinux()) return;
        try { call(); }
        // A C library other than glibc (musl) has no such calls; its heap stays as it is.
        catch (EntryPointNotFoundException) { }
        catch (DllNotFoundException) { }
    }

    /// <summary>Gives the heap's free pages back every so often on a worker thread, until disposed.</summary>
    public static IDisposable GiveBackEvery(TimeSpan interval) => new Timer(_ => GiveBack(), null, interval, interval);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
