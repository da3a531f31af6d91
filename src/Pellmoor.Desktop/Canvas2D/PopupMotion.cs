using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;

namespace Pellmoor.Desktop.Canvas2D;

/// <summary>
/// How far a popup has come in since it was shown. A popup is a panel whose first layer is a translucent dimmer over
/// the whole canvas; when it appears, the dimmer fades in and the rest pops up from a little smaller. Panels that
/// are there from the start, or that have no dimmer, are simply drawn.
/// </summary>
public sealed class PopupMotion
{
    public const float Seconds = 0.25f;

    readonly Dictionary<SceneObject, double> shownAt = new();
    bool started;

    /// <summary>0 when the panel has just appeared, 1 once it has settled; follows the panel's showing and hiding.</summary>
    public float Progress(SceneObject panel, double now)
    {
        if (!panel.ActiveInHierarchy)
        {
            shownAt.Remove(panel);
            return 1f;
        }
        if (!shownAt.TryGetValue(panel, out var since))
        {
            // Panels already up in the first frame are the start-up screen: they are there, not arriving.
            since = !started || !IsPopup(panel) ? double.NegativeInfinity : now;
            shownAt[panel] = since;
        }
        return (float)Math.Clamp((now - since) / Seconds, 0, 1);
    }

    /// <summary>Called after each frame's panels were looked at, so panels seen later count as newly shown.</summary>
    public void FrameDone() => started = true;

    static bool IsDimmer(SceneObject o) =>
        o.GetComponent<Pellmoor.Platform.UI.Image>() is { Shape: Shape.Rect } image && image.Color.A is > 0f and < 0.95f
        && o.GetComponent<UiRect>() is { } rect && rect.CanvasRect.Size.X >= Camera.ScreenSize.X - 1 && rect.CanvasRect.Size.Y >= Camera.ScreenSize.Y - 1;

    static bool IsPopup(SceneObject panel) =>
        panel.Transform.ChildCount > 0 && IsDimmer(panel.Transform.GetChild(0).Object);
}
