using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Pellmoor.Desktop.Audio;

/// <summary>
/// A 16-bit mono WAV file in native memory. A music stream reads its file while it plays, so the bytes must stay
/// where they are until the stream is unloaded; a managed array could be moved by the collector.
/// </summary>
public sealed unsafe class WavFile : IDisposable
{
    const int HeaderBytes = 44;

    public WavFile(float[] samples, int rate)
    {
        Size = HeaderBytes + samples.Length * 2;
        Data = (byte*)NativeMemory.Alloc((nuint)Size);
        var file = new Span<byte>(Data, Size);
        "RIFF"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32LittleEndian(file[4..], Size - 8);
        "WAVEfmt "u8.CopyTo(file[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(file[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(file[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(file[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(file[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(file[28..], rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(file[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(file[34..], 16);
        "data"u8.CopyTo(file[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(file[40..], samples.Length * 2);
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(file[(HeaderBytes + i * 2)..], Pcm(samples[i]));
    }

    public byte* Data { get; private set; }
    public int Size { get; }

    public static short Pcm(float sample) => (short)(Math.Clamp(sample, -1f, 1f) * short.MaxValue);

    public void Dispose()
    {
        if (Data == null) return;
        NativeMemory.Free(Data);
        Data = null;
    }
}
