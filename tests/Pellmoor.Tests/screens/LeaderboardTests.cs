/*
 * Tests the board that slides a player up the ranks after a result. Loaded() starts a game with a
 * chosen saved rank and best, Retry() brings up the board, and the waits that follow are counted
 * from there: the move starts after 1 s, is settled by about 2 s, and the board goes at 4 s.
 * Rows(), PlayerY() and ListY() read positions and texts off the scene, while PlayeData tells what
 * was saved. RanksOnScreen() works out which ranks can be read at a given moment, and the last
 * tests cover the name tables.
 */
using System.Globalization;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.UI;
using Pellmoor.Scene;
using Pellmoor.Screens;
using Pellmoor.State;

namespace Pellmoor.Tests.Screens;

/// <summary>The leaderboard the result screens show: the first board, the climb up it, the top of it, the names.</summary>
public class LeaderboardTests
{
    /// <summary>
    /// Distance between two slots. Y falls going down, so slot s lies at -45 * s: slot 2 is at -90.
    /// </summary>
    const float Pitch = 45f;

    static RankContent Board(HeadlessGame run) => run.Ui.RankPanel!;

    /// <summary>The fail screen's retry, which shows the board at once and moves the player up 1 s later.</summary>
    static RankContent Retry(HeadlessGame run)
    {
        // The gift bag that an earlier retry offered is closed first; it would cover the screen.
        run.Ui.GiftBagTipsPanel!.SetActive(false);
        // Shown by hand, which spares a climb to failure; the click on the retry button is what
        // starts the board.
        run.Ui.FailPanel!.SetActive(true);
        run.Host.Frame();
        run.Click("Canvas/FailPanel/Card/Tryagain");
        return Board(run);
    }

    /// <summary>
    /// A null leaves its key out of the save, so the game's own start values apply: rank 36315 and
    /// a best of -500.0, as the first-board test reads them.
    /// </summary>
    static HeadlessGame Loaded(int? rank = null, float? metres = null) => new HeadlessGame(save: s =>
    {
        if (rank is { } r) s.SetInt(PlayeData.CurRank, r);
        if (metres is { } m) s.SetFloat(PlayeData.CurRankMeterNum, m);
    }).Loaded();

    /// <summary>The other players' rows on the board, top first, as (rank, y, metres).</summary>
    static List<(int Rank, float Y, float Metres)> Rows(RankContent board) =>
        board.RankItemListContent!.Transform.Children.Where(c => c.Object.ActiveSelf).Select(c =>
        {
            // The numbers are read back from the texts on the row, in the invariant culture so
            // that "-500.0" parses alike on any machine. The order is that of the child list,
            // which the tests compare as it stands.
            var item = c.Object.GetComponent<RankItem>()!;
            return (int.Parse(item.RankText!.Content, CultureInfo.InvariantCulture), c.Object.GetComponent<UiRect>()!.AnchoredPosition.Y,
                float.Parse(item.Money!.Content, CultureInfo.InvariantCulture));
        }).ToList();

    /// <summary>
    /// The player's row moves apart from the list. Another row's height on screen is the list's Y
    /// plus its own.
    /// </summary>
    static float PlayerY(RankContent board) => board.PlayerRankInfoRect!.GetComponent<UiRect>()!.AnchoredPosition.Y;
    static float ListY(RankContent board) => board.RankItemListContent!.GetComponent<UiRect>()!.AnchoredPosition.Y;

