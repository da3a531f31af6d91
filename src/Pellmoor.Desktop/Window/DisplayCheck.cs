namespace Pellmoor.Desktop.Window;

/// <summary>Raylib takes the whole process down when there is no display, so we look before opening a window.</summary>
public static class DisplayCheck
{
    public const int ExitCode = 2;

    /// <summary>Null when a display is there; otherwise the message to print.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        return "pellmoor: no display found (DISPLAY is not set); run it on a desktop, or under Xvfb for tests";
    }
}
