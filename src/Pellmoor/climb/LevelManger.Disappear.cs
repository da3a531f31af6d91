/*
 * Sets the pace of the falling boards and runs the pass that drops them, both from the fixed step.
 * Suspend raises IsSuspend, which stops the pass here; Resume raises IsStart, which lets a new one
 * begin once no hold is left.
 */
using System.Collections;
using Pellmoor.Platform.Timing;
using Pellmoor.State;

namespace Pellmoor.Climb;

/// <summary>From level 2 on the oldest standing board disappears at every interval once 20 boards are laid.</summary>
public sealed partial class LevelManger
{
    readonly List<Routine> disappearing = new();

    protected override void OnFixedStep()
    {
        var data = GameData._instance!;
        var level = PlayeData.GetLevel();
        // Level 2 takes the second entry plus IsFailDisappearNum; a list shorter than the level
        // gives 0.2 s, which is also the lower limit.
        DisappearSpeed = data.DisappearNum.Count < level ? 0.2f : data.DisappearNum[level - 1] + data.IsFailDisappearNum;
        if (DisappearSpeed <= 0.2f) DisappearSpeed = 0.2f;
        if (IsSuspend)
        {
            IsSuspend = false;
            foreach (var r in disappearing) r.Stop();
            disappearing.Clear();
        }
        if (level < 2 || IsHeld) return;
        // A routine stopped midway does not reach the line that clears IsDisappear, so after a
        // hold it is IsStart that opens the way to a new pass.
        if (data.IsWin || MoveIndex < 20 || data.Board.Count == 0 || IsDisappear && !IsStart) return;
        IsDisappear = true;
        IsStart = false;
        if (DisappearGuide == 0)
        {
            DisappearGuide = 1;
            UIManger._instance?.GuidePanel?.SetActive(true);
        }
        // A routine already running goes on: raised again meanwhile, two run side by side.
        disappearing.RemoveAll(r => !r.IsRunning);
        disappearing.Add(StartRoutine(LoadDisappear()));
    }

    IEnumerator LoadDisappear()
    {
        var boards = GameData._instance!.Board;
        for (var i = 0; i < boards.Count; i++)
        {
            boards[0].GetComponent<Board>()?.OnIsDrop();
            yield return Wait.Seconds(DisappearSpeed);
        }
        IsDisappear = false;
    }
}
