/*
 * Plays the card flip in its pick-one form (Flop) and its all-cards form (FlopAll), with fixed
 * amounts set on the plan. Open goes through Flop.Show in both cases, and the count of openings
 * decides which popup appears. Turn clicks a card and steps a frame, after which the amount is
 * visible, while the payment callback comes later when the gold lands. Video answers are supplied
 * by the test, which decides whether the last card opens.
 */
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;

namespace Pellmoor.Tests.Rewards;

/// <summary>The card flip: amounts in rising order, the third opening's all-cards popup, videos and the next button.</summary>
public class CardFlipTests
{
    static HeadlessGame Run(ADTYPE channel = ADTYPE.抖音)
    {
        var run = new HeadlessGame(settings: GameSettings.Default with { AdType = channel }).Loaded();
        // The amounts are deliberately out of order, so cards showing 50, then 100, then 300 prove
        // that the popup sorts them.
        run.Plan._FlopGoldArr = [300, 50, 100];
        return run;
    }

    /// <summary>Opens the card flip as the entry points do, collecting what each turned card reports.</summary>
    static List<int> Open(HeadlessGame run, Action? next = null)
    {
        var paid = new List<int>();
        run.Plan._Flop!.Show(next, (gold, _) => paid.Add(gold));
        run.Host.Frame();
        return paid;
    }

    /// <summary>Turns a card and lets the buttons' zero-second pause pass.</summary>
    static void Turn(HeadlessGame run, string popup, int card)
    {
        run.Click($"Canvas/{popup}/Card/ButtonObject/Card{card}");
        run.Host.Frame();
    }

