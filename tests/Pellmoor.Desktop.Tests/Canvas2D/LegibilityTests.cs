using System.Text;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;
using Pellmoor.Scene.Ui;
using Pellmoor.Screens;
using Pellmoor.State;
using Pellmoor.Testing;

namespace Pellmoor.Desktop.Tests.Canvas2D;

/// <summary>
/// Every screen and popup laid out as a 1280 x 800 screen shows it (the portrait content letterboxed to 450 x 800):
/// the capitals of each text as drawn, after a text that would spill out of its box is set smaller, stand at least
/// 9 px high, and those of the main actions' labels at least 12 px.
/// </summary>
[Collection(OneWorldAtATime.Name)]
public class LegibilityTests
{
    const float ContentScale = 800f / 1280f;
    const float SmallestLetter = 9f, SmallestActionLetter = 12f;
    const string ThinSigns = "-+=~·";

    /// <summary>Every screen and popup, as a player reaches it.</summary>
    public static readonly Dictionary<string, Action<HeadlessGame>> Screens = new()
    {
        ["main screen"] = _ => { },
        ["run"] = run => run.StartRun(),
        ["settings"] = run => run.Click("Canvas/MainPanel/SetBut"),
        ["settings in a run"] = run =>
        {
            run.StartRun();
            run.Click("Canvas/MainPanel/SetBut");
        },
        ["desktop settings"] = run => run.Ui.SetPanel!.GetComponent<SetPanel>()!.DesktopSet!.SetActive(true),
        ["controls"] = run => run.Find("Canvas/ControlsPage").SetActive(true),
        ["prop offer"] = run => Command(run, "推荐"),
        ["sign-in"] = run => Command(run, "签到"),
        ["boxes"] = run => Command(run, "新宝箱"),
        ["wheel"] = run => Command(run, "转盘"),
        ["cards"] = run => Command(run, "翻牌"),
        ["quick tap"] = run => Command(run, "点击"),
        ["gift bag"] = run => run.Main.OnGiftBagTips(),
        ["win"] = run =>
        {
            run.StartRun();
            run.ReachTop();
        },
        ["fail"] = run =>
        {
            run.StartRun();
            run.ClimbUntilFailed();
        },
        ["leaderboard"] = run =>
        {
            run.StartRun();
            run.ClimbUntilFailed();
            run.Click("Canvas/FailPanel/Card/Tryagain");
        },
        ["tutorial"] = run =>
        {
            PlayeData.SetGuideId(0);
            run.StartRun();
            run.HoldUntil(() => run.Ui.GuidePanel.IsShown());
        },
        ["more rewards"] = run => run.Find("Canvas/MoreRewards").SetActive(true),
        ["online reward"] = run => run.Plan._GameOnline!._RewardDelog!.SetActive(true),
        ["no network"] = run => run.Find("Canvas/NoNetwork").SetActive(true),
    };

    /// <summary>A reward popup opened by the command panel's word; the panel itself, for trying popups by hand, is hidden: a player never sees it.</summary>
    static void Command(HeadlessGame run, string word) => run.Find("Canvas/" + CommandPanelScene.Name).GetComponent<Test>()!.Show(word);

    /// <summary>A game with the screen up and still, in the language.</summary>
    public static HeadlessGame Open(string screen, SystemLanguage language)
    {
        var run = new HeadlessGame(s => s.SetInt(PlayeData.GuideId, 1), new HeadlessOptions { Language = language },
            GameSettings.Default with { CommandPanel = true }).Loaded();
        run.Find("Canvas/" + CommandPanelScene.Name).SetActive(false);
        Screens[screen](run);
        run.Host.Wait(1.5f);
        return run;
    }

    public static TheoryData<string, SystemLanguage> Cases()
    {
        var data = new TheoryData<string, SystemLanguage>();
        foreach (var screen in Screens.Keys)
            foreach (var language in new[] { SystemLanguage.English, SystemLanguage.Chinese }) data.Add(screen, language);
        return data;
    }

    [Theory, MemberData(nameof(Cases))]
    public void Every_text_is_drawn_large_enough_to_read_on_a_1280_by_800_screen(string screen, SystemLanguage language)
    {
        using var run = Open(screen, language);
        // A popup's main action is the first it names, where focus opens.
        var actions = run.World.FindAll<FocusScope>().Where(s => s.Main.Count > 0).Select(s => s.Main[0].Object).ToHashSet();
        var small = new StringBuilder();
        foreach (var text in run.World.FindAll<Text>())
        {
            if (!text.Enabled || text.Color.A < 0.05f || text.Plain.Trim().Length == 0 || text.GetComponent<UiRect>() == null) continue;
            if (MathF.Abs(text.Transform.LossyScale.Y) < 0.05f) continue;
            var letter = DrawnText.Size(text, ContentScale) * FontMetrics.Game.CapShare;
            var least = IsOn(text, actions) ? SmallestActionLetter : SmallestLetter;
            // A sign alone (a minus, a plus) stands far lower than a capital: a mark that must read is drawn as a shape.
            if (text.Plain.Trim() is { Length: 1 } sign && ThinSigns.Contains(sign[0])) small.AppendLine($"{Path(text)} \"{sign}\": a sign alone, drawn far smaller than its size");
            if (letter < least - 0.05f) small.AppendLine($"{Path(text)} \"{text.Plain}\": {letter:0.0} px, under {least} px");
        }
        Assert.True(small.Length == 0, screen + ":\n" + small);
    }

    static bool IsOn(Text text, HashSet<SceneObject> actions)
    {
        for (var t = text.Transform; t != null; t = t.Parent)
            if (actions.Contains(t.Object)) return true;
        return false;
    }

    static string Path(Component c)
    {
        var path = c.Object.Name;
        for (var t = c.Transform.Parent; t != null; t = t.Parent) path = t.Object.Name + "/" + path;
        return path;
    }
}
