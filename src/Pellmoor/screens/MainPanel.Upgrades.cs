using System.Globalization;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;
using Pellmoor.State;
using Quillfen;

namespace Pellmoor.Screens;

/// <summary>The three upgrades: bought with gold at a rising price, or gained for a video when gold is short.</summary>
public sealed partial class MainPanel
{
    public const string BonusOpen = "<color=#FF8800>(+";
    public const string BonusClose = ")</color>";

    /// <summary>One upgradable stat: its saved values and the screen parts that show it.</summary>
    sealed record Stat(
        Func<int> GetLevel, Action<int> SetLevel, Func<float> GetPrice, Action<float> SetPrice, Func<int> GetBonus,
        Func<MainPanel, Text?> LevelText, Func<MainPanel, Text?> PriceText,
        Func<MainPanel, SceneObject?> GoldFace, Func<MainPanel, SceneObject?> VideoFace, Func<MainPanel, SceneObject?> Hand,
        Func<MainPanel, Text?> Plus, EventEnum? Raised, int UpgradeAnimation, int UpgradeEffect);

    static readonly Stat Stamina = new(PlayeData.GetStaminaLevel, PlayeData.SetStaminaLevel, PlayeData.GetStaminaGold,
        PlayeData.SetStaminaGold, PlayeData.GetPropStaminaLevel, p => p.StaminaLevel, p => p.StaminaGold,
        p => p.StaminaImg, p => p.StaminaAdsImg, p => p.Hand_1, p => p.StaminaPlus, EventEnum.UPStamina, 8, 1);

    static readonly Stat Income = new(PlayeData.GetIncomeLevel, PlayeData.SetIncomeLevel, PlayeData.GetIncomeGold,
        PlayeData.SetIncomeGold, PlayeData.GetPropIncomeLevel, p => p.IncomeLevel, p => p.IncomeGold,
        p => p.IncomeImg, p => p.IncomeAdsImg, p => p.Hand_2, p => p.IncomePlus, null, 7, 2);

    static readonly Stat Speed = new(PlayeData.GetSpeedLevel, PlayeData.SetSpeedLevel, PlayeData.GetSpeedGold,
        PlayeData.SetSpeedGold, PlayeData.GetPropSpeedLevel, p => p.SpeedLevel, p => p.SpeedGold,
        p => p.SpeedImg, p => p.SpeedAdsImg, p => p.Hand_3, p => p.SpeedPlus, EventEnum.UPSpeed, 9, 3);

    static readonly Stat[] Stats = [Stamina, Income, Speed];

    public void OnUpStamina() => Upgrade(Stamina);
    public void OnUpIncome() => Upgrade(Income);
    public void OnUpSpeed() => Upgrade(Speed);

    /// <summary>The price after one bought level: the old price plus the whole part of 80 % of it.</summary>
    public static float NextPrice(float price) => price + (int)(price * 0.8f);

    void Upgrade(Stat stat)
    {
        AudioManager._instance?.GetUpLevelAudio();
        var price = stat.GetPrice();
        var gold = PlayeData.GetGold();
        if (gold < price)
        {
            // Gold is short: a watched video gives the level and leaves the price where it was.
            PlanManager.Instance?.showVideo(() => GainLevel(stat), null);
            return;
        }
        PlayeData.SetGold(gold - price);
        stat.SetPrice(NextPrice(price));
        GainLevel(stat);
        ShowPaid(stat, price);
    }

    void GainLevel(Stat stat)
    {
        stat.SetLevel(stat.GetLevel() + 1);
        if (stat.Raised is { } raised) EventUtil.SendMessage(raised);
        UpLevelText();
        var climber = Climber;
        climber?.SetAni(stat.UpgradeAnimation);
        climber?.SetUpEffect(stat.UpgradeEffect);
        RisePlusOne(stat.Plus(this));
    }

    /// <summary>Each stat's level, with the bonus won in runs in orange brackets when there is one.</summary>
    public void UpLevelText()
    {
        foreach (var stat in Stats)
            if (stat.LevelText(this) is { } text) text.Content = LevelLabel(stat.GetLevel(), stat.GetBonus());
    }

    public static string LevelLabel(int level, int bonus)
    {
        var plain = level.ToString(CultureInfo.InvariantCulture);
        return bonus <= 0 ? plain : plain + BonusOpen + bonus.ToString(CultureInfo.InvariantCulture) + BonusClose;
    }

    /// <summary>Gold face and hand while the price is affordable, the video badge otherwise; then the prices.</summary>
    public void UpButtonFaces()
    {
        var gold = PlayeData.GetGold();
        foreach (var stat in Stats)
        {
            var affordable = gold >= stat.GetPrice();
            stat.GoldFace(this)?.SetActive(affordable);
            stat.VideoFace(this)?.SetActive(!affordable);
            stat.Hand(this)?.SetActive(affordable);
        }
        foreach (var stat in Stats)
            if (stat.PriceText(this) is { } text && !CountingPrice(stat)) text.Content = stat.GetPrice().ToString(CultureInfo.InvariantCulture);
    }
}
