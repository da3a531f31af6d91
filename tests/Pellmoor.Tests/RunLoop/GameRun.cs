using Pellmoor.Platform;

namespace Pellmoor.Tests.RunLoop;

/// <summary>
/// The game launched in a headless host on a real SQLite save file in a fresh folder, with the shortcuts the
/// run-loop tests need.
/// </summary>
public sealed class GameRun : IDisposable
{
    readonly SavedHost saved;

    /// <param name="save">Values an earlier session left in the save file, written before the game starts.</param>
    public GameRun(HeadlessOptions? options = null, GameSettings? settings = null, Action<IKeyValueStore>? save = null)
    {
        saved = new SavedHost(save, options);
        Game.Launch(Host.World, settings ?? GameSettings.Default);
    }

    public HeadlessHost Host => saved.Host;
    public World World => Host.World;
    public IKeyValueStore Store => Host.Services.Store;
    public string SavePath => saved.SavePath;
    public PlanManager Plan => PlanManager.Instance!;
    public MainPanel Main => MainPanel._instance!;
    public GameData Data => GameData._instance!;
    public UIManger Ui => UIManger._instance!;
    public LevelManger Level => LevelManger._instance!;

    /// <summary>
    /// Takes the daily reward popups from the hub, so the ways back from a run open none of them: for tests of
    /// what lies under them.
    /// </summary>
    public GameRun WithoutRewardPopups()
    {
        Plan._Day7 = null;
        Plan._Roulette = null;
        return this;
    }

    /// <summary>Runs frames until the loading screen has let go of the controls.</summary>
    public GameRun Loaded()
    {
        Host.Frame();
        for (var i = 0; i < 600 && !Data.IsLoadPanel; i++) Host.Frame();
        Assert.True(Data.IsLoadPanel, "the loading screen never finished");
        return this;
    }

    /// <summary>Waits for the loading screen, then taps the open middle of the main screen to begin a run.</summary>
    public GameRun Started()
    {
        Loaded();
        StartRun();
        Assert.True(Data.StartGame, "the start tap did not begin a run");
        return this;
    }

    /// <summary>
    /// Taps the start area; a returning player is then offered a prop for a video, which this declines, so the
    /// run begins bare as most tests want it.
    /// </summary>
    public void StartRun()
    {
        Click("Canvas/MainPanel/StartPanel/StartArea");
        var offer = Plan._EnterExtend!;
        if (!offer.Object.ActiveSelf) return;
        if (offer._Toggles!.IsOn) Host.Click(offer._Toggles.Object);
        Host.Click(offer._ButtonBack!.Object);
    }

    /// <summary>Climbs with a finger held on the scene until the run fails, then lets go.</summary>
    public void ClimbUntilFailed(float seconds = 120f)
    {
        var point = Host.ScenePoint() ?? throw new InvalidOperationException("the interface covers the screen");
        Host.Press(point);
        for (var i = 0; i < seconds / Host.FrameTime && !Ui.FailPanel!.ActiveSelf; i++) Host.Frame();
        Host.Release();
        Host.Frame();
        Assert.True(Ui.FailPanel!.ActiveSelf, "the run did not fail");
    }

    /// <summary>The top is reached: the climb controller marks the win and swaps the main screen for the win screen.</summary>
    public void ReachTop()
    {
        Data.IsWin = true;
        Ui.WinPanel!.SetActive(true);
        Ui.MainPanel!.SetActive(false);
        Host.Frame();
    }

    /// <summary>The host's answer to the pending rewarded video, delivered between frames.</summary>
    public void AnswerVideo(bool watched)
    {
        Host.HostMessage(HostMessages.Bridge, watched ? HostMessages.VideoRewardCallBack : HostMessages.VideoRewardFail);
        Host.Frame();
    }

    public SceneObject Find(string path) => World.Find(path) ?? throw new InvalidOperationException("no object at " + path);

    public void Click(string path) => Host.Click(Find(path));

    /// <summary>Host method calls since the last look, as "Method(args)".</summary>
    public List<string> NewHostCalls() => Host.Host.TakeNew().Select(RecordingHost.Describe).ToList();

    /// <summary>Ends the session as quitting the app does, and reads the save file back from disk.</summary>
    public SqlitePrefs Reopened()
    {
        Host.Dispose();
        saved.Store.Dispose();
        return SqlitePrefs.Open(SavePath, new MemoryLog());
    }

    public void Dispose() => saved.Dispose();
}
