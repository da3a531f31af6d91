using Pellmoor;
using Pellmoor.Platform;

namespace Pellmoor.Tests.Climb;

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
        using var game = new ClimbGame(ClimbGame.Saved(level, stamina, more: WithoutEggs));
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
            if (holding) game.Host.Press(game.Scene);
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
    public void EveryLevelCanBeWonWithoutHelpAndTheMarginShrinksLevelByLevel()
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
}
