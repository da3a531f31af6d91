using System.Buffers.Binary;
using System.Reflection.PortableExecutable;
using System.Text;

namespace Pellmoor.Desktop.Tests.Release;

/// <summary>
/// The resources a Windows program carries, read from its bytes as Windows reads them (this runs on any system):
/// the directory tree of types, names and languages, and the version block inside.
/// </summary>
public sealed class PeResources
{
    public const int GroupIcon = 14, VersionInfo = 16;

    readonly byte[] section;
    readonly int sectionRva;

    public PeResources(PEReader pe)
    {
        var directory = pe.PEHeaders.PEHeader!.ResourceTableDirectory;
        Assert.True(directory.Size > 0, "the program carries no resources");
        sectionRva = directory.RelativeVirtualAddress;
        section = [.. pe.GetSectionData(sectionRva).GetContent()];
    }

    /// <summary>The data of the first resource of a type (its first name, its first language).</summary>
    public byte[] First(int type)
    {
        var names = Entries(0).Where(e => e.Id == type).Select(e => e.Offset).FirstOrDefault(-1);
        Assert.True(names >= 0, $"no resource of type {type}");
        var languages = Entries(names).First().Offset;
        var leaf = Entries(languages).First().Offset;
        var rva = BinaryPrimitives.ReadInt32LittleEndian(section.AsSpan(leaf));
        var size = BinaryPrimitives.ReadInt32LittleEndian(section.AsSpan(leaf + 4));
        return section.AsSpan(rva - sectionRva, size).ToArray();
    }

    /// <summary>A directory's entries: the id (or name offset) and where the entry's subdirectory or data lies.</summary>
    IEnumerable<(int Id, int Offset)> Entries(int at)
    {
        var count = BinaryPrimitives.ReadUInt16LittleEndian(section.AsSpan(at + 12)) + BinaryPrimitives.ReadUInt16LittleEndian(section.AsSpan(at + 14));
        for (var i = 0; i < count; i++)
        {
            var entry = at + 16 + i * 8;
            yield return (BinaryPrimitives.ReadInt32LittleEndian(section.AsSpan(entry)),
                BinaryPrimitives.ReadInt32LittleEndian(section.AsSpan(entry + 4)) & 0x7FFFFFFF);
        }
    }

    /// <summary>The version block: the fixed file version, and the texts (ProductName, FileVersion, ...) of its string tables.</summary>
    public static (Version File, Dictionary<string, string> Texts) Version(byte[] block)
    {
        var texts = new Dictionary<string, string>();
        var (key, value, _) = Block(block, 0, texts);
        Assert.Equal("VS_VERSION_INFO", key);
        Assert.Equal(0xFEEF04BDu, BinaryPrimitives.ReadUInt32LittleEndian(value));
        int Word(int at) => BinaryPrimitives.ReadUInt16LittleEndian(value.AsSpan(at));
        return (new Version(Word(10), Word(8), Word(14), Word(12)), texts);
    }

    /// <summary>One block (length, value length, type, key, value, children), its strings gathered; answers its key, value and end.</summary>
    static (string Key, byte[] Value, int End) Block(byte[] data, int at, Dictionary<string, string> texts)
    {
        var length = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(at));
        var valueLength = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(at + 2));
        var isText = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(at + 4)) == 1;
        var keyEnd = at + 6;
        while (BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(keyEnd)) != 0) keyEnd += 2;
        var key = Encoding.Unicode.GetString(data, at + 6, keyEnd - at - 6);
        var valueAt = Align(keyEnd + 2);
        var valueBytes = isText ? valueLength * 2 : valueLength;
        var value = data.AsSpan(valueAt, Math.Min(valueBytes, at + length - valueAt)).ToArray();
        if (isText && valueLength > 0) texts[key] = Encoding.Unicode.GetString(value).TrimEnd('\0');
        for (var child = Align(valueAt + valueBytes); child < at + length;) child = Align(Block(data, child, texts).End);
        return (key, value, at + length);
    }

    static int Align(int at) => (at + 3) & ~3;
}
