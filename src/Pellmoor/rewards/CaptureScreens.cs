using Pellmoor.Platform;
using Pellmoor.Platform.UI;
using Pellmoor.State;

namespace Pellmoor.Rewards;

/// <summary>
/// The share popup: shows the screenshot taken during the run and pays its reward only once the hub reports a
/// completed share. "CaptureScreens" remembers that it has been shown at least once.
/// </summary>
public sealed class CaptureScreens : RewardPopup
{
    public const string ShownKey = PopupKeys.CaptureScreens;
    public const string NoPictureLine = "share: no screenshot taken yet, nothing to share";

    public Button? _ButtonBack;
    public Button? _ButtonVideo;
    public Picture? _RawImage;

    Action? shared;
    Action? closed;

    public void Show(Action? share, Action? close)
    {
        var plan = PlanManager.Instance!;
        if (plan.screenShot == null)
        {
            World.Services.Log.Write(NoPictureLine);
            return;
        }
        shared = share;
        closed = close;
        World.Services.Store.SetInt(ShownKey, 1);
        Object.SetActive(true);
        if (_RawImage != null) _RawImage.Texture = plan.screenShot;
        Bind(_ButtonBack, OnBack);
        Bind(_ButtonVideo, OnShare);
    }

    public bool GetCaputreOnce()
    {
        return Store.HasKey(ShownKey) && SaveKeys.Int(ShownKey) == 1;
    }

    /// <summary>The share popup never asked for a banner.</summary>
    protected override bool ClosesBannerWhenHidden => false;

    void OnBack()
    {
        Object.SetActive(false);
        closed?.Invoke();
    }

    void OnShare()
    {
        PlanManager.Instance!.ShareVideo(() =>
        {
            Object.SetActive(false);
            shared?.Invoke();
        });
    }
}
