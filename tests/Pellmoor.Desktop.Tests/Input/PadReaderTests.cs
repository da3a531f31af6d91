using Pellmoor.Platform;
using Raylib_cs;
using Pellmoor.Desktop.Input;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Input;

namespace Pellmoor.Desktop.Tests.Input;

/// <summary>Polled pad states as the game hears them: buttons, stick, trigger, several pads, and presses inside one frame.</summary>
public class PadReaderTests
{
    static PadState Pad(GamepadButton[]? down = null, GamepadButton[]? pressed = null, float x = 0, float y = 0, float trigger = -1) =>
        new(new HashSet<GamepadButton>(down ?? []), new HashSet<GamepadButton>(pressed ?? []), x, y, trigger);

    static List<string> Heard(params PadState[] pads)
    {
        var (down, pressed) = PadReader.Bindings(pads);
        return down.Concat(pressed).Select(b => b.Name).Distinct().Order().ToList();
    }

    public static TheoryData<PadState[], string[]> States => new()
    {
        { [Pad()], [] },
        { [Pad(down: [GamepadButton.RightFaceDown])], ["A"] },
        { [Pad(down: [GamepadButton.RightFaceRight, GamepadButton.MiddleRight])], ["B", "Start"] },
        { [Pad(down: [GamepadButton.LeftFaceUp, GamepadButton.RightTrigger1, GamepadButton.LeftTrigger1])], ["LB", "RB", "Up"] },
        // The stick past half way reads as the D-pad; raylib's y points down.
        { [Pad(x: -0.9f, y: 0.8f)], ["Down", "Left"] },
        { [Pad(x: 0.4f, y: -0.45f)], [] },
        { [Pad(x: 0.7f, y: -0.7f)], ["Right", "Up"] },
        // The trigger rests at -1; pulled past a little over its middle it holds the climb.
        { [Pad(trigger: 0.1f)], [] },
        { [Pad(trigger: 0.6f)], ["RT"] },
        { [Pad(down: [GamepadButton.RightTrigger2])], ["RT"] },
        // Any pad counts alike.
        { [Pad(down: [GamepadButton.RightFaceDown]), Pad(x: 1f)], ["A", "Right"] },
    };

    [Theory, MemberData(nameof(States))]
    public void A_polled_state_reads_as_the_pad_bindings(PadState[] pads, string[] expected) => Assert.Equal(expected.Order(), Heard(pads));

    [Fact]
    public void A_press_let_go_inside_one_frame_still_reaches_the_game_for_a_frame_and_a_held_one_lets_go_once()
    {
        using var host = new HeadlessHost();
        var feed = new DeviceFeed();
        void Poll(params PadState[] pads)
        {
            var (down, pressed) = PadReader.Bindings(pads);
            feed.Update(host.World.Controls, down, pressed);
            host.Frame();
        }
        Poll(Pad(pressed: [GamepadButton.RightFaceDown]));
        Assert.True(host.World.Controls.Pressed(Control.Confirm));
        Poll(Pad());
        Assert.True(host.World.Controls.Released(Control.Confirm));
        Poll(Pad(trigger: 1f));
        Poll(Pad(trigger: 1f));
        Assert.True(host.World.Controls.Held(Control.Climb));
        Assert.Equal(InputDevice.Pad, host.World.Controls.LastDevice);
        // Unplugged while held: nothing polled, so the climb lets go.
        Poll();
        Assert.True(host.World.Controls.Released(Control.Climb));
        Poll();
        Assert.False(host.World.Controls.Released(Control.Climb));
    }
}
