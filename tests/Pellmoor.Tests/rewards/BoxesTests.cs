/*
 * Drives the treasure box popup through real clicks and host video answers, and reads payments
 * from a callback. Open starts a showing and returns a list that fills later, when the gold lands,
 * so tests wait before they count it. Row and Tap work on that showing, and run.Plan supplies the
 * gold table and the counters for extra videos. The last test builds the older RewardBox
 * separately, since its rules for payment and hints differ.
 */
using System.Numerics;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;
using Pellmoor.Scene.Ui;

namespace Pellmoor.Tests.Rewards;

/// <summary>The treasure boxes: two free openings, the videos after them, the bottom row and its shuffled places.</summary>
public class BoxesTests
{
    const string Card = "Canvas/NewRewardBox/Card/";

    static HeadlessGame Run(ADTYPE channel = ADTYPE.抖音) =>
        new HeadlessGame(settings: GameSettings.Default with { AdType = channel }).Loaded();

    static NewRewardBox Boxes(HeadlessGame run) => run.Plan._RewardBox!;

    static List<(int Gold, string Box)> Open(HeadlessGame run)
    {
        var paid = new List<(int, string)>();
        // The returned list is the one this callback captures, so it is empty at first and grows
        // as boxes pay out.
        Boxes(run).Show((gold, box) => paid.Add((gold, box!.Name)), null);
        run.Host.Frame();
        return paid;
    }

    static void Tap(HeadlessGame run, int box) => run.Click(Card + "ContentObject/Box" + box);

    /// <summary>
    /// The order is back, one more, three more and the count text. Tests compare the whole array,
    /// so a changed order here changes what they mean.
    /// </summary>
    static bool[] Row(NewRewardBox b) => [b._ButtonBack!.Object.ActiveSelf, b._ButtonVideo1!.Object.ActiveSelf, b._ButtonVideo3!.Object.ActiveSelf, b._TextNum!.Object.ActiveSelf];

    [Fact]
    public void Two_boxes_open_free_and_the_second_asks_for_the_extra_video()
    {
        using var run = Run();
        run.Plan.MoreAD[run.Plan.MORE_NewRewardBox] = 5;
        var paid = Open(run);
        var boxes = Boxes(run);
        // Discards earlier host calls, so the next check proves that the first free box asks for
        // nothing and the second check that the video comes with the second box.
        run.NewHostCalls();
        Tap(run, 4);
        Assert.Empty(run.NewHostCalls());
        Tap(run, 0);
        Assert.Equal(["ShowVideo"], run.NewHostCalls());
        Assert.Equal(1, run.Store.GetInt(PlanManager.MoreAdKey(run.Plan.MORE_NewRewardBox)));
        Assert.All(new[] { 1, 2, 3, 5, 6, 7, 8 }, i => Assert.True(boxes.Marker(i)!.ActiveSelf, "box " + i));
        Assert.False(boxes.Marker(0)!.ActiveSelf);

        // Each box pays the amount it shows, from this showing's order of the table.
        run.Host.Wait(1.25f);
        // An amount belongs to the box's position and not to the order of tapping: Box4 is tapped
        // first and still pays GoldArr[4]. Sorting by name makes the order of landing irrelevant.
        Assert.Equal([(run.Plan.GoldArr[0], "Box0"), (run.Plan.GoldArr[4], "Box4")], paid.OrderBy(p => p.Box));
        foreach (var (gold, box) in paid)
            Assert.Equal(gold.ToString(), run.Find(Card + "ContentObject/" + box + "/Gold").GetComponent<Text>()!.Content);
    }

    [Fact]
    public void The_bottom_row_comes_back_0_7_s_after_the_last_free_gold_lands()
    {
        using var run = Run();
        var paid = Open(run);
        var boxes = Boxes(run);
        Assert.Equal([false, false, false, false], Row(boxes));
        Tap(run, 1);
        Tap(run, 2);
        // The frame limit keeps the loop from running forever if a payment never arrives. The time
        // checks below start from the frame of the second payment.
        var frames = 0;
        while (paid.Count < 2 && frames++ < 200) run.Host.Frame();
        Assert.Equal([false, false, false, false], Row(boxes));
        run.Host.Wait(0.65f);
        Assert.Equal([false, false, false, false], Row(boxes));
        // The two waits add up to 0.75 s and so bracket the 0.7 s delay from both sides.
        run.Host.Wait(0.1f);
        Assert.Equal([true, true, true, true], Row(boxes));
    }

    [Fact]
    public void A_marked_box_opens_after_a_watched_video_only()
    {
        using var run = Run();
        var paid = Open(run);
        Tap(run, 0);
        Tap(run, 1);
        // Lets both free payments land and the bottom row return before the box that costs a video
        // is tapped.
        run.Host.Wait(2f);
        Tap(run, 5);
        run.AnswerVideo(watched: false);
        // A refused video must leave the box clickable, otherwise the player could not try it
        // again.
        Assert.True(Boxes(run)._cellBatton[5]!.Interactable);
        Tap(run, 5);
        run.AnswerVideo(watched: true);
        Assert.False(Boxes(run)._cellBatton[5]!.Interactable);
        run.Host.Wait(1.3f);
        // Two free boxes and one watched video make three. The refused attempt counts neither as a
        // payment nor as an opening.
        Assert.Equal(3, paid.Count);
        Assert.Equal(3, Boxes(run).OpenSum);
    }

