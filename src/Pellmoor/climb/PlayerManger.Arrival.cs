/*
 * Moves the climber's root toward the stand point at MoveIndexNum and settles what happens on
 * reaching it. LoadMove sets that index and IsMove; RoleMove then advances a little each fixed
 * step until Arrive clears IsMove and sets IsLoad, which Move needs for the next step. Arrive
 * charges the exertion, then checks collapse, win and egg count in that order.
 */
using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tweens;
using Pellmoor.Rewards;
using Pellmoor.State;
using Quillfen;

namespace Pellmoor.Climb;

/// <summary>The walk onto the next board, what an arrival costs and counts, and the win at the top.</summary>
public sealed partial class PlayerManger
{
    /// <summary>The board whose arrival beyond it wins the level.</summary>
    public const int LastBoard = 246;
    public const string WonLine = "level won";

    /// <summary>How far up the level the climber got, 0 to 1: the boards reached of those that win it.</summary>
    public float LevelProgress => Math.Clamp(MoveIndexNum / (LastBoard + 1f), 0f, 1f);

    void RoleMove()
    {
        if (Data.IsWin || Data.Isfail || !Data.IsLoadPanel || !IsMove || IsPourWater) return;
        if (MoveIndexNum < 0 || MoveIndexNum >= Data.MovePos.Count || !Data.MovePos[MoveIndexNum].IsAlive()) return;
        StopBreathing();
        IsRestoreMove = false;
        IntervalIndex = 0;
        RestoreWaitTime = 0.5f;
        if (PropID == Props.LittleHand) SweatEffect?.Object.SetActive(false);

        var target = Data.MovePos[MoveIndexNum].Transform.Position;
        var here = Transform.Position;
        var step = speed * Time.FixedDelta;
        var toTarget = target - here;
        var distance = toTarget.Length();
        // The last stretch lands exactly on the target instead of overshooting, and a distance of
        // 0 does not reach the division. At speed 3.2 a step of 0.02 s covers 0.064 units.
        Transform.Position = distance <= step ? target : here + toTarget / distance * step;
        if (Vector3.Distance(Transform.Position, target) < 0.01f) Arrive();
    }

    void Arrive()
    {
        IsRestoreMove = true;
        IsLoad = true;
        IsMove = false;
        // With a climbing prop the arrival costs no exertion and adds 2 to PropIDIndex instead.
        if (Props.Climbs(PropID)) PropIDIndex += 2;
        else ConsumingEndurance();
        // ConsumingEndurance caps the exertion at EnduranceNum, so reaching equality is the
        // collapse. It is tested before the win: a climber spent on the last arrival fails.
        if (CurrentUrance >= EnduranceNum)
        {
            OnFail(0);
            return;
        }
        if (MoveIndexNum >= 160)
        {
            if (!IsSetCapture)
            {
                IsSetCapture = true;
                PlanManager.Instance?.SetCapture();
            }
            if (MoveIndexNum > LastBoard)
            {
                Win();
                return;
            }
        }
        var eggs = PlayeData.GetBirDegg();
        if (eggs >= 1)
        {
            PlayeData.SetBirDegg(eggs - 1);
            // Sent on the arrival that takes the count from 1 to 0; at 0 the block is skipped, so
            // later arrivals do not repeat it.
            if (eggs - 1 == 0) EventUtil.SendMessage(EventEnum.UPBirdegghatch);
        }
    }

    void Win()
    {
        EndMoveProp();
        // IsWin stops RoleMove, which leaves the root to the tweens of WalkToEnd.
        Data.IsWin = true;
        progress = 0.53f;
        SweatEffect?.Object.SetActive(false);
        World.Services.Log.Write(WonLine);
        WinEffect?.SetActive(true);
        // Level 10 only stands idle here: OnFixedStep starts its walk once the scenery has moved,
        // and the win screen comes at the end of that walk.
        if (PlayeData.GetLevel() == 10)
        {
            SetAni(0);
            return;
        }
        WalkToEnd(showWinAtEnd: false);
        ShowWinScreen();
    }

    /// <summary>The walk onto the end point, growing to 1.5 on the way.</summary>
    void WalkToEnd(bool showWinAtEnd)
    {
        SetAni(3);
        var end = Level?.EndPos;
        if (end != null)
            Transform.MoveTo(end.Transform.Position, 1f).OnComplete(() =>
            {
                SetAni(4);
                if (showWinAtEnd) ShowWinScreen();
            });
        Transform.ScaleTo(1.5f, 1f);
    }

    static void ShowWinScreen()
    {
        UIManger._instance?.WinPanel?.SetActive(true);
        UIManger._instance?.MainPanel?.SetActive(false);
    }
}
