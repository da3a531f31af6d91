/*
 * Buys stamina levels on the main screen and samples the feedback at chosen moments: the rising
 * "+1", the chime and the counting price. One test pays with gold, the other with a watched video,
 * which must give the level without the chime or a new price. The small helpers read the label,
 * its height and the price afresh on each call, so values can be compared over time.
 */
using System.Globalization;
using Pellmoor.Platform.UI;
using Pellmoor.Scene;
using Pellmoor.State;

namespace Pellmoor.Tests.Screens;

/// <summary>What a bought upgrade shows: the "+1" rising from its card, the gold chime, the price counting up.</summary>
public class UpgradeFeedbackTests
{
    const string Card = "Canvas/MainPanel/StartPanel/StaminaButton";

    static Text Plus(HeadlessGame run) => run.Main.StaminaPlus!;
    static float PlusY(HeadlessGame run) => Plus(run).GetComponent<UiRect>()!.AnchoredPosition.Y;
    static int Price(HeadlessGame run) => int.Parse(run.Main.StaminaGold!.Content, CultureInfo.InvariantCulture);

    [Fact]
    public void A_bought_level_rises_a_plus_one_chimes_and_counts_the_price_up_to_the_next()
    {
        using var run = new HeadlessGame(save: s => s.SetFloat(PlayeData.Gold, 1000f)).Loaded();
        Assert.False(Plus(run).Object.ActiveSelf);
        // The resting height is noted while the label is still hidden; it has to come back to it
        // exactly after the rise.
        var home = PlusY(run);
        run.Host.Audio.Events.Clear();

        run.Click(Card);
        Assert.Contains("play " + Clips.Gold, run.Host.Audio.Events);
        Assert.True(Plus(run).Object.ActiveSelf);
        Assert.Equal("+1", Plus(run).Content);
        run.Host.Wait(0.25f);
        Assert.InRange(PlusY(run), home + 10f, home + 110f);
        // The range excludes both 80 and 144, so at 0.25 s the price must be visibly between the
        // old and the new.
        Assert.InRange(Price(run), 81, 143);

        run.Host.Wait(0.35f);
        Assert.Equal(144, Price(run));
        run.Host.Wait(0.3f);
        Assert.False(Plus(run).Object.ActiveSelf);
        Assert.Equal(home, PlusY(run));

        // The next purchase starts the "+1" over again from the card.
        run.Click(Card);
        Assert.True(Plus(run).Object.ActiveSelf);
        Assert.Equal(1f, Plus(run).Color.A, 0.1f);
        run.Host.Wait(0.7f);
        // The prices 80, 144 and 259 each fit 1.8 times the one before, cut to a whole number: 144
        // * 1.8 = 259.2.
        Assert.Equal(259, Price(run));
    }

    [Fact]
    public void A_level_gained_for_a_video_rises_a_plus_one_but_spends_no_gold_and_keeps_the_price()
    {
        // Ten gold is less than the price of 80, so the click leads to a video instead of a
        // purchase.
        using var run = new HeadlessGame(save: s => s.SetFloat(PlayeData.Gold, 10f)).Loaded();
        run.Click(Card);
        run.Host.Audio.Events.Clear();
        run.AnswerVideo(watched: true);
        run.Host.Frame();
        Assert.Equal(2, PlayeData.GetStaminaLevel());
        Assert.True(Plus(run).Object.ActiveSelf);
        Assert.DoesNotContain("play " + Clips.Gold, run.Host.Audio.Events);
        Assert.Equal(80, Price(run));
    }
}
