using System.Numerics;
using Pellmoor.Character;
using Pellmoor.Climb;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tweens;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;
using Pellmoor.State;
using Quillfen;

namespace Pellmoor.Screens;

/// <summary>
/// The two in-run hints: the water barrel for a tired climber (until the first barrel is used) and, once that is
/// learnt, a short note when boards start to fall away. The endurance hint also offers a one-tap stamina upgrade.
/// </summary>
public sealed class GuidePanel : Component
{
    const float PulseShrink = 0.2f;
    const float DisappearHintSeconds = 3f;
    /// <summary>How far beside the barrel offer the pointing hand sits, the room it and its label take past that, and the label under the hand.</summary>
    const float BesideOffer = 140f, HandRoom = 90f;
    static readonly Vector2 LabelUnderHand = new(10f, -95f);

    public SceneObject? Tips;
    public SceneObject? disappearTips;
    public SceneObject? Mesh;
    /// <summary>The endurance hint's hand and label, inside <see cref="Tips"/>.</summary>
    public SceneObject? TipsHand, TipsLabel;
    /// <summary>The endurance hint's words on its card, which follow what the exertion gauge shows.</summary>
    public Text? Title, Body;

    public static readonly (string Chinese, string English) WornTitle = ("累坏了！", "WORN OUT!"), WornBody = ("点水桶，给自己降降温", "Tap the water barrel to cool down");
    public static readonly (string Chinese, string English) CalmTitle = ("认识水桶", "THE WATER BARREL"), CalmBody = ("累了就点水桶，马上降温", "Tired? Tap it to cool down");

    bool? wordsWorn;

    Vector3 tipsScale = Vector3.One, disappearScale = Vector3.One;
    Tween? pulse;

    /// <summary>Listens from the start, so the first barrel always completes the hint; then waits hidden until the climb or the level shows it.</summary>
    protected override void OnCreate()
    {
        if (Tips != null) tipsScale = Tips.Transform.LocalScale;
        if (disappearTips != null) disappearScale = disappearTips.Transform.LocalScale;
        EventUtil.AddListener(EventEnum.UPWaterEffect, UPWaterEffect);
        Object.SetActive(false);
    }

    protected override void OnDestroy() => EventUtil.RemoveListener(EventEnum.UPWaterEffect, UPWaterEffect);

    protected override void OnEnable()
    {
        CancelInvoke(nameof(InvHide));
        if (PlayeData.GetGuideId() > 0)
        {
            disappearTips?.SetActive(true);
            Tips?.SetActive(false);
            Pulse(disappearTips, disappearScale, 0.5f);
            Invoke(nameof(InvHide), DisappearHintSeconds);
            return;
        }
        Mesh?.SetActive(true);
        Tips?.SetActive(true);
        disappearTips?.SetActive(false);
        wordsWorn = null;
        FollowGauge();
        Pulse(Tips, tipsScale, 0.2f);
        // The hint is about the water offer: when the level shows it before the climber is tired enough for one,
        // the free offer comes with it, so the hand always has its offer to point at and the climb a way on.
        if (UIManger._instance?.BarrelProPBut is { ActiveSelf: false } offer) offer.SetActive(true);
    }

    /// <summary>Whether the endurance hint is up, pointing at the water offer (whose own hand then stays away).</summary>
    public static bool PointsAtOffer() => UIManger._instance?.GuidePanel.IsShown() == true && PlayeData.GetGuideId() == 0;

    /// <summary>
    /// An endless pulse from the hint's own size; a pulse left from an earlier showing is ended first, so hints
    /// shown again and again never shrink.
    /// </summary>
    void Pulse(SceneObject? hint, Vector3 scale, float seconds)
    {
        pulse?.Kill();
        pulse = null;
        if (hint == null) return;
        hint.Transform.LocalScale = scale;
        // A still hint for a player who asked for less motion.
        if (DesktopPrefs.GetReducedMotion()) return;
        pulse = hint.Transform.ScaleTo(scale - new Vector3(PulseShrink), seconds).SetLoops(-1, LoopKind.Yoyo);
    }

    /// <summary>
    /// The hand follows the barrel offer, which the climb places beside the character: on the offer's far side from
    /// the climber, pointing across at it, with its label under it, so neither covers the offer or the climber.
    /// </summary>
    protected override void OnAfterFrame()
    {
        FollowGauge();
        if (Tips is not { ActiveSelf: true } tips || UIManger._instance?.BarrelProPBut is not { ActiveSelf: true } offer) return;
        var at = offer.Transform.Position.X;
        // Away from the climber, so neither the hand nor its label lies over it; the other way only where that
        // would leave the screen.
        var side = LevelManger._instance?.Player is { } climber && OfferPlacement.Above(climber, 0f).X > at ? -1f : 1f;
        var reach = at + side * (BesideOffer + HandRoom);
        if (reach < 0f || reach > Camera.ScreenSize.X) side = -side;
        tips.Transform.Position = offer.Transform.Position + new Vector3(side * BesideOffer, 0f, 0f);
        if (TipsHand != null) TipsHand.Transform.LocalEuler = new Vector3(0f, 0f, side * 90f);
        if (TipsLabel?.GetComponent<UiRect>() is { } label) label.AnchoredPosition = LabelUnderHand with { X = side * LabelUnderHand.X };
    }

    /// <summary>
    /// The hint stays until the barrel is used, while the climber rests under it: once the gauge reads calm the
    /// card stops saying the climber is worn out and only shows what the barrel is for.
    /// </summary>
    void FollowGauge()
    {
        if (Mesh is not { ActiveSelf: true }) return;
        var worn = (LevelManger._instance?.Player?.GetComponent<PlayerManger>()?.Exertion ?? 1f) > ExertionGauge.CalmUpTo;
        if (wordsWorn == worn) return;
        wordsWorn = worn;
        Say(Title, worn ? WornTitle : CalmTitle);
        Say(Body, worn ? WornBody : CalmBody);
    }

    static void Say(Text? label, (string Chinese, string English) words) => TextSwitch.Say(label, words.Chinese, words.English);

    public void InvHide() => Object.SetActive(false);

    /// <summary>The free first barrel (kind 3) completes the endurance hint for good; other water does nothing here.</summary>
    void UPWaterEffect(object? payload)
    {
        if (payload is not 3) return;
        Mesh?.SetActive(false);
        PlayeData.SetGuideId(1);
        Tips?.SetActive(false);
        Object.SetActive(false);
    }

    /// <summary>A stamina level for all the gold there is, whatever the price; the price rises by 15 %.</summary>
    public void OnUpStamina()
    {
        PlayeData.SetGold(0f);
        PlayeData.SetStaminaGold(NextPrice(PlayeData.GetStaminaGold()));
        PlayeData.SetStaminaLevel(PlayeData.GetStaminaLevel() + 1);
        EventUtil.SendMessage(EventEnum.UPStamina);
        var climber = LevelManger._instance?.Player?.GetComponent<PlayerManger>();
        climber?.SetAni(8);
        climber?.SetUpEffect(1);
        AudioManager._instance?.GetUpLevelAudio();
        MainPanel._instance?.UpLevelText();
        if (GameData._instance != null) GameData._instance.IsUpGold = true;
        Object.SetActive(false);
        AdsManger._instance?.OnSignIn(false);
    }

    /// <summary>The price plus the whole part of 15 % of it, in single precision: 80 becomes 92, 144 becomes 165.</summary>
    public static float NextPrice(float price) => price + (int)(price * 0.15f);
}
