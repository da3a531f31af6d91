using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.UI;
using Pellmoor.Screens;
using Pellmoor.State;
using Pellmoor.Testing;

namespace Pellmoor.Desktop.Tests.Canvas2D;

/// <summary>
/// The language switched live in the settings changes every text shown at once: each screen and popup then reads
/// exactly as it does in a game started in that language, texts made in code (counts, names, tips) included.
/// </summary>
[Collection(OneWorldAtATime.Name)]
public class LiveLanguageTests
{
    public static TheoryData<string, SystemLanguage> Cases() => LegibilityTests.Cases();

    [Theory, MemberData(nameof(Cases))]
    public void After_a_live_switch_every_shown_text_reads_as_in_a_game_started_in_that_language(string screen, SystemLanguage to)
    {
        var from = to == SystemLanguage.Chinese ? SystemLanguage.English : SystemLanguage.Chinese;
        Dictionary<string, string> started, switched;
        using (var run = LegibilityTests.Open(screen, to)) started = Shown(run);
        using (var run = LegibilityTests.Open(screen, from))
        {
            Language.Choose(to == SystemLanguage.Chinese ? DesktopPrefs.Chinese : DesktopPrefs.English);
            switched = Shown(run);
        }
        var stale = started.Where(p => switched.GetValueOrDefault(p.Key) != p.Value).Select(p => $"{p.Key}: \"{switched.GetValueOrDefault(p.Key)}\", not \"{p.Value}\"").ToList();
        Assert.True(stale.Count == 0, screen + ":\n" + string.Join("\n", stale));
    }

    static Dictionary<string, string> Shown(HeadlessGame run)
    {
        var texts = new Dictionary<string, string>();
        foreach (var text in run.World.FindAll<Text>()) texts[Path(text)] = text.Content;
        foreach (var text in run.World.FindAll<Text3D>()) texts[Path(text)] = text.Text;
        // The leaderboard's rows are other players, named as they named themselves and drawn at random for the
        // board's language: they are no words of the game's to translate.
        foreach (var row in texts.Keys.Where(k => k.Contains("/RankItemListContent/")).ToList()) texts.Remove(row);
        return texts;
    }

    static string Path(Component text)
    {
        var path = text.Object.Name;
        for (var t = text.Transform.Parent; t != null; t = t.Parent) path = t.Object.Name + "/" + path;
        return path;
    }
}
