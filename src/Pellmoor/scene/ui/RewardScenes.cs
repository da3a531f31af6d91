/*
 * Creates the reward popups and the recommendation preview once, keeps their components, and later
 * hands them with the reward amounts to the hub, the ads manager and the UI manager. Build comes
 * first and Configure second, because PanelScenes creates the plan and ads objects only after the
 * popups. The order of the builder calls is also the order of the popups under the canvas.
 */
using Pellmoor.Platform;

namespace Pellmoor;

/// <summary>The reward popups, each built hidden until the game opens it, and the tables the hub hands them.</summary>
public sealed class RewardScenes
{
    Day7? day7;
    Roulette? roulette;
    Flop? flop;
    FlopAll? flopAll;
    NewRewardBox? boxes;
    /// <summary>
    /// Null when the main panel has no Zaixian entry to attach to, and Configure then passes that
    /// null on to the hub.
    /// </summary>
    GameOnline? online;
    UIEnterExtend? enterExtend;
    CaptureScreens? share;
    QuickClick? quickClick;
    RecommendCamera? preview;
    Texture? previewTexture;

    public static RewardScenes Build(World world, SceneObject canvas, MainPanel main)
    {
        // Built from the world alone, outside the canvas. Configure splits the pair: the object
        // goes to the UI manager, the texture to the ads manager.
        var (preview, texture) = RecommendScene.Build(world);
        return new()
        {
            day7 = Hidden(Day7Scene.Build(world, canvas)),
            roulette = Hidden(RouletteScene.Build(world, canvas)),
            flop = Hidden(FlopScene.BuildFlop(world, canvas)),
            flopAll = Hidden(FlopScene.BuildFlopAll(world, canvas)),
            boxes = Hidden(BoxesScene.Build<NewRewardBox>(world, canvas)),
            online = main.Zaixian != null ? OnlineScene.Build(world, canvas, main.Zaixian) : null,
            enterExtend = Hidden(EnterExtendScene.Build(world, canvas)),
            share = Hidden(ShareScene.Build(world, canvas)),
            quickClick = Hidden(QuickClickScene.Build(world, canvas)),
            preview = preview,
            previewTexture = texture,
        };
    }

    public void Configure(PlanManager plan, AdsManger ads, UIManger ui)
    {
        ui.RecommendTipsMode = preview?.Object;
        ads.ModeTexture = previewTexture;
        plan._GameOnline = online;
        plan._EnterExtend = enterExtend;
        plan._CaptureScreens = share;
        plan._QuickClick = quickClick;
        plan._StarReward = PlanTuning.OnlineStartGold;
        plan._AddReward = PlanTuning.OnlineGoldPerPeriod;
        plan._AddTime = PlanTuning.OnlinePeriodSeconds;
        plan._QClickReward = PlanTuning.QuickClickGold;
        plan._Day7 = day7;
        plan._Roulette = roulette;
        plan._RewardBox = boxes;
        // ToArray gives the hub an array of its own here and for the other tables, so a write to
        // it does not change RewardTuning.
        plan.GoldArr = RewardTuning.BoxGold.ToArray();
        plan._Flop = flop;
        plan._FlopAll = flopAll;
        plan._FlopGoldArr = RewardTuning.CardGold.ToArray();
        plan._RewardData = RewardTuning.WheelGold.ToArray();
        plan.CustomLuck = RewardTuning.WheelLuck.ToArray();
        // The hub's array sets the count, so SignInGold must have at least as many entries.
        for (var i = 0; i < plan._RewardTypes.Length; i++)
            plan._RewardTypes[i] = new _Day7RewardType { _Gold = RewardTuning.SignInGold[i] };
    }

    /// <summary>
    /// Runs after the builder has finished and returns the same component, so it can wrap a call
    /// inside the initializer. OnlineScene is not wrapped because it deactivates its widget and
    /// dialog itself.
    /// </summary>
    static T Hidden<T>(T popup) where T : Component
    {
        popup.Object.SetActive(false);
        return popup;
    }
}
