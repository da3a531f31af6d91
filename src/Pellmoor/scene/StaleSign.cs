using Pellmoor.Platform;

namespace Pellmoor;

/// <summary>
/// A height board that no longer follows the live height (the top of a column kept from an earlier attempt)
/// marks the height reached then. Once the live board has climbed past it, it only stands stale in the new
/// column beside the live one, so its sign is hidden; the board itself goes on as before.
/// </summary>
public sealed class StaleSign : Component
{
    public DisplayBoard? Board;
    public SceneObject? Sign;

    protected override void OnAfterFrame()
    {
        var live = LevelManger._instance?.DisplayBoard;
        if (Board == null || Sign == null || Board.IsUpData || live == null || live == Board.Object) return;
        var passed = live.Transform.Position.Y >= Board.Transform.Position.Y - 0.01f;
        if (passed == Sign.ActiveSelf) Sign.SetActive(!passed);
    }
}
