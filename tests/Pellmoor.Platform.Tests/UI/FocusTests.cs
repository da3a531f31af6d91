/*
 * Drives keyboard, pad and pointer input through a headless host and reads the result back from
 * World.Focus, World.Input and the list of clicks. The constructor makes one canvas, and the tests
 * place buttons and popups on it with the Button and Panel helpers. Coordinates have y pointing
 * up, so a larger y is nearer the top and comes earlier in reading order. Several tests begin with
 * a key press that merely shows the focus; moving or confirming starts with the press after it.
 */
using System.Numerics;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Input;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tests;
using Pellmoor.Platform.UI;

namespace Pellmoor.Platform.Tests.UI;

/// <summary>
/// Keys and pad buttons on a small interface: which buttons focus may reach, the order it moves in, pressing through
/// focus, the back key on popups, and the climbing finger.
/// </summary>
public sealed class FocusTests : IDisposable
{
    readonly HeadlessHost host = Kit.Host();
    readonly SceneObject canvas;
    /// <summary>
    /// Names of clicked buttons in click order, filled by the listener that the Button helper adds.
    /// </summary>
    readonly List<string> clicks = new();

    public FocusTests()
    {
        canvas = host.World.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
    }

    public void Dispose() => host.Dispose();

    World World => host.World;

    SceneObject Panel(string name, SceneObject? parent = null, bool dimmed = false)
    {
        var o = World.CreateObject(name, parent ?? canvas);
        // Anchors from zero to one with no extra size make the panel fill its parent.
        o.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        // The image gives the panel a graphic that covers what was made before it, so buttons
        // underneath can't be reached. Without it the panel is just a container.
        if (dimmed) o.AddComponent<Image>();
        return o;
    }

    /// <summary>
    /// Makes a 100 by 60 button centred on the given point. The image is the graphic a finger would
    /// hit, which matters because focus skips buttons that are covered.
    /// </summary>
    Button Button(string name, float x, float y, SceneObject? parent = null)
    {
        var o = World.CreateObject(name, parent ?? canvas);
        o.AddComponent<UiRect>().SizeDelta = new Vector2(100, 60);
        o.Transform.Position = new Vector3(x, y, 0);
        o.AddComponent<Image>();
        var b = o.AddComponent<Button>();
        b.OnClick.AddListener(() => clicks.Add(name));
        return b;
    }

    /// <summary>
    /// An unknown name makes Find return null and the test throw here, so a misspelt key can't pass
    /// as a key that does nothing.
    /// </summary>
    static Binding Key(string name) => Bindings.Find(InputDevice.Keyboard, name)!.Value;
    static Binding Pad(string name) => Bindings.Find(InputDevice.Pad, name)!.Value;

    string? Focused => World.Focus.Current?.Object.Name;

    List<string> Order() => World.Focus.Order().Select(c => c.Object.Name).ToList();

    [Fact]
    public void Focus_moves_in_reading_order_over_buttons_a_finger_could_press()
    {
        Button("right", 500, 900);
        Button("left", 200, 910);
        Button("low", 360, 300);
        // This button and the next three are each out of reach for a different reason: not
        // interactable, inactive object, disabled component, and covered by an image made later.
        Button("locked", 360, 600).Interactable = false;
        Button("hidden", 360, 500).Object.SetActive(false);
        Button("off", 360, 450).Enabled = false;
        var covered = Button("covered", 600, 300);
        var cover = World.CreateObject("Cover", canvas);
        cover.AddComponent<UiRect>().SizeDelta = new Vector2(200, 200);
        cover.Transform.Position = new Vector3(600, 300, 0);
        cover.AddComponent<Image>();
        // The buttons were made in the order right, left, low, so this result comes from their
        // positions and not from creation order.
        Assert.Equal(["left", "right", "low"], Order());
        // The first key only shows where focus is; each next one moves it, wrapping at the end.
        var visited = new List<string?>();
        for (var i = 0; i < 4; i++)
        {
            host.KeyTap(Key("Tab"));
            visited.Add(Focused);
        }
        Assert.Equal(["left", "right", "low", "left"], visited);
        // Going back from the first button wraps to the last one.
        host.KeyTap(Key("Shift+Tab"));
        Assert.Equal("low", Focused);
        // With the cover gone the button joins the order at once; no frame is run in between.
        cover.SetActive(false);
        covered.Interactable = true;
        Assert.Contains("covered", Order());
    }

    [Fact]
    public void Arrows_and_the_pad_move_to_the_nearest_button_that_way()
    {
        // A grid of three by two, as the sign-in days or the boxes are.
        foreach (var (row, y) in new[] { ("top", 800f), ("bottom", 600f) })
            foreach (var (column, x) in new[] { ("L", 160f), ("M", 360f), ("R", 560f) })
                Button(row + column, x, y);
        // Nothing is focused yet, so the arrow shows focus on the first button in reading order
        // instead of moving down from it.
        host.KeyTap(Key("Down"));
        Assert.Equal("topL", Focused);
        // Mixes keys and pad buttons on purpose: they move one shared focus, so each step
        // continues from where the other device left it.
        foreach (var (binding, expected) in new[] { (Key("Right"), "topM"), (Key("Down"), "bottomM"), (Pad("Right"), "bottomR"), (Pad("Up"), "topR"), (Key("Left"), "topM") })
        {
            host.KeyTap(binding);
            Assert.Equal(expected, Focused);
        }
        // Nothing lies further up: the arrow goes on along the reading order, back one.
        host.KeyTap(Key("Up"));
        Assert.Equal("topL", Focused);
    }

