using Pellmoor.Platform;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Host;

/// <summary>Test buttons that call the host bridge directly; a test scene binds them.</summary>
public sealed class TavrinTest : Component
{
    public void BtnEvent_ShowBanner(int num) => TavrinAdsManager.ShowBanner(num);

    public void BtnEvent_CloseBanner(int num) => TavrinAdsManager.CloseBanner(num);

    public void BtnEvent_ShowChaPing() => TavrinAdsManager.ShowChaPing();

    public const string VideoRewardLine = "test panel: video reward received";

    public void BtnEvent_ShowVideo() => TavrinAdsManager.ShowVideo(() => World.Services.Log.Write(VideoRewardLine), null);
}
