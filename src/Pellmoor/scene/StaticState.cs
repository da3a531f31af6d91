using Quillfen;

namespace Pellmoor;

/// <summary>The static slots of the game (singletons, the event bus); a new world starts with all of them empty.</summary>
public static class StaticState
{
    public static void Reset()
    {
        EventUtil.Clear();
        GameData._instance = null;
        GameManger._instance = null;
        UIManger._instance = null;
        AudioManager._instance = null;
        CameraFollow._instance = null;
        LevelManger._instance = null;
        PoolControl.instances = null;
        MainPanel._instance = null;
        AdsManger._instance = null;
        PlanManager.Instance = null;
        TavrinAdsManager._instance = null;
        TavrinAdsManager.VideoCallBack = null;
        TavrinAdsManager.VideoFail = null;
        TavrinAdsManager.ChannelName = "debug";
    }
}
