/*
 * Exercises what can carry or cool the climber: rides taken at a stand or from the prop button,
 * the birds and the water barrel. A ride is followed through PropID and PropIDIndex, and while it
 * lasts the climber moves without taps and without tiring. Birds and barrel arrive as the
 * UPWaterEffect event, whose number selects the kind. They lower CurrentUrance and progress at
 * once, while their effects stay visible for about a second.
 */
using System.Numerics;
using Pellmoor.Character;
using Pellmoor.Platform.Audio;
using Pellmoor.Platform.Scene;
using Pellmoor.Scene;
using Pellmoor.Screens;
using Pellmoor.State;
using Quillfen;

namespace Pellmoor.Tests.Climb;

public class PropTests
{
    [Fact]
    public void A_villain_mount_taken_at_a_stand_climbs_thirty_two_arrivals_at_speed_sixteen_without_tiring()
    {
        using var game = new HeadlessGame(s => s.SetInt(PlayeData.StaminaLevel, 5)).Started();
        var offer = game.Ui.ProPBut!;
        game.HoldUntil(() => offer.IsShown());
        game.Until(() => game.Ready, 5f);
        var button = offer.GetComponent<ProPBut>()!;
        Assert.Equal(2, button.Type);
        var standModel = button.PropObj!;
        Assert.True(standModel.IsShown());

        // The player presses the offer, which hands the mount over.
        var pm = game.Climber;
        // The press makes the climber hold for a prop, and the test then hands the ride over
        // itself with the values that the button carried.
        game.Host.Press(new System.Numerics.Vector2(offer.Transform.Position.X, offer.Transform.Position.Y));
        game.Host.Frame();
        Assert.True(pm.IsProp);
        pm.SetProp(offer, button.Type, standModel);
        game.Host.Release();
        // Kept to compare after the ride, which must leave exertion exactly as it was.
        var exertion = pm.CurrentUrance;

        Assert.False(offer.IsShown());
        Assert.False(standModel.IsShown());
        Assert.True(pm.VillainMount.IsShown());
        Assert.Equal(2f, pm.Player!.Transform.LocalPosition.Y);
        // Five times the normal 3.2, to which the speed must return when the ride ends.
        Assert.Equal(16f, pm.speed, 3);
        Assert.Equal(0.025f, pm.loadspeed, 4);
        Assert.True(game.Level.IsPropMove);

        var arrivals = 0;
        var rode = 0;
        // The count of frames stops the loop after a minute of game time should the ride never
        // end.
        while (pm.PropID == 2 && rode++ < 60 * 60)
        {
            // The index grows by two for each arrival, so 62 means 31 arrivals. The 32nd ends the
            // ride and resets the index within the same frame, so the rise cannot be seen and is
            // counted from the earlier value.
            var before = pm.PropIDIndex;
            game.Host.Frame();
            if (pm.PropIDIndex > before) arrivals++;
            if (pm.PropID != 2)
            {
                // The last arrival and the end of the ride fall in the same frame.
                if (before == 62) arrivals++;
                break;
            }
            Assert.Equal(16f, pm.speed, 3);
            if (pm.IsMove) Assert.Equal(5, pm.animator!.GetInteger("State"));
        }

        Assert.Equal(32, arrivals);
        Assert.Equal(exertion, pm.CurrentUrance);
        Assert.False(pm.VillainMount.IsShown());
        Assert.Equal(0f, pm.Player.Transform.LocalPosition.Y);
        Assert.Equal(3.2f, pm.speed, 3);
        Assert.Equal(0, pm.PropIDIndex);
        Assert.False(pm.IsProp);
        Assert.False(game.Level.IsPropMove);
    }

    [Fact]
    public void The_prop_buttons_little_hand_does_nothing_and_the_sofa_starts_with_nothing_to_hide()
    {
        using var game = new HeadlessGame().Started();
        var pm = game.Climber;
        pm.SetGameProp(1);
        Assert.Equal(0, pm.PropID);
        Assert.False(game.Level.IsPropMove);

        // No stand or offer is involved here, so starting the ride must cope without a model to
        // hide.
        pm.SetGameProp(3);
        Assert.Equal(3, pm.PropID);
        Assert.True(pm.Sofa.IsShown());
        Assert.Equal(1f, pm.Player!.Transform.LocalPosition.Y);
        game.Host.Wait(1f);
        // No tap was made, so these steps come from the ride alone.
        Assert.True(game.Data.MovePos.Count >= 4);
    }

    [Fact]
    public void The_main_screens_prop_button_starts_a_ride_on_the_spot()
    {
        using var game = new HeadlessGame(HeadlessGame.Saved(2, stamina: 5)).Started();
        game.ClimbTo(24);
        var button = MainPanel._instance!.SetProp!;
        game.Until(() => button.IsShown(), 30f);

        game.Host.Click(button);

        var pm = game.Climber;
        // Which ride is given may differ, so the range is checked rather than one number.
        Assert.InRange(pm.PropID, 2, 4);
        Assert.True(game.Level.IsPropMove);
        Assert.Equal(16f, pm.speed, 3);
        var laid = game.Data.MovePos.Count;
        game.Host.Wait(1f);
        Assert.True(game.Data.MovePos.Count > laid);
    }