    [Fact]
    public void A_move_held_down_steps_on_by_itself_after_a_moment()
    {
        foreach (var x in new[] { 100f, 200f, 300f, 400f, 500f, 600f }) Button("b" + x, x, 640);
        host.KeyTap(Key("Right"));
        Assert.Equal("b100", Focused);
        // Held for 0.3 s it moves once; for 0.9 s, once and then on every 0.15 s after the first 0.45 s.
        host.KeyHold(Key("Right"), 0.3f);
        Assert.Equal("b200", Focused);
        // From b200 the press moves to b300 at once, then the repeats at 0.45, 0.60 and 0.75 s
        // reach b400, b500 and b600.
        host.KeyHold(Pad("Right"), 0.9f);
        Assert.Equal("b600", Focused);
    }

    [Fact]
    public void Confirm_presses_the_focused_button_through_the_click_path_and_a_locked_one_never()
    {
        var b = Button("go", 360, 640);
        host.KeyTap(Key("Tab"));
        host.KeyTap(Key("Enter"));
        host.KeyTap(Pad("A"));
        Assert.Equal(["go", "go"], clicks);
        // Locking the focused button clears the focus straight away, so Press finds nothing,
        // returns false and adds no click.
        b.Interactable = false;
        Assert.Null(World.Focus.Current);
        Assert.False(World.Focus.Press());
        Assert.Equal(["go", "go"], clicks);
    }

    [Fact]
    public void A_popup_opens_on_its_main_action_and_keeps_focus_inside_it()
    {
        Button("under", 360, 200);
        var popup = Panel("Popup", dimmed: true);
        Button("first", 200, 700, popup);
        var claim = Button("claim", 500, 600, popup);
        var close = Button("close", 600, 1000, popup);
        // The first argument is the way out for the back key, the second the main action. Adding
        // the scope focuses claim without any key being pressed.
        popup.AddComponent<FocusScope>().Keys(close, claim);
        Assert.Equal("claim", Focused);
        // The button called under is missing because the open popup keeps focus inside itself.
        Assert.Equal(["close", "first", "claim"], Order());
        // With its main action hidden, the popup falls back to close, which is also first in
        // reading order.
        claim.Object.SetActive(false);
        Assert.Equal("close", Focused);
        popup.SetActive(false);
        // Closing the popup leaves nothing focused; focus does not jump to the button below.
        // Opening it again starts afresh on the main action.
        Assert.Null(Focused);
        claim.Object.SetActive(true);
        popup.SetActive(true);
        Assert.Equal("claim", Focused);
    }

    [Fact]
    public void Back_presses_the_topmost_popups_way_out_and_only_without_a_popup_goes_on()
    {
        var unclaimed = new List<string>();
        // Records controls that no popup took, with the name of the topmost scope or "none".
        World.Focus.Unclaimed = (control, top) => unclaimed.Add(control + ":" + (top?.Object.Name ?? "none"));
        var lower = Panel("Lower", dimmed: true);
        var lowerClose = Button("lowerClose", 600, 1000, lower);
        lower.AddComponent<FocusScope>().Keys(lowerClose);
        var upper = Panel("Upper", dimmed: true);
        Button("take", 360, 640, upper);
        var scope = upper.AddComponent<FocusScope>().Keys(null);
        // A popup with no way out holds the back key: nothing happens under it.
        host.KeyTap(Key("Esc"));
        Assert.Empty(clicks);
        // The way out can be set after the scope is made, and the next back press uses it.
        scope.Back = upper.Transform.Find("take")!.Object.GetComponent<Button>();
        host.KeyTap(Pad("B"));
        Assert.Equal(["take"], clicks);
        upper.SetActive(false);
        host.KeyTap(Key("Esc"));
        Assert.Equal(["take", "lowerClose"], clicks);
        lower.SetActive(false);
        host.KeyTap(Key("Esc"));
        host.KeyTap(Pad("Start"));
        // Just two entries: the back presses made while a popup was open never reached this
        // handler.
        Assert.Equal(["Back:none", "Menu:none"], unclaimed);
    }

    [Fact]
    public void With_nothing_focused_confirm_holds_a_finger_like_the_climb_key_and_the_pointer_drops_an_unseen_focus()
    {
        // Gives the place where a finger held by key appears to touch.
        World.Input.FingerSpot = () => new Vector2(100, 100);
        host.Key(Key("Enter"), true);
        host.Frame();
        Assert.True(World.Input.Held);
        Assert.Equal(new Vector2(100, 100), World.Input.Position);
        // Held is true while PointerHeld is false, which is how a finger held by key is told apart
        // from a real pointer.
        Assert.False(World.Input.PointerHeld);
        host.Key(Key("Enter"), false);
        host.Frame();
        Assert.False(World.Input.Held);
        // When the hold returns, the frame that sees the button let go has already run, so
        // Released is still set.
        host.KeyHold(Pad("RT"), 0.5f);
        Assert.True(World.Input.Released);

        Button("b", 360, 640);
        host.KeyTap(Key("Tab"));
        Assert.True(World.Focus.RingShown);
        Assert.Equal(InputDevice.Keyboard, World.Controls.LastDevice);
        // Pointer movement alone, without a press, hides the ring, switches the last device to
        // Touch and drops the focus.
        host.Move(new Vector2(5, 5));
        Assert.False(World.Focus.RingShown);
        Assert.Equal(InputDevice.Touch, World.Controls.LastDevice);
        Assert.Null(World.Focus.Current);
    }
}
