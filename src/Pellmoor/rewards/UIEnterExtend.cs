/*
 * Offers one choice per showing: go on without the prop, or watch a video for it. Show keeps the
 * two callbacks, lets the hub's MORE_EnterExtend answer set the tick, and setToggleState lays the
 * buttons out from that tick. Back hides the popup and runs the first callback; a completed video
 * hides it and runs the second. A video that fails leaves the popup open and unticked. Taps rely
 * on Show having run, because it binds the buttons.
 */
using System.Numerics;
using Pellmoor.Host;
using Pellmoor.Platform;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.UI;

namespace Pellmoor.Rewards;

/// <summary>
/// The popup before a run that offers a recommended prop for a video. Ticked, only the video button shows, in
/// the middle; unticked, the back button comes back on a random side. The slot's quota decides the tick.
/// </summary>
public sealed class UIEnterExtend : RewardPopup
{
    public Button? _ButtonBack;
    public Button? _ButtonVideo;
    public Picture? _RawImage;
    public Toggle? _Toggles;
    public List<SceneObject> TipsText = new();
    public Vector3 leftVec;
    public Vector3 rightVec;

    Action? enter;
    Action? ad;

    public void Show(Texture? texture, Action? enterAction, Action? adAction, int id)
    {
        enter = enterAction;
        ad = adAction;
        var plan = PlanManager.Instance!;
        TavrinAdsManager.ShowBanner(0);
        plan.VisibleBanner(true, 1);
        plan.VisibleNative(true, 1, null);
        // Tip i belongs to id i + 2: id 2 shows TipsText[0], id 3 shows TipsText[1], and id 1
        // hides them all. Id 0 leaves the tips as the last showing left them.
        if (id != 0)
            for (var i = 0; i < TipsText.Count; i++) TipsText[i].SetActive(id == i + 2);
        Object.SetActive(true);
        if (_RawImage != null) _RawImage.Texture = texture;
        var ticked = plan.GetMoreAd(plan.MORE_EnterExtend, true);
        if (_Toggles != null)
        {
            // Set before the handler is replaced, so the old handler never sees this showing's tick.
            _Toggles.RemoveAllListeners();
            _Toggles.IsOn = ticked;
            _Toggles.AddListener(_ => setToggleState());
        }
        // The tick was set while no handler was attached, so the layout has to be applied by hand
        // here.
        setToggleState();
        SetUsable(true);
        Bind(_ButtonBack, OnBack);
        Bind(_ButtonVideo, OnVideo);
    }

    public void setToggleState()
    {
        if (_Toggles == null || _ButtonBack == null || _ButtonVideo == null) return;
        if (_Toggles.IsOn)
        {
            _Toggles.Object.SetActive(true);
            _ButtonBack.Object.SetActive(false);
            _ButtonVideo.Transform.LocalPosition = new Vector3(0, _ButtonVideo.Transform.LocalPosition.Y, 0);
            return;
        }
        _Toggles.Object.SetActive(false);
        _ButtonBack.Object.SetActive(true);
        // The draw is 0 to 9, so 5 to 9 put the back button left and 0 to 4 right, even odds; the
        // video button takes the other place.
        var backLeft = World.Services.Random.Range(0, 10) > 4;
        _ButtonBack.Transform.LocalPosition = backLeft ? leftVec : rightVec;
        _ButtonVideo.Transform.LocalPosition = backLeft ? rightVec : leftVec;
    }

    void SetUsable(bool usable)
    {
        if (_ButtonBack != null) _ButtonBack.Interactable = usable;
        if (_ButtonVideo != null) _ButtonVideo.Interactable = usable;
    }

    void OnBack()
    {
        Hide();
        enter?.Invoke();
    }

    void OnVideo()
    {
        var plan = PlanManager.Instance!;
        // Locked before the video is requested, so a second tap cannot start another one or leave
        // the popup meanwhile.
        SetUsable(false);
        plan.showVideo(() =>
        {
            Hide();
            ad?.Invoke();
        }, () =>
        {
            SetUsable(true);
            // Unticking brings the back button in and hides the toggle, so the offer can now be
            // declined directly.
            if (_Toggles is { IsOn: true })
            {
                _Toggles.IsOn = false;
                setToggleState();
            }
        });
    }

    void Hide() => Object.SetActive(false);

    protected override void OnDisable()
    {
        base.OnDisable();
        var plan = PlanManager.Instance;
        plan?.VisibleBanner(false, 1);
        plan?.VisibleNative(false, 1, null);
    }
}
