/*
 * Writes the PNG signature, then the IHDR, IDAT and IEND chunks in that order, and leaves the
 * stream open. Pixels flips and compresses the rows into a single IDAT, so the whole compressed
 * picture sits in memory first. Chunk frames each block with its length and a checksum from Crc,
 * which uses a table built once.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Pellmoor.Platform.Services;

/// <summary>Writes a texture as an 8-bit RGB PNG, so the engine layer can keep a picture without a graphics library.</summary>
public static class PngFile
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    static readonly uint[] CrcTable = MakeCrcTable();

    public static void Write(Stream output, Texture picture)
    {
        output.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, picture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), picture.Height);
        // Bytes 10 to 12 stay zero: deflate, standard filtering, no interlacing.
        header[8] = 8; // bits per channel
        header[9] = 2; // truecolour
        Chunk(output, "IHDR", header);
        Chunk(output, "IDAT", Pixels(picture));
        Chunk(output, "IEND", []);
    }

    /// <summary>The rows top first, each behind a "none" filter byte; the texture keeps its rows bottom-up.</summary>
    static byte[] Pixels(Texture picture)
    {
        var row = picture.Width * 3;
        using var packed = new MemoryStream();
        // Must be disposed before ToArray, because closing it writes the last compressed data and
        // the zlib checksum.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            // For a 2 by 3 picture a row is 6 bytes, so the offsets run 12, 6, 0.
            for (var y = picture.Height - 1; y >= 0; y--)
            {
                z.WriteByte(0);
                z.Write(picture.Rgb, y * row, row);
            }
        }
        return packed.ToArray();
    }

    static void Chunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var name = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(name);
        output.Write(data);
        // The checksum covers type and data but not the length; the inner call's running value
        // carries into the outer one.
        var crc = Crc(Crc(0xFFFFFFFFu, name), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    static uint Crc(uint crc, byte[] bytes)
    {
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
