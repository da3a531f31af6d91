using Raylib_cs;

namespace Pellmoor.Desktop.Window;

/// <summary>The game's icon on its window, for the task bar and the window switcher. A macOS window has none: the Dock shows the bundle's.</summary>
public static class WindowIcon
{
    /// <summary>The sizes kept in the program (assets/icon), from which the desktop picks the nearest.</summary>
    public static readonly int[] Sizes = [48, 128];

    public static string ResourceName(int size) => $"pellmoor-{size}.png";

    public static unsafe void Set()
    {
        if (OperatingSystem.IsMacOS()) return;
        var images = Sizes.Select(Load).ToArray();
        // The window system keeps its own copy of the pixels.
        fixed (Image* first = images) Raylib.SetWindowIcons(first, images.Length);
        foreach (var image in images) Raylib.UnloadImage(image);
    }

    static Image Load(int size)
    {
        using var stream = typeof(WindowIcon).Assembly.GetManifestResourceStream(ResourceName(size))
            ?? throw new InvalidOperationException("the program was built without its icon " + ResourceName(size));
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return Raylib.LoadImageFromMemory(".png", bytes.ToArray());
    }
}
