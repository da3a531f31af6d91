using System.Text.RegularExpressions;

namespace Pellmoor.Tests;

/// <summary>
/// Which of the game's folders may use which, read from the using lines of each folder's files. The host bridge sits
/// at the bottom of the behaviour and knows only the saved state; the scene builders (scene/, scene/ui/) sit at the
/// top, and the behaviour reads of them only values: the tuning, model and template names, the interface's palette.
/// The behaviour folders lean on each other as they do today. A new edge is a decision, made in this table.
/// </summary>
public partial class FolderDependencyTests
{
    const string State = "State", Climb = "Climb", Character = "Character", Screens = "Screens", Rewards = "Rewards",
        Host = "Host", Scene = "Scene", SceneUi = "Scene.Ui", Controls = "Controls";

    public static TheoryData<string, string[]> Allowed => new()
    {
        { "host", [State] },
        { "state", [Climb, Screens, Rewards, Scene] },
        { "rewards", [State, Climb, Screens, Host] },
        { "climb", [State, Character, Screens, Rewards, Scene] },
        { "character", [State, Climb, Screens, Rewards, Scene] },
        { "screens", [State, Climb, Character, Rewards, Host, Scene, SceneUi] },
        { "scene/ui", [State, Climb, Character, Screens, Rewards, Host, Controls] },
        { "scene", [State, Climb, Character, Screens, Rewards, SceneUi] },
        { "controls", [State, Screens, SceneUi] },
        { "", [State, Rewards, Scene, Screens, Controls] },
    };

    [Theory, MemberData(nameof(Allowed))]
    public void Each_folder_uses_only_the_folders_it_may(string folder, string[] allowed)
    {
        Assert.Subset(allowed.ToHashSet(), UsedFolders(folder).ToHashSet());
    }

    [Fact]
    public void Every_folder_of_the_game_has_its_row()
    {
        var root = SimRun.RepoFile(Path.Combine("src", "Pellmoor"));
        var folders = Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories)
            .Select(d => Path.GetRelativePath(root, d).Replace('\\', '/'))
            .Where(d => !d.StartsWith("bin", StringComparison.Ordinal) && !d.StartsWith("obj", StringComparison.Ordinal));
        var rows = Allowed.Select(row => row.Data.Item1).ToHashSet();
        Assert.Subset(rows, folders.ToHashSet());
    }

    static IEnumerable<string> UsedFolders(string folder)
    {
        var dir = SimRun.RepoFile(Path.Combine("src", "Pellmoor", folder));
        return Directory.EnumerateFiles(dir, "*.cs", SearchOption.TopDirectoryOnly)
            .SelectMany(File.ReadLines)
            .Select(line => GameUsing().Match(line))
            .Where(m => m.Success)
            .Select(m => m.Groups[1].Value)
            .Distinct();
    }

    // The game's own namespaces; the engine's (Pellmoor.Platform...) are below every folder and free to use.
    [GeneratedRegex(@"^using Pellmoor\.(?!Platform\b)([\w.]+);")]
    private static partial Regex GameUsing();
}
