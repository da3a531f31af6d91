using System.Text;
using Pellmoor.Desktop.Canvas2D;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.UI;
using Pellmoor.Screens;

namespace Pellmoor.Desktop.Tests.Canvas2D;

/// <summary>
/// Every character the game can put on the screen: the labels of the built scene and of every template in both
/// languages, the literals of the game's and the desktop's code, all printable ASCII (numbers, units, names) and
/// the typographic marks the painters use. The font and its character list are both checked against this.
/// </summary>
public static class ShownCharacters
{
    const string Typography = "×·…—“”‘’￥°•★☆←→↑↓";

    public static string RepoRoot { get; } = FindRoot();

    public static string FontFolder => Path.Combine(RepoRoot, "assets", "fonts");

    public static SortedSet<int> Gather()
    {
        var texts = new List<string> { Typography };
        for (var c = 0x20; c < 0x7F; c++) texts.Add(((char)c).ToString());
        foreach (var language in new[] { SystemLanguage.English, SystemLanguage.ChineseSimplified }) texts.AddRange(GameScene.Collect(language, Labels));
        texts.AddRange(SourceLiterals.InFolder(Path.Combine(RepoRoot, "src", "Pellmoor")));
        texts.AddRange(SourceLiterals.InFolder(Path.Combine(RepoRoot, "src", "Pellmoor.Desktop")));
        return new SortedSet<int>(texts.SelectMany(t => FontAtlas.Codepoints(RichText.Strip(t))));
    }

    public static string AsList(IEnumerable<int> codepoints)
    {
        var text = new StringBuilder();
        foreach (var c in codepoints) text.Append(char.ConvertFromUtf32(c));
        return text.ToString();
    }

    static List<string> Labels(World world) =>
    [
        .. world.FindAll<Text>(includeHidden: true).Select(t => t.Content),
        .. world.FindAll<Text3D>(includeHidden: true).Select(t => t.Text),
        .. world.FindAll<TextSwitch>(includeHidden: true).SelectMany(t => new[] { t.ChineseStr, t.EnglishStr }),
    ];

    static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Pellmoor.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("the tests run outside the repository");
    }
}
