using Pellmoor.Host;
using Pellmoor.Platform.UI;

namespace Pellmoor.Tests.Host;

/// <summary>The invisible hot spot and the about popup that nine quick taps on it open.</summary>
public class AboutTests
{
    const string HotSpot = "Canvas/TouchCo";

    static List<AboutCo> Opened(HeadlessGame run) => run.World.FindAll<AboutCo>();

    static void Taps(HeadlessGame run, int count, float apart)
    {
        for (var i = 0; i < count; i++)
        {
            run.Click(HotSpot);
            run.Host.Wait(apart);
        }
    }

    [Fact]
    public void The_hot_spot_is_invisible_but_takes_taps()
    {
        using var run = new HeadlessGame().Loaded();
        var spot = run.Find(HotSpot);
        Assert.Equal(0f, spot.GetComponent<Image>()!.Color.A);
        // A press on it reaches it: nothing is drawn there, yet it catches the tap.
        run.Host.ClickPoint(spot);
    }

    [Fact]
    public void Eight_quick_taps_open_nothing_and_the_ninth_opens_the_about_popup_once()
    {
        using var run = new HeadlessGame().Loaded();
        Taps(run, 8, 0.1f);
        Assert.Empty(Opened(run));
        Taps(run, 1, 0.1f);
        var about = Assert.Single(Opened(run));
        Assert.Equal(run.Ui.Canvas, about.Object.Transform.Parent!.Object);
        Assert.True(about.Object.ActiveInHierarchy);
        Assert.Equal("v1.2.3", about._verText!.Content);
        // The popup covers the hot spot, but a tap that still reached it would not open a second one.
        run.World.FindAll<TouchCo>().Single().TouchDown();
        Assert.Single(Opened(run));
    }

    [Fact]
    public void Taps_more_than_half_a_second_apart_never_open_it()
    {
        using var run = new HeadlessGame().Loaded();
        Taps(run, 20, 0.6f);
        Assert.Empty(Opened(run));
    }

    [Fact]
    public void The_popup_closes_on_a_tap_only_after_its_first_second()
    {
        using var run = new HeadlessGame().Loaded();
        Taps(run, 9, 0.1f);
        var about = Opened(run).Single().Object;
        run.Host.Click(about);
        Assert.False(about.IsDestroyed);
        run.Host.Wait(1f);
        run.Host.Click(about);
        run.Host.Frame();
        Assert.True(about.IsDestroyed);
        Assert.Empty(Opened(run));
    }
}
