using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tweens;
using Pellmoor.Platform.UI;

namespace Pellmoor.Screens;

/// <summary>
/// The reward entries step aside for a climb: they slide out past the nearest edge of the screen and hide, and
/// slide back in when the run is over, so the climb never passes under them.
/// </summary>
public sealed partial class MainPanel
{
    /// <summary>How far an entry slides out, past the edge: its width and its label's.</summary>
    const float EntryTuck = 200f;
    const float EntrySlide = 0.25f;

    readonly Dictionary<SceneObject, (float Home, Tween? Move)> entryMoves = new();

    /// <summary>The entries; the hands that point at them are theirs and go with them.</summary>
    SceneObject?[] RewardEntries => [ScrollViewBut, SignInBut, TurntableBut, Zaixian, AdsGold];

    void ShowRewardEntries(bool shown, bool slideIn = false)
    {
        foreach (var entry in RewardEntries)
        {
            if (entry?.GetComponent<UiRect>() is not { } rect) continue;
            var home = Home(entry, rect);
            entryMoves[entry] = (home, null);
            entry.SetActive(shown);
            rect.AnchoredPosition = rect.AnchoredPosition with { X = shown && slideIn ? Outside(home) : home };
            if (shown && slideIn) entryMoves[entry] = (home, rect.AnchorMoveX(home, EntrySlide));
        }
    }

    void TuckRewardEntries()
    {
        foreach (var entry in RewardEntries)
        {
            if (entry is not { ActiveSelf: true } || entry.GetComponent<UiRect>() is not { } rect) continue;
            var home = Home(entry, rect);
            entryMoves[entry] = (home, rect.AnchorMoveX(Outside(home), EntrySlide).OnComplete(() => entry.SetActive(false)));
        }
    }

    /// <summary>Where the entry stands between runs, whatever move it is in now (which it stops).</summary>
    float Home(SceneObject entry, UiRect rect)
    {
        if (!entryMoves.TryGetValue(entry, out var known)) return rect.AnchoredPosition.X;
        known.Move?.Kill();
        return known.Home;
    }

    static float Outside(float home) => home + MathF.Sign(home) * EntryTuck;

    /// <summary>The buttons of this screen, shown or not, for the offers to keep clear of.</summary>
    public IReadOnlyList<Button> Buttons => buttons ??= Object.GetComponentsInChildren<Button>(includeHidden: true);

    List<Button>? buttons;
}
