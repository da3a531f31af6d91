using System.Reflection;
using Pellmoor.Rewards;

namespace Pellmoor.Tests.Scene.Ui;

/// <summary>A popup of the hub is one row of the popups; these fail when a popup is built or held outside the table.</summary>
public class PopupTableTests
{
    [Fact]
    public void Every_popup_field_of_the_hub_has_a_row_among_the_popups()
    {
        var fields = typeof(PlanManager).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => typeof(RewardPopup).IsAssignableFrom(f.FieldType)).Select(f => f.Name);
        Assert.Equal(fields.Order(), Pellmoor.Scene.Ui.Popups.All.Select(r => r.Slot).Order());
    }

    [Fact]
    public void Every_reward_popup_the_scene_builds_is_held_in_its_rows_slot_and_starts_hidden()
    {
        using var game = new HeadlessGame();
        var held = Pellmoor.Scene.Ui.Popups.All.Select(r => r.In(game.Plan)).ToList();
        Assert.All(held, Assert.NotNull);
        Assert.Equal(held.Cast<RewardPopup>().OrderBy(p => p.Object.Name), game.World.FindAll<RewardPopup>(includeHidden: true).OrderBy(p => p.Object.Name));
        Assert.All(held, p => Assert.False(p!.Object.ActiveSelf, p.Object.Name + " is shown at start"));
    }
}
