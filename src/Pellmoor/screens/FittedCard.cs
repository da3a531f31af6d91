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
    /// <summary>The rows that may end the card; rows at one height make a line.</summary>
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

    protected override void OnAfterFrame() => Fit();

    // Where each row was built: its own local height and its height on the card.
    readonly Dictionary<SceneObject, (float Local, float OnCard)> home = [];

    /// <summary>
    /// Lines whose rows are all hidden give their place to the lines below, which move up; the card then ends
    /// under the lowest line shown.
    /// </summary>
    public void Fit()
    {
        foreach (var row in Rows) home.TryAdd(row, (row.Transform.LocalPosition.Y, HeightOnCard(row.Transform)));
        var lines = Rows.GroupBy(r => home[r].OnCard).OrderByDescending(g => g.Key).ToList();
        float lift = 0f, lowest = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            if (!lines[i].Any(r => r.ActiveSelf))
            {
                if (i + 1 < lines.Count) lift += lines[i].Key - lines[i + 1].Key;
                continue;
            }
            foreach (var row in lines[i])
            {
                var p = row.Transform.LocalPosition;
                row.Transform.LocalPosition = p with { Y = home[row].Local + lift };
                if (row.ActiveSelf && row.GetComponent<UiRect>() is { } rect)
                    lowest = MathF.Min(lowest, home[row].OnCard + lift - rect.SizeDelta.Y * rect.Pivot.Y);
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
