using Pellmoor.Platform;
using Pellmoor.Platform.Scene;

namespace Pellmoor.State;

/// <summary>The state of the current attempt at a level, shared by every part of the game, and the board and column templates.</summary>
public sealed class GameData : Component
{
    public static GameData? _instance;

    /// <summary>Board template path per layout, index = layout number - 1.</summary>
    public List<string> BoardObj = new();
    /// <summary>Column piece template path per layout, same indexing.</summary>
    public List<string> ColumnObj = new();
    public SceneObject? TipsGoldPos;
    public float Height;
    public List<SceneObject> MovePos = new();
    public List<SceneObject> Board = new();
    public SceneObject? ColumnPos;
    public float ProgressNmu;
    public bool IsWin;
    public bool Isfail;
    public bool IsDisappearIsfail;
    public bool IsResurrection;
    public int GoldNumber;
    /// <summary>The saved gold when the run began, so the win card can tell what the run earned.</summary>
    public float RunStartGold;
    public bool StartGame;
    public bool IsBirdPropMove;
    public bool IsResetStart;
    public bool IsUpGold = true;
    public bool IsLoadPanel;
    public bool IsMoveOne;
    public float IsFailDisappearNum;
    public List<float> DisappearNum = new();

    protected override void OnCreate() => Singleton.Claim(ref _instance, this);

    protected override void OnStart() => GoldNumber = (int)PlayeData.GetGold();

    /// <summary>A new board; above level 10 the layout in use picks the template instead of the level.</summary>
    public SceneObject? GetBoardObj(int level) => CloneFrom(BoardObj, level);

    public SceneObject? GetColumnObj(int level) => CloneFrom(ColumnObj, level);

    SceneObject? CloneFrom(List<string> templates, int level)
    {
        var index = PlayeData.GetLevel() > 10 ? GameManger._instance!.LevelNum : level;
        return World.Instantiate(templates[index]);
    }
}
