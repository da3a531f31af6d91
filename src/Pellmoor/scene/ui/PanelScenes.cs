using Pellmoor.Platform;

namespace Pellmoor;

/// <summary>The interface's panels under the canvas, lowest first, and the two objects that talk to the outside.</summary>
public static class PanelScenes
{
    public static void Build(World world, SceneObject canvas, UIManger ui, GameSettings settings)
    {
        var main = MainPanelScene.Build(world, canvas);
        ui.MainPanel = main.Object;
        ui.WinPanel = ResultScenes.BuildWin(world, canvas).Object;
        ui.FailPanel = ResultScenes.BuildFail(world, canvas).Object;
        ui.SetPanel = SetPanelScene.Build(world, canvas).Object;
        ui.LoadPanel = LoadPanelScene.Build(world, canvas).Object;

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
        // Flying coins land on the gold counter's coin.
        plan._endTran = main.Gold?.Transform.Parent?.Find("Coin")?.Object;
        RewardPopups(world, canvas, ui, plan, ads, main);
    }

    /// <summary>The reward popups over every panel, each hidden until the game opens it.</summary>
    static void RewardPopups(World world, SceneObject canvas, UIManger ui, PlanManager plan, AdsManger ads, MainPanel main)
    {
        var (preview, texture) = RecommendScene.Build(world);
        ui.RecommendTipsMode = preview.Object;
        ads.ModeTexture = texture;
        if (main.Zaixian != null) plan._GameOnline = OnlineScene.Build(world, canvas, main.Zaixian);
        plan._EnterExtend = EnterExtendScene.Build(world, canvas);
        plan._CaptureScreens = ShareScene.Build(world, canvas);
        plan._QuickClick = QuickClickScene.Build(world, canvas);
        plan._StarReward = PlanTuning.OnlineStartGold;
        plan._AddReward = PlanTuning.OnlineGoldPerPeriod;
        plan._AddTime = PlanTuning.OnlinePeriodSeconds;
        plan._QClickReward = PlanTuning.QuickClickGold;
    }
}
