using Pellmoor.Platform.Input;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Platform.UI;

/// <summary>
/// Keeps the taps meant for a popup off whatever lies behind it once it has gone. A press that began on a popup
/// stays the popup's until it is lifted, so a popup that goes from under a held finger hands it to nothing. After
/// a popup that is tapped over and over (<see cref="FocusScope.CatchesTapSeries"/>) goes, the presses that follow
/// without a pause are still meant for it and reach nothing either.
/// </summary>
public sealed class TapGuard
{
    internal TapGuard() { }

    /// <summary>Presses closer together than this, start to start, are one series: a fast tapper's come 0.1 to 0.25 s apart.</summary>
    public const double SeriesGap = 0.4;

    SceneObject? heldOn;
    SceneObject? series;
    double lastPress = double.NegativeInfinity;

    /// <summary>Whether this frame's pointer belongs to a popup that has gone; <paramref name="hit"/> is what a press landed on.</summary>
    internal bool Swallows(InputState input, Graphic? hit, double now)
    {
        if (input.Pressed)
        {
            var following = series is { ActiveInHierarchy: false } && now - lastPress < SeriesGap;
            lastPress = now;
            if (following)
            {
                heldOn = null;
                return true;
            }
            heldOn = PopupOf(hit);
            series = heldOn?.GetComponent<FocusScope>() is { CatchesTapSeries: true } ? heldOn : null;
            return false;
        }
        if (!input.Held || heldOn is { ActiveInHierarchy: true }) return false;
        var gone = heldOn != null;
        heldOn = null;
        return gone;
    }

    /// <summary>The popup a graphic belongs to: its nearest shown ancestor with a focus scope that is not a hint's.</summary>
    static SceneObject? PopupOf(Graphic? hit)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t.Object.GetComponent<FocusScope>() is { IsActiveAndEnabled: true, IsHint: false }) return t.Object;
        return null;
    }
}
