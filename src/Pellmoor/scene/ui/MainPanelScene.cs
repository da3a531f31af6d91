using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Screens;
using Pellmoor.Controls;

namespace Pellmoor.Scene.Ui;

/// <summary>The main screen: counters along the top, reward entries down the sides, the upgrades at the bottom.</summary>
public static class MainPanelScene
{
    public static MainPanel Build(World world, SceneObject canvas)
    {
        // The root covers the screen without a graphic, so taps between the buttons reach the climb.
        var root = UiKit.Fill(world, "MainPanel", canvas);
        var panel = root.AddComponent<MainPanel>();
        StartGroup(world, root, panel);
        TopBar(world, root, panel);
        Entries(world, root, panel);
        InRun(world, root, panel);
        return panel;
    }

    static readonly Vector2 GoldBarAt = new(-232, -70);
    static readonly Vector2 CoinInBar = new(-80, 0);

    /// <summary>Where the gold counter's coin sits, from the top middle of the screen.</summary>
    public static Vector2 GoldCoinAt => GoldBarAt + CoinInBar;

    static void TopBar(World world, SceneObject root, MainPanel panel)
    {
        var gold = UiKit.Node(world, "GoldBar", root, new Vector2(220, 72), GoldBarAt, UiKit.Top);
        UiKit.Panel(gold, UiKit.Glass, corner: 36f, catches: false);
        UiKit.Icon(world, "Coin", gold, Shape.Coin, UiKit.Sun, 58, CoinInBar);
        panel.Gold = UiKit.Number(world, "Gold", gold, new Vector2(150, 60), new Vector2(25, 0), 42);

        var level = UiKit.Node(world, "LevelBar", root, new Vector2(210, 72), new Vector2(5, -70), UiKit.Top);
        UiKit.Panel(level, UiKit.Glass, corner: 36f, catches: false);
        UiKit.Label(world, "Caption", level, "关卡", "LEVEL", new Vector2(110, 40), new Vector2(-45, 0), 26, UiKit.Sun);
        panel.Level = UiKit.Number(world, "Level", level, new Vector2(100, 60), new Vector2(55, 0), 46);

        panel.progress = UiKit.Bar(world, "ProgressBg", "Progress", root, new Vector2(440, 30), new Vector2(0, -130), UiKit.Top);
        panel.progressBg = panel.progress.Transform.Parent!.Object;

        var set = UiKit.Button(world, "SetBut", root, new Vector2(88, 88), new Vector2(300, -70), UiKit.Sky, panel.OnSetPanel, UiKit.Top);
        UiKit.Icon(world, "Gear", set.Object, Shape.Gear, Color.White, 54, Vector2.Zero);
        PadGlyph.On(set, "Start");
        panel.SetBut = set.Object;

        // Hidden and parked off the left edge until an egg is carried; then it slides in under the settings button.
        var egg = UiKit.Node(world, "BirDegg", root, new Vector2(130, 76), new Vector2(-410, -185), UiKit.Top);
        // Its point sits near the right end of the box, so at the parked x of -410 the whole box and its soft
        // shadow clear the canvas edge at -360, and under the settings button it stays inside the right edge.
        egg.GetComponent<UiRect>()!.Pivot = new Vector2(0.75f, 0.5f);
        UiKit.Panel(egg, UiKit.Glass, corner: 38f, catches: false);
        UiKit.Icon(world, "Egg", egg, Shape.Egg, UiKit.Cream, 54, new Vector2(-32, 0));
        panel.BirDeggText = UiKit.Number(world, "Count", egg, new Vector2(80, 50), new Vector2(28, 0), 32);
        panel.BirDegg = egg;
        egg.SetActive(false);
    }

    static void Entries(World world, SceneObject root, MainPanel panel)
    {
        panel.ScrollViewBut = Entry(world, root, "ScrollViewBut", Shape.Gift, UiKit.Violet, "更多", "More", new Vector2(-284, 330), panel.OnMore);
        panel.SignInBut = Entry(world, root, "SignInBut", Shape.Calendar, UiKit.Berry, "签到", "Daily", new Vector2(-284, 195), panel.OnSignIn);
        panel.TurntableBut = Entry(world, root, "TurntableBut", Shape.Wheel, UiKit.Orange, "转盘", "Spin", new Vector2(-284, 60), panel.OnTurntable);
        panel.Zaixian = Entry(world, root, "Zaixian", Shape.Clock, UiKit.Leaf, "在线", "Online", new Vector2(284, 195));
        // Gold for videos: the gift bag.
        panel.AdsGold = Entry(world, root, "AdsGold", Shape.Coin, UiKit.Sun, "金币", "Gold", new Vector2(284, 330), panel.OnGiftBagTips);
        UiKit.VideoBadge(world, "Video", panel.AdsGold, 34, new Vector2(34, 34));
        // A hint hand belongs to its entry, so it never points at an entry that is hidden (new players have none).
        panel.Hand_5 = UiKit.Hand(world, "Hand_5", panel.ScrollViewBut, new Vector2(54, -30), 30f);
        panel.Hand_5.SetActive(false);
        panel.Hand_6 = UiKit.Hand(world, "Hand_6", panel.AdsGold, new Vector2(-44, -40), -30f, 80);
    }

