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
    const int IndexHeaderBytes = 48, LastFrameOffset = 16;
    const uint MagicLittleEndian = 0x377f0682, MagicBigEndian = 0x377f0683;

    public static void Check(string path, ILog log)
    {
        if ((Damaged(path + Suffix) ?? Emptied(path)) is { } what)
            log.Write($"store: the log beside {path} {what}, so the save is read as it was last folded in and may be older");
    }

    /// <summary>
    /// An empty or missing log whose index (the -shm file a killed game leaves) still counts commits in it: the log
    /// was emptied or not copied with the save, and those commits with it. The index's header holds the last
    /// frame's number at byte 16.
    /// </summary>
    static string? Emptied(string path)
    {
        try
        {
            var log = new FileInfo(path + Suffix);
            var index = new FileInfo(path + "-shm");
            if (log.Exists && log.Length > 0 || !index.Exists || index.Length < IndexHeaderBytes) return null;
            using var file = new FileStream(index.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var header = new byte[IndexHeaderBytes];
            if (file.ReadAtLeast(header, IndexHeaderBytes, throwOnEndOfStream: false) < IndexHeaderBytes) return null;
            // Written in the machine's own byte order.
            if (BitConverter.ToUInt32(header, LastFrameOffset) == 0) return null;
            return (log.Exists ? "is empty" : "is missing") + " although its index counts commits in it";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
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
