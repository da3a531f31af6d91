/*
 * Measures the screens in a headless run, one screen per case. The test writes the save, lets Show
 * bring the named screen up, and then works on the object Show returns, or on the sign-in popup
 * when it returns null. From that root it checks the rectangles of the visible graphics against
 * the canvas, compares the active buttons in pairs and hit-tests their centres. The names in
 * Screens tie the parts together, since they choose the save, the popup opener and the branch in
 * Show.
 */
using System.Numerics;
using Pellmoor.Platform;

namespace Pellmoor.Tests.Scene.Ui;

/// <summary>Every screen fits the 720 x 1280 canvas and its buttons can each be pressed on their own.</summary>
public class LayoutTests
{
    /// <summary>
    /// A name has to match a key of Popups or a case in Show, or start with "sign-in". Any other
    /// name falls to the default case, and the sign-in popup would be measured in its place.
    /// </summary>
    public static TheoryData<string> Screens => new() { "between runs", "in a run", "win", "fail", "settings", "loading", "sign-in", "sign-in from day 7", "wheel", "cards", "all cards", "boxes", "boxes, bottom row" };

    /// <summary>The daily popups other than the sign-in, opened over the main screen once the sign-in is out of the way.</summary>
    static readonly Dictionary<string, Func<HeadlessGame, Component>> Popups = new()
    {
        ["wheel"] = run => { AdsManger._instance!.OnRoulette(); return run.Plan._Roulette!; },
        ["cards"] = run => { run.Plan._Flop!.Show(null, null); return run.Plan._Flop; },
        ["all cards"] = run => { run.Plan._FlopAll!.Show(null, null); return run.Plan._FlopAll; },
        ["boxes"] = run => { run.Plan._RewardBox!.Show(null, null); return run.Plan._RewardBox; },
        ["boxes, bottom row"] = run =>
        {
            // The popup gets a frame before the clicks, and the 2.5 s afterwards let what the two
            // clicks set off play out before anything is measured.
            run.Plan._RewardBox!.Show(null, null);
            run.Frame();
            run.Click("Canvas/NewRewardBox/Card/ContentObject/Box0");
            run.Click("Canvas/NewRewardBox/Card/ContentObject/Box8");
            run.Host.Wait(2.5f);
            return run.Plan._RewardBox;
        },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_shown_element_lies_on_the_canvas_and_no_two_buttons_overlap(string screen)
    {
        using var run = new HeadlessGame(save: s =>
        {
            s.SetInt(PlayeData.RreturnMainGuideId, 1);
            if (screen.EndsWith("day 7")) s.SetInt(Day7.LoginDaysKey, 7);
        });
        var popup = run.Plan._Day7!.Object;
        // The sign-in cases need the reward popups, and the openers in Popups use the same plan,
        // so only the plain screens run without them.
        if (!screen.StartsWith("sign-in") && !Popups.ContainsKey(screen)) run.WithoutRewardPopups();
        var root = Show(run, screen) ?? popup;

        // Only active elements that draw something count, so a bare layout container may reach
        // past the canvas. The half unit of slack absorbs rounding.
        foreach (var rect in root.GetComponentsInChildren<UiRect>().Where(r => r.Object.ActiveInHierarchy && r.GetComponent<Graphic>() != null))
        {
            var (min, size) = rect.CanvasRect;
            Assert.True(min.X >= -0.5f && min.Y >= -0.5f && min.X + size.X <= 720.5f && min.Y + size.Y <= 1280.5f,
                $"{Path(rect.Object)} at {min} size {size} leaves the canvas");
        }

        // The open middle of the main screen is the start button itself, meant to lie under the other controls.
        var buttons = root.GetComponentsInChildren<Button>().Where(b => b.Object.ActiveInHierarchy && b.Object.Name != "StartArea").ToList();
        Assert.True(buttons.Count > 0 || screen == "loading", "a screen without a button");
        for (var i = 0; i < buttons.Count; i++)
            for (var j = i + 1; j < buttons.Count; j++)
                Assert.False(Overlap(buttons[i], buttons[j]), $"{Path(buttons[i].Object)} overlaps {Path(buttons[j].Object)}");
        // Free rectangles are not enough: another graphic could still cover a button and take its
        // press. A button at (100, 200) of size (80, 40) is probed at (140, 220), and the control
        // found there must be that same button.
        foreach (var button in buttons)
        {
            var (min, size) = button.GetComponent<UiRect>()!.CanvasRect;
            Assert.Same(button, UiSystem.ControlOf(run.World.Ui.HitTest(min + size / 2f)));
        }
    }

    /// <summary>Brings the screen up; null for a reward popup, which the return before this launch has opened.</summary>
    static SceneObject? Show(HeadlessGame run, string screen)
    {
        var ui = run.Ui;
        if (screen == "loading")
        {
            // A single frame without the call to Loaded catches the loading panel while it is
            // still up.
            run.Host.Frame();
            return ui.LoadPanel!;
        }
        run.Loaded();
        if (Popups.TryGetValue(screen, out var open))
        {
            // Loading has opened the sign-in, which is put away so that it does not lie over the
            // popup under test.
            run.Plan._Day7!.Object.SetActive(false);
            var popup = open(run).Object;
            run.Frame();
            return popup;
        }
        switch (screen)
        {
            case "in a run":
                run.StartRun();
                // These two are switched on by hand so that the run is measured with them showing.
                run.Main.SetProp!.SetActive(true);
                run.Main.Hand_4!.SetActive(true);
                return ui.MainPanel!;
            case "win":
                ui.WinPanel!.SetActive(true);
                return ui.WinPanel;
            case "fail":
                ui.FailPanel!.SetActive(true);
                return ui.FailPanel;
            case "settings":
                run.StartRun();
                run.Click("Canvas/MainPanel/SetBut");
                return ui.SetPanel!;
            case "between runs":
                return ui.MainPanel!;
            default:
                return null;
        }
    }

    /// <summary>
    /// The comparisons are strict, so buttons that only touch do not overlap: one ending at x = 100
    /// and one starting at x = 100 pass.
    /// </summary>
    static bool Overlap(Button a, Button b)
    {
        var (amin, asize) = a.GetComponent<UiRect>()!.CanvasRect;
        var (bmin, bsize) = b.GetComponent<UiRect>()!.CanvasRect;
        var amax = amin + asize;
        var bmax = bmin + bsize;
        return amin.X < bmax.X && bmin.X < amax.X && amin.Y < bmax.Y && bmin.Y < amax.Y;
    }

    static string Path(SceneObject o) => o.Transform.Parent == null ? o.Name : Path(o.Transform.Parent.Object) + "/" + o.Name;
}
