using System.Globalization;
using System.Numerics;
using Pellmoor.Climb;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tweens;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;
using Pellmoor.Scene;
using Pellmoor.Screens;
using Pellmoor.State;
using Quillfen;

namespace Pellmoor.Character;

/// <summary>
/// The water-barrel offer over a character close to exhaustion. The first barrel is free and waits until it is
/// taken; later ones cost a video and go after 3 s.
/// </summary>
public sealed class BarrelProPBut : WobbleButton
{
    public const float OfferTime = 3f;

    public Image? progress;
    public float TimeNum = OfferTime;
    public Text? TimeText;
    public SceneObject? Hand_1;

    Vector3? handScale;

    static bool FreeTaken => PlayeData.GetBarrelProPFreeTrial() != 0;

    protected override void OnCreate() => Place();

    protected override void OnEnable()
    {
        ShowPrice(FreeTaken);
        ShowTimeLeft();
        // While the endurance hint points at the offer, its hand is the one hand shown.
        if (FreeTaken || GuidePanel.PointsAtOffer()) Hand_1?.SetActive(false);
        else if (Hand_1 != null)
        {
            Hand_1.SetActive(true);
            var scale = handScale ??= Hand_1.Transform.LocalScale;
            Hand_1.Transform.KillTweens();
            Hand_1.Transform.LocalScale = scale;
            if (!DesktopPrefs.GetReducedMotion()) Hand_1.Transform.ScaleTo(scale - new Vector3(0.2f), 0.5f).SetLoops(-1, LoopKind.Yoyo);
        }
        LevelManger._instance?.Barrel?.SetActive(true);
    }

    protected override void OnDisable() => TimeNum = OfferTime;

    protected override void OnFixedStep()
    {
        Place();
        if (!FreeTaken) return;
        if (TimeNum > 0f)
        {
            TimeNum -= Time.FixedDelta;
            ShowTimeLeft();
            return;
        }
        TimeNum = OfferTime;
        Object.SetActive(false);
        LevelManger._instance?.Barrel?.SetActive(false);
    }

    /// <summary>
    /// Also when shown, so a paid offer never shows an empty clock before its first step. The last step takes the
    /// time a hair below zero, which would read "-0".
    /// </summary>
    void ShowTimeLeft()
    {
        var left = MathF.Max(TimeNum, 0f);
        if (progress != null) progress.FillAmount = left / OfferTime;
        if (TimeText != null) TimeText.Content = FreeTaken ? left.ToString("0", CultureInfo.InvariantCulture) : "";
    }

    /// <summary>Beside the character, on the side of the screen with more room, clear of the climber and the buttons.</summary>
    void Place()
    {
        if (LevelManger._instance?.Player is not { } character) return;
        var feet = OfferPlacement.Above(character, 0f);
        var side = feet.X > Camera.ScreenSize.X / 2f ? -Tuning.BarrelOfferSide : Tuning.BarrelOfferSide;
        Transform.Position = new Vector3(OfferPlacement.Clear(feet + new Vector2(side, Tuning.BarrelOfferRaise), OfferButtons.Radius, Object), 0f);
    }

    public void OnClick()
    {
        if (!FreeTaken)
        {
            callback();
            return;
        }
        SuspendBoards();
        PlanManager.Instance?.showVideo(callback, Failcallback);
    }

    void callback()
    {
        TimeNum = OfferTime;
        EventUtil.SendMessage(EventEnum.UPWaterEffect, FreeTaken ? 0 : 3);
        Object.SetActive(false);
        PlayeData.SetBarrelProPFreeTrial(1);
    }

    /// <summary>The offer stays and its countdown goes on.</summary>
    void Failcallback() => ResumeBoards();

    /// <summary>A paid offer ends at the next step; the free one does not count down, so this leaves it.</summary>
    public void OnClose() => TimeNum = 0f;
}
