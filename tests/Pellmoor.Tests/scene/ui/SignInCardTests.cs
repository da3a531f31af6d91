/*
 * Opens the sign-in card on day 1 and day 7, before and after claiming, and measures the space
 * around whichever buttons are active. Canvas Y grows upwards, so a rectangle's Min.Y is its
 * bottom edge.
 */
using Pellmoor.Platform.Services;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;
using Pellmoor.State;

namespace Pellmoor.Tests.Scene.Ui;

/// <summary>The sign-in card closes up over the buttons it hides and ends just under the last row it shows.</summary>
public class SignInCardTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(7, false)]
    [InlineData(7, true)]
    public void The_card_ends_under_its_last_row_of_buttons_with_no_empty_band(int day, bool claimed)
    {
        using var run = new HeadlessGame(save: s =>
        {
            s.SetInt(PlayeData.RreturnMainGuideId, 1);
            s.SetInt(Day7.LoginDaysKey, day);
        }).Loaded();
        if (claimed)
        {
            run.Click("Canvas/Day7/Card/ButtonGet");
            run.Host.Wait(1.5f);
        }
        run.Frame();
        var (cardMin, cardSize) = run.Find("Canvas/Day7/Card").GetComponent<UiRect>()!.CanvasRect;
        var seventh = run.Find("Canvas/Day7/Card/Slots/Slot7").GetComponent<UiRect>()!.CanvasRect;
        var rows = new[] { "ButtonGet", "ButtonDouble", "ButtonAdv", "ButtonTomorrow" }.Select(n => run.Find("Canvas/Day7/Card/" + n))
            .Where(b => b.ActiveInHierarchy).Select(b => b.GetComponent<UiRect>()!.CanvasRect).ToList();
        Assert.NotEmpty(rows);

        var lowest = rows.Min(r => r.Min.Y);
        // With the card's bottom edge at 300, the lowest button must begin between 320 and 350.
        Assert.InRange(lowest - cardMin.Y, 20f, 50f);
        // The gap from the top of the highest button to the bottom of the seventh slot; a negative
        // value would mean they overlap.
        Assert.InRange(seventh.Min.Y - rows.Max(r => r.Min.Y + r.Size.Y), 0f, 40f);
        Assert.All(rows, r => Assert.True(r.Min.Y + r.Size.Y <= cardMin.Y + cardSize.Y));
    }
}
