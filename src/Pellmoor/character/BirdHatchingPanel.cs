using Pellmoor.Climb;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tweens;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;
using Pellmoor.Screens;
using Pellmoor.State;
using Quillfen;

namespace Pellmoor.Character;

/// <summary>The hatching panel names the new bird; a video takes it, the close button lets it go.</summary>
public sealed class BirdHatchingPanel : Component, IRelabel
{
    public Text? Tips1;
    public float AniTime_1 = 0.3f;
    public int AniNum_1;
    /// <summary>The picture of the new bird, in its colour from <see cref="BirdColors"/> (by birds owned).</summary>
    public Image? BirdIcon;
    public List<Color> BirdColors = new();

    protected override void OnEnable()
    {
        if (Tips1 != null)
        {
            var t = Tips1.Transform;
            t.ScaleTo(1f, 0.5f).OnComplete(() => t.ScaleTo(0.8f, AniTime_1).SetLoops(-1, LoopKind.Yoyo).OnStepComplete(() => AniNum_1++));
        }
        named = PlayeData.GetBirNum();
        Relabel();
        var birds = Math.Min(PlayeData.GetBirNum(), BirdColors.Count - 1);
        if (BirdIcon != null && birds >= 0) BirdIcon.Color = BirdColors[birds];
    }

    int named;

    public void Relabel()
    {
        if (Tips1 != null) Tips1.Content = BirdName(named);
    }

    public static string BirdName(int birdsOwned) => birdsOwned switch
    {
        0 => LanguageIsChinese() ? "冷却鸟" : "COOLING BIRD",
        1 => LanguageIsChinese() ? "暴风鸟" : "STORM BIRD",
        _ => LanguageIsChinese() ? "幸运鸟" : "LUCKY BIRD",
    };

    static bool LanguageIsChinese() => Language.IsChinese();

    /// <summary>A failed video leaves the panel, the mask and the paused boards as they are.</summary>
    public void OnAdsHatching() => PlanManager.Instance?.showVideo(() =>
    {
        ResumeBoards();
        EventUtil.SendMessage(EventEnum.UPGetPet, PlayeData.GetBirNum());
    }, null);

    public void OnClose()
    {
        AudioManager._instance?.PlayButAudioClick();
        ResumeBoards();
        EventUtil.SendMessage(EventEnum.UPGivePet, PlayeData.GetBirNum());
    }

    /// <summary>The hatch sequence stopped the boards and left them stopped for this panel's answer.</summary>
    static void ResumeBoards() => LevelManger.ResumeBy(LevelManger.Hold.EggSequence);
}
