using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pellmoor.Desktop.Audio;

/// <summary>
/// On a Linux machine without a sound card, ALSA prints a dozen lines of errors while the audio device is probed.
/// The game already says in one line that it runs silently, so ALSA's own reports are dropped.
/// </summary>
public static unsafe partial class AlsaErrors
{
    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(nint file, int line, nint function, int error, nint format) { }

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { snd_lib_error_set_handler(&Ignore); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
