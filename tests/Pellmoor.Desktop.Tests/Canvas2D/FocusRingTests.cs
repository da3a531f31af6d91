using System.Numerics;
using Pellmoor.Desktop.Canvas2D;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.UI;
using Pellmoor.Testing;

namespace Pellmoor.Desktop.Tests.Canvas2D;

/// <summary>
/// The focus ring, on each button focus can reach on every screen and popup, at its widest breath: it covers no
/// other button, and no name or figure drawn before the focused button (what is drawn after lies over the ring).
/// </summary>
[Collection(OneWorldAtATime.Name)]
public class FocusRingTests
{
    public static TheoryData<string, SystemLanguage> Cases() => LegibilityTests.Cases();

    [Theory, MemberData(nameof(Cases))]
    public void The_ring_round_each_focusable_button_hides_none_of_its_neighbours(string screen, SystemLanguage language)
    {
        using var run = LegibilityTests.Open(screen, language);
        var order = run.World.Focus.Order();
        var drawn = DrawOrder(run).ToList();
        var top = run.World.Focus.TopScope();
        foreach (var focused in order)
        {
            var own = focused.GetComponent<UiRect>()!.CanvasRect;
            var ring = Grown(focused, FocusRing.Reach);
            foreach (var other in order.Where(o => o != focused))
                Assert.False(Overlap(ring, Grown(other, 0f)), $"{screen}: the ring round {focused.Object.Name} covers {other.Object.Name}");
            var before = drawn.TakeWhile(o => o != focused.Object);
            foreach (var text in before.Select(o => o.GetComponent<Text>()).OfType<Text>())
            {
                if (!text.Enabled || text.Color.A < 0.05f || text.Plain.Trim().Length == 0 || top != null && !CanvasGeometry.Within(text.Object, top.Object)) continue;
                var letters = DrawnText.Extent(text);
                Assert.False(Overlap(ring, new Outline(letters.Min, letters.Size, false)) && !CanvasGeometry.Inside(letters, own), $"{screen}: the ring round {focused.Object.Name} covers \"{text.Plain}\"");
            }
        }
    }

    /// <summary>The shown interface objects in the order the canvas pass draws them: each after its parent, children in order.</summary>
    static IEnumerable<SceneObject> DrawOrder(HeadlessGame run)
    {
        IEnumerable<SceneObject> Walk(SceneObject o)
        {
            if (!o.ActiveInHierarchy) yield break;
            yield return o;
            foreach (var child in o.Transform.Children)
                foreach (var d in Walk(child.Object)) yield return d;
        }
        return run.World.Ui.Canvases().SelectMany(c => Walk(c.Object));
    }

    /// <summary>A control's outline grown by a margin: a box, or a disc round its centre as the ring draws round a round button.</summary>
    readonly record struct Outline(Vector2 Min, Vector2 Size, bool Round)
    {
        public Vector2 Centre => Min + Size / 2f;
        public float Radius => MathF.Max(Size.X, Size.Y) / 2f;
    }

    static Outline Grown(Component control, float margin)
    {
        var (min, size) = control.GetComponent<UiRect>()!.CanvasRect;
        return new Outline(min - new Vector2(margin), size + new Vector2(2 * margin), control.GetComponent<Image>() is { Shape: Shape.Circle });
    }

    static bool Overlap(Outline a, Outline b)
    {
        if (a.Round && b.Round) return Vector2.Distance(a.Centre, b.Centre) < a.Radius + b.Radius;
        if (a.Round || b.Round)
        {
            var (disc, box) = a.Round ? (a, b) : (b, a);
            var nearest = Vector2.Clamp(disc.Centre, box.Min, box.Min + box.Size);
            return Vector2.Distance(nearest, disc.Centre) < disc.Radius;
        }
        return CanvasGeometry.Overlap((a.Min, a.Size), (b.Min, b.Size));
    }
}
