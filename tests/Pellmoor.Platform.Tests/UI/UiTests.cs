/*
 * Tests the pointer's way through the interface: which graphic a point hits, how a press and
 * release become a click, and how input is reported frame by frame. Box and ButtonBox build the
 * objects on a shared canvas, and HitName asks the hit test directly. Hit tests answer at once
 * after a change, while presses queued on the host take effect when host.Frame runs. The last test
 * covers colour markup and needs no canvas.
 */
using System.Numerics;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tests;
using Pellmoor.Platform.UI;

namespace Pellmoor.Platform.Tests.UI;

public sealed class UiTests : IDisposable
{
    readonly HeadlessHost host = Kit.Host();
    readonly SceneObject canvas;

    public UiTests()
    {
        canvas = host.World.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
    }

    public void Dispose() => host.Dispose();

    /// <summary>An image of the given size centred at a canvas point (bottom-left origin, y up).</summary>
    SceneObject Box(string name, Vector2 centre, Vector2 size, SceneObject? parent = null)
    {
        var o = host.World.CreateObject(name, parent ?? canvas);
        var rect = o.AddComponent<UiRect>();
        rect.SizeDelta = size;
        o.Transform.Position = new Vector3(centre, 0);
        // This graphic is what the hit test finds; an object with a UiRect alone is passed over.
        o.AddComponent<Image>();
        return o;
    }

    (SceneObject o, List<string> clicks) ButtonBox(string name, Vector2 centre)
    {
        var o = Box(name, centre, new Vector2(100, 100));
        // A separate list for each button, so a test can tell which of two was clicked.
        var clicks = new List<string>();
        o.AddComponent<Button>().OnClick.AddListener(() => clicks.Add(name));
        return (o, clicks);
    }

    string? HitName(Vector2 p) => host.World.Ui.HitTest(p)?.Object.Name;

    [Fact]
    public void The_topmost_shown_graphic_that_catches_rays_is_hit()
    {
        var under = Box("under", new Vector2(360, 640), new Vector2(400, 400));
        var over = Box("over", new Vector2(360, 640), new Vector2(100, 100));
        // Lies inside under, which spans x 160 to 560, but outside over, which spans 310 to 410. A
        // child is hit before its parent.
        var child = Box("child", new Vector2(500, 640), new Vector2(40, 40), under);
        Assert.Equal("over", HitName(new Vector2(360, 640)));
        Assert.Equal("child", HitName(new Vector2(500, 640)));
        over.SetActive(false);
        Assert.Equal("under", HitName(new Vector2(360, 640)));
        // Later siblings lie on top, so moving under to the end puts it above over, even though
        // over was made after it.
        under.Transform.SetAsLastSibling();
        over.SetActive(true);
        Assert.Equal("under", HitName(new Vector2(360, 640)));
        // The ray passes through the child and lands on the parent's graphic behind it.
        child.GetComponent<Image>()!.RaycastTarget = false;
        Assert.Equal("under", HitName(new Vector2(500, 640)));
        Assert.False(host.World.Ui.IsOverUi(new Vector2(10, 10)));
        Assert.True(host.World.Ui.IsOverUi(new Vector2(200, 500)));
    }

    [Fact]
    public void Each_change_to_the_interface_alone_shows_in_the_next_hit_test()
    {
        var p = new Vector2(360, 640);
        var a = Box("a", p, new Vector2(100, 100));
        var b = Box("b", p, new Vector2(100, 100));
        Assert.Equal("b", HitName(p));
        // No frame runs anywhere in this test, so a hit order kept from an earlier query would
        // give a wrong name at the next assertion.
        a.Transform.SetAsLastSibling();
        Assert.Equal("a", HitName(p));
        a.GetComponent<Image>()!.Enabled = false;
        Assert.Equal("b", HitName(p));
        var plain = host.World.CreateObject("plain", canvas);
        plain.AddComponent<UiRect>().SizeDelta = new Vector2(100, 100);
        plain.Transform.Position = new Vector3(p, 0);
        // A rectangle without a graphic changes nothing; adding the image two lines on makes it
        // the topmost hit.
        Assert.Equal("b", HitName(p));
        plain.AddComponent<Image>();
        Assert.Equal("plain", HitName(p));
        plain.Transform.SetParent(b.Transform);
        Assert.Equal("plain", HitName(p));
        // Takes plain along, since it is now a child of b. The image of a is still disabled, so
        // nothing is left to hit.
        host.World.DestroyNow(b);
        Assert.Null(HitName(p));
        a.GetComponent<Image>()!.Enabled = true;
        Assert.Equal("a", HitName(p));
    }

    [Fact]
    public void A_canvas_sorted_higher_is_hit_before_one_made_later()
    {
        Box("low", new Vector2(360, 640), new Vector2(200, 200));
        var top = host.World.CreateObject("Top");
        // This canvas is made later but sorted at -1, so the first canvas is hit. Raising it to 5
        // turns the result round without rebuilding anything.
        top.AddComponent<Canvas>().SortOrder = -1;
        Box("sorted under", new Vector2(360, 640), new Vector2(200, 200), top);
        Assert.Equal("low", HitName(new Vector2(360, 640)));
        top.GetComponent<Canvas>()!.SortOrder = 5;
        Assert.Equal("sorted under", HitName(new Vector2(360, 640)));
    }

