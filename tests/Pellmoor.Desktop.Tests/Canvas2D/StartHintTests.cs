using System.Numerics;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Input;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.UI;
using Pellmoor.Screens;
using Pellmoor.State;
using Pellmoor.Testing;

namespace Pellmoor.Desktop.Tests.Canvas2D;

/// <summary>
/// The swinging start hint, in each language and for each device's wording, keeps clear of every button shown on
/// the main screen (their names, icons and hands included) at either end of its swing, for a new player and a
/// returning one with the reward entries down both sides.
/// </summary>
[Collection(OneWorldAtATime.Name)]
public class StartHintTests
{
    public static TheoryData<SystemLanguage, InputDevice, bool> Cases()
    {
        var data = new TheoryData<SystemLanguage, InputDevice, bool>();
        foreach (var language in new[] { SystemLanguage.English, SystemLanguage.Chinese })
            foreach (var device in new[] { InputDevice.Touch, InputDevice.Keyboard, InputDevice.Pad })
                foreach (var returning in new[] { false, true }) data.Add(language, device, returning);
        return data;
    }

    [Theory, MemberData(nameof(Cases))]
    public void The_start_hint_keeps_clear_of_every_shown_button_at_either_end_of_its_swing(SystemLanguage language, InputDevice device, bool returning)
    {
        using var run = new HeadlessGame(s =>
        {
            s.SetInt(PlayeData.GuideId, 1);
            s.SetInt(PlayeData.RreturnMainGuideId, returning ? 1 : 0);
        }, new HeadlessOptions { Language = language });
        run.WithoutRewardPopups().Loaded();
        // A move on the keys or the pad that presses nothing, so the main screen stays as it is.
        if (device != InputDevice.Touch) run.Host.KeyTap(Bindings.Find(device, "Right")!.Value);
        run.Host.Frame();
        var hint = run.Main.StartTips!.GetComponent<Text>()!;
        Assert.True(hint.Object.ActiveInHierarchy, "no start hint");
        // One line at its own size: a wording too long for its box would be wrapped and shrunk.
        Assert.Equal(hint.FontSize, DrawnText.Size(hint));
        var (min, size) = DrawnText.Extent(hint);
        var pivot = hint.GetComponent<UiRect>()!.CanvasCentre;
        var obstacles = run.Main.Buttons.Where(b => b.Object.ActiveInHierarchy && b.Object.Name != "StartArea")
            .SelectMany(b => b.Object.GetComponentsInChildren<Graphic>()).Where(g => g.Object.ActiveInHierarchy && g.Color.A > 0.05f)
            .Select(g => (g.Object.Name, Rect: g is Text t ? DrawnText.Extent(t) : g.GetComponent<UiRect>()!.CanvasRect)).ToList();
        Assert.NotEmpty(obstacles);
        Assert.Equal(returning, obstacles.Any(o => o.Name == "SignInBut"));
        foreach (var angle in new[] { -MainPanel.WobbleAngle, 0f, MainPanel.WobbleAngle })
        {
            var corners = Turned(min, size, pivot, angle);
            foreach (var (name, rect) in obstacles)
                Assert.False(Overlap(corners, rect), $"\"{hint.Plain}\" turned {angle}° runs into {name} at {rect.Min} size {rect.Size}");
        }
    }

    static Vector2[] Turned(Vector2 min, Vector2 size, Vector2 pivot, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new[] { min, min + size with { Y = 0 }, min + size, min + size with { X = 0 } }
            .Select(p => p - pivot).Select(p => pivot + new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos)).ToArray();
    }

    /// <summary>A turned rectangle against an upright one: apart when some edge's direction separates them.</summary>
    static bool Overlap(Vector2[] turned, (Vector2 Min, Vector2 Size) upright)
    {
        var box = new[] { upright.Min, upright.Min + upright.Size with { Y = 0 }, upright.Min + upright.Size, upright.Min + upright.Size with { X = 0 } };
        foreach (var axis in new[] { Vector2.UnitX, Vector2.UnitY, turned[1] - turned[0], turned[3] - turned[0] })
        {
            var a = turned.Select(p => Vector2.Dot(p, axis)).ToArray();
            var b = box.Select(p => Vector2.Dot(p, axis)).ToArray();
            if (a.Max() <= b.Min() || b.Max() <= a.Min()) return false;
        }
        return true;
    }
}
