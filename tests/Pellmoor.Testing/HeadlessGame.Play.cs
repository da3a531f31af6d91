using System.Numerics;
using Pellmoor.Climb;
using Pellmoor.Host;
using Pellmoor.Platform;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Scene;
using Pellmoor.Rewards;
using Pellmoor.Screens;
using Pellmoor.State;

namespace Pellmoor.Testing;

/// <summary>The game's parts at hand, and time and touch as a player gives them.</summary>
public sealed partial class HeadlessGame
{
    public const string StartArea = "Canvas/MainPanel/StartPanel/StartArea";

    public GameData Data => GameData._instance!;
    public GameManger Manager => GameManger._instance!;
    public UIManger Ui => UIManger._instance!;
    public LevelManger Level => LevelManger._instance!;
    public MainPanel Main => MainPanel._instance!;
    public PlanManager Plan => PlanManager.Instance!;
    public PlayerManger Climber => Level.Player!.GetComponent<PlayerManger>()!;

    /// <summary>Game seconds since the world started.</summary>
    public float Now => World.Time.Now;

    /// <summary>Runs one frame.</summary>
    public HeadlessGame Frame()
    {
        Host.Frame();
        return this;
    }

    /// <summary>Runs frames until the loading screen has run its course and let go of the controls.</summary>
    public HeadlessGame Loaded()
    {
        Until(() => Data.IsLoadPanel && !Ui.LoadPanel.IsShown(), 10f, "the loading screen never finished");
        return this;
    }

    /// <summary>As a player starts: past the loading screen, a tap on the main screen's open middle begins the run.</summary>
    public HeadlessGame Started()
    {
        Loaded();
        StartRun();
        Frame();
        if (!Data.StartGame) throw new InvalidOperationException("the start tap did not begin a run");
        return this;
    }

    /// <summary>
    /// Taps the start area; a returning player is then offered a prop for a video, which this declines, so the
    /// run begins bare as most tests want it.
    /// </summary>
    public void StartRun()
    {
        Click(StartArea);
        var offer = Plan._EnterExtend!;
        if (!offer.Object.ActiveSelf) return;
        if (offer._Toggles!.IsOn) Host.Click(offer._Toggles.Object);
        Host.Click(offer._ButtonBack!.Object);
    }

    /// <summary>Runs frames until the condition holds; fails after the given game seconds.</summary>
    public void Until(Func<bool> condition, float seconds = 120f, string? what = null)
    {
        var frames = (int)(seconds / Host.FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return;
            Host.Frame();
        }
        if (!condition()) throw new TimeoutException(what ?? "condition not reached in " + seconds + " s");
    }

    /// <summary>A point on the canvas that no interface element covers.</summary>
    public Vector2 Scene => Host.ScenePoint() ?? throw new InvalidOperationException("the interface covers the screen");

    /// <summary>A short touch on the open scene.</summary>
    public void Tap() => Host.Tap(Scene);

    /// <summary>Holds a finger on the scene until the condition holds, then lifts it.</summary>
    public void HoldUntil(Func<bool> condition, float seconds = 300f)
    {
        Host.Press(Scene);
        try { Until(condition, seconds); }
        finally
        {
            // The lift needs a frame of its own, or the next press would seem to be the same touch.
            Host.Release();
            Host.Frame();
        }
    }

    public SceneObject Find(string path) => World.Find(path) ?? throw new InvalidOperationException("no object at " + path);

    /// <summary>A tap on the middle of the interface object at this scene path.</summary>
    public void Click(string path) => Host.Click(Find(path));

    /// <summary>Opens the main screen's "More" list and taps the entry of this kind in it.</summary>
    public void OpenFromMore(MoreRewards.Entry entry)
    {
        Click("Canvas/MainPanel/ScrollViewBut");
        Host.Click(Plan._MoreRewards!._Entries[Array.FindIndex(MoreRewards.Entries, e => e.Entry == entry)].Object);
    }

    /// <summary>Host method calls since the last look, as "Method(args)".</summary>
    public List<string> NewHostCalls() => Host.Host.TakeNew().Select(RecordingHost.Describe).ToList();

    /// <summary>The phone host's answer to the pending rewarded video, delivered between frames.</summary>
    public void AnswerVideo(bool watched)
    {
        Host.HostMessage(HostMessages.Bridge, watched ? HostMessages.VideoRewardCallBack : HostMessages.VideoRewardFail);
        Host.Frame();
    }
}
