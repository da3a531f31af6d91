using System.CommandLine;
using Pellmoor.Platform.Store;
using Pellmoor.Sim;

namespace Pellmoor.Desktop.Commands;

/// <summary><c>pellmoor sim SCRIPT [--data-dir DIR] [--seed N] [--lang en|zh] [--info-url URL] [--commands] [--bench]</c>: runs a script against the game without a window.</summary>
public static class SimCommand
{
    public static Command Create(Terminal terminal)
    {
        var script = new Argument<FileInfo>("SCRIPT") { Description = "the script to run, one command a line" };
        var dataDir = DataDirOption.Create("the save folder to use (default: a fresh one, removed afterwards)");
        var seed = new Option<int>("--seed") { Description = "seed of the random numbers", DefaultValueFactory = _ => 1 };
        var lang = LaunchOptions.Language("the language of the texts (default: English, so every machine prints the same)");
        var infoUrl = LaunchOptions.InfoUrl();
        var commands = new Option<bool>("--commands") { Description = "build the reward command panel, so a script can invoke Test.Show" };
        var bench = new Option<bool>("--bench") { Description = "print game seconds, wall seconds (the median of five runs on fresh saves, after warming up) and their ratio last" };
        var command = new Command("sim", "Run a script against the game world and print its queries as JSON lines") { script, dataDir, seed, lang, infoUrl, commands, bench };
        command.SetAction(result =>
        {
            var file = result.GetValue(script)!;
            string? text;
            try { text = ReadScript(file.FullName); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                terminal.Error.WriteLine($"sim: cannot read {file.Name}: {e.Message}");
                return 2;
            }
            if (text == null) return ArgumentErrors.Refuse(terminal, $"sim: {file.Name} is larger than a script may be ({SimScript.MostBytes / (1024 * 1024)} MB)");
            if (LaunchOptions.InfoUrlProblem("sim", result.GetValue(infoUrl)) is { } badUrl)
            {
                terminal.Error.WriteLine(badUrl);
                return LaunchOptions.BadInfoUrlExitCode;
            }
            var settings = GameSettings.For(result.GetValue(lang), result.GetValue(infoUrl)) with { CommandPanel = result.GetValue(commands) };
            // A fresh save (no --data-dir) is a folder of the run's own, so only a named folder can be in use.
            var named = result.GetValue(dataDir);
            using var folderLock = named == null ? null : FolderLock.Take(DataFolder.Resolve(named));
            if (named != null && FolderLock.Refusal("sim", DataFolder.Resolve(named), folderLock) is { } refusal)
            {
                terminal.Error.WriteLine(refusal);
                return FolderLock.InUseExitCode;
            }
            return SimRunner.Run(text, result.GetValue(dataDir), result.GetValue(seed), result.GetValue(bench), terminal.Out, terminal.Error, settings);
        });
        return command;
    }

    /// <summary>The script's text; null when it is longer than a script may be (or endless, as a device can be).</summary>
    static string? ReadScript(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read);
        using var bytes = new MemoryStream();
        var chunk = new byte[64 * 1024];
        for (int n; (n = file.Read(chunk)) > 0;)
        {
            if (bytes.Length + n > SimScript.MostBytes) return null;
            bytes.Write(chunk, 0, n);
        }
        bytes.Position = 0;
        // As File.ReadAllText reads: UTF-8 unless a byte order mark says otherwise.
        using var reader = new StreamReader(bytes);
        return reader.ReadToEnd();
    }
}
