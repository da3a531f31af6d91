namespace Pellmoor.Platform.Services;

/// <summary>
/// Writes frames as an animated GIF that loops, which every picture viewer and browser plays. One palette serves
/// all frames: 6 levels of red, 7 of green and 6 of blue, enough for the game's flat colours without dithering.
/// </summary>
public static class GifFile
{
    const int RedLevels = 6, GreenLevels = 7, BlueLevels = 6, PaletteBits = 8;

    /// <param name="frames">Frames of one size, rows from the bottom up as a <see cref="Texture"/> holds them.</param>
    /// <param name="hundredths">How long each frame shows, in hundredths of a second.</param>
    public static void Write(Stream stream, IReadOnlyList<Texture> frames, int hundredths)
    {
        if (frames.Count == 0) throw new ArgumentException("a clip needs a frame", nameof(frames));
        var w = frames[0].Width;
        var h = frames[0].Height;
        using var o = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        o.Write("GIF89a"u8);
        o.Write((ushort)w);
        o.Write((ushort)h);
        o.Write((byte)(0x80 | 0x70 | (PaletteBits - 1)));
        o.Write((byte)0);
        o.Write((byte)0);
        WritePalette(o);
        // Loop for ever.
        o.Write([0x21, 0xFF, 0x0B]);
        o.Write("NETSCAPE2.0"u8);
        o.Write([0x03, 0x01, 0x00, 0x00, 0x00]);
        foreach (var frame in frames)
        {
            o.Write([0x21, 0xF9, 0x04, 0x00]);
            o.Write((ushort)hundredths);
            o.Write([0x00, 0x00]);
            o.Write((byte)0x2C);
            o.Write((ushort)0);
            o.Write((ushort)0);
            o.Write((ushort)w);
            o.Write((ushort)h);
            o.Write((byte)0);
            Lzw(o, Indices(frame, w, h));
        }
        o.Write((byte)0x3B);
    }

    static void WritePalette(BinaryWriter o)
    {
        for (var i = 0; i < 1 << PaletteBits; i++)
        {
            var (r, g, b) = i < RedLevels * GreenLevels * BlueLevels ? (i / (GreenLevels * BlueLevels), i / BlueLevels % GreenLevels, i % BlueLevels) : (0, 0, 0);
            o.Write((byte)(r * 255 / (RedLevels - 1)));
            o.Write((byte)(g * 255 / (GreenLevels - 1)));
            o.Write((byte)(b * 255 / (BlueLevels - 1)));
        }
    }

    /// <summary>Each pixel's nearest palette entry, rows from the top down.</summary>
    static byte[] Indices(Texture frame, int w, int h)
    {
        var indices = new byte[w * h];
        for (var y = 0; y < h; y++)
        {
            var row = (frame.Height - 1 - y) * frame.Width * 3;
            for (var x = 0; x < w; x++)
            {
                var p = row + x * 3;
                int r = (frame.Rgb[p] * (RedLevels - 1) + 127) / 255, g = (frame.Rgb[p + 1] * (GreenLevels - 1) + 127) / 255, b = (frame.Rgb[p + 2] * (BlueLevels - 1) + 127) / 255;
                indices[y * w + x] = (byte)((r * GreenLevels + g) * BlueLevels + b);
            }
        }
        return indices;
    }

    /// <summary>The image data: variable-length LZW codes, packed low bit first, in sub-blocks of at most 255 bytes.</summary>
    static void Lzw(BinaryWriter o, byte[] indices)
    {
        o.Write((byte)PaletteBits);
        var blocks = new SubBlocks(o);
        int clear = 1 << PaletteBits, end = clear + 1, next = end + 1, width = PaletteBits + 1;
        var table = new Dictionary<int, int>();
        blocks.Code(clear, width);
        var prefix = (int)indices[0];
        for (var i = 1; i < indices.Length; i++)
        {
            var key = prefix << 8 | indices[i];
            if (table.TryGetValue(key, out var code))
            {
                prefix = code;
                continue;
            }
            blocks.Code(prefix, width);
            if (next < 4096)
            {
                table[key] = next++;
                if (next > 1 << width && width < 12) width++;
            }
            else
            {
                // The table is full: start afresh.
                blocks.Code(clear, width);
                table.Clear();
                next = end + 1;
                width = PaletteBits + 1;
            }
            prefix = indices[i];
        }
        blocks.Code(prefix, width);
        blocks.Code(end, width);
        blocks.Finish();
    }

    sealed class SubBlocks(BinaryWriter o)
    {
        readonly byte[] block = new byte[255];
        int count, bits, pending;

        public void Code(int code, int width)
        {
            pending |= code << bits;
            bits += width;
            while (bits >= 8)
            {
                Byte((byte)pending);
                pending >>= 8;
                bits -= 8;
            }
        }

        void Byte(byte b)
        {
            block[count++] = b;
            if (count < block.Length) return;
            Flush();
        }

        void Flush()
        {
            if (count == 0) return;
            o.Write((byte)count);
            o.Write(block, 0, count);
            count = 0;
        }

        public void Finish()
        {
            if (bits > 0) Byte((byte)pending);
            bits = pending = 0;
            Flush();
            o.Write((byte)0);
        }
    }
}
