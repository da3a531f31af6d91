using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;
using Pellmoor.Scene;
using Pellmoor.State;

namespace Pellmoor.Tests.Scene.Ui;

/// <summary>Every screen fits the 720 x 1280 canvas and its buttons can each be pressed on their own.</summary>
public class LayoutTests
{
    /// <summary>The screens, the sign-in as a returning player meets it, and every popup of the hub by its row.</summary>
    public static TheoryData<string> Screens => new(
        new[] { "between runs", "in a run", "win", "fail", "settings", "loading", "sign-in", "sign-in from day 7", "boxes, bottom row" }
            .Concat(PopupSlots.All.Select(slot => slot.Name)));

    /// <summary>
    /// A popup opens as its <c>Show</c> opens it with nothing to pay; these need more to show what a player sees.
    /// Each answers the object to check.
    /// </summary>
    static readonly Dictionary<string, Func<HeadlessGame, SceneObject>> Openers = new()
    {
        ["boxes, bottom row"] = run =>
        {
            run.Plan._RewardBox!.Show(null, null);
            run.Frame();
            run.Click("Canvas/NewRewardBox/Card/ContentObject/Box0");
            run.Click("Canvas/NewRewardBox/Card/ContentObject/Box8");
            run.Host.Wait(2.5f);
            return run.Plan._RewardBox.Object;
        },
        // The online reward's widget sits in the main screen's entry; its dialog is the popup.
        [nameof(GameOnline)] = run =>
        {
            run.Plan._GameOnline!.Show(null);
            run.Host.Wait(PlanTuning.OnlinePeriodSeconds + 0.5f);
            run.Host.Click(run.Main.Zaixian!);
            return run.Plan._GameOnline._RewardDelog!;
        },
        [nameof(CaptureScreens)] = run =>
        {
            run.Plan.screenShot = new Texture(360, 640, new byte[360 * 640 * 3]);
            return ShowPopup(run.Plan._CaptureScreens!);
        },
    };

    static SceneObject ShowPopup(RewardPopup popup)
    {
        var show = popup.GetType().GetMethod("Show")!;
        show.Invoke(popup, show.GetParameters().Select(p => p.ParameterType.IsValueType ? Activator.CreateInstance(p.ParameterType) : null).ToArray());
        return popup.Object;
    }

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
        if (!screen.StartsWith("sign-in") && !IsPopup(screen)) run.WithoutRewardPopups();
        var root = Show(run, screen) ?? popup;
        Assert.True(root.ActiveInHierarchy, screen + " did not open");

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
            run.Host.Frame();
            return ui.LoadPanel!;
        }
        run.Loaded();
        if (IsPopup(screen))
        {
            run.Plan._Day7!.Object.SetActive(false);
            var popup = Openers.TryGetValue(screen, out var open) ? open(run) : ShowPopup(PopupSlots.All.Single(s => s.Name == screen).In(run.Plan)!);
            run.Frame();
            return popup;
        }
        switch (screen)
        {
            case "in a run":
                run.StartRun();
                // The reward entries slide out of the way and hide.
                run.Host.Wait(0.5f);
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

    static bool IsPopup(string screen) => Openers.ContainsKey(screen) || PopupSlots.All.Any(s => s.Name == screen);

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