    [Theory]
    [InlineData("Canvas/WinPanel/Card/NextButton")]
    [InlineData("Canvas/FailPanel/Card/Tryagain")]
    public void Both_result_screens_show_the_board_for_their_four_seconds_in_place_of_their_card(string button)
    {
        using var run = Loaded();
        // The win button needs a run that reached the top; for the other one the fail panel is
        // simply switched on.
        if (button.Contains("Win")) run.ReachTop();
        else run.Ui.FailPanel!.SetActive(true);
        run.Host.Frame();
        run.Host.Audio.Events.Clear();
        run.Click(button);
        Assert.True(run.Ui.RankPanel!.Object.ActiveSelf);
        // The card the board came from is hidden, not left dimmed and readable under it.
        Assert.False(run.Find(button[..button.LastIndexOf('/')]).ActiveInHierarchy);
        Assert.Contains("play " + Clips.Rank, run.Host.Audio.Events);
        // 3.9 s and then 0.2 s more put the two checks on either side of the four seconds.
        run.Host.Wait(3.9f);
        Assert.True(run.Ui.RankPanel.Object.ActiveSelf);
        run.Host.Wait(0.2f);
        Assert.False(run.Ui.RankPanel.Object.ActiveSelf);
        var panel = button.Contains("Win") ? run.Ui.WinPanel! : run.Ui.FailPanel!;
        // The board switched the card off, so the next showing of the panel has to switch it on
        // again.
        panel.SetActive(true);
        Assert.True(run.Find(button[..button.LastIndexOf('/')]).ActiveInHierarchy, "the next result shows its card again");
    }

    [Fact]
    public void The_first_board_shows_the_seven_ranks_above_the_player_and_then_slides_the_passed_players_in()
    {
        using var run = Loaded();
        var board = Retry(run);
        Assert.Equal("36315", board.SelfRankText!.Content);
        Assert.Equal("-500.0", board.SelfMoneyText!.Content);
        var rows = Rows(board);
        // Seven rows end just above the player: 36308 to 36314 in slots 0 to 6, with the player's
        // 36315 in slot 7.
        Assert.Equal(Enumerable.Range(36308, 7), rows.Select(r => r.Rank));
        Assert.Equal(Enumerable.Range(0, 7).Select(s => -Pitch * s), rows.Select(r => r.Y));
        Assert.Equal(RankContent.PlayerTop - Pitch * 7, PlayerY(board));

        run.Host.Wait(1f);
        // The new rank is in the save as soon as the move begins, while the row still counts
        // towards it.
        var rank = PlayeData.GetCurRank();
        var passed = 36315 - rank;
        Assert.InRange(passed, 8, 12);
        run.Host.Wait(0.5f);
        // Mid-scroll: the passed players stand above the old top row and the list is on its way down.
        var sliding = Rows(board);
        Assert.Equal(7 + passed, sliding.Count);
        Assert.Equal(Enumerable.Range(36308 - passed, passed), sliding.Take(passed).Select(r => r.Rank));
        // With ten players passed the list travels from 0 towards -450, and half a second in it
        // must be strictly between the two.
        Assert.InRange(ListY(board), -Pitch * passed + 1, -1);
        // The number counts along with the scroll: it has left 36315 and has not yet reached the
        // new rank.
        Assert.InRange(int.Parse(board.SelfRankText.Content, CultureInfo.InvariantCulture), rank + 1, 36314);

        run.Host.Wait(0.6f);
        Assert.Equal(rank.ToString(CultureInfo.InvariantCulture), board.SelfRankText.Content);
        // The scroll is taken back at the end: the list returns to 0 and the seven rows left are
        // set in slots 0 to 6, so the next board starts from the same layout.
        Assert.Equal(0f, ListY(board));
        var settled = Rows(board);
        Assert.Equal(Enumerable.Range(rank - 7, 7), settled.Select(r => r.Rank));
        Assert.Equal(Enumerable.Range(0, 7).Select(s => -Pitch * s), settled.Select(r => r.Y));
        // The rows that slid out are kept for use again. With ten passed, 17 rows were up, 7 stay
        // and 10 go to the pool.
        Assert.Equal(passed, board._rankItemsPool.Count);
        Assert.Equal(RankContent.PlayerTop - Pitch * 7, PlayerY(board));
    }

    [Theory]
    [InlineData(-500f)]
    [InlineData(120f)]
    public void The_rows_stand_ten_metres_apart_a_few_metres_from_the_players_best(float best)
    {
        using var run = Loaded(metres: best);
        var rows = Rows(Retry(run));
        // Negative bests lie a little below the rows, others a little above them.
        var (low, high) = best < 0 ? (best + 1.1f, best + 5.9f) : (best - 4.9f, best - 0.1f);
        // For a best of 120 the first row lies between 115.1 and 119.9 and the third between 135.1
        // and 139.9. The 0.05 on either side allows for the single decimal the text shows.
        for (var i = 0; i < rows.Count; i++) Assert.InRange(rows[i].Metres, low + 10 * i - 0.05f, high + 10 * i + 0.05f);
    }