    [Fact]
    public void Three_more_works_once_a_showing_and_one_more_until_every_box_is_open()
    {
        using var run = Run();
        var paid = Open(run);
        var boxes = Boxes(run);
        Tap(run, 0);
        Tap(run, 1);
        run.Host.Wait(2f);
        run.Click(Card + "_ButtonVideo3");
        run.AnswerVideo(watched: true);
        Assert.Equal(3, boxes.OpenNum);
        Assert.False(boxes._ButtonVideo3!.Interactable);
        // While there are openings in hand no box needs a video, so the markers are gone from all
        // nine boxes.
        Assert.All(Enumerable.Range(0, 9), i => Assert.False(boxes.Marker(i)!.ActiveSelf));
        foreach (var box in new[] { 2, 3, 4 }) Tap(run, box);
        // Boxes 0 to 4 are open by now. The remaining four, 5 to 8, each need their own watched
        // video for one more opening.
        for (var more = 5; more < 9; more++)
        {
            run.Host.Wait(2f);
            Assert.False(boxes._ButtonVideo3.Interactable);
            run.Click(Card + "_ButtonVideo1");
            run.AnswerVideo(watched: true);
            Tap(run, more);
        }
        run.Host.Wait(2f);
        Assert.Equal(9, boxes.OpenSum);
        Assert.False(boxes._ButtonVideo1!.Interactable);
        // Once the nine boxes are open, the payments must add up to the whole table, which a box
        // paying twice or not at all would upset.
        Assert.Equal(run.Plan.GoldArr.Sum(), paid.Sum(p => p.Gold));

        run.Click(Card + "_ButtonBack");
        Assert.False(boxes.Object.ActiveSelf);
        Open(run);
        Assert.True(boxes._ButtonVideo3.Interactable, "a new showing offers three more again");
    }

    [Fact]
    public void The_bottom_buttons_keep_their_places_for_three_showings_then_shuffle_for_three()
    {
        using var run = Run();
        var boxes = Boxes(run);
        var places = new List<Vector2[]>();
        // Twelve showings make four groups of three: 1 to 3 keep the starting places, 4 to 6
        // shuffle, 7 to 9 hold, and 10 to 12 shuffle again.
        for (var showing = 1; showing <= 12; showing++)
        {
            Open(run);
            places.Add([.. new[] { boxes._ButtonBack, boxes._ButtonVideo1, boxes._ButtonVideo3 }.Select(b => b!.GetComponent<UiRect>()!.AnchoredPosition)]);
            boxes.Object.SetActive(false);
        }
        var first = places[0];
        Assert.All(places.Take(3), p => Assert.Equal(first, p));
        // Sorted by X, the places must match the first showing's, so a shuffle may swap the
        // buttons but not move one to a new spot.
        Assert.All(places, p => Assert.Equal(first.OrderBy(v => v.X), p.OrderBy(v => v.X)));
        // Index 5 is the sixth showing, so showings 7 to 9 keep the places the last shuffle left
        // and do not return to the first ones.
        Assert.All(places.Skip(6).Take(3), p => Assert.Equal(places[5], p));
        // A shuffle can land on the starting order by chance, so one differing showing among the
        // six shuffled ones is enough.
        Assert.Contains(places.Skip(3).Take(3).Concat(places.Skip(9)), p => !p.SequenceEqual(first));
    }

    [Fact]
    public void On_the_Google_channel_the_boxes_never_open_and_the_close_runs_at_once()
    {
        using var run = Run(ADTYPE.Google);
        var closed = 0;
        Boxes(run).Show(null, () => closed++);
        Assert.Equal(1, closed);
        Assert.False(Boxes(run).Object.ActiveSelf);
    }

    [Fact]
    public void The_older_boxes_open_one_free_at_once_and_then_only_hint()
    {
        using var run = Run();
        var older = BoxesScene.Build<RewardBox>(run.World, run.Find("Canvas"));
        run.Host.Frame();
        var paid = new List<int>();
        older.Show((gold, _) => paid.Add(gold));
        run.Host.Frame();
        Assert.Equal("1", older._TextNum!.Content);
        run.Click("Canvas/RewardBox/Card/ContentObject/Box3");
        // There is no wait before this check: the older popup reports its gold on the click
        // itself, unlike the newer one.
        Assert.Equal([run.Plan.GoldArr[3]], paid);
        Assert.Equal("0", older._TextNum.Content);
        Assert.True(older._ButtonBack!.Object.ActiveSelf && older._ButtonVideo1!.Object.ActiveSelf && older._ButtonVideo3!.Object.ActiveSelf);
        Assert.False(older.Marker(4)!.ActiveSelf);

        // The count is at 0, so this tap must bring up the hint and pay nothing. The hint has to
        // be gone 1.55 s later.
        run.Click("Canvas/RewardBox/Card/ContentObject/Box4");
        Assert.True(older._delog!.ActiveSelf);
        Assert.Single(paid);
        run.Host.Wait(1.55f);
        Assert.False(older._delog.ActiveSelf);

        run.Click("Canvas/RewardBox/Card/_ButtonVideo1");
        run.AnswerVideo(watched: true);
        Assert.Equal("1", older._TextNum.Content);
        // The watched video raises the count to 1 again, and the bottom row hides while there is a
        // box to open.
        Assert.False(older._ButtonBack.Object.ActiveSelf);
    }
}
