/*
 * Plays each text file in examples into a fresh folder, then reopens the store that run left and
 * reads its saved keys back through their rows.
 */
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Store;
using Pellmoor.State;

namespace Pellmoor.Sim.Tests;

/// <summary>Between them the examples open every popup; whatever they leave saved has its row among the saved keys.</summary>
public class ExampleSavesTests
{
    public static TheoryData<string> Examples => new(Directory.GetFiles(Path.Combine(RunLoopScriptTests.RepoRoot(), "examples"), "*.txt").Select(Path.GetFileName)!);

    [Theory, MemberData(nameof(Examples))]
    public void Every_value_an_example_saves_has_a_row_and_lies_within_its_range(string example)
    {
        var script = File.ReadAllText(Path.Combine(RunLoopScriptTests.RepoRoot(), "examples", example));
        using var folder = new TempFolder();
        var settings = GameSettings.Default with { CommandPanel = script.Contains("--commands") };
        Assert.Equal(0, SimRunner.Run(script, folder.Path, 1, false, TextWriter.Null, TextWriter.Null, settings));
        using var store = SqlitePrefs.Open(Path.Combine(folder.Path, DataFolder.FileName), new MemoryLog());
        // An example that saved nothing would let the loop below pass without checking anything.
        Assert.NotEmpty(store.Keys);
        // The row's read must return the stored value unchanged, so a value that the row alters on
        // reading fails.
        foreach (var key in store.Keys)
            Assert.Equal(Saves.Stored(store, key), SaveKeys.Of(key).Read(store));
    }
}
