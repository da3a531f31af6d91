/*
 * Checks the icon files kept in assets/icon in two ways. One test reads the .ico and .icns
 * containers byte by byte and compares the size each entry declares with the one in the header of
 * the PNG it points to, which PngSize extracts. The other runs the drawing script into a temporary
 * folder and compares its PNGs with the kept ones, so a changed drawing without regenerated files
 * fails.
 */
using System.Buffers.Binary;
using Pellmoor.Desktop.Tests.Window;

namespace Pellmoor.Desktop.Tests.Release;

/// <summary>The game's icon as the systems take it: PNGs for the Linux desktop, an .ico for Windows, an .icns for macOS, all drawn from one source.</summary>
public sealed class IconFilesTests : IDisposable
{
    static string Icons => Path.Combine(Checkout.Root, "assets", "icon");

    /// <summary>The macOS types the family holds and the pixel size each stands for (the retina ones at twice their points).</summary>
    static readonly Dictionary<string, int> IcnsSizes = new()
    {
        ["icp4"] = 16, ["icp5"] = 32, ["icp6"] = 64, ["ic07"] = 128, ["ic08"] = 256, ["ic09"] = 512, ["ic10"] = 1024,
        ["ic11"] = 32, ["ic12"] = 64, ["ic13"] = 256, ["ic14"] = 512,
    };

    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    static (int Width, int Height) PngSize(ReadOnlySpan<byte> png)
    {
        Assert.True(png[..8].SequenceEqual(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }), "a PNG");
        // After the 8-byte signature come the first chunk's length and type, 4 bytes each, so
        // width and height are big-endian integers at 16 and 20.
        return (BinaryPrimitives.ReadInt32BigEndian(png[16..]), BinaryPrimitives.ReadInt32BigEndian(png[20..]));
    }

    [Fact]
    public void Every_image_in_the_ico_and_the_icns_is_the_size_its_entry_says()
    {
        var ico = File.ReadAllBytes(Path.Combine(Icons, "pellmoor.ico"));
        var sizes = new List<int>();
        for (var i = 0; i < BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)); i++)
        {
            var entry = ico.AsSpan(6 + 16 * i);
            // The 16-byte entries follow a 6-byte header. One byte cannot hold 256, so 0 stands
            // for it.
            var size = entry[0] == 0 ? 256 : entry[0];
            // The entry keeps the image's length at 8 and its offset from the file's start at 12.
            var image = ico.AsSpan(BinaryPrimitives.ReadInt32LittleEndian(entry[12..]), BinaryPrimitives.ReadInt32LittleEndian(entry[8..]));
            Assert.Equal((size, size), PngSize(image));
            sizes.Add(size);
        }
        Assert.Superset(new HashSet<int> { 16, 32, 48, 256 }, sizes.ToHashSet());

        var icns = File.ReadAllBytes(Path.Combine(Icons, "pellmoor.icns"));
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var types = new List<string>();
        for (var at = 8; at < icns.Length;)
        {
            var type = System.Text.Encoding.ASCII.GetString(icns, at, 4);
            // The length counts the entry's own 8-byte header, so the PNG takes length - 8 bytes
            // and adding length reaches the next entry.
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            Assert.Equal((IcnsSizes[type], IcnsSizes[type]), PngSize(icns.AsSpan(at + 8, length - 8)));
            types.Add(type);
            at += length;
        }
        // Sorted lists, not sets: a missing type fails, and so does a repeated one.
        Assert.Equal(IcnsSizes.Keys.Order(), types.Order());
    }

    [Fact]
    public void The_kept_pictures_are_what_the_drawing_makes_now()
    {
        PlayerMachine.Tool("dotnet", null, "run", Path.Combine(Icons, "draw-icon.cs"), "--", temp.Path);
        foreach (var size in new[] { 48, 128, 256 })
        {
            var name = $"pellmoor-{size}.png";
            var kept = new Screenshot(Path.Combine(Icons, name));
            Assert.Equal((size, size), (kept.Width, kept.Height));
            Assert.True(kept.Differs(new Screenshot(temp.File(name)), 0, 0) == 0, name + " is out of date: run assets/icon/regenerate.sh");
        }
    }
}