    static string Amount(HeadlessGame run, string popup, int card) =>
        run.Find($"Canvas/{popup}/Card/BoxObject/Content{card}/Amount/Text").GetComponent<Text>()!.Content;

    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(2, 0, 1)]
    [InlineData(1, 2, 0)]
    public void Whichever_card_is_turned_the_amounts_come_smallest_first(int first, int second, int third)
    {
        using var run = Run();
        var paid = Open(run);
        Turn(run, "Flop", first);
        Turn(run, "Flop", second);
        // The amount follows the order of turning and not the card. With the case 2, 0, 1, card 2
        // shows 50, card 0 shows 100 and card 1 is left with 300.
        Assert.Equal(["50", "100"], new[] { Amount(run, "Flop", first), Amount(run, "Flop", second) });
        var flop = run.Plan._Flop!;
        Assert.True(flop.ButtonNext!.Object.ActiveSelf);
        Assert.True(run.Find($"Canvas/Flop/Card/ButtonObject/Card{third}/Video").ActiveSelf);

        // This click just asks for a video. The card stays closed until the answer comes, which is
        // why the refusal is checked before the success.
        Turn(run, "Flop", third);
        run.AnswerVideo(watched: false);
        Assert.True(flop._cellBatton[third]!.Interactable, "a refused video leaves the last card closed and clickable");
        Assert.False(run.Find($"Canvas/Flop/Card/BoxObject/Content{third}/Amount").ActiveSelf);

        Turn(run, "Flop", third);
        run.AnswerVideo(watched: true);
        Assert.Equal("300", Amount(run, "Flop", third));
        run.Host.Wait(1.3f);
        Assert.Equal([50, 100, 300], paid.Order());
    }

    [Fact]
    public void A_second_card_turned_while_the_first_gold_flies_reports_its_own_amount()
    {
        using var run = Run();
        var paid = new List<(int Gold, string Card)>();
        run.Plan._Flop!.Show(null, (gold, content) => paid.Add((gold, content!.Name)));
        run.Host.Frame();
        Turn(run, "Flop", 1);
        Turn(run, "Flop", 0);
        // Both cards are turned before any gold has landed. If the flights shared one amount, both
        // would report the later 100.
        Assert.Empty(paid);
        run.Host.Wait(1.3f);
        Assert.Equal([(50, "Content1"), (100, "Content0")], paid.OrderBy(p => p.Gold));
    }

    [Fact]
    public void The_first_and_second_openings_show_the_pick_one_popup_and_every_third_the_all_cards_one()
    {
        using var run = Run();
        var shown = new List<string>();
        // Six openings cover two full rounds, so a count that stops or fails to start again after
        // the third would show up.
        for (var opening = 1; opening <= 6; opening++)
        {
            Open(run);
            shown.Add(run.Plan._FlopAll!.Object.ActiveSelf ? "all" : run.Plan._Flop!.Object.ActiveSelf ? "one" : "none");
            // Both popups are hidden directly, without the next button, so the count has to
            // advance on opening and not on leaving.
            run.Plan._Flop!.Object.SetActive(false);
            run.Plan._FlopAll!.Object.SetActive(false);
        }
        Assert.Equal(["one", "one", "all", "one", "one", "all"], shown);
    }

    [Theory]
    [InlineData(ADTYPE.抖音, 0f)]
    [InlineData(ADTYPE.微信, 0f)]
    [InlineData(ADTYPE.Google, 2f)]
    [InlineData(ADTYPE.IOS国内, 2f)]
    public void The_next_button_shows_once_two_cards_are_turned_after_the_channel_pause(ADTYPE channel, float pause)
    {
        using var run = Run(channel);
        Open(run);
        var next = run.Plan._Flop!.ButtonNext!.Object;
        Turn(run, "Flop", 0);
        // This wait is longer than the longest pause in the data, so a button that started its
        // pause on the first card would be visible by now.
        run.Host.Wait(2.5f);
        Assert.False(next.ActiveSelf);
        Turn(run, "Flop", 1);
        if (pause > 0)
        {
            run.Host.Wait(pause - 0.1f);
            Assert.False(next.ActiveSelf);
        }
        // For the 2 s channels this makes 2.1 s since the second card. The channels without a
        // pause get 0.2 s in all.
        run.Host.Wait(0.2f);
        Assert.True(next.ActiveSelf);
    }

    [Fact]
    public void Leaving_by_the_next_button_runs_the_next_action_and_asks_for_the_extra_video()
    {
        using var run = Run();
        // Turns the extra video on for this popup, and the stored counter checked at the end must
        // then read 1.
        run.Plan.MoreAD[run.Plan.MORE_Flop] = 1;
        var left = 0;
        Open(run, () => left++);
        Turn(run, "Flop", 0);
        Turn(run, "Flop", 1);
        run.NewHostCalls();
        run.Click("Canvas/Flop/Card/ButtonNext");
        Assert.Equal(1, left);
        Assert.False(run.Plan._Flop!.Object.ActiveSelf);
        // The order matters to this check: the banner is closed first, which the host sees as
        // VisableBanner(0), and the video is asked for afterwards.
        Assert.Equal(["VisableBanner(0)", "ShowVideo"], run.NewHostCalls());
        Assert.Equal(1, run.Store.GetInt(PlanManager.MoreAdKey(run.Plan.MORE_Flop)));
    }

    /// <summary>The third opening, with its first two cards turned.</summary>
    static List<int> AllCardsWithTwoTurned(HeadlessGame run, Action next)
    {
        // Uses up the first two openings, hiding the popup after each, so that the next call to
        // Open brings up the all-cards form.
        for (var i = 0; i < 2; i++)
        {
            Open(run);
            run.Plan._Flop!.Object.SetActive(false);
        }
        var paid = Open(run, next);
        // Card 2 takes 50 and card 0 takes 100, which leaves card 1 with 300 for the tests that go
        // on from here.
        Turn(run, "FlopAll", 2);
        Turn(run, "FlopAll", 0);
        return paid;
    }

    [Fact]
    public void After_two_cards_the_all_cards_popup_offers_the_last_for_a_video_and_closes_once_its_gold_lands()
    {
        using var run = Run();
        // The extra video is turned on here on purpose, so the missing counter at the end comes
        // from the way of leaving and not from the setting.
        run.Plan.MoreAD[run.Plan.MORE_Flop] = 1;
        var left = 0;
        var paid = AllCardsWithTwoTurned(run, () => left++);
        var all = run.Plan._FlopAll!;
        Assert.All(all._cellBatton, card => Assert.False(card!.Object.ActiveSelf));
        Assert.True(all.ButtonNext!.Object.ActiveSelf);
        Assert.True(all.ButtonClose!.Object.ActiveSelf);

        run.Click("Canvas/FlopAll/Card/ButtonNext");
        // Both buttons are locked while the video is unanswered, so the popup can be neither
        // closed nor asked for a second video. A refusal unlocks them.
        Assert.False(all.ButtonNext.Interactable);
        Assert.False(all.ButtonClose.Interactable);
        run.AnswerVideo(watched: false);
        Assert.True(all.ButtonNext.Interactable);
        Assert.True(all.ButtonClose.Interactable);
        Assert.All(all._cellBatton, card => Assert.False(card!.Object.ActiveSelf));

        run.Click("Canvas/FlopAll/Card/ButtonNext");
        run.AnswerVideo(watched: true);
        Assert.Equal("300", Amount(run, "FlopAll", 1));
        // The amount is shown at once, but the popup has to stay until the gold lands, when the
        // next action runs as well.
        Assert.True(all.Object.ActiveSelf);
        run.Host.Wait(1.3f);
        Assert.Equal([50, 100, 300], paid.Order());
        Assert.False(all.Object.ActiveSelf);
        Assert.Equal(1, left);
        Assert.False(run.Store.HasKey(PlanManager.MoreAdKey(run.Plan.MORE_Flop)), "finishing through the video asks for no extra video");
    }

    [Fact]
    public void The_all_cards_close_button_leaves_without_the_last_card()
    {
        using var run = Run();
        var left = 0;
        var paid = AllCardsWithTwoTurned(run, () => left++);
        run.Click("Canvas/FlopAll/Card/ButtonClose");
        run.Host.Wait(1.3f);
        // The gold of the two turned cards had not been waited for when close was clicked, and it
        // must still be paid.
        Assert.Equal([50, 100], paid.Order());
        Assert.Equal(1, left);
        Assert.False(run.Plan._FlopAll!.Object.ActiveSelf);
    }

    [Fact]
    public void Bubble_sort_orders_rising()
    {
        int[] values = [5, -1, 3, 3, 0];
        // Works on an instance made outside any scene and sorts the array in place. The values
        // include a negative and a pair of equal numbers.
        new Flop().BubbleSort(values);
        Assert.Equal([-1, 0, 3, 3, 5], values);
    }
}
