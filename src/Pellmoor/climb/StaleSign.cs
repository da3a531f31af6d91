using Pellmoor.Character;
using Pellmoor.Platform.Scene;
using Pellmoor.Scene;

namespace Pellmoor.Climb;

/// <summary>
/// A height board that no longer follows the live height (the top of a column kept from an earlier attempt)
/// marks the height reached then. Its sign is hidden once the live board has climbed past it (it would only
/// stand stale in the new column) and while it would cover the live sign or an offer on screen, as it does in
/// the last steps below the old top; the board itself goes on as before.
/// </summary>
public sealed class StaleSign : Component
{
    public DisplayBoard? Board;
    public SceneObject? Sign;
    /// <summary>The live board's sign model, found once.</summary>
    SceneObject? liveSign;

    protected override void OnAfterFrame()
    {
        var live = LevelManger._instance?.DisplayBoard;
        if (Board == null || Sign == null || Board.IsUpData || live == null || live == Board.Object) return;
        var shown = live.Transform.Position.Y < Board.Transform.Position.Y - 0.01f && !CoversAnything(live);
        if (shown != Sign.ActiveSelf) Sign.SetActive(shown);
    }

    bool CoversAnything(SceneObject live)
    {
        if (liveSign?.Transform.Parent?.Object != live) liveSign = live.Transform.ChildCount > 0 ? live.Transform.GetChild(0).Object : null;
        var face = SignFace.OnCanvas(Sign!);
        if (liveSign.IsShown() && SignFace.Overlap(face, SignFace.OnCanvas(liveSign!))) return true;
        return OfferPlacement.ShownOffers().Any(offer => SignFace.Overlap(face, offer));
    }
}
