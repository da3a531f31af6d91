/*
 * Drives a PopupMotion by hand over the panels of a headless game, with made-up clock times in
 * place of real ones. The constructor runs one frame and looks at each panel under the canvas at
 * time 0, so every test starts from a motion that has already seen the scene as it stands after
 * start. Each test then switches panels with SetActive and reads their progress, from 0 for just
 * arriving to 1 for fully there.
 */
using Pellmoor.Desktop.Canvas2D;
using Pellmoor.State;

namespace Pellmoor.Desktop.Tests.Canvas2D;

/// <summary>Which panels of the real scene arrive with a transition, and how far along they are.</summary>
[Collection(OneWorldAtATime.Name)]
public sealed class PopupMotionTests : IDisposable
{
    readonly HeadlessGame game = new();
    readonly PopupMotion motion = new();

    public PopupMotionTests()
    {
        game.Frame();
        LookAtAll(0);
    }

    UIManger Ui => UIManger._instance!;

    void LookAtAll(double now)
    {
        foreach (var panel in Ui.Canvas!.Transform.Children) motion.Progress(panel.Object, now);
        motion.FrameDone();
    }

    [Fact]
    public void A_popup_shown_after_start_comes_in_over_its_time_and_again_when_shown_again()
    {
        var settings = Ui.SetPanel!;
        settings.SetActive(true);
        Assert.Equal(0f, motion.Progress(settings, 10));
        // Compared to three decimals, since half the duration added to 10 need not divide back to
        // exactly 0.5.
        Assert.Equal(0.5f, motion.Progress(settings, 10 + PopupMotion.Seconds / 2), 3);
        Assert.Equal(1f, motion.Progress(settings, 10 + PopupMotion.Seconds));
        settings.SetActive(false);
        // While hidden the panel reads 1; its next showing counts from the look at 12, not from
        // the one at 10.
        Assert.Equal(1f, motion.Progress(settings, 11));
        settings.SetActive(true);
        Assert.Equal(0f, motion.Progress(settings, 12));
    }

    [Fact]
    public void Screens_without_a_see_through_dimmer_are_simply_there()
    {
        foreach (var screen in new[] { Ui.MainPanel!, Ui.LoadPanel! })
        {
            screen.SetActive(false);
            // Looked at while hidden, so the showing below is a change between two looks. Both are
            // at time 5, where a popup would read 0.
            motion.Progress(screen, 5);
            screen.SetActive(true);
            Assert.Equal(1f, motion.Progress(screen, 5));
        }
    }

    [Fact]
    public void Result_screens_are_popups()
    {
        Assert.All(new[] { Ui.WinPanel!, Ui.FailPanel! }, panel =>
        {
            panel.SetActive(true);
            Assert.Equal(0f, motion.Progress(panel, 20));
        });
    }

    public void Dispose() => game.Dispose();
}
