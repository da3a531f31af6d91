using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Services;
using Pellmoor.Scene;
using Pellmoor.State;

namespace Pellmoor.Tests.Scene;

/// <summary>
/// A patient player without props, water or videos: climbs while fresh, rests when tired, and climbs on early
/// when too few boards are left behind. With the stamina a player has bought by then, every level can be won
/// this way, and the closest the boards come to running out shrinks from level to level.
/// </summary>
public class TuningTests
{
    public sealed record Outcome(bool Won, int FewestStanding, float Seconds);

    /// <summary>
    /// No bird and no egg to stop for: an egg already carried keeps the nest empty, its cracks count as played,
    /// and its 150 steps outlast a level's climb of about 124.
    /// </summary>
    static void WithoutEggs(IKeyValueStore s)
    {
        s.SetInt(PlayeData.BirDegg, 150);
        s.SetInt(PlayeData.FractureLevel, 2);
    }

    public static Outcome Play(int level, int stamina)
    {
        using var game = new HeadlessGame(HeadlessGame.Saved(level, stamina, more: WithoutEggs)).Started();
        return Climb(game, level);
    }

    /// <summary>A bird would help, so the patient player lets each one go; meanwhile the boards stand still.</summary>
    static void ReleaseBird(HeadlessGame game)
    {
        game.Host.Release();
        game.Host.Frame();
        game.Click("Canvas/BirdHatchingPanel/Card/CloseBut");
    }

    /// <summary>Plays the started run to its end the patient way, waiting while an egg cracks.</summary>
    static Outcome Climb(HeadlessGame game, int level)
    {
        var pm = game.Climber;
        var fewest = int.MaxValue;
        var holding = false;
        var start = game.Now;
        while (!game.Data.IsWin && !game.Data.Isfail && game.Now - start < 900f)
        {
            var tired = pm.CurrentUrance / pm.EnduranceNum;
            // A step already under way may still arrive once or twice after the finger lifts.
            var spare = 1f - tired - 2.5f * 0.5f * level / pm.EnduranceNum;
            var standing = game.Data.Board.Count;
            if (game.Level.MoveIndex >= 20) fewest = Math.Min(fewest, standing);
            if (holding && spare <= 0f) holding = false;
            else if (!holding && spare > 0f && (tired <= 0.31f || standing <= 6)) holding = true;
            if (game.Ui.BirdHatchingPanel.IsShown()) ReleaseBird(game);
            if (holding && !game.Ui.MaskPanel.IsShown()) game.Host.Press(game.Scene);
            else game.Host.Release();
            game.Host.Frame();
        }
        game.Host.Release();
        return new Outcome(game.Data.IsWin, fewest, game.Now - start);
    }

    /// <summary>
    /// Stamina bought by the time a level is reached, from the gold of the levels before (about 150 a level
    /// against prices of 80, 144, 259, 466, 838), with nothing spent on income or speed.
    /// </summary>
    static readonly int[] StaminaAt = [1, 1, 2, 3, 3, 4, 4, 4, 5, 5, 5];

    [Fact]
    public void Every_level_can_be_won_without_help_and_the_margin_shrinks_level_by_level()
    {
        var margins = new List<int>();
        for (var level = 2; level <= 10; level++)
        {
            var outcome = Play(level, StaminaAt[level]);
            Assert.True(outcome.Won, $"level {level} lost after {outcome.Seconds:F0} s");
            margins.Add(outcome.FewestStanding);
        }
        for (var i = 1; i < margins.Count; i++)
            Assert.True(margins[i] <= margins[i - 1], "fewest boards left per level: " + string.Join(", ", margins));
        Assert.True(margins[^1] < margins[0], "fewest boards left per level: " + string.Join(", ", margins));
    }

    /// <summary>What a player carries from level to level: the save values the main screen and the win screen keep.</summary>
    sealed record Career(int Level, float Gold, int Stamina, float StaminaPrice, int Income, float IncomePrice, int Speed, float SpeedPrice, int ResetSpeed, float Height)
    {
        public static readonly Career New = new(1, 0, 1, 80, 1, 80, 1, 80, 1, 0);

