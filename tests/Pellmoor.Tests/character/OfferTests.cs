/*
 * Tests the button that offers a stand's prop or a mystery box: its label, its price (free once,
 * then a video), what it grants, its wobble and its place on screen. Most tests set an offer up
 * through Offer, click it and answer the video request with a message over the host bridge. What
 * was granted is then read from the climber's PropID or the saved PlayeData values. Type and box
 * type must be set before the button is shown, because its contents are expected to match them
 * from then on.
 */
using Pellmoor.Character;
using Pellmoor.Host;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Services;
using Pellmoor.Scene;
using Pellmoor.State;
using Quillfen;

namespace Pellmoor.Tests.Character;

public class OfferTests
{
    /// <summary>
    /// Answers as the host would after a video; the frame gives the game time to act on the answer.
    /// </summary>
    static void AnswerVideo(HeadlessGame game, bool watched)
    {
        game.Host.HostMessage(HostMessages.Bridge, watched ? HostMessages.VideoRewardCallBack : HostMessages.VideoRewardFail);
        game.Host.Frame();
    }

    /// <summary>
    /// Matches the method name, so other calls made to the host do not count as a request.
    /// </summary>
    static bool AskedForVideo(HeadlessGame game) => game.Host.Host.TakeNew().Any(c => c.Method == HostCalls.ShowVideo);

    /// <summary>Shows the prop offer as a stand does: what is offered first, then the button.</summary>
    static ProPBut Offer(HeadlessGame game, int type, int boxType = 0)
    {
        var offer = game.Ui.ProPBut!;
        // Hidden first, so that showing it again is a real change even when a stand had already
        // brought it up.
        offer.SetActive(false);
        var button = offer.GetComponent<ProPBut>()!;
        button.Type = type;
        button.BoxType = boxType;
        offer.SetActive(true);
        game.Host.Frame();
        return button;
    }

    [Fact]
    public void The_first_stand_offers_its_prop_free_and_the_next_one_for_a_video()
    {
        using var game = new HeadlessGame(HeadlessGame.Saved()).Started();
        var offer = game.Ui.ProPBut!;
        game.HoldUntil(() => offer.IsShown());
        // The offer can show before the game is ready for the player's next action, so the click
        // waits.
        game.Until(() => game.Ready, 5f);
        var button = offer.GetComponent<ProPBut>()!;
        Assert.True(button.FaillTips.IsShown());
        Assert.False(button.AdsObj.IsShown());
        Assert.Equal("Sprint", button.BoxTips!.Content);

        game.Host.Click(offer);
        Assert.False(AskedForVideo(game));
        // The free trial is saved as used, which is why the next offer asks for a video.
        Assert.Equal(1, PlayeData.GetPropFreeTrial());
        Assert.False(offer.ActiveSelf);
        // The button keeps its type after hiding, so it can be compared with the prop now
        // climbing.
        Assert.Equal(button.Type, game.Climber.PropID);

        // A click while that prop still climbs does nothing.
        Offer(game, 3);
        Assert.True(button.AdsObj.IsShown());
        Assert.False(button.FaillTips.IsShown());
        // Called directly, to show that the running prop stops the request even though the button
        // is visible.
        button.OnClick();
        Assert.False(AskedForVideo(game));

        // The ride passes other stands, which show and hide the offer; the next one shows it again.
        game.Until(() => game.Climber.PropID == 0, 60f);
        Offer(game, 3);
        button.OnClick();
        Assert.True(AskedForVideo(game));
        Assert.True(game.Level.IsSuspend);
        // A failed video keeps the offer open, so the second click can ask again and be rewarded.
        AnswerVideo(game, watched: false);
        Assert.True(offer.ActiveSelf);
        button.OnClick();
        AnswerVideo(game, watched: true);
        Assert.False(offer.ActiveSelf);
        Assert.Equal(3, game.Climber.PropID);
    }

    [Fact]
    public void A_mystery_box_costs_a_video_even_on_a_fresh_installation()
    {
        using var game = new HeadlessGame(HeadlessGame.Saved()).Started();
        var button = Offer(game, ProPBut.MysteryBox, 1);
        Assert.True(button.AdsObj.IsShown());
        Assert.True(button.BoxTypeText.IsShown());
        Assert.False(button.TypeText.IsShown());
        Assert.Equal("+1 Speed", button.BoxTips!.Content);
        button.OnClick();
        Assert.True(AskedForVideo(game));
        // The box leaves the free trial unused for the first prop from a stand.
        Assert.Equal(0, PlayeData.GetPropFreeTrial());
    }

    /// <summary>
    /// Both income levels count. The second row is four levels higher in total and pays 80 more,
    /// 380 against 300, and the label must promise exactly what is paid.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "$300", 300f)]
    [InlineData(2, 3, "$380", 380f)]
    public void A_box_of_gold_pays_more_with_the_income_levels(int income, int propIncome, string label, float gold)
    {
        using var game = new HeadlessGame(HeadlessGame.Saved(more: s =>
        {
            s.SetInt(PlayeData.IncomeLevel, income);
            s.SetInt(PlayeData.PropIncomeLevel, propIncome);
        })).Started();
        // Read before the click, so the check covers the amount added whatever the save started
        // with.
        var before = PlayeData.GetGold();
        var button = Offer(game, ProPBut.MysteryBox, 4);
        Assert.Equal(label, button.BoxTips!.Content);
        button.OnClick();
        AnswerVideo(game, watched: true);
        Assert.Equal(before + gold, PlayeData.GetGold(), 3);
        Assert.False(game.Ui.ProPBut.IsShown());
    }

