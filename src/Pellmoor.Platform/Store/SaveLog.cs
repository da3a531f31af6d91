using System.Buffers.Binary;
using Pellmoor.Platform.Services;

namespace Pellmoor.Platform.Store;

/// <summary>
/// The write-ahead log beside the save. SQLite passes over a log it cannot read without a word and reads the save
/// as it was last folded in, which can be an older save; this says so in the log, once, when the game starts.
/// </summary>
static class SaveLog
{
    public const string Suffix = "-wal";

    const int HeaderBytes = 32;
    const uint MagicLittleEndian = 0x377f0682, MagicBigEndian = 0x377f0683;

    public static void Check(string path, ILog log)
    {
        if (Damaged(path + Suffix) is { } what)
            log.Write($"store: the log beside {path} {what}, so the save is read as it was last folded in and may be older");
    }

    /// <summary>What is wrong with the log file, or null when it is absent, empty (nothing in it) or well-formed.</summary>
    static string? Damaged(string logPath)
    {
        try
        {
            if (!File.Exists(logPath)) return null;
            using var file = new FileStream(logPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (file.Length == 0) return null;
            var header = new byte[HeaderBytes];
            if (file.Length < HeaderBytes || file.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false) < HeaderBytes)
                return "is cut short";
            var magic = BinaryPrimitives.ReadUInt32BigEndian(header);
            return magic is MagicLittleEndian or MagicBigEndian ? null : "is not a log SQLite wrote";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot be read ({e.Message})";
        }
    }
}
