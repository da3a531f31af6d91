using System.Numerics;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;

namespace Pellmoor.Screens;

/// <summary>
/// A card held by its top edge whose rows close up over the ones hidden and whose height ends just under the
/// lowest row shown, so a card whose buttons come and go never keeps an empty band.
/// </summary>
public sealed class FittedCard : Component
{
    /// <summary>The rows that may end the card (at most 64); rows at one height make a line.</summary>
    public List<SceneObject> Rows { get; } = [];

    /// <summary>The space left under the lowest row.</summary>
    public float Margin = 36f;

    /// <summary>
    /// Moves the card's pivot to its top edge without moving anything drawn, so a new height grows or shrinks
    /// only its foot.
    /// </summary>
    public void PinTop()
    {
        var rect = GetComponent<UiRect>()!;
        var half = new Vector3(0, rect.SizeDelta.Y * (1f - rect.Pivot.Y), 0);
        rect.Pivot = rect.Pivot with { Y = 1f };
        Transform.LocalPosition += half;
        foreach (var child in Transform.Children) child.LocalPosition -= half;
    }

    // Refitted only when a row is shown or hidden: the card stays up for a while, and a fit each frame allocated.
    protected override void OnAfterFrame()
    {
        if (Shown() != fittedFor) Fit();
    }

    // Where each row was built (its own local height, its height on the card), grouped into lines from the top,
    // once the rows are known; and which rows were shown at the last fit, a bit each.
    readonly Dictionary<SceneObject, float> local = [];
    List<(float OnCard, SceneObject[] Rows)>? lines;
    ulong? fittedFor;

    ulong Shown()
    {
        var shown = 0UL;
        for (var i = 0; i < Rows.Count; i++)
            if (Rows[i].ActiveSelf) shown |= 1UL << i;
        return shown;
    }

    /// <summary>
    /// Lines whose rows are all hidden give their place to the lines below, which move up; the card then ends
    /// under the lowest line shown.
    /// </summary>
    public void Fit()
    {
        if (lines == null)
        {
            foreach (var row in Rows) local[row] = row.Transform.LocalPosition.Y;
            lines = Rows.GroupBy(r => HeightOnCard(r.Transform)).OrderByDescending(g => g.Key).Select(g => (g.Key, g.ToArray())).ToList();
        }
        fittedFor = Shown();
        float lift = 0f, lowest = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            var (onCard, rows) = lines[i];
            if (!Array.Exists(rows, r => r.ActiveSelf))
            {
                if (i + 1 < lines.Count) lift += onCard - lines[i + 1].OnCard;
                continue;
            }
            foreach (var row in rows)
            {
                var p = row.Transform.LocalPosition;
                row.Transform.LocalPosition = p with { Y = local[row] + lift };
                if (row.ActiveSelf && row.GetComponent<UiRect>() is { } rect)
                    lowest = MathF.Min(lowest, onCard + lift - rect.SizeDelta.Y * rect.Pivot.Y);
            }
        }
        var card = GetComponent<UiRect>()!;
        card.SizeDelta = card.SizeDelta with { Y = Margin - lowest };
    }

    /// <summary>A row's pivot from the card's top edge, through the groups that hold it.</summary>
    float HeightOnCard(Transform row)
    {
        var y = 0f;
        for (var t = row; t != null && t != Transform; t = t.Parent) y += t.LocalPosition.Y;
        return y;
    }
}
