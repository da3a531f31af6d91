/*
 * Drives the stamina, income and speed buttons of a headless game and checks what a purchase does
 * to the saved gold, level and price. WithGold puts the starting gold into the save before the
 * game loads; the tests then click by scene path and read the outcome from the store, the screen's
 * labels and badges, or the recorded host calls. With enough gold a click buys at once; otherwise
 * it asks the host for a video, and the level waits for AnswerVideo.
 */
using Pellmoor.Platform.Audio;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.UI;
using Pellmoor.State;
using Quillfen;

namespace Pellmoor.Tests.Screens;

/// <summary>The three upgrades of the main screen, bought with gold or, when gold is short, for a watched video.</summary>
public class UpgradeTests
{
    const string Stamina = "Canvas/MainPanel/StartPanel/StaminaButton";

    /// <summary>
    /// Runs more after the gold is set, so a test can add other saved values or overwrite the gold
    /// before the game starts.
    /// </summary>
    static HeadlessGame WithGold(float gold, Action<IKeyValueStore>? more = null) =>
        new HeadlessGame(save: s =>
        {
            s.SetFloat(PlayeData.Gold, gold);
            more?.Invoke(s);
        }).Loaded();

    /// <summary>
    /// Each price is 1.8 times the one before with the fraction dropped: 144 gives 259.2, so 259,
    /// and 466 gives 838.8, so 838. Carrying the fractions along would drift off this series.
    /// </summary>
    [Theory]
    [InlineData("Stamina", PlayeData.StaminaLevel, PlayeData.StaminaGold)]
    [InlineData("Income", PlayeData.IncomeLevel, PlayeData.IncomeGold)]
    [InlineData("Speed", PlayeData.SpeedLevel, PlayeData.SpeedGold)]
    public void Bought_levels_cost_80_144_259_466_838(string stat, string levelKey, string priceKey)
    {
        // The five purchases cost 1787 together, so gold never runs short and no click turns into
        // a video request.
        using var run = WithGold(10_000f);
        var prices = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            // The price counts up to its new value after each purchase.
            run.Host.Wait(0.6f);
            prices.Add(run.Find($"Canvas/MainPanel/StartPanel/{stat}Button/{stat}Gold").GetComponent<Text>()!.Content);
            run.Click($"Canvas/MainPanel/StartPanel/{stat}Button");
        }
        Assert.Equal(["80", "144", "259", "466", "838"], prices);
        // Levels start at 1, so five purchases end at 6, and the store already holds the sixth
        // price, 838 * 1.8 cut to 1508.
        Assert.Equal(6, run.Store.GetInt(levelKey));
        Assert.Equal(1508f, run.Store.GetFloat(priceKey));
        Assert.Equal(10_000f - (80 + 144 + 259 + 466 + 838), run.Store.GetFloat(PlayeData.Gold));
    }

    [Fact]
    public void Short_gold_shows_the_video_badge_and_a_watched_video_gives_the_level_at_the_same_price()
    {
        // One gold short of the stamina price, while income keeps its default price of 80, so the
        // two buttons must show different badges.
        using var run = WithGold(143f, s => s.SetFloat(PlayeData.StaminaGold, 144f));
        Assert.True(run.Main.StaminaAdsImg!.ActiveSelf);
        Assert.False(run.Main.StaminaImg!.ActiveSelf);
        Assert.False(run.Main.Hand_1!.ActiveSelf);
        Assert.True(run.Main.IncomeImg!.ActiveSelf, "the income price of 80 is affordable");
        var upgradeSound = run.World.Find("AudioManager/UpLevelAudio")!.GetComponent<SoundSource>()!;
        // Called only to take out the host calls made while loading, so that the next call reports
        // what the click alone caused.
        run.NewHostCalls();

        run.Click(Stamina);
        Assert.Equal(1, upgradeSound.Plays);
        Assert.Equal(["ShowVideo"], run.NewHostCalls());
        Assert.Equal(1, run.Store.GetInt(PlayeData.StaminaLevel));

        run.AnswerVideo(watched: true);
        Assert.Equal(2, run.Store.GetInt(PlayeData.StaminaLevel));
        // The video pays for the level: the price does not grow to 259 and the 143 gold stay
        // untouched.
        Assert.Equal(144f, run.Store.GetFloat(PlayeData.StaminaGold));
        Assert.Equal(143f, run.Store.GetFloat(PlayeData.Gold));
        Assert.Equal("2", run.Main.StaminaLevel!.Content);
    }

    [Fact]
    public void A_video_that_is_not_watched_gives_nothing()
    {
        using var run = WithGold(0f);
        run.Click(Stamina);
        run.AnswerVideo(watched: false);
        Assert.Equal(1, run.Store.GetInt(PlayeData.StaminaLevel));
        Assert.Equal("1", run.Main.StaminaLevel!.Content);
    }

    [Fact]
    public void Gold_equal_to_the_price_buys_the_level_and_leaves_nothing()
    {
        // Exactly the price, which pins the comparison as inclusive: 80 gold against a price of 80
        // buys without a video.
        using var run = WithGold(80f);
        run.NewHostCalls();
        run.Click(Stamina);
        Assert.Equal(0f, run.Store.GetFloat(PlayeData.Gold));
        Assert.Equal(2, run.Store.GetInt(PlayeData.StaminaLevel));
        Assert.Empty(run.NewHostCalls());
        // The label and badges are checked after a frame, which gives the screen a chance to
        // follow the store.
        run.Host.Frame();
        Assert.Equal("0", run.Main.Gold!.Content);
        Assert.True(run.Main.StaminaAdsImg!.ActiveSelf, "144 is now out of reach");
        Assert.True(run.Main.IncomeAdsImg!.ActiveSelf);
    }

    [Fact]
    public void Stamina_and_speed_levels_tell_the_climber_income_does_not()
    {
        // Enough for three purchases at 80 each, so all three clicks buy directly.
        using var run = WithGold(1000f);
        var heard = new List<EventEnum>();
        EventUtil.AddListener(EventEnum.UPStamina, _ => heard.Add(EventEnum.UPStamina));
        EventUtil.AddListener(EventEnum.UPSpeed, _ => heard.Add(EventEnum.UPSpeed));
        run.Click(Stamina);
        run.Click("Canvas/MainPanel/StartPanel/IncomeButton");
        run.Click("Canvas/MainPanel/StartPanel/SpeedButton");
        Assert.Equal([EventEnum.UPStamina, EventEnum.UPSpeed], heard);
    }

    [Theory]
    [InlineData(5, 2, "5<color=#FF8800>(+2)</color>")]
    [InlineData(5, 0, "5")]
    [InlineData(12, -1, "12")]
    public void A_bonus_won_in_runs_shows_in_orange_brackets(int level, int bonus, string shown)
    {
        // Bonus and level are separate saved values that the label joins; a bonus of zero or below
        // adds no brackets, so 12 with -1 shows plain 12.
        using var run = new HeadlessGame(save: s =>
        {
            s.SetInt(PlayeData.StaminaLevel, level);
            s.SetInt(PlayeData.PropStaminaLevel, bonus);
        }).Loaded();
        Assert.Equal(shown, run.Main.StaminaLevel!.Content);
    }
}
