using System.Runtime.InteropServices;

namespace Pellmoor.Desktop.Window;

/// <summary>
/// Raylib takes the whole process down when there is no display, or when DISPLAY names one nobody answers on
/// (a stale variable in a remote shell), so we look before opening a window.
/// </summary>
public static partial class DisplayCheck
{
    public const int ExitCode = 2;

    /// <summary>Null when a display is there; otherwise the message to print.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "pellmoor: no display found (DISPLAY is not set); run it on a desktop, or under Xvfb for tests";
        try
        {
            // Opened and closed as the window library will open it.
            var connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero)
                return $"pellmoor: the display DISPLAY={display} cannot be opened (no X server answers there); run it on a desktop, or under Xvfb for tests";
            XCloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "pellmoor: the X library libX11.so.6 is missing; install it (Debian: libx11-6) to open the window";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
