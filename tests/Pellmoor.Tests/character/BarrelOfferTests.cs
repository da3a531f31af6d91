/*
 * Checks the timed barrel offer on the climb screen: its countdown, its close control, the free
 * and the paid way to pour, and its place on screen. Offered starts a run with a chosen count of
 * free barrels already taken, records the payloads of UPWaterEffect, and then shows the button.
 * The tests drive frames, clicks and video answers, and read the result from the button's state
 * and that list.
 */
using Pellmoor.Character;
using Pellmoor.Host;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.State;
using Quillfen;

namespace Pellmoor.Tests.Character;

public class BarrelOfferTests
{
    /// <summary>
    /// A freeTaken of 0 yields the free offer and 1 the paid one. The count goes into the save
    /// before the game starts, and the listener is added before the button is shown, so a pour
    /// during activation would be recorded too.
    /// </summary>
    static (HeadlessGame Game, BarrelProPBut Button, List<object?> Poured) Offered(int freeTaken)
    {
        var game = new HeadlessGame(HeadlessGame.Saved(more: s => s.SetInt(PlayeData.BarrelProPFreeTrial, freeTaken))).Started();
        var poured = new List<object?>();
        EventUtil.AddListener(EventEnum.UPWaterEffect, poured.Add);
        game.Ui.BarrelProPBut!.SetActive(true);
        return (game, game.Ui.BarrelProPBut.GetComponent<BarrelProPBut>()!, poured);
    }

    [Fact]
    public void A_paid_barrel_counts_down_three_two_one_zero_and_goes_with_its_barrel()
    {
        var (game, button, _) = Offered(freeTaken: 1);
        using var _game = game;
        Assert.True(game.Level.Barrel.IsShown());
        Assert.True(button.AdsObj.IsShown());
        Assert.False(button.Hand_1.IsShown());
        // Keeps a text only when it differs from the last one, so some 180 frames reduce to the
        // four steps of the countdown.
        var shown = new List<string>();
        var frames = 0;
        // The cap of 400 frames ends the loop if the offer never closes; frames is then 401, about
        // 6.7 s, and the range check below fails.
        while (button.Object.ActiveSelf && frames++ < 400)
        {
            game.Host.Frame();
            var t = button.TimeText!.Content;
            if (shown.Count == 0 || shown[^1] != t) shown.Add(t);
        }
        Assert.Equal(["3", "2", "1", "0"], shown);
        // At 60 frames a second this accepts 177 to 186 frames, so the offer closes about when
        // zero is reached, not a second later.
        Assert.InRange(frames / 60f, 2.95f, 3.1f);
        Assert.False(game.Level.Barrel.IsShown());
        // The counter is back at 3 once the offer has closed.
        Assert.Equal(3f, button.TimeNum);
    }

    [Fact]
    public void The_close_control_ends_a_paid_offer_at_once()
    {
        var (game, button, poured) = Offered(freeTaken: 1);
        using var _game = game;
        game.Host.Wait(0.5f);
        button.OnClose();
        game.Host.Frames(2);
        Assert.False(button.Object.ActiveSelf);
        Assert.Empty(poured);
    }

    [Fact]
    public void The_free_barrel_waits_ignores_its_close_and_pours_with_three()
    {
        var (game, button, poured) = Offered(freeTaken: 0);
        using var _game = game;
        Assert.True(button.FaillTips.IsShown());
        Assert.True(button.Hand_1.IsShown());
        // Five seconds outlast the three of a paid countdown, so an offer still standing shows
        // that the free one does not run out.
        game.Host.Wait(5f);
        button.OnClose();
        game.Host.Wait(1f);
        Assert.True(button.Object.ActiveSelf);

        game.Host.Click(button.Object);
        // The payload tells the two ways apart: 3 for the free barrel, 0 for the one paid with a
        // video.
        Assert.Equal([3], poured);
        Assert.False(button.Object.ActiveSelf);
        Assert.Equal(1, PlayeData.GetBarrelProPFreeTrial());
        Assert.DoesNotContain(game.Host.Host.TakeNew(), c => c.Method == HostCalls.ShowVideo);
    }

    [Fact]
    public void A_paid_barrel_pours_with_zero_after_its_video_and_a_failed_video_leaves_it_counting()
    {
        var (game, button, poured) = Offered(freeTaken: 1);
        using var _game = game;
        button.OnClick();
        Assert.True(game.Level.IsSuspend);
        Assert.Contains(game.Host.Host.TakeNew(), c => c.Method == HostCalls.ShowVideo);
        game.Host.HostMessage(HostMessages.Bridge, HostMessages.VideoRewardFail);
        game.Host.Frame();
        Assert.True(button.Object.ActiveSelf);
        Assert.True(game.Level.IsStart);
        // The failed video left the offer open and the run going, so the same button can ask
        // again.
        button.OnClick();
        game.Host.HostMessage(HostMessages.Bridge, HostMessages.VideoRewardCallBack);
        game.Host.Frame();
        Assert.Equal([0], poured);
        Assert.False(button.Object.ActiveSelf);
    }

    [Fact]
    public void The_offer_hangs_between_the_barrel_over_the_climber_and_the_progress_bar()
    {
        var (game, button, _) = Offered(freeTaken: 1);
        using var _game = game;
        game.Host.Frame();
        // Canvas heights grow upwards, so a rectangle's top is its minimum Y plus its height.
        static float Top(UiRect r) => r.CanvasRect.Min.Y + r.CanvasRect.Size.Y;
        var offerTop = button.Object.GetComponentsInChildren<UiRect>().Max(Top);
        var ringTop = Top(button.progress!.Object.GetComponent<UiRect>()!);
        var bar = game.Main.progressBg!.GetComponent<UiRect>()!.CanvasRect.Min.Y;
        var barrel = game.World.MainCamera!.WorldToScreen(game.Level.Barrel!.Transform.TransformPoint(new System.Numerics.Vector3(0f, 0.5f, 0f)));
        Assert.True(offerTop < bar, $"the offer reaches {offerTop}, over the progress bar from {bar}");
        Assert.True(barrel.Y > ringTop, $"the barrel's middle at {barrel.Y} hides behind the offer, whose top is at {ringTop}");
    }
}
