using System.Numerics;
using Pellmoor;
using Pellmoor.Platform;

namespace Pellmoor.Tests.Climb;

/// <summary>
/// The game launched in a headless host with a chosen save, started as the main screen would start it, with
/// helpers to tap and hold on the scene and to follow the climb.
/// </summary>
public sealed class ClimbGame : IDisposable
{
    readonly SavedHost saved;

    public ClimbGame(Action<IKeyValueStore>? save = null, bool start = true, int seed = 1)
    {
        saved = new SavedHost(save, new HeadlessOptions { Seed = seed });
        Game.Launch(Host.World);
        StandInPanels();
        Host.Frame();
        if (start) Start();
    }

    /// <summary>A save at a level with upgrade levels; the water-barrel tutorial, which would hold the climb, counts as seen.</summary>
    public static Action<IKeyValueStore> Saved(int level = 1, int stamina = 1, int propStamina = 0, int speed = 1, Action<IKeyValueStore>? more = null) => s =>
    {
        s.SetInt(PlayeData.Level, level);
        s.SetInt(PlayeData.StaminaLevel, stamina);
        s.SetInt(PlayeData.PropStaminaLevel, propStamina);
        s.SetInt(PlayeData.SpeedLevel, speed);
        s.SetInt(PlayeData.ResetSpeed, 1);
        s.SetInt(PlayeData.GuideId, 1);
        more?.Invoke(s);
    };

    public HeadlessHost Host => saved.Host;
    /// <summary>Messages of the save store itself (the game's own log is the host's).</summary>
    public MemoryLog Log => saved.Log;
    public World World => Host.World;
    public GameData Data => GameData._instance!;
    public LevelManger Level => LevelManger._instance!;
    public PlayerManger Climber => Level.Player!.GetComponent<PlayerManger>()!;
    public UIManger Ui => UIManger._instance!;

    /// <summary>A point on the canvas that no interface element covers.</summary>
    public Vector2 Scene => Host.ScenePoint() ?? throw new InvalidOperationException("the interface covers the screen");

    public const string StartArea = "Canvas/MainPanel/StartPanel/StartArea";

    /// <summary>
    /// As a player starts: the loading screen covers everything until it has run its course, then a tap on the
    /// main screen's open middle starts the run and clears the screen for the climb.
    /// </summary>
    public void Start()
    {
        WaitForLoading();
        Host.Click(World.Find(StartArea)!);
        Host.Frame();
    }

    public void WaitForLoading() => Until(() => Data.IsLoadPanel && !Ui.LoadPanel.IsShown(), 10f);

    public void Tap() => Host.Tap(Scene);

    /// <summary>Runs frames until the condition holds; fails after the given game seconds.</summary>
    public void Until(Func<bool> condition, float seconds = 120f)
    {
        var frames = (int)(seconds / Host.FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return;
            Host.Frame();
        }
        if (!condition()) throw new TimeoutException("condition not reached in " + seconds + " s");
    }

    /// <summary>Holds a finger on the scene until the condition holds, then lifts it.</summary>
    public void HoldUntil(Func<bool> condition, float seconds = 300f)
    {
        Host.Press(Scene);
        try { Until(condition, seconds); }
        finally
        {
            Host.Release();
            Host.Frame();
        }
    }

    /// <summary>The current step (and the character's walk) has finished.</summary>
    public bool Ready => !Climber.LoadEnd && Climber.IsLoad && !Climber.IsMove;

    /// <summary>Climbs with the finger held until this many boards are laid, then waits until the step is over.</summary>
    public void ClimbTo(int boards)
    {
        HoldUntil(() => Data.MovePos.Count >= boards || Data.Isfail || Data.IsWin);
        Until(() => Ready || Data.Isfail || Data.IsWin, 10f);
    }

    /// <summary>
    /// Holds the finger on the scene until the condition holds and counts the arrivals that cost endurance on
    /// the way (a frame runs at most one physics step, so each rise of the exertion is one arrival).
    /// </summary>
    public int ArrivalsUntil(Func<bool> condition, float seconds = 300f)
    {
        var arrivals = 0;
        Host.Press(Scene);
        try
        {
            for (var frames = (int)(seconds / Host.FrameTime); !condition(); frames--)
            {
                if (frames <= 0) throw new TimeoutException("condition not reached in " + seconds + " s");
                var before = Climber.CurrentUrance;
                Host.Frame();
                if (Climber.CurrentUrance > before) arrivals++;
            }
        }
        finally
        {
            // The lift needs a frame of its own, or the next press would seem to be the same touch.
            Host.Release();
            Host.Frame();
        }
        return arrivals;
    }

    /// <summary>Game seconds since the world started.</summary>
    public float Now => World.Time.Now;

    public SceneObject BoardObject(int index) => Data.MovePos[index].Transform.Parent!.Object;

    /// <summary>The screens are another part of the game; plain objects stand in where the scene has none yet.</summary>
    void StandInPanels()
    {
        var ui = UIManger._instance!;
        ui.FailPanel ??= saved.Hidden("FailPanel");
        ui.WinPanel ??= saved.Hidden("WinPanel");
        ui.GuidePanel ??= saved.Hidden("GuidePanel");
    }

    public void Dispose() => saved.Dispose();
}