    [Theory]
    [InlineData(250f, 250f)]
    [InlineData(50f, 120f)]
    public void A_height_above_the_best_becomes_the_best_and_counts_up_when_the_player_moves(float height, float best)
    {
        using var run = Loaded(metres: 120f);
        // Set before the retry, because the height is weighed against the best when the board
        // comes up.
        run.Data.Height = height;
        var board = Retry(run);
        // The save already holds the new best while the label still shows the old one: 250
        // replaces 120, but 50 does not.
        Assert.Equal(best, PlayeData.GetCurRankMeterNum());
        Assert.Equal("120.0", board.SelfMoneyText!.Content);
        run.Host.Wait(1.5f);
        // Half-way through the count. For a height of 50 both bounds are 120, so the label may not
        // move at all.
        Assert.InRange(float.Parse(board.SelfMoneyText.Content, CultureInfo.InvariantCulture), MathF.Min(120f, best), MathF.Max(120f, best));
        run.Host.Wait(0.6f);
        Assert.Equal(RankContent.Metres(best), board.SelfMoneyText.Content);
    }

    [Fact]
    public void Below_rank_8_the_player_glides_to_its_slot_and_each_row_passed_steps_down()
    {
        using var run = Loaded(rank: 5);
        var board = Retry(run);
        Assert.Equal([1, 2, 3, 4, 6, 7, 8], Rows(board).Select(r => r.Rank));
        // Slot 4, at -180, is left free for the player's own row, and rank 5 is missing from the
        // list for the same reason.
        Assert.Equal([0f, -45f, -90f, -135f, -225f, -270f, -315f], Rows(board).Select(r => r.Y));
        Assert.Equal(RankContent.PlayerTop - Pitch * 4, PlayerY(board));

        // Just past the start of the move at 1 s, so the player's row is caught between its old
        // slot and the top.
        run.Host.Wait(1.05f);
        // 5 less 8 to 12 places is no rank: the player is the leader, and the save says so.
        Assert.Equal(RankContent.TopRank, PlayeData.GetCurRank());
        Assert.InRange(PlayerY(board), RankContent.PlayerTop - Pitch * 4 + 1, RankContent.PlayerTop - 1);
        // Near the top no rows are added for the passed players; the seven that are there change
        // places instead.
        Assert.Equal(7, board.RankItemListContent!.Transform.ChildCount);
        run.Host.Wait(1f);
        // Ranks 1 to 4 have become 2 to 5, each one slot lower, while 6, 7 and 8 stay where they
        // were. That frees slot 0 for the player.
        Assert.Equal(Enumerable.Range(2, 7), Rows(board).Select(r => r.Rank));
        Assert.Equal(Enumerable.Range(1, 7).Select(s => -Pitch * s), Rows(board).Select(r => r.Y));
        Assert.Equal(RankContent.PlayerTop, PlayerY(board));
        Assert.Equal("1", board.SelfRankText!.Content);
    }

    /// <summary>
    /// A saved rank below 1 is shown as 1, and the save is put right to TopRank by the time the row
    /// pulses.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-3)]
    public void At_the_top_only_the_row_pulses_and_the_metres_count(int saved)
    {
        using var run = Loaded(rank: saved, metres: 120f);
        run.Data.Height = 130f;
        var board = Retry(run);
        Assert.Equal("1", board.SelfRankText!.Content);
        Assert.Equal(Enumerable.Range(2, 7), Rows(board).Select(r => r.Rank));
        Assert.Equal(RankContent.PlayerTop, PlayerY(board));

        // 0.3 s into the move the row is at its largest, 1.1; a second later it is back to 1 and
        // the metres have reached 130.0.
        run.Host.Wait(1.3f);
        Assert.Equal(1.1f, board.PlayerRankInfoRect!.Transform.LocalScale.X, 0.001f);
        Assert.Equal(RankContent.TopRank, PlayeData.GetCurRank());
        Assert.Equal(Enumerable.Range(2, 7), Rows(board).Select(r => r.Rank));
        run.Host.Wait(1f);
        Assert.Equal(1f, board.PlayerRankInfoRect.Transform.LocalScale.X, 0.001f);
        Assert.Equal("130.0", board.SelfMoneyText!.Content);
        Assert.Equal("1", board.SelfRankText.Content);
    }

