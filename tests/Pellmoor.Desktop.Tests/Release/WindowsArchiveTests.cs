/*
 * Opens the Windows archive as a zip without unpacking it to disk or running the program. One test
 * compares the entry names with the files the game needs; the other copies Pellmoor.exe into
 * memory, reads its headers with PEReader and hands that to PeResources for the version block and
 * the icon group.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Reflection.PortableExecutable;

namespace Pellmoor.Desktop.Tests.Release;

/// <summary>The Windows archive: a folder with Pellmoor.exe, carrying the game's name, version and icon, and the whole runtime beside it.</summary>
public sealed class WindowsArchiveTests
{
    /// <summary>
    /// Zip entry names use forward slashes on every system, so this is not built with Path.Combine.
    /// </summary>
    static string Root => $"pellmoor-{Checkout.Version}-win-x64/";

    [Fact]
    public void The_folder_holds_the_program_the_runtime_the_native_libraries_and_the_font()
    {
        using var zip = ZipFile.OpenRead(Dist.Archive("win-x64"));
        var names = zip.Entries.Select(e => e.FullName).ToHashSet();
        foreach (var file in new[] { "Pellmoor.exe", "pellmoor.dll", "hostfxr.dll", "coreclr.dll", "raylib.dll", "e_sqlite3.dll", "assets/fonts/wqy-microhei-subset.ttf" })
            Assert.Contains(Root + file, names);
        Assert.DoesNotContain(names, n => n.EndsWith(".pdb", StringComparison.Ordinal));
    }

    [Fact]
    public void The_program_carries_the_version_and_the_icon_and_opens_no_console()
    {
        using var zip = ZipFile.OpenRead(Dist.Archive("win-x64"));
        using var exe = new MemoryStream();
        using (var entry = zip.GetEntry(Root + "Pellmoor.exe")!.Open()) entry.CopyTo(exe);
        // PEReader starts at the stream's current position, which the copy left at the end.
        exe.Position = 0;
        using var pe = new PEReader(exe);
        Assert.Equal(Subsystem.WindowsGui, pe.PEHeaders.PEHeader!.Subsystem);
        var resources = new PeResources(pe);

        var (file, texts) = PeResources.Version(resources.First(PeResources.VersionInfo));
        var version = Version.Parse(Checkout.Version);
        // Version.Parse gives -1 for parts that are not written, while the version block has four
        // numbers: 1.2.3 must match 1.2.3.0.
        Assert.Equal(new Version(version.Major, version.Minor, Math.Max(0, version.Build), Math.Max(0, version.Revision)), file);
        Assert.Equal(Checkout.Version, texts["ProductVersion"]);
        Assert.Equal("Pellmoor", texts["ProductName"]);
        Assert.Equal("Pellmoor", texts["FileDescription"]);

        // The icon group lists the sizes Explorer picks from; a width of 0 stands for 256.
        var group = resources.First(PeResources.GroupIcon);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(group.AsSpan(4));
        // After a 6-byte header with the count at 4, entries lie 14 bytes apart and begin with the
        // width.
        var widths = Enumerable.Range(0, count).Select(i => group[6 + i * 14] is 0 ? 256 : group[6 + i * 14]).ToList();
        Assert.Superset(new HashSet<int> { 16, 32, 48, 256 }, widths.ToHashSet());
    }
}