    /// <summary>
    /// The box type is also the index of the garment: 0 jacket, 1 trousers, 2 headband, 3 shoes.
    /// Jacket and shoes share the stamina bonus, so four garments raise only three levels.
    /// </summary>
    [Theory]
    [InlineData(0, "+1 Stamina", 0)]
    [InlineData(3, "+1 Stamina", 3)]
    [InlineData(1, "+1 Speed", 1)]
    [InlineData(2, "+1 Income", 2)]
    public void A_box_of_clothes_raises_its_bonus_level_and_dresses_the_character(int boxType, string label, int clothes)
    {
        using var game = new HeadlessGame(HeadlessGame.Saved()).Started();
        var events = new List<EventEnum>();
        // Records the events in the order they are sent; an income event is not listened for.
        foreach (var e in new[] { EventEnum.UPStamina, EventEnum.UPSpeed, EventEnum.UPClothes })
            EventUtil.AddListener(e, _ => events.Add(e));
        var button = Offer(game, ProPBut.MysteryBox, boxType);
        Assert.Equal(label, button.BoxTips!.Content);
        button.OnClick();
        AnswerVideo(game, watched: true);

        int[] flags = [PlayeData.GetPropJacket(), PlayeData.GetPropTrousers(), PlayeData.GetPropHeadband(), PlayeData.GetPropShoes()];
        // Exactly one flag may be set. For type 2 the expected row is 0, 0, 1, 0.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == clothes ? 1 : 0), flags);
        int[] levels = [PlayeData.GetPropStaminaLevel(), PlayeData.GetPropSpeedLevel(), PlayeData.GetPropIncomeLevel()];
        var raised = boxType switch { 0 or 3 => 0, 1 => 1, _ => 2 };
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == raised ? 1 : 0), levels);
        // The clothes event comes last, after the event of the raised bonus.
        Assert.Equal(EventEnum.UPClothes, events[^1]);
        // Stamina and speed boxes give two recorded events, the bonus and the clothes; the income
        // box gives only the clothes event.
        Assert.Equal(boxType == 2 ? 1 : 2, events.Count);
        Assert.True(game.CharacterRole().BoxProp[clothes].ActiveSelf);
    }

    [Theory]
    [InlineData("zh", "+1 耐力")]
    [InlineData("en", "+1 Stamina")]
    public void The_box_label_follows_the_system_language(string lang, string label)
    {
        using var game = new HeadlessGame(HeadlessGame.Saved()).Started();
        // The language has to be set before Offer, since the label is read right after the button
        // shows.
        game.Host.Language.Language = lang == "zh" ? SystemLanguage.ChineseSimplified : SystemLanguage.English;
        Assert.Equal(label, Offer(game, ProPBut.MysteryBox, 3).BoxTips!.Content);
        Assert.Equal(lang == "zh" ? "全力冲刺" : "Sprint", Offer(game, 4).BoxTips!.Content);
    }

    [Fact]
    public void The_wobble_swings_eight_times_and_rests_half_a_second()
    {
        using var game = new HeadlessGame(HeadlessGame.Saved()).Loaded();
        var bg = game.Ui.ProPBut!.GetComponent<ProPBut>()!.ButBg!;
        // It starts the first time the offer shows.
        game.Ui.ProPBut.SetActive(true);
        var angles = new List<float>();
        // Covers one whole cycle of about 2.1 s at 60 frames per second, swings and rest, with a
        // few frames to spare.
        for (var i = 0; i < (int)(2.1f * 60) + 2; i++)
        {
            game.Host.Frame();
            var z = bg.Transform.LocalEuler.Z;
            // Angles may be reported from 0 to 360, so those above 180 are turned negative: 355
            // becomes -5.
            angles.Add(z > 180f ? z - 360f : z);
        }
        // The swing must come close to 5 degrees on both sides and never pass it by more than
        // rounding.
        Assert.InRange(angles.Min(), -5.01f, -4.9f);
        Assert.InRange(angles.Max(), 4.9f, 5.01f);
        // Takes the frames from about 1.65 s to 2.05 s, well inside the rest, so that neither the
        // last swing nor the next cycle gets in.
        var rest = angles.Skip((int)(1.65f * 60)).Take((int)(0.4f * 60));
        Assert.All(rest, a => Assert.Equal(0f, a, 2));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_stands_offer_keeps_clear_of_the_live_height_sign(int level)
    {
        using var game = new HeadlessGame(HeadlessGame.Saved(level, stamina: 20)).Started();
        var offer = game.Ui.ProPBut!;
        game.HoldUntil(() => offer.IsShown());
        game.Until(() => game.Ready, 5f);
        // One more frame, so that sign and offer are measured after they have been placed for the
        // current view.
        game.Host.Frame();
        var sign = SignFace.OnCanvas(game.Level.DisplayBoard!.Transform.GetChild(0).Object);
        // Checks all offers on show against the sign, not only the one from this stand.
        Assert.DoesNotContain(OfferPlacement.ShownOffers(), o => SignFace.Overlap(sign, o));
    }

    [Fact]
    public void Placing_an_offer_at_every_frame_allocates_nothing()
    {
        using var game = new HeadlessGame(HeadlessGame.Saved()).Started();
        var offer = game.Ui.ProPBut!;
        game.HoldUntil(() => offer.IsShown());
        // A second offer is on show, so the measured placement has another button to reckon with.
        game.Ui.BarrelProPBut!.SetActive(true);
        game.Host.Frame();
        var wanted = new System.Numerics.Vector2(360, 640);
        // The first placement makes the list every later one fills again.
        OfferPlacement.Clear(wanted, OfferButtons.Radius, offer);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) OfferPlacement.Clear(wanted, OfferButtons.Radius, offer);
        // The counter covers this thread only. A hundred placements must add nothing at all, so
        // even one small allocation per call fails the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
