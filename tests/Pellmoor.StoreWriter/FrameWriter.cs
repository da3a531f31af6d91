using System.CommandLine;
using Pellmoor.Desktop;
using Pellmoor.Desktop.Bench;
using Pellmoor.Desktop.Commands;
using Pellmoor.Desktop.Services;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.Store;

namespace Pellmoor.StoreWriter;

/// <summary>
/// For the store's crash tests: runs frames that each write the frame number, and prints the number once
/// the frame (and so its commit) is over, until the process is killed or the count is reached. With --climb the
/// real game runs beneath, climbing as the benchmark's autopilot does, and each line carries every saved value.
/// </summary>
public static class FrameWriter
{
    public const string Key = "frame";

    public static int Main(string[] args)
    {
        var terminal = new Terminal(Console.Out, Console.Error);
        var dataDir = DataDirOption.Create("the save folder");
        var frames = new Option<int>("--frames") { Description = "stop after this many frames (0: run until killed)" };
        var climb = new Option<bool>("--climb") { Description = "play a climb and print the saved values after each frame" };
        var command = new RootCommand("Write a counter every frame until killed") { dataDir, frames, climb };
        command.SetAction(result =>
        {
            var log = new WriterLog(terminal.Error);
            var folder = DataFolder.Resolve(result.GetValue(dataDir));
            // Held like the game's own, so tests can see a killed process let go of it.
            using var folderLock = FolderLock.Take(folder);
            if (FolderLock.Refusal("store-writer", folder, folderLock) is { } refusal)
            {
                terminal.Error.WriteLine(refusal);
                return FolderLock.InUseExitCode;
            }
            using var store = SqlitePrefs.OpenDefault(folder, log);
            using var host = new HeadlessHost(new HeadlessOptions { Store = store });
            var pilot = result.GetValue(climb) ? new Autopilot() : null;
            if (pilot != null) Game.Launch(host.World);
            var limit = result.GetValue(frames);
            for (var frame = 1; limit <= 0 || frame <= limit; frame++)
            {
                pilot?.Drive(host.World, host.FrameTime);
                store.SetInt(Key, frame);
                host.Frame();
                terminal.Out.WriteLine(pilot == null ? frame.ToString(System.Globalization.CultureInfo.InvariantCulture) : Saved(store));
                terminal.Out.Flush();
            }
            return 0;
        });
        return command.Parse(args).Invoke();
    }

    /// <summary>Every saved value as "key=value", sorted by key and joined by spaces; floats to the bit.</summary>
    public static string Saved(IKeyValueStore store) => string.Join(' ', store.Keys.Select(k => k + "=" + (store.KindOf(k) == StoreKind.Float
        ? BitConverter.SingleToInt32Bits(store.GetFloat(k)).ToString("x8", System.Globalization.CultureInfo.InvariantCulture) + "f"
        : store.GetInt(k).ToString(System.Globalization.CultureInfo.InvariantCulture))));
}