    [Fact]
    public void The_rows_are_built_once_and_the_next_board_goes_on_from_the_saved_place()
    {
        using var run = Loaded();
        var board = Retry(run);
        // Outlasts the board's four seconds and the reload of the level. The names can still be
        // read then, as ActiveSelf asks for a row's own flag and not for that of the hidden board.
        run.Host.Wait(6.5f);
        var rank = PlayeData.GetCurRank();
        var names = board.RankItemListContent!.Transform.Children.Where(c => c.Object.ActiveSelf)
            .Select(c => c.Object.GetComponent<RankItem>()!.NameText!.Content).ToList();

        Retry(run);
        Assert.Equal(rank.ToString(CultureInfo.InvariantCulture), board.SelfRankText!.Content);
        Assert.Equal(Enumerable.Range(rank - 7, 7), Rows(board).Select(r => r.Rank));
        // The same names in the same order although the ranks have moved on: the rows are given
        // new numbers, not new players.
        Assert.Equal(names, board.RankItemListContent.Transform.Children.Where(c => c.Object.ActiveSelf)
            .Select(c => c.Object.GetComponent<RankItem>()!.NameText!.Content));
    }

    /// <summary>
    /// The ranks a player can read on the board: the player's, and those of the rows inside the window that the
    /// player's row does not wholly cover, in slots from the window's top.
    /// </summary>
    static List<int> RanksOnScreen(RankContent board)
    {
        // The player's slot as a fraction, so it holds in mid-glide too: PlayerTop is 0, and 315
        // units below it is 7.
        var player = (RankContent.PlayerTop - PlayerY(board)) / Pitch;
        // A row is 40 units tall in its 45-unit slot; the player's, 51 units, reaches 3 units past its slot each way.
        var (coverTop, coverBottom) = (player - 3f / Pitch, player + 1 + 3f / Pitch);
        var seen = new List<int> { int.Parse(board.SelfRankText!.Content, CultureInfo.InvariantCulture) };
        foreach (var row in Rows(board))
        {
            // What of the row the window lets through.
            var top = MathF.Max(0, -(ListY(board) + row.Y) / Pitch + 2.5f / Pitch);
            // The window is eight slots high, and a row fills its slot from 2.5 to 42.5 of 45
            // units. A row at slot -0.5 would reach from -0.44 to 0.44, of which 0 to 0.44 shows.
            var bottom = MathF.Min(8, -(ListY(board) + row.Y) / Pitch + 42.5f / Pitch);
            // Only a row whose whole visible part lies under the player's row is left out; if a
            // strip of it shows, its rank counts as readable.
            var covered = top >= coverTop && bottom <= coverBottom;
            // Outside the window the clipped bottom comes out above the top, as for slot 9 with
            // 9.06 and 8, and the row is dropped.
            if (bottom > top && !covered) seen.Add(row.Rank);
        }
        return seen;
    }

