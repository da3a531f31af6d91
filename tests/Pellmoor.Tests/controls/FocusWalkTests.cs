/*
 * Opens each screen in a fresh game and checks keyboard focus on it: which popup holds focus,
 * where it starts, the order it walks and what the back key does. The Screens table maps a name to
 * a function that builds a game with that screen up, and the tests share it. To compare a key
 * press with a click, a test plays the same screen twice, turns each outcome into one string
 * through After, and compares the strings. Games run one after another, so each must be disposed
 * before the next is built.
 */
using Pellmoor.Platform;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Input;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;
using Pellmoor.Scene.Ui;
using Pellmoor.State;
using Pellmoor.Testing;

namespace Pellmoor.Tests.Controls;

/// <summary>
/// Every screen and popup with the keys alone: the buttons focus walks over in order, where it opens, what the back
/// key does, and that a button pressed through focus does exactly what a click on it does.
/// </summary>
public class FocusWalkTests
{
    static readonly Binding Tab = Bindings.Find(InputDevice.Keyboard, "Tab")!.Value;
    static readonly Binding Enter = Bindings.Find(InputDevice.Keyboard, "Enter")!.Value;
    static readonly Binding Esc = Bindings.Find(InputDevice.Keyboard, "Esc")!.Value;

    /// <summary>How each screen is reached, as a player reaches it (reward popups from the command panel, whose rewards only log).</summary>
    static readonly Dictionary<string, Func<HeadlessGame>> Screens = new()
    {
        ["settings"] = () => Open(run => run.Click("Canvas/MainPanel/SetBut")),
        ["prop offer"] = () => Command("推荐"),
        ["sign-in"] = () => Command("签到"),
        ["boxes"] = () => Command("新宝箱"),
        ["wheel"] = () => Command("转盘"),
        ["cards"] = () => Command("翻牌"),
        ["quick tap"] = () => Command("点击"),
        ["gift bag"] = () => Open(run => run.Main.OnGiftBagTips()),
        ["more"] = () => Open(run => run.Main.OnMore()),
        ["win"] = () => Open(run =>
        {
            run.StartRun();
            run.ReachTop();
        }),
        ["fail"] = () => Open(run =>
        {
            run.StartRun();
            run.ClimbUntilFailed();
            // The leaderboard comes up after a fall, and the fail card is taken as the screen
            // under test only once it has gone.
            run.Until(() => !run.Ui.RankPanel!.Object.ActiveSelf, 10f, "the leaderboard stayed up");
        }),
    };

    /// <param name="commands">With the command panel, which opens the reward popups and covers the result cards.</param>
    static HeadlessGame Open(Action<HeadlessGame> open, bool commands = false)
    {
        var run = new HeadlessGame(s => s.SetInt(PlayeData.GuideId, 1), settings: GameSettings.Default with { CommandPanel = commands }).Loaded();
        open(run);
        // One frame passes after opening, so callers look at focus on a screen that has been
        // updated once.
        run.Host.Frame();
        return run;
    }

    static HeadlessGame Command(string word) => Open(run => run.Find("Canvas/" + CommandPanelScene.Name).GetComponent<Test>()!.Show(word), commands: true);

    static List<string> Names(HeadlessGame run) => run.World.Focus.Order().Select(c => c.Object.Name).ToList();

    /// <summary>
    /// The focused name need not be the first in the order: the quick tap opens on Click although
    /// ButtonClose comes before it.
    /// </summary>
    [Theory]
    [InlineData("settings", "SetPanel", "Resume", "Sonnd,Shock,Yingsi,Resume,DesktopSet")]
    [InlineData("prop offer", "UIEnterExtend", "Video", "Video,Back")]
    [InlineData("sign-in", "Day7", "ButtonGet", "ButtonGet,ButtonDouble")]
    [InlineData("boxes", "NewRewardBox", "Box0", "Box0,Box1,Box2,Box3,Box4,Box5,Box6,Box7,Box8")]
    [InlineData("wheel", "Roulette", "ButtonLuck", "ButtonLuck")]
    [InlineData("cards", "Flop", "Card0", "Card0,Card1,Card2")]
    [InlineData("quick tap", "QuickClick", "Click", "ButtonClose,Click")]
    [InlineData("gift bag", "GiftBagTipsPanel", "AdsBut", "CloseBut,AdsBut")]
    [InlineData("more", "MoreRewards", "Entry0", "Entry0,Entry1,Entry2,Entry3,Entry4,Entry5,Close")]
    [InlineData("win", "WinPanel", "NextButton", "NextButton,ShareBut")]
    [InlineData("fail", "FailPanel", "Resurrection", "Resurrection,Tryagain")]
    public void Each_screen_opens_on_its_main_action_and_walks_its_buttons_in_reading_order(string screen, string top, string focused, string order)
    {
        using var run = Screens[screen]();
        Assert.Equal(top, run.World.Focus.TopScope()?.Object.Name);
        Assert.Equal(focused, run.World.Focus.Current?.Object.Name);
        Assert.Equal(order, string.Join(",", Names(run)));
        // Tab reveals the ring on the main action, then walks the whole order round to where it began.
        var walked = new List<string>();
        // One tap more than there are buttons, as the first only shows the ring. For settings, six
        // taps give Resume, DesktopSet, Sonnd, Shock, Yingsi, Resume.
        for (var i = 0; i <= Names(run).Count; i++)
        {
            run.Host.KeyTap(Tab);
            walked.Add(run.World.Focus.Current!.Object.Name);
        }
        Assert.Equal(focused, walked[0]);
        Assert.Equal(walked[0], walked[^1]);
        // The starting button appears twice, so its first entry is skipped, and both sides are
        // sorted because the walk may begin in the middle of the order.
        Assert.Equal(order.Split(',').Order(), walked.Skip(1).Order());
    }