        public void Write(IKeyValueStore s)
        {
            s.SetInt(PlayeData.Level, Level);
            s.SetFloat(PlayeData.Gold, Gold);
            s.SetInt(PlayeData.StaminaLevel, Stamina);
            s.SetFloat(PlayeData.StaminaGold, StaminaPrice);
            s.SetInt(PlayeData.IncomeLevel, Income);
            s.SetFloat(PlayeData.IncomeGold, IncomePrice);
            s.SetInt(PlayeData.SpeedLevel, Speed);
            s.SetFloat(PlayeData.SpeedGold, SpeedPrice);
            s.SetInt(PlayeData.ResetSpeed, ResetSpeed);
            // Level 10's last walk waits for the height sign to pass 498 m, which the heights of the levels before bring.
            s.SetFloat(PlayeData.Height, Height);
            // The water-barrel tutorial, which would hold the climb, counts as seen.
            s.SetInt(PlayeData.GuideId, 1);
        }

        public static Career Read() => new(PlayeData.GetLevel(), PlayeData.GetGold(), PlayeData.GetStaminaLevel(),
            PlayeData.GetStaminaGold(), PlayeData.GetIncomeLevel(), PlayeData.GetIncomeGold(), PlayeData.GetSpeedLevel(),
            PlayeData.GetSpeedGold(), PlayeData.GetResetSpeed(), PlayeData.GetHeight());
    }

    /// <summary>Before a run the player buys the cheapest upgrade while the gold covers it, stamina first on a tie.</summary>
    static void BuyUpgrades(HeadlessGame game)
    {
        string[] buttons = ["StaminaButton", "IncomeButton", "SpeedButton"];
        while (true)
        {
            float[] prices = [PlayeData.GetStaminaGold(), PlayeData.GetIncomeGold(), PlayeData.GetSpeedGold()];
            var cheapest = Array.IndexOf(prices, prices.Min());
            if (PlayeData.GetGold() < prices[cheapest]) return;
            game.Host.Click(game.World.Find("Canvas/MainPanel/StartPanel/" + buttons[cheapest])!);
            game.Host.Frame();
        }
    }

    /// <summary>
    /// Levels past 10 follow a rule rather than the table. From level 1 on, a player who spends the gold its
    /// runs earn wins every level to 30 the patient way, never with the boards down to the last two; the
    /// upgrades keep it ahead of the growing cost of a step.
    /// </summary>
    [Fact]
    public void A_career_from_the_first_level_wins_every_level_to_thirty_with_the_upgrades_its_gold_buys()
    {
        var career = Career.New;
        var report = new List<string>();
        for (var level = 1; level <= 30; level++)
        {
            using var game = new HeadlessGame(career.Write, new HeadlessOptions { Seed = level }).Frame();
            game.Loaded();
            BuyUpgrades(game);
            game.Started();
            var outcome = Climb(game, level);
            report.Add($"{level}: E {game.Climber.EnduranceNum}, fewest {outcome.FewestStanding}, {outcome.Seconds:F0} s");
            Assert.True(outcome.Won && outcome.FewestStanding > 2, $"level {level} won: {outcome.Won}; " + string.Join("; ", report));
            // Level 10 shows its win screen, which saves the win, after a last walk; the gold of the last boards
            // is still on its way to the counter.
            for (var i = 0; i < 180 || PlayeData.GetLevel() == level && i < 1800; i++) game.Host.Frame();
            career = Career.Read();
            Assert.Equal(level + 1, career.Level);
        }
    }

    /// <summary>
    /// For a player who buys nothing more, every level past 10 is harder than the one before: the interval grows
    /// more slowly than the exertion of a step (half the level number), and it never falls to the floor of 0.2 s.
    /// </summary>
    [Fact]
    public void Past_the_tenth_level_the_interval_grows_more_slowly_than_the_cost_of_a_step()
    {
        var perCost = Enumerable.Range(10, 21).Select(level => Tuning.DisappearNum[level - 1] / level).ToList();
        for (var i = 1; i < perCost.Count; i++) Assert.True(perCost[i] < perCost[i - 1], $"level {10 + i}");
        Assert.True(Tuning.DisappearNum.Length >= 300 && Tuning.DisappearNum.All(s => s > 0.2f));
    }
}