    [Fact]
    public void A_click_fires_on_release_over_the_button_that_took_the_press()
    {
        var (a, clicksA) = ButtonBox("a", new Vector2(200, 600));
        var (_, clicksB) = ButtonBox("b", new Vector2(500, 600));
        host.Press(new Vector2(200, 600));
        host.Frame();
        // The press is remembered here, and the click waits for the release.
        Assert.Same(a.GetComponent<Button>(), host.World.Ui.PressedControl);
        Assert.Empty(clicksA);
        host.Release();
        host.Frame();
        Assert.Equal(["a"], clicksA);

        host.Press(new Vector2(200, 600));
        host.Frame();
        // Slides the held pointer onto the other button. Releasing there clicks neither: a took
        // the press but is no longer under the pointer, and b never took it.
        host.World.Input.SetPointer(true, new Vector2(500, 600));
        host.Frame();
        host.Release();
        host.Frame();
        Assert.Equal(["a"], clicksA);
        Assert.Empty(clicksB);
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_covered_does_not_click_and_a_tick_box_flips()
    {
        var (a, clicks) = ButtonBox("a", new Vector2(200, 600));
        a.GetComponent<Button>()!.Interactable = false;
        host.Tap(new Vector2(200, 600));
        Assert.Empty(clicks);
        a.GetComponent<Button>()!.Interactable = true;
        Box("cover", new Vector2(200, 600), new Vector2(300, 300));
        host.Tap(new Vector2(200, 600));
        Assert.Empty(clicks);
        // Click refuses a covered button by throwing, so a test can't press something that a
        // finger could not reach.
        Assert.Throws<InvalidOperationException>(() => host.Click(a));

        var box = Box("box", new Vector2(600, 200), new Vector2(80, 80));
        var mark = host.World.CreateObject("mark", box);
        mark.SetActive(false);
        var toggle = box.AddComponent<Toggle>();
        toggle.Checkmark = mark;
        var heard = new List<bool>();
        toggle.AddListener(heard.Add);
        // The toggle starts off, so two clicks report true and then false, and the tick mark ends
        // hidden again.
        host.Click(box);
        host.Click(box);
        Assert.Equal([true, false], heard);
        Assert.False(mark.ActiveSelf);
    }

    [Fact]
    public void The_pointer_is_pressed_held_and_released_in_separate_frames_even_for_a_quick_tap()
    {
        var input = host.World.Input;
        var seen = new List<string>();
        void Look() => seen.Add($"{input.Pressed}/{input.Held}/{input.Released}/{input.Touches.Count}");
        host.Press(new Vector2(10, 10));
        // Released before any frame has run. The press still gets a frame of its own and the
        // release comes in the next, where the touch is still counted; the third frame is empty.
        host.Release();
        host.Frame();
        Look();
        host.Frame();
        Look();
        host.Frame();
        Look();
        Assert.Equal(["True/True/False/1", "False/False/True/1", "False/False/False/0"], seen);
    }

    /// <summary>
    /// The strings are the four looks: after the press, after the popup closes, after the release,
    /// and after a new press. A press begun on the popup goes silent for its whole remaining life,
    /// release included, while one begun on the scene carries on and reports its release.
    /// </summary>
    [Theory]
    [InlineData(false, "True/True", "False/False", "False/False", "True/True")]
    [InlineData(true, "True/True", "True/True", "False/True", "True/True")]
    public void A_press_that_began_on_a_popup_reaches_nothing_once_the_popup_goes_from_under_it(bool onScene, params string[] expected)
    {
        var input = host.World.Input;
        var popup = Box("popup", new Vector2(360, 640), new Vector2(200, 200));
        popup.AddComponent<FocusScope>();
        var seen = new List<string>();
        // Left of the slash is pressed or held, right of it a touch or a release.
        void Look() => seen.Add($"{input.Pressed || input.Held}/{input.Touches.Count > 0 || input.Released}");
        host.Press(onScene ? new Vector2(10, 10) : new Vector2(360, 640));
        host.Frame();
        Look();
        popup.SetActive(false);
        host.Frame();
        Look();
        host.Release();
        host.Frame();
        Look();
        // A new press on the spot where the popup used to be is reported normally, so the silence
        // ends with the old press.
        host.Press(new Vector2(360, 640));
        host.Frame();
        Look();
        Assert.Equal(expected, seen);
    }

    /// <summary>
    /// An expected run is written as text, a bar, then its colour, with nothing after the bar for
    /// no colour. In the nested case, closing the inner colour brings back the outer one, so d is
    /// green again. Other tags and a stray closing tag stay in the text.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain|")]
    [InlineData("<color=#FF8800>+12</color> gold", "+12|#FF8800", " gold|")]
    [InlineData("a<color=#00FF00>b<color=#0000FF>c</color>d</color>e", "a|", "b|#00FF00", "c|#0000FF", "d|#00FF00", "e|")]
    [InlineData("<b>not a colour</b>", "<b>not a colour</b>|")]
    [InlineData("x</color>y", "x</color>y|")]
    public void Colour_markup_splits_a_text_into_coloured_runs(string content, params string[] expected)
    {
        var runs = expected.Select(e => e.Split('|')).Select(p => new TextRun(p[0], p[1].Length > 0 ? Color.Hex(p[1]) : null));
        Assert.Equal(runs, RichText.Parse(content));
    }
}
