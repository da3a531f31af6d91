using Pellmoor.Platform.Input;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Platform.UI;

/// <summary>
/// A popup as the keys see it: while it is the topmost one shown, it opens with focus on its main action and the
/// back key presses its way out. A popup with no way out leaves <see cref="Back"/> empty, and the back key then
/// does nothing while it is up.
/// </summary>
public sealed class FocusScope : Component
{
    readonly List<Component> main = new();

    /// <summary>Where focus goes when the popup opens: the first of these that can be used, else the first button in reading order.</summary>
    public IReadOnlyList<Component> Main => main;

    /// <summary>The button the back key presses, exactly as a click would; null where the popup offers no way out.</summary>
    public Component? Back { get; set; }

    /// <summary>
    /// A hint over the scene rather than a popup: focus goes to its main action while that can be pressed, and to
    /// nothing otherwise; the back and menu keys act as if it were not there.
    /// </summary>
    public bool IsHint { get; set; }

    /// <summary>
    /// A popup tapped over and over (a bar to fill, a board to hurry): the presses that follow its closing without
    /// a pause are still meant for it, and reach nothing behind it.
    /// </summary>
    public bool CatchesTapSeries { get; set; }

    /// <summary>Counts the popup's showings, so focus starts on the main action again each time it opens.</summary>
    internal int Openings { get; private set; }

    /// <summary>Names the main actions, most wanted first, and the way out.</summary>
    public FocusScope Keys(Component? back, params Component?[] mainActions)
    {
        Back = back;
        main.Clear();
        foreach (var m in mainActions)
            if (m != null) main.Add(m);
        return this;
    }

    protected internal override void OnEnable() => Openings++;
}
