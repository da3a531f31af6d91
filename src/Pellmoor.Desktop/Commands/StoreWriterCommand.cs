using System.CommandLine;
using Pellmoor.Platform;

namespace Pellmoor.Desktop.Commands;

/// <summary>
/// Hidden, for the store's crash test: runs frames that each write the frame number, and prints the number once
/// the frame (and so its commit) is over, until the process is killed or the count is reached.
/// </summary>
public static class StoreWriterCommand
{
    public const string Key = "frame";

    public static Command Create(Terminal terminal)
    {
        var dataDir = DataDirOption.Create("the save folder");
        var frames = new Option<int>("--frames") { Description = "stop after this many frames (0: run until killed)" };
        var command = new Command("store-writer", "Write a counter every frame until killed") { dataDir, frames };
        command.Hidden = true;
        command.SetAction(result =>
        {
            var log = new WriterLog(terminal.Error);
            var folder = DataFolder.Resolve(result.GetValue(dataDir));
            // Held like the game's own, so tests can see a killed process let go of it.
            using var folderLock = FolderLock.Take(folder);
            if (folderLock == null)
            {
                terminal.Error.WriteLine(FolderLock.InUseLine("store-writer", folder));
                return FolderLock.InUseExitCode;
            }
            using var store = SqlitePrefs.OpenDefault(folder, log);
            using var host = new HeadlessHost(new HeadlessOptions { Store = store });
            var limit = result.GetValue(frames);
            for (var frame = 1; limit <= 0 || frame <= limit; frame++)
            {
                store.SetInt(Key, frame);
                host.Frame();
                terminal.Out.WriteLine(frame);
                terminal.Out.Flush();
            }
            return 0;
        });
        return command;
    }
}