    /// <summary>
    /// The saved ranks take the board through its different moves: the long scroll from the start
    /// rank, moves that end at or near the top from 12 and 9, and the glide from 5.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(12)]
    [InlineData(9)]
    [InlineData(5)]
    public void Every_rank_on_screen_is_distinct_all_through_the_climb_up_the_board(int? saved)
    {
        using var run = Loaded(rank: saved);
        var board = Retry(run);
        // Checked frame by frame, since a rank could appear twice for a single frame while rows
        // are renumbered. 2.5 s runs past the end of the move.
        for (var t = 0f; t < 2.5f; t += run.Host.FrameTime)
        {
            var ranks = RanksOnScreen(board);
            Assert.True(ranks.Distinct().Count() == ranks.Count, $"at {t:0.00} s the board shows {string.Join(", ", ranks)}");
            run.Host.Frame();
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void One_board_never_shows_the_same_name_twice(int seed)
    {
        using var run = new HeadlessGame(options: new HeadlessOptions { Seed = seed }).Loaded();
        // Four boards in one game, because the rows and their names are carried from one showing
        // to the next.
        for (var showing = 0; showing < 4; showing++)
        {
            var board = Retry(run);
            // Sampled through the whole showing, so the players who slide in are compared with
            // those already there.
            for (var t = 0f; t < 4.2f; t += 0.1f)
            {
                var names = board.RankItemListContent!.Transform.Children.Where(c => c.Object.ActiveSelf)
                    .Select(c => c.Object.GetComponent<RankItem>()!.NameText!.Content).ToList();
                Assert.True(names.Distinct().Count() == names.Count, string.Join(", ", names));
                run.Host.Wait(0.1f);
            }
            // The board goes and the level reloads before the next retry.
            run.Host.Wait(2.3f);
        }
    }

    [Fact]
    public void Every_text_of_the_board_keeps_inside_its_row_and_every_row_inside_the_window()
    {
        using var run = Loaded();
        var board = Retry(run);
        var window = board.RankItemListContent!.Transform.Parent!.Object.GetComponent<UiRect>()!.SizeDelta.X;
        // The rows are not filtered by ActiveSelf here, so hidden ones are measured too, along
        // with the player's own.
        var rows = board.RankItemListContent.Transform.Children.Select(c => c.Object).Append(board.PlayerRankInfoRect!);
        foreach (var row in rows)
        {
            var width = row.GetComponent<UiRect>()!.SizeDelta.X;
            Assert.True(width <= window, row.Name + " is wider than the window that clips it");
            foreach (var text in row.GetComponentsInChildren<Text>())
            {
                var rect = text.GetComponent<UiRect>()!;
                // Positions count from the middle of the row, so a text at 100 that is 60 wide
                // reaches from 70 to 130, and the limits are half the row's width to either side.
                var (left, right) = (rect.AnchoredPosition.X - rect.SizeDelta.X / 2, rect.AnchoredPosition.X + rect.SizeDelta.X / 2);
                Assert.True(left >= -width / 2 && right <= width / 2, $"{text.Object.Name} of {row.Name} reaches from {left} to {right} in a row {width} wide");
            }
        }
    }

    [Fact]
    public void The_name_tables_are_as_the_game_draws_them()
    {
        Assert.Equal(168, RandomName.NameItem_CH.Length);
        Assert.All(RandomName.NameItem_CH, c => Assert.Single(c));
        Assert.Equal(50, RandomName.NameItem_EN.Length);
        // One word stands in the table twice, so two different places in it can give the same
        // name.
        Assert.Equal(49, RandomName.NameItem_EN.Distinct().Count());
        Assert.All(RandomName.NameItem_EN, w => Assert.Matches("^[A-Z][a-z]+$", w));
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void English_names_are_one_word_and_Chinese_names_two_or_three_characters(SystemLanguage language)
    {
        using var run = new HeadlessGame(options: new HeadlessOptions { Language = language });
        // 300 draws make it all but certain that both lengths of Chinese names turn up, which the
        // last check needs.
        var names = Enumerable.Range(0, 300).Select(_ => RandomName.GetName()).ToList();
        if (language == SystemLanguage.English)
        {
            Assert.All(names, n => Assert.Contains(n, RandomName.NameItem_EN));
            return;
        }
        Assert.All(names, n => Assert.All(n, c => Assert.Contains(c.ToString(), RandomName.NameItem_CH)));
        // Sorted, so it does not matter which length was drawn first; a name of one or four
        // characters would add a third entry and fail.
        Assert.Equal([2, 3], names.Select(n => n.Length).Distinct().Order());
    }
}