    [Theory]
    [MemberData(nameof(EveryButton))]
    public void A_button_pressed_through_focus_does_what_a_click_does(string screen, int index)
    {
        // One game at a time, the game's slots being shared: the keys first, then a click after as many frames.
        var frames = 0;
        string keyed, target;
        using (var run = Screens[screen]())
        {
            target = Names(run)[index];
            // Being focused is not enough: the ring must show too, so even the button focused at
            // the start needs one Tab.
            while (run.World.Focus.Current?.Object.Name != target || !run.World.Focus.RingShown)
            {
                run.Host.KeyTap(Tab);
                // A key tap runs two frames. The count is kept so the click run can idle just as
                // long, and it also ends the loop after 30 taps if focus never arrives.
                frames += 2;
                Assert.True(frames < 60, target + " never took focus");
            }
            // Both presses land in the second of two frames, so any difference is the press's.
            run.Host.Frame();
            run.Host.Key(Enter, true);
            run.Host.Frame();
            run.Host.Key(Enter, false);
            keyed = After(run);
        }
        using (var run = Screens[screen]())
        {
            // Without these idle frames the two games would differ in age, and anything driven by
            // time could make the descriptions differ.
            run.Host.Frames(frames);
            // The same index is used in both games, which relies on a screen listing its buttons
            // in the same order each time it is opened.
            run.Host.Click(run.World.Focus.Order()[index].Object);
            Assert.Equal(After(run), keyed);
        }
    }

    /// <summary>
    /// The second value is the button the back key stands for; null marks a popup that must ignore
    /// the key and stay up.
    /// </summary>
    [Theory]
    [InlineData("settings", "Resume")]
    [InlineData("prop offer", "Back")]
    [InlineData("sign-in", null)]
    [InlineData("boxes", null)]
    [InlineData("wheel", null)]
    [InlineData("cards", null)]
    [InlineData("quick tap", "ButtonClose")]
    [InlineData("gift bag", "CloseBut")]
    [InlineData("more", "Close")]
    [InlineData("win", null)]
    [InlineData("fail", null)]
    public void The_back_key_leaves_the_topmost_popup_by_its_way_out_and_opens_no_settings_under_it(string screen, string? wayOut)
    {
        string backed;
        using (var run = Screens[screen]())
        {
            var top = run.World.Focus.TopScope()!.Object;
            run.Host.KeyTap(Esc);
            if (wayOut == null)
            {
                Assert.True(top.ActiveInHierarchy, "a popup with no way out stays up");
                // The rows that get here are all popups other than settings, so this requires the
                // settings to be closed: the key must not fall through to the screen below.
                Assert.Equal(screen == "settings", run.Ui.SetPanel!.ActiveSelf);
            }
            backed = After(run);
        }
        if (wayOut == null) return;
        using (var run = Screens[screen]())
        {
            // The scope itself names its way out. Clicking that button in a second game must leave
            // the same description as the back key did in the first.
            var back = run.World.Focus.TopScope()!.Back!;
            Assert.Equal(wayOut, back.Object.Name);
            run.Host.Click(back.Object);
            Assert.Equal(After(run), backed);
        }
    }

    [Fact]
    public void With_no_popup_up_the_back_and_menu_keys_open_and_close_the_settings()
    {
        using var run = Open(_ => { });
        var settings = run.Ui.SetPanel!;
        // The keys act on one game in turn, each on the state the last one left: Esc opens and
        // closes, Start opens and closes, and B opens again.
        foreach (var (key, open) in new[] { (Esc, true), (Esc, false), (Bindings.Find(InputDevice.Pad, "Start")!.Value, true), (Bindings.Find(InputDevice.Pad, "Start")!.Value, false), (Bindings.Find(InputDevice.Pad, "B")!.Value, true) })
        {
            run.Host.KeyTap(key);
            Assert.Equal(open, settings.ActiveSelf);
        }
    }

    /// <summary>
    /// Builds every screen once just to count its buttons, giving one case per button: settings
    /// with five yields indexes 0 to 4. A screen added to Screens is covered here by itself, but
    /// the tests with inline rows need a row of their own.
    /// </summary>
    public static TheoryData<string, int> EveryButton()
    {
        var data = new TheoryData<string, int>();
        foreach (var (screen, open) in Screens)
        {
            using var run = open();
            for (var i = 0; i < run.World.Focus.Order().Count; i++) data.Add(screen, i);
        }
        return data;
    }

    /// <summary>What a press changed, a moment later: saved values, the popups up, the phone's calls and the log.</summary>
    static string After(HeadlessGame run)
    {
        // Gives delayed effects of the press time to land; both games of a comparison wait equally
        // long.
        run.Host.Wait(1.5f);
        return Describe(run);
    }

    /// <summary>
    /// Keys are sorted ordinally and values written in the invariant culture, so equal states give
    /// equal strings whatever the store's order or the machine's language.
    /// </summary>
    static string Describe(HeadlessGame run) => string.Join("\n",
        string.Join(",", run.Store.Keys.Order(StringComparer.Ordinal).Select(k => k + "=" + Convert.ToString(Saves.Stored(run.Store, k), System.Globalization.CultureInfo.InvariantCulture))),
        "up: " + string.Join(",", run.World.FindAll<FocusScope>().Select(s => s.Object.Name)),
        "calls: " + string.Join(",", run.NewHostCalls()),
        "log: " + string.Join("|", run.Host.Log.Lines));
}
