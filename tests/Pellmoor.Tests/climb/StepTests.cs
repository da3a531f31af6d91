/*
 * Drives a whole game without a window through taps and holds and checks what one climbing step
 * does to the boards, the character and the saved progress. Each test builds its own game, brings
 * it to the state it needs, sends input, lets game time run with Until or Wait, and only then
 * reads the state. The count of Data.MovePos serves as the measure of climbing, since a step adds
 * two entries. Later tests cover when input must not climb, and how speed levels turn into speeds
 * and durations.
 */
using System.Numerics;
using Pellmoor.Platform.Input;
using Pellmoor.Platform.UI;
using Pellmoor.State;

namespace Pellmoor.Tests.Climb;

public class StepTests
{
    [Fact]
    public void First_tap_lays_two_boards_and_sends_the_character_to_the_first()
    {
        using var game = new HeadlessGame().Started();
        // Height, progress and yaw are read before the tap because the checks below are for the
        // change, not for absolute values.
        var height = game.Data.Height;
        var progress = game.Data.ProgressNmu;
        var startYaw = game.Level.Player!.Transform.LocalEuler.Y;

        game.Tap();
        game.Until(() => game.Ready);
        // The turn takes the land time (0.375 s at the starting speed) and may end after the short walk.
        game.Host.Wait(0.4f);

        Assert.Equal(2, game.Data.MovePos.Count);
        // Boards turn 15 degrees and rise 0.4 each: board 0 stands at 90 degrees and height 0,
        // board 1 at 105 and 0.4, and board 3 in the next test at 3 × 0.4 = 1.2.
        Assert.Equal(90f, game.BoardObject(0).Transform.LocalEuler.Y, 3);
        Assert.Equal(105f, game.BoardObject(1).Transform.LocalEuler.Y, 3);
        Assert.Equal(0f, game.BoardObject(0).Transform.LocalPosition.Y, 4);
        Assert.Equal(0.4f, game.BoardObject(1).Transform.LocalPosition.Y, 4);
        Assert.Equal("0", game.BoardObject(0).Name);
        // MoveIndexNum is the index of the board the character stands on, while Level.MoveIndex
        // below has already reached 2, the number of boards laid.
        Assert.Equal(0, game.Climber.MoveIndexNum);
        Assert.True(Vector3.Distance(game.Data.MovePos[0].Transform.Position, game.Level.Player.Transform.Position) < 0.01f);
        Assert.Equal(startYaw + 15f, game.Level.Player.Transform.LocalEuler.Y, 2);
        // Height grows for both boards laid, 2 × 0.4 = 0.8, although the character stands only on
        // the first; progress likewise gains 2.
        Assert.Equal(height + 0.8f, game.Data.Height, 4);
        Assert.Equal(progress + 2f, game.Data.ProgressNmu, 4);
        Assert.Equal(2, game.Level.MoveIndex);
        Assert.True(game.Data.IsMoveOne);
    }

    [Fact]
    public void Second_tap_lays_boards_two_and_three_and_ends_on_board_two()
    {
        using var game = new HeadlessGame().Started();
        game.Tap();
        // The second tap has to wait for Ready, because a tap during a running step is dropped and
        // only two boards would be laid.
        game.Until(() => game.Ready);
        game.Tap();
        game.Until(() => game.Ready);

        Assert.Equal(4, game.Data.MovePos.Count);
        Assert.Equal(2, game.Climber.MoveIndexNum);
        Assert.Equal(120f, game.BoardObject(2).Transform.LocalEuler.Y, 3);
        Assert.Equal(1.2f, game.BoardObject(3).Transform.LocalPosition.Y, 4);
        Assert.True(Vector3.Distance(game.Data.MovePos[2].Transform.Position, game.Level.Player!.Transform.Position) < 0.01f);
        // Two steps of 15 degrees each; the yaw grows per step, not per board.
        Assert.Equal(30f, game.Climber.RotateY, 3);
    }

    [Fact]
    public void A_short_tap_takes_exactly_one_step()
    {
        using var game = new HeadlessGame().Started();
        game.Tap();
        // Three seconds would fit about six steps, so a tap that wrongly kept climbing would show
        // in the count.
        game.Host.Wait(3f);
        Assert.Equal(2, game.Data.MovePos.Count);
        Assert.True(game.Ready);
    }

