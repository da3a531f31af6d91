/*
 * Takes the little hand from a stand and checks its flight, its flick and the start of the boost.
 * The stand's prop is swapped for the hand before the climber arrives; after the click, times are
 * measured from that moment.
 */
using System.Numerics;
using Pellmoor.Character;
using Pellmoor.Climb;
using Pellmoor.Platform.Animation;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Scene;

namespace Pellmoor.Tests.Character;

public class LittleHandTests
{
    /// <summary>The hand model's fingertip and the middle of its palm, in the model's own units.</summary>
    static readonly Vector3 Tip = new(0f, 1.3f, 0f), Palm = new(0f, 0.3f, 0f);

    [Fact]
    public void The_little_hand_flies_up_in_view_under_the_climber_and_its_flick_starts_the_boost()
    {
        using var game = new HeadlessGame(HeadlessGame.Saved()).Started();
        // The lowest stand is the first one the climber reaches.
        var stand = game.Level.Object.GetComponentsInChildren<DisplayStand>().MinBy(s => s.Transform.Position.Y)!;
        foreach (var prop in stand.PropObj) prop.SetActive(false);
        stand.Type = Props.LittleHand;
        // Prop types count from 1 and the array from 0.
        var hand = stand.PropObj[Props.LittleHand - 1];
        hand.SetActive(true);
        var offer = game.Ui.ProPBut!;
        game.HoldUntil(() => offer.IsShown());
        game.Until(() => game.Ready, 5f);

        game.Host.Click(offer);
        var taken = game.Now;
        var flight = hand.GetComponent<FingerPropAni>()!.Time;
        game.Host.Wait(flight + 0.05f);
        var camera = game.World.MainCamera!;
        var model = hand.Transform.GetChild(0);
        var tip = camera.WorldToScreen(model.TransformPoint(Tip));
        var palm = camera.WorldToScreen(model.TransformPoint(Palm));
        var feet = camera.WorldToScreen(game.Level.Player!.Transform.Position);
        Assert.InRange(tip.X, 0f, Camera.ScreenSize.X);
        Assert.InRange(palm.X, 0f, Camera.ScreenSize.X);
        // From the bottom up the order must be palm, fingertip, climber's feet, so the hand points
        // up at the climber without covering him.
        Assert.InRange(palm.Y, 0f, tip.Y);
        Assert.InRange(tip.Y, 0f, feet.Y);
        Assert.Equal("Flick", hand.GetComponent<Animator>()!.CurrentStateName);
        // The flick is playing but has not struck yet, so no boost runs.
        Assert.Equal(0, game.Climber.PropID);

        game.Until(() => game.Climber.PropID == Props.LittleHand, 1f);
        Assert.InRange(game.Now - taken, flight + StandScene.HandFlickStrike, flight + StandScene.HandFlickStrike + 0.1f);
        // Waits only for what is left of the lifetime, which counts from the click.
        game.Host.Wait(FingerPropAni.Lifetime - (game.Now - taken) + 0.05f);
        Assert.True(hand.IsDestroyed);
    }
}
