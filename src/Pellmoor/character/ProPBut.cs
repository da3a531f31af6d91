using System.Globalization;
using Pellmoor.Climb;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;
using Pellmoor.Screens;
using Pellmoor.State;
using Quillfen;

namespace Pellmoor.Character;

/// <summary>
/// The prop offer over a stand. The stand fills in what is offered before it shows the button. The first prop
/// of the installation is free; every later one, and every mystery box, costs a video.
/// </summary>
public sealed class ProPBut : WobbleButton, IRelabel
{
    public const int MysteryBox = Props.Box;

    public int Type;
    public int BoxType;
    public List<SceneObject> BoxPropObj = new();
    public SceneObject? PropObj;
    public SceneObject? BoxPropEffect;
    public Text? BoxTips;
    public SceneObject? TypeText;
    public SceneObject? BoxTypeText;

    bool Paid => PlayeData.GetPropFreeTrial() != 0 || Type == MysteryBox;

    protected override void OnEnable()
    {
        ShowPrice(Paid);
        BoxTips?.Object.SetActive(true);
        if (Type == MysteryBox)
        {
            TypeText?.SetActive(false);
            BoxTypeText?.SetActive(true);
        }
        else
        {
            // A prop offer after a box shows its own label again.
            TypeText?.SetActive(true);
            BoxTypeText?.SetActive(false);
        }
        Relabel();
    }

    public void Relabel()
    {
        if (BoxTips == null) return;
        if (Type != MysteryBox) BoxTips.Content = LanguageIsChinese() ? "全力冲刺" : "Sprint";
        else if (BoxLabel(BoxType) is { } label) BoxTips.Content = label;
    }

    static string? BoxLabel(int boxType) => boxType switch
    {
        0 or 3 => LanguageIsChinese() ? "+1 耐力" : "+1 Stamina",
        1 => LanguageIsChinese() ? "+1 速度" : "+1 Speed",
        2 => LanguageIsChinese() ? "+1 收入" : "+1 Income",
        4 => "$" + BoxGold().ToString(CultureInfo.InvariantCulture),
        _ => null,
    };

    /// <summary>The gold in a box grows with the income levels: 300 at the start.</summary>
    public static float BoxGold() => (PlayeData.GetIncomeLevel() + PlayeData.GetPropIncomeLevel() - 1) * 20f + 300f;

    static bool LanguageIsChinese() => Language.IsChinese();

    public void OnClick()
    {
        var level = LevelManger._instance;
        if (level == null || level.IsPropMove) return;
        SuspendBoards();
        if (Paid)
        {
            PlanManager.Instance?.showVideo(callback, Failcallback);
            return;
        }
        callback();
        PlayeData.SetPropFreeTrial(1);
    }

    void callback()
    {
        ResumeBoards();
        if (Type == MysteryBox)
        {
            OpenBox(BoxType);
            EventUtil.SendMessage(EventEnum.UPClothes);
            BoxPropEffect?.SetActive(false);
            if (BoxType >= 0 && BoxType < BoxPropObj.Count) BoxPropObj[BoxType].SetActive(false);
        }
        else LevelManger._instance?.Player?.GetComponent<PlayerManger>()?.SetProp(Object, Type, PropObj);
        Object.SetActive(false);
    }

    /// <summary>Each content raises one bonus level and dresses the character, or pays gold.</summary>
    static void OpenBox(int boxType)
    {
        switch (boxType)
        {
            case 0:
                PlayeData.SetPropStaminaLevel(PlayeData.GetPropStaminaLevel() + 1);
                PlayeData.SetPropJacket(1);
                EventUtil.SendMessage(EventEnum.UPStamina);
                break;
            case 1:
                PlayeData.SetPropSpeedLevel(PlayeData.GetPropSpeedLevel() + 1);
                PlayeData.SetPropTrousers(1);
                EventUtil.SendMessage(EventEnum.UPSpeed);
                break;
            case 2:
                PlayeData.SetPropIncomeLevel(PlayeData.GetPropIncomeLevel() + 1);
                PlayeData.SetPropHeadband(1);
                break;
            case 3:
                PlayeData.SetPropStaminaLevel(PlayeData.GetPropStaminaLevel() + 1);
                PlayeData.SetPropShoes(1);
                EventUtil.SendMessage(EventEnum.UPStamina);
                break;
            case 4:
                PlayeData.SetGold(PlayeData.GetGold() + BoxGold());
                break;
        }
    }

    /// <summary>The offer stays, so the player can try again while still at the stand.</summary>
    void Failcallback() => ResumeBoards();
}
