using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Pellmoor.Platform.Store;

static class SaveTroubles
{
    /// <summary>Below this much free room a failed write is taken for a full disk, whatever error the system gave.</summary>
    const long NearlyFullBytes = 64 * 1024;

    public static SaveTrouble Of(Exception e, string path)
    {
        var code = e is SqliteException sqlite ? sqlite.SqliteErrorCode & 0xFF : raw.SQLITE_IOERR;
        if (code == raw.SQLITE_FULL) return SaveTrouble.DiskFull;
        if (code is raw.SQLITE_READONLY or raw.SQLITE_PERM || e is UnauthorizedAccessException) return SaveTrouble.ReadOnly;
        // A full disk often shows only as a file that could not be made or grown.
        if (NearlyFull(path)) return SaveTrouble.DiskFull;
        return code == raw.SQLITE_CANTOPEN ? SaveTrouble.ReadOnly : SaveTrouble.WriteFailed;
    }

    /// <summary>Whether the disk the save lives on (the nearest folder that exists) has next to no room left.</summary>
    static bool NearlyFull(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            while (folder != null && !Directory.Exists(folder)) folder = Path.GetDirectoryName(folder);
            return folder != null && new DriveInfo(folder).AvailableFreeSpace < NearlyFullBytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }
}
