/*
 * Assembles the whole interface in one pass: panels go under the canvas in drawing order and are
 * handed to the UI manager, then the ads and plan objects are created and given their settings.
 * The main panel comes first because the reward popups are built from it. Those popups are wired
 * to the hub only near the end, once the hub, the ads object and the UI manager's panels exist.
 */
using System.Numerics;
using Pellmoor.Host;
using Pellmoor.Platform;
using Pellmoor.Platform.Scene;
using Pellmoor.Rewards;
using Pellmoor.State;

namespace Pellmoor.Scene.Ui;

/// <summary>The interface's panels under the canvas, lowest first, and the objects that talk to or watch the outside.</summary>
public static class PanelScenes
{
    public static void Build(World world, SceneObject canvas, UIManger ui, GameSettings settings)
    {
        var main = MainPanelScene.Build(world, canvas);
        ui.MainPanel = main.Object;
        InfoScenes.BuildHotSpot(world, canvas);
        ui.WinPanel = ResultScenes.BuildWin(world, canvas).Object;
        ui.FailPanel = ResultScenes.BuildFail(world, canvas).Object;
        ui.RankPanel = RankPanelScene.Build(world, canvas);
        var setPanel = SetPanelScene.Build(world, canvas);
        ui.SetPanel = setPanel.Object;
        setPanel.DesktopSet = DesktopSetScene.Build(world, canvas).Object;
        EggPanelScenes.Build(world, canvas, ui);
        if (settings.CommandPanel) CommandPanelScene.Build(world, canvas);
        // Built here for its place among the layers, below the loading panel, although the hub it
        // fills does not exist yet; the returned object holds the popups until Configure.
        var popups = RewardScenes.Build(world, canvas, main);
        ui.LoadPanel = LoadPanelScene.Build(world, canvas).Object;
        SaveNoticeScene.Build(world, canvas);

        world.CreateObject(HostMessages.Bridge).AddComponent<TavrinAdsManager>();
        var ads = world.CreateObject("AdsManger").AddComponent<AdsManger>();
        var plan = world.CreateObject("PlanManager").AddComponent<PlanManager>();
        plan.AdType = settings.AdType;
        plan.PlanAPP_ID = settings.AppId;
        plan.URL = settings.InfoUrl;
        plan.URL_WX = settings.InfoUrlWx;
        plan._Prefab = ToastTemplates.CoinPath;
        plan._TipsTrans = ToastTemplates.TipsPath;
        plan._Canvas = canvas;
        // Flying coins land on the gold counter's coin, in a layer above every panel so popups do not hide them.
        var flying = UiKit.Fill(world, "FlyingGold", canvas);
        plan._endTran = UiKit.Node(world, "GoldLanding", flying, new Vector2(58), MainPanelScene.GoldCoinAt, UiKit.Top);
        // Needs the plan and ads objects created above, and writes the popups and reward tables
        // into them.
        popups.Configure(plan, ads, ui);
        InfoScenes.BuildNetwork(world, canvas);
    }
}
