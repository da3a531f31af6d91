using System.Buffers.Binary;
using System.IO.Compression;
using System.Xml.Linq;

namespace Pellmoor.Desktop.Tests.Release;

/// <summary>The macOS archives: a Pellmoor.app bundle each, whose Info.plist names what is really inside, built for its processor.</summary>
public sealed class MacArchiveTests
{
    const string Contents = "Pellmoor.app/Contents/";
    const uint X64 = 0x01000007, Arm64 = 0x0100000C;
    const int CodeSignature = 0x1D;

    static byte[] Read(ZipArchive zip, string name)
    {
        var entry = zip.GetEntry(name);
        Assert.True(entry != null, "the bundle lacks " + name);
        using var stream = entry.Open();
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>The keys of the property list's top dictionary, with their text (a true or false as its element name).</summary>
    static Dictionary<string, string> Plist(byte[] xml)
    {
        var dict = XDocument.Load(new MemoryStream(xml)).Root!.Element("dict")!.Elements().ToList();
        return Enumerable.Range(0, dict.Count / 2).ToDictionary(i => dict[2 * i].Value, i => dict[2 * i + 1] is { Name.LocalName: "true" or "false" } b ? b.Name.LocalName : dict[2 * i + 1].Value);
    }

    /// <summary>A 64-bit Mach-O file's processor and its load commands.</summary>
    static (uint Cpu, List<int> Commands) MachO(byte[] file)
    {
        Assert.Equal(0xFEEDFACFu, BinaryPrimitives.ReadUInt32LittleEndian(file));
        var commands = new List<int>();
        var at = 32;
        for (var i = 0; i < BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(16)); i++)
        {
            commands.Add(BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at)));
            at += BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4));
        }
        return (BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(4)), commands);
    }

    [Theory]
    [InlineData("osx-x64", X64)]
    [InlineData("osx-arm64", Arm64)]
    public void The_bundle_names_its_program_icon_and_version_and_is_built_for_its_processor(string target, uint cpu)
    {
        using var zip = ZipFile.OpenRead(Dist.Archive(target));
        var plist = Plist(Read(zip, Contents + "Info.plist"));
        Assert.Equal("Pellmoor", plist["CFBundleName"]);
        Assert.Equal("APPL", plist["CFBundlePackageType"]);
        Assert.Matches(@"^[A-Za-z0-9-]+(\.[A-Za-z0-9-]+)+$", plist["CFBundleIdentifier"]);
        Assert.Equal(Checkout.Version, plist["CFBundleShortVersionString"]);
        Assert.Equal(Checkout.Version, plist["CFBundleVersion"]);
        Assert.Equal("true", plist["NSHighResolutionCapable"]);
        Assert.True(Version.TryParse(plist["LSMinimumSystemVersion"], out _), "the oldest macOS is a version");

        var program = Contents + "MacOS/" + plist["CFBundleExecutable"];
        var mode = (UnixFileMode)(zip.GetEntry(program)?.ExternalAttributes >> 16 ?? 0);
        Assert.True(mode.HasFlag(UnixFileMode.UserExecute), program + " unpacks as a program");
        Assert.Equal("icns"u8.ToArray(), Read(zip, Contents + "Resources/" + plist["CFBundleIconFile"])[..4]);

        // The program, the runtime and the native libraries the game loads, all for this processor; Apple's
        // processors run only signed code, so each carries a signature.
        foreach (var file in new[] { program, Contents + "MacOS/libcoreclr.dylib", Contents + "MacOS/libraylib.dylib", Contents + "MacOS/libe_sqlite3.dylib" })
        {
            var (fileCpu, commands) = MachO(Read(zip, file));
            Assert.True(fileCpu == cpu, $"{file} is built for processor {fileCpu:x}, not {cpu:x}");
            if (cpu == Arm64) Assert.Contains(CodeSignature, commands);
        }
        Read(zip, Contents + "MacOS/assets/fonts/wqy-microhei-subset.ttf");
    }
}
