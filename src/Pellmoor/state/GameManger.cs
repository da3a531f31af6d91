using System.Numerics;
using Pellmoor.Climb;
using Pellmoor.Platform;
using Pellmoor.Platform.Scene;
using Pellmoor.Screens;

namespace Pellmoor.State;

/// <summary>Start-up (first-run defaults, sound and vibration switches) and level loading.</summary>
public sealed class GameManger : Component
{
    public static GameManger? _instance;

    public bool IsCloseShock;
    public SceneObject? LevelObj;
    public int LevelNum;

    protected override void OnCreate()
    {
        Singleton.Claim(ref _instance, this);
        StartData();
    }

    protected override void OnStart()
    {
        if (AudioManager._instance != null) AudioManager._instance.IsCloseAudio = PlayeData.GetSonnd() != 0;
        IsCloseShock = PlayeData.GetShock() != 0;
        LoadLevel();
        LevelObj?.GetComponentInChildren<LevelManger>(includeHidden: true)?.StartSetColumn();
        UIManger._instance?.LoadPanel?.SetActive(true);
    }

    /// <summary>
    /// First-run defaults, in the order of the saved keys: each value that reads as zero gets its default. The two
    /// heights are the exception: five wins take them from -500 to exactly 0, a real height, so they get their
    /// default only while nothing is saved under them (a first run, or after delete-all).
    /// </summary>
    public void StartData() => SaveKeys.WriteFirstRunValues();

    /// <summary>Resets the attempt and replaces the level object with a fresh clone of the saved level's layout.</summary>
    public void LoadLevel()
    {
        var data = GameData._instance!;
        data.StartGame = false;
        data.Isfail = false;
        data.IsDisappearIsfail = false;
        data.IsWin = false;
        data.IsResetStart = false;
        data.IsMoveOne = false;
        data.MovePos.Clear();
        data.Board.Clear();

        var ui = UIManger._instance;
        ui?.MainPanel?.SetActive(true);
        ui?.ProPBut?.SetActive(false);
        ui?.BarrelProPBut?.SetActive(false);

        var level = PlayeData.GetLevel();
        LevelNum = level;
        // The upper bound is exclusive, so layout 10 is never drawn again.
        if (level > 10) LevelNum = World.Services.Random.Range(1, 10);

        if (LevelObj.IsAlive()) World.DestroyNow(LevelObj);
        LevelObj = World.Instantiate("Pellmoor/Level/" + LevelNum, Vector3.Zero, Vector3.Zero);

        if (CameraFollow._instance != null) CameraFollow._instance.PlayerZ = -22f;
        AudioManager._instance?.BgAudioClick(level % 3);
    }
}
