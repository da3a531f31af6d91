using System.Runtime.InteropServices;

namespace Pellmoor.Desktop.Input;

/// <summary>
/// Hears every press of the left button on the X display, on a connection of its own. The window library keeps
/// only the button's state at each frame, so a press and release that arrive together (a touchpad tap, a quick
/// click) leave no trace there; the raw events of the X input extension still tell of them. Elsewhere, or when
/// the extension is missing, it hears nothing and the window library's state is all there is.
/// </summary>
public sealed partial class X11Clicks : IDisposable
{
    const int GenericEvent = 35, RawButtonPress = 15, AllMasterDevices = 1, LeftButton = 1;
    // A 64-bit XEvent is 24 longs; the cookie's extension, type and data, and a raw event's button, sit at these offsets.
    const int EventSize = 192, ExtensionAt = 32, TypeAt = 36, DataAt = 48, DetailAt = 56;

    readonly IntPtr display;
    readonly int opcode;
    readonly IntPtr buffer = Marshal.AllocHGlobal(EventSize);

    public X11Clicks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return;
            int major = 2, minor = 0;
            if (!XQueryExtension(display, "XInputExtension", out opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                Close();
                return;
            }
            var mask = Marshal.AllocHGlobal(2);
            Marshal.WriteInt16(mask, 0);
            Marshal.WriteByte(mask, RawButtonPress >> 3, 1 << (RawButtonPress & 7));
            var select = new EventMask { DeviceId = AllMasterDevices, Length = 2, Mask = mask };
            XISelectEvents(display, XDefaultRootWindow(display), ref select, 1);
            XFlush(display);
            Marshal.FreeHGlobal(mask);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            display = IntPtr.Zero;
        }
    }

    /// <summary>Whether the left button went down anywhere on the display since the last call.</summary>
    public bool Pressed()
    {
        var pressed = false;
        if (display == IntPtr.Zero) return false;
        while (XPending(display) > 0)
        {
            XNextEvent(display, buffer);
            if (Marshal.ReadInt32(buffer) != GenericEvent || Marshal.ReadInt32(buffer, ExtensionAt) != opcode) continue;
            if (!XGetEventData(display, buffer)) continue;
            var data = Marshal.ReadIntPtr(buffer, DataAt);
            if (Marshal.ReadInt32(buffer, TypeAt) == RawButtonPress && data != IntPtr.Zero && Marshal.ReadInt32(data, DetailAt) == LeftButton) pressed = true;
            XFreeEventData(display, buffer);
        }
        return pressed;
    }

    void Close()
    {
        XCloseDisplay(display);
    }

    public void Dispose()
    {
        if (display != IntPtr.Zero) Close();
        Marshal.FreeHGlobal(buffer);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct EventMask
    {
        public int DeviceId;
        public int Length;
        public IntPtr Mask;
    }

    const string X11 = "libX11.so.6", Xi = "libXi.so.6";

    [LibraryImport(X11)] private static partial IntPtr XOpenDisplay(IntPtr name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(IntPtr display);
    [LibraryImport(X11)] private static partial IntPtr XDefaultRootWindow(IntPtr display);
    [LibraryImport(X11)] private static partial int XFlush(IntPtr display);
    [LibraryImport(X11)] private static partial int XPending(IntPtr display);
    [LibraryImport(X11)] private static partial int XNextEvent(IntPtr display, IntPtr evt);
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [LibraryImport(X11)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XGetEventData(IntPtr display, IntPtr cookie);
    [LibraryImport(X11)] private static partial void XFreeEventData(IntPtr display, IntPtr cookie);
    [LibraryImport(Xi)] private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [LibraryImport(Xi)] private static partial int XISelectEvents(IntPtr display, IntPtr window, ref EventMask masks, int count);
}