    /// <summary>A round entry button with its name under it; the sign-in and the wheel open their popups.</summary>
    static SceneObject Entry(World world, SceneObject root, string name, Shape shape, Color color, string chinese, string english, Vector2 position, Action? onClick = null)
    {
        var button = UiKit.Button(world, name, root, new Vector2(104, 104), position, color, onClick);
        UiKit.Icon(world, "Icon", button.Object, shape, Color.White, 62, new Vector2(0, 6));
        UiKit.Label(world, "Label", button.Object, chinese, english, new Vector2(140, 36), new Vector2(0, -66), 26);
        return button.Object;
    }

    static void StartGroup(World world, SceneObject root, MainPanel panel)
    {
        var group = UiKit.Fill(world, "StartPanel", root);
        panel.StartPanel = group;
        // The open middle of the screen is the start button, below every other control.
        var tap = UiKit.Node(world, "StartArea", group, new Vector2(720, 560), new Vector2(0, 80));
        tap.AddComponent<Image>().Color = Color.Clear;
        tap.AddComponent<Button>().OnClick.AddListener(panel.OnStartGame);
        tap.AddComponent<StartByHolding>();
        // In the sky above the climber, who stands low on the screen at the foot of the column; narrow enough that
        // its longest wording, swinging, passes between the reward entries down both sides.
        var tips = UiKit.Label(world, "StartTips", group, "点击屏幕开始攀爬", "TAP TO CLIMB", new Vector2(400, 80), new Vector2(0, 200), 44, UiKit.Cream);
        DeviceHint.On(tips, ("按住空格键攀爬", "HOLD SPACE TO CLIMB"), ("按住 <pad=A> 攀爬", "HOLD <pad=A> TO CLIMB"));
        panel.StartTips = tips.Object;
        UpgradeScene.Build(world, group, panel);
    }

    /// <summary>While a clip records: a red dot on the button and the word under it, pulsing together.</summary>
    static SceneObject RecordingMark(World world, SceneObject button)
    {
        var mark = UiKit.Node(world, "RecMark", button, new Vector2(88, 88), Vector2.Zero);
        UiKit.Icon(world, "Dot", mark, Shape.Circle, Color.Hex("#FF3B30"), 30, new Vector2(34, 34));
        UiKit.Label(world, "Label", mark, "录制中", "REC", new Vector2(120, 32), new Vector2(0, -62), 24, Color.Hex("#FF3B30"));
        mark.SetActive(false);
        return mark;
    }

    static void InRun(World world, SceneObject root, MainPanel panel)
    {
        // First, so every button of the run draws over it.
        ExertionGaugeScene.Build(world, root);
        // Top left, so the egg counter can park under the settings button on the right.
        var record = UiKit.Button(world, "VideoRecordBtn", root, new Vector2(88, 88), new Vector2(-300, -185), UiKit.Violet, null, UiKit.Top);
        UiKit.Icon(world, "Play", record.Object, Shape.Play, Color.White, 44, Vector2.Zero);
        var recorder = record.Object.AddComponent<ClipRecorder>();
        record.OnClick.AddListener(recorder.OnClick);
        recorder.RecMark = RecordingMark(world, record.Object);
        panel.VideoRecordBtn = record.Object;
        record.Object.SetActive(false);

        var prop = UiKit.Button(world, "SetProp", root, new Vector2(136, 136), new Vector2(262, -140), UiKit.Orange, panel.OnSetProp, shape: Shape.Circle);
        UiKit.Icon(world, "Star", prop.Object, Shape.Star, UiKit.Sun, 70, new Vector2(0, 12));
        UiKit.Label(world, "Label", prop.Object, "道具", "PROP", new Vector2(130, 34), new Vector2(0, -40), 26);
        // The first prop is free, so the badge waits until it has been used.
        panel.SetPropAds = UiKit.VideoBadge(world, "SetPropAds", prop.Object, 38, new Vector2(52, 52));
        panel.SetPropAds.SetActive(false);
        panel.SetProp = prop.Object;
        prop.Object.SetActive(false);

        panel.Hand_4 = UiKit.Hand(world, "Hand_4", root, new Vector2(60, -260), 0f, 120);
        var tap = UiKit.Label(world, "Hint", panel.Hand_4, "点击攀爬", "TAP!", new Vector2(200, 40), new Vector2(0, 90), 32, UiKit.Cream);
        DeviceHint.On(tap, ("按住空格键", "HOLD SPACE!"), ("按住 <pad=A>", "HOLD <pad=A>!"));
        panel.Hand_4.SetActive(false);
    }
}