    [Fact]
    public void A_prop_waits_while_an_egg_or_bird_animation_runs()
    {
        using var game = new HeadlessGame().Started();
        // Set by hand to stand for a running animation; the ride is accepted meanwhile but lays no
        // step until the flag is cleared.
        game.Data.IsBirdPropMove = true;
        game.Climber.SetGameProp(4);
        game.Host.Wait(1f);
        Assert.Empty(game.Data.MovePos);
        game.Data.IsBirdPropMove = false;
        game.Host.Wait(1f);
        Assert.NotEmpty(game.Data.MovePos);
    }

    /// <summary>
    /// Five percent of the capacity of 27 is 1.35, so 10 becomes 8.65. The colour loses five
    /// percent of its range of 0.14, which is 0.007: 0.6 becomes 0.593, but 0.533 would become
    /// 0.526 and is held at 0.53.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.593f)]
    [InlineData(0.533f, 0.53f)]
    public void A_cooling_bird_takes_five_percent_of_the_capacity_and_of_the_colour(float progress, float after)
    {
        using var game = new HeadlessGame().Started();
        var pm = game.Climber;
        pm.CurrentUrance = 10f;
        pm.progress = progress;

        EventUtil.SendMessage(EventEnum.UPWaterEffect, 1);

        Assert.Equal(8.65f, pm.CurrentUrance, 4);
        Assert.Equal(after, pm.progress, 4);
        Assert.True(pm.CoolingEffect.IsShown());
        Assert.Equal(1, AudioPlays(game, a => a.birdWaterAudio));
        game.Host.Wait(1.05f);
        Assert.False(pm.CoolingEffect.IsShown());
    }

    [Fact]
    public void A_storm_bird_blows_wind_and_never_takes_the_exertion_below_zero()
    {
        using var game = new HeadlessGame().Started();
        var pm = game.Climber;
        // Less than the 1.35 that a cooling bird takes, so a similar subtraction would go negative
        // without the floor at 0.
        pm.CurrentUrance = 1f;
        EventUtil.SendMessage(EventEnum.UPWaterEffect, 2);
        Assert.Equal(0f, pm.CurrentUrance);
        Assert.True(pm.windEffect.IsShown());
        Assert.Equal(1, AudioPlays(game, a => a.birdWindAudio));
        game.Host.Wait(1.05f);
        Assert.False(pm.windEffect.IsShown());
        Assert.False(pm.CoolingEffect.IsShown());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_barrel_pours_for_one_second_and_takes_all_exertion_away(int kind)
    {
        using var game = new HeadlessGame().Started();
        // One step is taken first, which lays two; the later check for two then shows that the tap
        // during the pour added none.
        game.Tap();
        game.Until(() => game.Ready);
        var pm = game.Climber;
        var barrel = game.Level.Barrel!;
        barrel.SetActive(true);
        pm.CurrentUrance = 25f;
        pm.progress = 0.64f;
        pm.IsTurnRed = true;
        game.Host.Frame();
        // Read after a frame with the barrel active, so this is the place where it waits and the
        // glide has to begin.
        var waited = barrel.Transform.LocalPosition;

        EventUtil.SendMessage(EventEnum.UPWaterEffect, kind);
        game.Host.Frame();

        // Exertion and colour are reset as the pour starts, not when it ends, although the water
        // runs on for a second.
        Assert.Equal(0f, pm.CurrentUrance);
        Assert.Equal(0.53f, pm.progress);
        Assert.True(pm.IsPourWater);
        Assert.True(pm.WaterEffect.IsShown());
        // The pour starts from where the barrel waited and glides onto the head, never jumping there.
        Assert.InRange(Vector3.Distance(waited, barrel.Transform.LocalPosition), 0f, 0.3f);
        game.Host.Wait(Tuning.BarrelPourGlide);
        Assert.Equal(90f, barrel.Transform.LocalEuler.X, 3);
        // Tipped over the head, its stream upright, starting above the head and ending on it.
        Assert.Equal(pm.Transform.LocalPosition.Y + Tuning.BarrelPourHeight, barrel.Transform.LocalPosition.Y, 3);
        var stream = pm.WaterEffect!.Transform;
        Assert.Equal(1f, stream.Up.Y, 3);
        var feet = pm.Transform.Position;
        Assert.Equal(feet.X, stream.Position.X, 2);
        Assert.Equal(feet.Z, stream.Position.Z, 1);
        Assert.InRange(stream.Position.Y - feet.Y, 2.2f, 2.9f);
        Assert.Equal(1, AudioPlays(game, a => a.PourWaterAudio));
        // Taps do not climb while the water pours.
        game.Tap();
        Assert.Equal(2, game.Data.MovePos.Count);

        // The glide has already used part of the pour, so its time is taken off and the two waits
        // together come to 1.05 s.
        game.Host.Wait(1.05f - Tuning.BarrelPourGlide);
        Assert.False(pm.IsPourWater);
        Assert.False(pm.WaterEffect.IsShown());
        Assert.False(barrel.IsShown());
        Assert.Equal(0f, barrel.Transform.LocalEuler.X, 3);
        Assert.Equal(pm.Transform.LocalPosition.Y + Tuning.BarrelOverHead, barrel.Transform.LocalPosition.Y, 3);
    }

    /// <summary>
    /// Gives -1 when the source is missing, which cannot be mistaken for a sound that exists but
    /// was not played.
    /// </summary>
    static int AudioPlays(HeadlessGame game, Func<AudioManager, SoundSource?> source) => source(AudioManager._instance!)?.Plays ?? -1;
}
