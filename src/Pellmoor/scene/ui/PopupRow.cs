using System.Reflection;
using Pellmoor.Platform;
using Pellmoor.Platform.Scene;
using Pellmoor.Rewards;
using Pellmoor.Screens;

namespace Pellmoor.Scene.Ui;

/// <summary>
/// One popup of the hub: its builder, which makes it hidden under the canvas (or makes nothing), and the hub's
/// field it fills, by name.
/// </summary>
public sealed record PopupRow(string Slot, Func<World, SceneObject, MainPanel, RewardPopup?> Build)
{
    /// <summary>A daily reward popup, which a way back from a run may open; the test harness can start without them.</summary>
    public bool Daily { get; init; }

    FieldInfo Field => typeof(PlanManager).GetField(Slot) ?? throw new InvalidOperationException($"the hub has no popup field {Slot}");

    public RewardPopup? In(PlanManager plan) => (RewardPopup?)Field.GetValue(plan);

    public void Fill(PlanManager plan, RewardPopup? popup) => Field.SetValue(plan, popup);
}
