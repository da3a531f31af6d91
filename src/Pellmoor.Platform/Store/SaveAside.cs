using System.Globalization;
using Pellmoor.Platform.Services;

namespace Pellmoor.Platform.Store;

/// <summary>A damaged save moved out of the way under a dated name, its log and index with it, so a fresh one can start.</summary>
static class SaveAside
{
    public static bool TryMove(string path, Exception reason, ILog log)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = path + ".broken-" + stamp;
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = path + ".broken-" + stamp + "-" + n;
        // Nothing to move: the folder itself is the trouble, and the second attempt reports it.
        if (!File.Exists(path) && !Directory.Exists(path)) return true;
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            foreach (var side in new[] { SaveLog.Suffix, "-shm" })
                if (File.Exists(path + side)) File.Move(path + side, aside + side);
            log.Write($"store: {path} could not be opened ({reason.Message}); moved it to {aside} and started a fresh store");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"store: {path} could not be opened ({reason.Message}) nor moved aside ({e.Message}); progress of this run will not be kept");
            return false;
        }
    }
}
