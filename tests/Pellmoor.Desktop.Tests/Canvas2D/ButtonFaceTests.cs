using System.Numerics;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.UI;

namespace Pellmoor.Desktop.Tests.Canvas2D;

/// <summary>On every screen and popup, the letters on a button keep a little off its video badge.</summary>
[Collection(OneWorldAtATime.Name)]
public class ButtonFaceTests
{
    /// <summary>Room left between a caption's letters and the badge beside it, in canvas units.</summary>
    const float Room = 3f;

    public static TheoryData<string, SystemLanguage> Cases() => LegibilityTests.Cases();

    [Theory, MemberData(nameof(Cases))]
    public void The_letters_on_a_button_keep_off_its_video_badge(string screen, SystemLanguage language)
    {
        using var run = LegibilityTests.Open(screen, language);
        foreach (var button in run.World.FindAll<Button>().Where(b => b.Object.ActiveInHierarchy))
        {
            var shown = button.Object.GetComponentsInChildren<Graphic>().Where(g => g.Object.ActiveInHierarchy && g.Color.A > 0.05f).ToList();
            // A video badge is the box round a play mark.
            var badges = shown.OfType<Image>().Where(i => i.Shape == Shape.Play).Select(i => i.Transform.Parent!.Object).Where(b => b != button.Object).ToList();
            foreach (var text in shown.OfType<Text>().Where(t => t.Plain.Trim().Length > 0))
            {
                var (min, size) = DrawnText.Extent(text);
                var letters = (min - new Vector2(Room), size + new Vector2(2 * Room));
                foreach (var badge in badges)
                    Assert.False(CanvasGeometry.Overlap(letters, badge.GetComponent<UiRect>()!.CanvasRect), $"{screen}: \"{text.Plain}\" on {button.Object.Name} touches its {badge.Name}");
            }
        }
    }

}
