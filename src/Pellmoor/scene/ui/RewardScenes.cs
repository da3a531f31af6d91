/*
 * Works in two steps: Build makes a popup for each of the hub's slots and keeps them with the
 * recommendation preview, and Configure later writes them and the tuning values into the hub, the
 * ads object and the UI manager.
 */
using Pellmoor.Platform;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Services;
using Pellmoor.Rewards;
using Pellmoor.Screens;
using Pellmoor.State;

namespace Pellmoor.Scene.Ui;

/// <summary>The reward popups, each built hidden until the game opens it, and the tables the hub hands them.</summary>
public sealed class RewardScenes
{
    /// <summary>
    /// Runs parallel to PopupSlots.All: a slot whose builder makes nothing still adds a null, so
    /// popups[3] belongs to slot 3 even when slot 2 is empty.
    /// </summary>
    readonly List<RewardPopup?> popups = new();
    RecommendCamera? preview;
    Texture? previewTexture;

    public static RewardScenes Build(World world, SceneObject canvas, MainPanel main)
    {
        var (preview, texture) = RecommendScene.Build(world);
        var scenes = new RewardScenes { preview = preview, previewTexture = texture };
        foreach (var slot in PopupSlots.All)
        {
            var popup = Popups.For(slot).Build(world, canvas, main);
            popup?.Object.SetActive(false);
            scenes.popups.Add(popup);
        }
        return scenes;
    }

    public void Configure(PlanManager plan, AdsManger ads, UIManger ui)
    {
        ui.RecommendTipsMode = preview;
        ads.ModeTexture = previewTexture;
        for (var i = 0; i < PopupSlots.All.Length; i++) PopupSlots.All[i].Fill(plan, popups[i]);
        plan._StarReward = PlanTuning.OnlineStartGold;
        plan._AddReward = PlanTuning.OnlineGoldPerPeriod;
        plan._AddTime = PlanTuning.OnlinePeriodSeconds;
        plan._QClickReward = PlanTuning.QuickClickGold;
        plan.GoldArr = RewardTuning.BoxGold.ToArray();
        plan._FlopGoldArr = RewardTuning.CardGold.ToArray();
        plan._RewardData = RewardTuning.WheelGold.ToArray();
        plan.CustomLuck = RewardTuning.WheelLuck.ToArray();
        // The hub's array sets the number of days, so the sign-in table needs at least as many
        // amounts or the index runs past its end.
        for (var i = 0; i < plan._RewardTypes.Length; i++)
            plan._RewardTypes[i] = new _Day7RewardType { _Gold = RewardTuning.SignInGold[i] };
    }
}
