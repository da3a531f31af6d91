/*
 * Checks the texts and bars of the fail and win cards against the state of the run, and then how
 * input shortens the leaderboard that follows them. The card tests either plant the outcome in the
 * climber and open the panel, or climb for real and compare the card with values read from the
 * game. The leaderboard tests leave a card through its button, skip by tap, key or direct call,
 * and record the argument of each ReturnMain message to see when and how often the game returns.
 */
using System.Globalization;
using System.Numerics;
using Pellmoor.Climb;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Input;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.UI;
using Pellmoor.Screens;
using Pellmoor.State;
using Quillfen;

namespace Pellmoor.Tests.Screens;

/// <summary>What the result cards tell about the run, and the taps that hurry the leaderboard after them.</summary>
public class ResultCardTests
{
    /// <summary>
    /// Reads the text on the object at this path; the object itself must carry the Text component,
    /// not one of its children.
    /// </summary>
    static string Shown(HeadlessGame run, string path) => run.Find(path).GetComponent<Text>()!.Content;

    static readonly Vector2 Anywhere = new(360, 640);

    /// <summary>
    /// The percentage is board / 247 cut to a whole number: 57 gives 23.08 and shows 23, and 246
    /// gives 99.6 and shows 99, not 100. From 80 % on the title is the near miss whatever the fail
    /// type; 196 (79.4 %) and 198 (80.2 %) stand on either side of that limit.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, PlayerManger.ExhaustedType, 57, "OUT OF BREATH!", "REACHED 23 %")]
    [InlineData(SystemLanguage.English, PlayerManger.FellType, 150, "YOU FELL!", "REACHED 60 %")]
    [InlineData(SystemLanguage.English, PlayerManger.ExhaustedType, 196, "OUT OF BREATH!", "REACHED 79 %")]
    [InlineData(SystemLanguage.English, PlayerManger.ExhaustedType, 198, "SO CLOSE!", "REACHED 80 %")]
    [InlineData(SystemLanguage.English, PlayerManger.FellType, 246, "SO CLOSE!", "REACHED 99 %")]
    [InlineData(SystemLanguage.ChineseSimplified, PlayerManger.ExhaustedType, 57, "累倒了！", "爬到了 23%")]
    [InlineData(SystemLanguage.ChineseSimplified, PlayerManger.FellType, 100, "掉下去了！", "爬到了 40%")]
    [InlineData(SystemLanguage.ChineseSimplified, PlayerManger.FellType, 220, "差一点！", "爬到了 89%")]
    public void The_fail_card_is_titled_by_how_the_run_ended_and_says_how_far_it_got(SystemLanguage language, int failType, int board, string title, string progress)
    {
        using var run = new HeadlessGame(options: new HeadlessOptions { Language = language }).Started();
        // Position and fail type are set before the panel is activated and a frame follows, so the
        // card has both whenever in that span it fills itself.
        run.Climber.MoveIndexNum = board;
        run.Climber.FailType = failType;
        run.Ui.FailPanel!.SetActive(true);
        run.Host.Frame();
        Assert.Equal(title, Shown(run, "Canvas/FailPanel/Card/Ribbon/Title"));
        Assert.Equal(progress, Shown(run, "Canvas/FailPanel/Card/Progress"));
        // The bar takes the uncut fraction, so it can stand slightly further than the printed
        // percentage.
        Assert.Equal(board / 247f, run.Find("Canvas/FailPanel/Card/ProgressBar/Fill").GetComponent<Image>()!.FillAmount, 0.001f);
    }

    [Fact]
    public void A_climb_that_runs_out_of_breath_low_on_level_4_is_no_near_miss()
    {
        using var run = new HeadlessGame(HeadlessGame.Saved(level: 4)).Started();
        run.ClimbUntilFailed();
        Assert.Equal(PlayerManger.ExhaustedType, run.Climber.FailType);
        Assert.Equal("OUT OF BREATH!", Shown(run, "Canvas/FailPanel/Card/Ribbon/Title"));
        var percent = (int)(run.Climber.LevelProgress * 100f);
        // Guards the premise: the climb must end above 0 and below the near-miss limit of 80 %, or
        // the title checked above would say nothing about a low failure.
        Assert.InRange(percent, 1, 79);
        Assert.Equal($"REACHED {percent} %", Shown(run, "Canvas/FailPanel/Card/Progress"));
    }