    [Fact]
    public void Holding_climbs_on_until_the_finger_lifts()
    {
        using var game = new HeadlessGame().Started();
        game.Host.Hold(game.Scene, 3f);
        var laid = game.Data.MovePos.Count;
        // At the starting speed a step (two boards) takes about half a second of walking.
        Assert.InRange(laid, 10, 16);
        game.Host.Wait(3f);
        // The step under way when the finger lifts may still finish, which allows at most one more
        // pair of boards.
        Assert.InRange(game.Data.MovePos.Count, laid, laid + 2);
        Assert.True(game.Ready);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Space")]
    [InlineData("A")]
    [InlineData("RT")]
    public void A_hold_on_the_main_screen_starts_the_run_and_climbs_on_while_a_tap_only_starts_it(string? key)
    {
        // A hold of 0 is a tap: press, one frame, release. Each length gets a fresh game, as the
        // first one has already started its run.
        foreach (var hold in new[] { 3f, 0f })
        {
            using var game = new HeadlessGame().Loaded();
            // A null key means the pointer, pressed on the start area; Space is looked up on the
            // keyboard, and the other names on the pad.
            var binding = key == null ? (Binding?)null : Bindings.Find(key == "Space" ? InputDevice.Keyboard : InputDevice.Pad, key)!.Value;
            if (binding is { } b) game.Host.Key(b, true);
            else game.Host.Press(game.Host.ClickPoint(game.Find(HeadlessGame.StartArea)));
            game.Host.Frame();
            game.Host.Wait(hold);
            // Checked while the input is still down, so the run must be started by the hold itself
            // and not by its release.
            if (hold > 0f) Assert.True(game.Data.StartGame, "the hold never started the run");
            if (binding is { } up) game.Host.Key(up, false);
            else game.Host.Release();
            game.Host.Wait(1f);

            // Held, the climber walks on for as long as the hold (a step is about half a second); tapped, as a
            // click on a button does, the run starts and waits for the climb's own first touch.
            Assert.True(game.Data.StartGame);
            if (hold > 0f) Assert.InRange(game.Data.MovePos.Count, 8, 16);
            else Assert.Empty(game.Data.MovePos);
        }
    }

    [Fact]
    public void Taps_on_the_interface_do_not_climb()
    {
        using var game = new HeadlessGame().Started();
        // A panel that catches taps and does nothing with them.
        var panel = game.World.CreateObject("Panel", game.Ui.Canvas);
        panel.AddComponent<UiRect>().SizeDelta = new Vector2(200f, 200f);
        panel.AddComponent<Image>();
        panel.Transform.Position = new Vector3(360f, 640f, 0f);
        // The point is the panel's own position, so both the tap and the one-second hold fall on
        // the interface and not on the scene behind it.
        game.Host.Tap(new Vector2(360f, 640f));
        game.Host.Hold(new Vector2(360f, 640f), 1f);
        Assert.Empty(game.Data.MovePos);
        Assert.True(game.Climber.IsProp);
    }

    [Fact]
    public void No_step_before_start_or_before_the_loading_screen_ends()
    {
        // Only a single frame is run here, which leaves the loading screen up; Loaded and Started
        // then carry the same game onward.
        using var game = new HeadlessGame().Frame();
        // The loading screen covers the whole screen, so a tap lands on it.
        Assert.Null(game.Host.ScenePoint());
        game.Host.Tap(new Vector2(360f, 1100f));
        game.Loaded();
        Assert.Empty(game.Data.MovePos);

        // Loaded, not started: a tap beside the start area does not climb.
        game.Tap();
        game.Host.Wait(1f);
        Assert.Empty(game.Data.MovePos);

        game.Started();
        // With this flag off, a tap lays nothing even in a started run. Turning it on again below
        // and getting two boards shows that the flag alone held the climb back.
        game.Data.IsLoadPanel = false;
        game.Tap();
        game.Host.Wait(1f);
        Assert.Empty(game.Data.MovePos);

        game.Data.IsLoadPanel = true;
        game.Tap();
        game.Host.Wait(1f);
        Assert.Equal(2, game.Data.MovePos.Count);
    }

    [Fact]
    public void A_tap_while_the_step_runs_is_lost()
    {
        using var game = new HeadlessGame().Started();
        game.Tap();
        // At the starting speed 0.3 s is still inside the step, whose turn alone takes 0.375 s.
        // The long wait afterwards shows that the tap is not queued for later either.
        game.Host.Wait(0.3f);
        game.Tap();
        game.Host.Wait(3f);
        Assert.Equal(2, game.Data.MovePos.Count);
    }

    /// <summary>
    /// The rows follow from k: speed is 3.2 + 0.4k, capped at 24, which k = 52 reaches exactly and
    /// k = 80 would pass. The rest depend on speed: ani is 0.475 × speed, moveAni speed / 8, land
    /// 1.2 / speed, load 0.4 / speed and column 1.6 / speed. For k = 5, speed is 5.2 and land 1.2 /
    /// 5.2 = 0.231.
    /// </summary>
    [Theory]
    [InlineData(0, 3.2f, 1.52f, 0.4f, 0.375f, 0.125f, 0.5f)]
    [InlineData(1, 3.6f, 1.71f, 0.45f, 0.333f, 0.111f, 0.444f)]
    [InlineData(2, 4.0f, 1.9f, 0.5f, 0.3f, 0.1f, 0.4f)]
    [InlineData(5, 5.2f, 2.47f, 0.65f, 0.231f, 0.077f, 0.308f)]
    [InlineData(10, 7.2f, 3.42f, 0.9f, 0.167f, 0.056f, 0.222f)]
    [InlineData(52, 24f, 11.4f, 3f, 0.05f, 0.017f, 0.067f)]
    [InlineData(80, 24f, 11.4f, 3f, 0.05f, 0.017f, 0.067f)]
    public void Speed_table(int k, float speed, float ani, float moveAni, float land, float load, float column)
    {
        // Half of k from bought speed levels, half from prop speed levels; the reset speed takes the first away again.
        using var game = new HeadlessGame(s =>
        {
            // Integer division gives an odd level to the bought half: k = 5 saves 6 bought and 2
            // prop levels, and (6 - 3) + 2 makes 5 again.
            s.SetInt(PlayeData.SpeedLevel, 3 + k - k / 2);
            s.SetInt(PlayeData.ResetSpeed, 3);
            s.SetInt(PlayeData.PropSpeedLevel, k / 2);
        }).Started();
        var pm = game.Climber;
        Assert.Equal(0.8f, pm.multiple);
        Assert.Equal(speed, pm.speed, 2);
        Assert.Equal(ani, pm.Anispeed, 2);
        Assert.Equal(moveAni, pm.MoveAnispeed, 2);
        Assert.Equal(land, pm.landspeed, 3);
        Assert.Equal(load, pm.loadspeed, 3);
        Assert.Equal(column, pm.Columnspeed, 3);
    }

    [Fact]
    public void Bought_speed_takes_effect_through_the_speed_event()
    {
        using var game = new HeadlessGame().Started();
        Assert.Equal(3.2f, game.Climber.speed, 3);
        Assert.Equal(27f, game.Climber.EnduranceNum);
        PlayeData.SetSpeedLevel(3);
        Quillfen.EventUtil.SendMessage(Quillfen.EventEnum.UPSpeed);
        // 4.0 is the speed of the k = 2 row in the table above, so level 3 counts as two levels
        // over the start; endurance rises by 4 with it.
        Assert.Equal(4.0f, game.Climber.speed, 3);
        Assert.Equal(31f, game.Climber.EnduranceNum);
    }

    [Fact]
    public void The_climbing_animation_runs_at_the_multiplied_speed()
    {
        using var game = new HeadlessGame().Started();
        // The press is kept down so that the climbing state is still playing when it is read; 1.52
        // is the ani value of the k = 0 row.
        game.Host.Press(game.Scene);
        game.Host.Wait(0.3f);
        Assert.Equal("爬楼", game.Climber.animator!.CurrentStateName);
        Assert.Equal(1.52f, game.Climber.animator.Speed, 3);
        game.Host.Release();
        // Leaves time for the last step to end, after which the animator must be back at normal
        // speed, or Idle would play too fast.
        game.Host.Wait(2f);
        Assert.Equal("Idle", game.Climber.animator.CurrentStateName);
        Assert.Equal(1f, game.Climber.animator.Speed);
    }
}
