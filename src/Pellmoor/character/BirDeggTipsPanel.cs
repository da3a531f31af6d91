using System.Globalization;
using Pellmoor.Climb;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tweens;
using Pellmoor.Platform.UI;
using Pellmoor.Screens;
using Pellmoor.State;

namespace Pellmoor.Character;

/// <summary>
/// The pickup panel: while an egg is picked up it says how many steps the egg needs, starts the countdown
/// when the egg sets off for the character's back, and closes itself 2.5 s later.
/// </summary>
public sealed class BirDeggTipsPanel : Component, IRelabel
{
    public static BirDeggTipsPanel? _instance;

    public Text? Tips1;
    public SceneObject? Tips2;
    public Text? Tips2Text;
    public bool IsButEnlarge;
    public float AniTime = 0.5f;
    public float AniTime_1 = 0.3f;
    public int AniNum;
    public int AniNum_1;
    public int MoveNum;

    protected override void OnCreate() => Singleton.Claim(ref _instance, this);

    protected override void OnEnable()
    {
        LevelManger.SuspendBy(LevelManger.Hold.EggPickup);
        if (Tips1 != null)
            ScaleSteps.Run(Tips1.Transform, [(1f, 0.5f), (0.8f, AniTime_1), (1f, AniTime_1), (0.8f, AniTime_1), (0f, AniTime_1)], n => AniNum_1 = n);
        MoveNum = EggSteps.For(PlayeData.GetBirNum());
        Relabel();
    }

    public void Relabel()
    {
        if (Tips2Text != null) Tips2Text.Content = StepsLine(MoveNum);
    }

    /// <summary>The English line runs its words together as the game always showed it: "WILL CRACK  AFTER 150STEPS ".</summary>
    public static string StepsLine(int steps)
    {
        var n = steps.ToString(CultureInfo.InvariantCulture);
        return LanguageIsChinese() ? n + " 步后会破裂" : "WILL CRACK  AFTER " + n + "STEPS ";
    }

    static bool LanguageIsChinese() => Language.IsChinese();

    protected override void OnFrame()
    {
        if (!IsButEnlarge) return;
        IsButEnlarge = false;
        MainPanel._instance?.BirDeggMove();
        if (Tips2 == null) return;
        // The close waits out the last shrink rather than following it, so the panel goes 2.5 s after the flight began.
        var line = Tips2.Transform;
        ScaleSteps.Run(line, [(1f, 0.5f), (0.8f, AniTime), (1f, AniTime), (0.8f, AniTime)], n => AniNum = n, () =>
        {
            line.ScaleTo(0f, AniTime).OnComplete(() => AniNum++);
            After(0.5f, OnClose);
        });
    }

    void OnClose()
    {
        LevelManger.ResumeBy(LevelManger.Hold.EggPickup);
        Object.SetActive(false);
    }
}