    /// <summary>
    /// Heights can be negative, so the best of -500 lies below what a climb to board 30 reaches and
    /// 1000 lies above it.
    /// </summary>
    [Theory]
    [InlineData(-500f, true)]
    [InlineData(1000f, false)]
    public void The_win_card_shows_the_height_the_gold_the_run_earned_and_a_new_best(float best, bool newBest)
    {
        using var run = new HeadlessGame(HeadlessGame.Saved(more: s => s.SetFloat(PlayeData.CurRankMeterNum, best))).Started();
        var before = PlayeData.GetGold();
        run.ClimbTo(30);
        var earned = PlayeData.GetGold() - before;
        Assert.True(earned > 5f, "each board's floating gold is credited");
        // Height and earned gold are both taken before ReachTop. The card is thus expected to show
        // the figures of the climb itself, without anything that reaching the top may change
        // afterwards.
        var height = run.Data.Height;
        run.ReachTop();
        Assert.Equal("+" + MathF.Round(earned).ToString(CultureInfo.InvariantCulture), Shown(run, "Canvas/WinPanel/Card/Gold"));
        Assert.Equal($"HEIGHT {RankContent.Metres(height)} M", Shown(run, "Canvas/WinPanel/Card/Height"));
        Assert.Equal(newBest, run.Find("Canvas/WinPanel/Card/NewBest").ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_board_finishes_its_count_up_and_a_second_tap_moves_on_at_once()
    {
        using var run = new HeadlessGame().Started();
        var ways = new List<object?>();
        EventUtil.AddListener(EventEnum.ReturnMain, ways.Add);
        run.ClimbTo(4);
        run.ReachTop();
        run.Click("Canvas/WinPanel/Card/NextButton");
        var board = run.Ui.RankPanel!;
        // Read once the board is open but before the tap, so the difference below is the climb
        // that the tap completes.
        var rankBefore = PlayeData.GetCurRank();

        run.Host.Tap(Anywhere);
        // Before its first second the board already shows the end of the climb up it.
        var rank = PlayeData.GetCurRank();
        // A better rank is a smaller number, so the old rank minus the new one is positive: 8 to
        // 12 places gained.
        Assert.InRange(rankBefore - rank, 8, 12);
        Assert.Equal(rank.ToString(CultureInfo.InvariantCulture), board.SelfRankText!.Content);
        Assert.Equal(0f, board.RankItemListContent!.GetComponent<UiRect>()!.AnchoredPosition.Y);
        Assert.Equal(1f, board.PlayerRankInfoRect!.Transform.LocalScale.X, 0.001f);
        Assert.Equal(RankContent.Metres(PlayeData.GetCurRankMeterNum()), board.SelfMoneyText!.Content);
        // Time enough for leftover count-up steps to show themselves. The rank must not move a
        // second time, and the board must not close by itself yet.
        run.Host.Wait(1.5f);
        Assert.Equal(rank, PlayeData.GetCurRank());
        Assert.True(board.Object.ActiveSelf, "one tap leaves the board up");
        Assert.Empty(ways);

        run.Host.Tap(Anywhere);
        run.Host.Frame();
        Assert.False(board.Object.ActiveSelf);
        Assert.False(run.Ui.WinPanel!.ActiveSelf);
        // The single entry shows that the win returned once, with way 0.
        Assert.Equal([0], ways);
        Assert.True(run.Main.StartPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(InputDevice.Keyboard, "Enter")]
    [InlineData(InputDevice.Keyboard, "Space")]
    [InlineData(InputDevice.Pad, "A")]
    public void Enter_Space_and_the_pads_A_skip_the_board_as_taps_do(InputDevice device, string name)
    {
        using var run = new HeadlessGame(HeadlessGame.Saved()).Started();
        // The key is looked up by device and name, and Value throws if nothing is bound under that
        // name, so a lost binding fails the test here.
        var key = Bindings.Find(device, name)!.Value;
        run.Ui.FailPanel!.SetActive(true);
        run.Host.Frame();
        run.Click("Canvas/FailPanel/Card/Tryagain");
        var rank = PlayeData.GetCurRank();
        // The first press finishes the count-up and leaves the board open; only the second closes
        // the board and the fail card behind it.
        run.Host.KeyTap(key);
        Assert.InRange(rank - PlayeData.GetCurRank(), 8, 12);
        Assert.True(run.Ui.RankPanel!.Object.ActiveSelf);
        run.Host.KeyTap(key);
        run.Host.Frame();
        Assert.False(run.Ui.RankPanel.Object.ActiveSelf);
        Assert.False(run.Ui.FailPanel.ActiveSelf);
    }

    [Fact]
    public void Skipping_the_board_after_a_retry_still_reloads_the_level_once()
    {
        using var run = new HeadlessGame(HeadlessGame.Saved()).Started();
        var ways = new List<object?>();
        EventUtil.AddListener(EventEnum.ReturnMain, ways.Add);
        run.Ui.FailPanel!.SetActive(true);
        run.Host.Frame();
        run.Click("Canvas/FailPanel/Card/Tryagain");
        // The first call finishes the count-up, the second moves on, and the third comes when
        // there is nothing left to skip.
        run.Ui.RankPanel!.Skip();
        run.Ui.RankPanel.Skip();
        run.Ui.RankPanel.Skip();
        run.Host.Wait(0.5f);
        Assert.False(run.Ui.FailPanel.ActiveSelf);
        // Runs past the moment at which an unskipped retry would return, about 5 s after the
        // click. Exactly one entry then means that the reload was neither lost nor done again by a
        // leftover timer.
        run.Host.Wait(5f);
        Assert.Equal([2], ways);
    }
}
