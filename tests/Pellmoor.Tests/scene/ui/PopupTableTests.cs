/*
 * Compares three lists of the hub's popups: the public RewardPopup fields of PlanManager found by
 * reflection, the rows of PopupSlots.All and the builders of Popups.All. The remaining tests go
 * from row to live object, since a row's In looks up its popup in the PlanManager of a running
 * game.
 */
using System.Reflection;
using Pellmoor.Rewards;
using Pellmoor.Scene.Ui;

namespace Pellmoor.Tests.Scene.Ui;

/// <summary>A popup of the hub is one row of its popups and one builder; these fail when a popup is built or held outside them.</summary>
public class PopupTableTests
{
    [Fact]
    public void Every_popup_field_of_the_hub_has_its_row_and_every_row_its_one_builder()
    {
        var fields = typeof(PlanManager).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => typeof(RewardPopup).IsAssignableFrom(f.FieldType)).Select(f => f.FieldType.Name);
        var rows = PopupSlots.All.Select(s => s.Name).ToList();
        // Sorting makes declaration order irrelevant but keeps duplicates, so a second row or
        // builder for one popup type fails just as a missing one does.
        Assert.Equal(fields.Order(), rows.Order());
        Assert.Equal(rows.Order(), Popups.All.Select(b => b.Popup.Name).Order());
    }

    [Fact]
    public void Every_reward_popup_the_scene_builds_is_held_in_its_rows_field_and_starts_hidden()
    {
        using var game = new HeadlessGame();
        var held = PopupSlots.All.Select(s => s.In(game.Plan)).ToList();
        Assert.All(held, Assert.NotNull);
        Assert.Equal(held.Cast<RewardPopup>().OrderBy(p => p.Object.Name), game.World.FindAll<RewardPopup>(includeHidden: true).OrderBy(p => p.Object.Name));
        Assert.All(held, p => Assert.False(p!.Object.ActiveSelf, p.Object.Name + " is shown at start"));
    }

    [Fact]
    public void The_hub_puts_every_popup_away_at_once()
    {
        using var game = new HeadlessGame().Loaded();
        foreach (var slot in PopupSlots.All) slot.In(game.Plan)!.Object.SetActive(true);
        game.Plan.HidePopups();
        Assert.All(PopupSlots.All, s => Assert.False(s.In(game.Plan)!.Object.ActiveSelf, s.Name + " is still shown"));
    }

    [Fact]
    public void Without_the_daily_popups_their_rows_hold_nothing_and_the_others_stay()
    {
        using var game = new HeadlessGame().WithoutRewardPopups();
        // The match runs both ways: a daily row that still holds a popup fails, and so does
        // another row that has lost its own.
        Assert.All(PopupSlots.All, s => Assert.Equal(s.Daily, s.In(game.Plan) == null));
    }
}
