using Pellmoor.Desktop.Input;
using Pellmoor.Desktop.Window;
using Pellmoor.Platform.Scene;
using Pellmoor.Rewards;
using Pellmoor.Scene.Ui;
using Pellmoor.Screens;
using Pellmoor.State;
using Pellmoor.Controls;

namespace Pellmoor.Desktop.Bench;

/// <summary>
/// The benchmark's whole play from a fresh save, as a new player meets things: loading, the first climb into the
/// water-barrel hint, a collapse and a revival by video, a win, a collapse and a retry past the leaderboard, the
/// first opening of every reward popup, a prop ride, an egg hatching, and three level loads. It answers whatever
/// the screen shows until every one of those has been played; each act names the frames it plays.
/// </summary>
public static class Playthrough
{
    /// <summary>A practised climber's stamina, given for the last climb so that it ends in a win.</summary>
    const int StrongStamina = 300;

    /// <summary>Steps left on the egg carried into the last climb, so that it hatches early in it.</summary>
    const int EggStepsLeft = 4;

    const int LevelLoads = 3;

    /// <summary>The popup words of the command panel (the rest fire adverts or captures, which open nothing).</summary>
    static readonly string[] Popups = ["在线", "推荐", "签到", "新宝箱", "转盘", "翻牌", "分享", "点击"];

    /// <summary>Room for a slow machine in every wait on the game, and for the whole play.</summary>
    const float Limit = 120f, WholePlay = 1200f;

    sealed class Progress
    {
        public bool Hint, Revived, Retried, Won, Popups, Rode, Hatched;

        /// <summary>The rounds after the play, which keep the climber as it is.</summary>
        public bool Again;
        public int Loads;
        public bool Done => Hint && Revived && Retried && Won && Popups && Rode && Hatched && Loads >= LevelLoads;
    }

    public static void Play(PlayDriver play)
    {
        play.Act = "loading";
        play.Until(() => Data?.IsLoadPanel == true, Limit);
        // The command panel opens the popups below, but a player never sees it.
        play.World.Find("Canvas/" + CommandPanelScene.Name)?.SetActive(false);
        play.Wait(1f);
        var done = new Progress();
        var start = play.World.Time.UnscaledNow;
        while (!done.Done)
        {
            if (play.World.Time.UnscaledNow - start > WholePlay) throw new InvalidOperationException($"{play.Act}: the play did not get through in {WholePlay:0} s");
            Next(play, done);
        }
    }

    /// <summary>Ten more level loads and ten more openings of every popup, for the memory report.</summary>
    public static void Again(PlayDriver play, Action<int> roundDone)
    {
        PlayeData.SetStaminaLevel(1);
        for (var round = 1; round <= 10; round++)
        {
            OpenEveryPopup(play);
            // Everything else is played already: the round climbs, collapses or wins, and loads the level again.
            var load = new Progress { Hint = true, Revived = true, Popups = true, Rode = true, Hatched = true, Again = true };
            while (load.Loads == 0) Next(play, load);
            roundDone(round);
        }
    }

    static GameData? Data => GameData._instance;
    static UIManger? Ui => UIManger._instance;

    /// <summary>One answer to what the screen shows now.</summary>
    static void Next(PlayDriver play, Progress done)
    {
        if (Shown(Ui?.FailPanel))
        {
            play.Act = "fail screen";
            play.Wait(1.5f);
            if (!done.Revived)
            {
                play.Act = "revival by video";
                play.Click("Canvas/FailPanel/Card/Resurrection");
                play.Until(() => !Shown(Ui?.FailPanel), Limit);
                done.Revived = true;
                return;
            }
            Retry(play);
            done.Retried = true;
            done.Loads++;
        }
        else if (Shown(Ui?.WinPanel))
        {
            NextLevel(play);
            done.Won = true;
            done.Loads++;
        }
        else if (Shown(Ui?.BirdHatchingPanel))
        {
            play.Act = "egg hatch";
            play.Wait(1f);
            play.Click("Canvas/BirdHatchingPanel/Card/AdsBut");
            play.Until(() => !Shown(Ui?.BirdHatchingPanel), Limit);
            done.Hatched = true;
        }
        else if (Shown(Ui?.GuidePanel) && Shown(Ui?.BarrelProPBut))
        {
            play.Act = "water-barrel hint";
            play.Wait(1f);
            play.Click(Ui?.BarrelProPBut);
            done.Hint = true;
        }
        else if (Data?.StartGame == true && !done.Rode && Shown(Ui?.ProPBut))
        {
            play.Act = "prop ride";
            play.Click(Ui?.ProPBut);
            play.Wait(8f);
            done.Rode = true;
        }
        else if (Data?.StartGame == true)
        {
            play.Act = done.Loads == 0 && !done.Revived ? "first climb" : "climb";
            play.Hold(() => Data?.StartGame != true || Shown(Ui?.FailPanel) || Shown(Ui?.WinPanel) || Shown(Ui?.BirdHatchingPanel)
                            || Shown(Ui?.GuidePanel) && Shown(Ui?.BarrelProPBut) || !done.Rode && Shown(Ui?.ProPBut), Limit);
        }
        else if (done.Loads > 0 && !done.Popups)
        {
            OpenEveryPopup(play);
            done.Popups = true;
        }
        else
        {
            CloseWhatOpened(play);
            // Once the retry has been played, the climber is made strong enough to win, and carries an egg about to hatch.
            if (done.Retried && !done.Again)
            {
                PlayeData.SetStaminaLevel(StrongStamina);
                if (!done.Hatched) PlayeData.SetBirDegg(EggStepsLeft);
            }
            play.Act = "start";
            play.Click(KeyControls.StartArea);
            CloseWhatOpened(play);
        }
    }

    /// <summary>The retry shows the leaderboard, then reloads the level; what the way back opens is closed.</summary>
    static void Retry(PlayDriver play)
    {
        play.Act = "leaderboard and level load";
        play.Click("Canvas/FailPanel/Card/Tryagain");
        play.Until(() => !Shown(Ui?.FailPanel) && Data?.StartGame == false, Limit);
        play.Wait(1.5f);
        CloseWhatOpened(play);
    }

    static void NextLevel(PlayDriver play)
    {
        play.Act = "win screen";
        play.Wait(3f);
        play.Act = "next level load";
        play.Click(Ui?.WinPanel?.GetComponent<WinPanel>()?.NextButton);
        play.Until(() => !Shown(Ui?.WinPanel) && Data?.StartGame == false, Limit);
        play.Wait(1.5f);
        CloseWhatOpened(play);
    }

    /// <summary>Each reward popup opened as the command panel opens it, watched through its opening, then put away.</summary>
    static void OpenEveryPopup(PlayDriver play)
    {
        var test = play.World.Find("Canvas/" + CommandPanelScene.Name)?.GetComponent<Test>() ?? throw new InvalidOperationException("the reward command panel is missing");
        foreach (var word in Popups)
        {
            play.Act = $"popup {word}";
            test.Show(word);
            play.Wait(1.5f);
            PlanManager.Instance?.HidePopups();
            play.Wait(0.3f);
        }
    }

    /// <summary>Whatever the way back to the main screen opened (the gift bag, a daily popup) is put away.</summary>
    static void CloseWhatOpened(PlayDriver play)
    {
        if (Shown(Ui?.GiftBagTipsPanel)) Ui!.GiftBagTipsPanel!.SetActive(false);
        PlanManager.Instance?.HidePopups();
        play.Wait(0.5f);
    }

    static bool Shown(SceneObject? o) => o?.ActiveInHierarchy == true;
}
