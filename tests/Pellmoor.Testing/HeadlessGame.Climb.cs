using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Services;
using Pellmoor.State;

namespace Pellmoor.Testing;

/// <summary>Saves to climb from, and the climb followed board by board.</summary>
public sealed partial class HeadlessGame
{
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
            Host.Release();
            Host.Frame();
        }
        return arrivals;
    }

    /// <summary>Climbs with a finger held on the scene until the run fails, then lets go.</summary>
    public void ClimbUntilFailed(float seconds = 120f)
    {
        var point = Scene;
        Host.Press(point);
        for (var i = 0; i < seconds / Host.FrameTime && !Ui.FailPanel!.ActiveSelf; i++) Host.Frame();
        Host.Release();
        Host.Frame();
        if (!Ui.FailPanel!.ActiveSelf) throw new InvalidOperationException("the run did not fail");
    }

    /// <summary>The top is reached: the climb controller marks the win and swaps the main screen for the win screen.</summary>
    public void ReachTop()
    {
        Data.IsWin = true;
        Ui.WinPanel!.SetActive(true);
        Ui.MainPanel!.SetActive(false);
        Host.Frame();
    }

    public SceneObject BoardObject(int index) => Data.MovePos[index].Transform.Parent!.Object;
}
