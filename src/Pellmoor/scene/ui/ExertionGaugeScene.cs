/*
 * Builds the exertion gauge under the given root and hands its bar, fill and warning to an
 * ExertionGauge component. The component sits on the root rather than on the bar, so hiding the
 * bar leaves the component's own object active. Bar and warning both start hidden, and the fill
 * starts empty.
 */
using System.Numerics;
using Pellmoor.Climb;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tweens;
using Pellmoor.Platform.UI;
using Pellmoor.Screens;

namespace Pellmoor.Scene.Ui;

/// <summary>The exertion gauge: an upright track beside the climber, its fill, a mark at the offer and a warning sign.</summary>
public static class ExertionGaugeScene
{
    static readonly Vector2 Size = new(22, 110);

    public static void Build(World world, SceneObject root)
    {
        var gauge = root.AddComponent<ExertionGauge>();
        var bar = UiKit.Node(world, "ExertionGauge", root, Size, Vector2.Zero);
        UiKit.Panel(bar, UiKit.Glass, corner: Size.X / 2f, shadow: false, accent: Color.White.WithAlpha(0.7f), catches: false);
        var fill = UiKit.Panel(UiKit.Fill(world, "Fill", bar), UiKit.Leaf, corner: Size.X / 2f, shadow: false, catches: false);
        fill.Fill = FillMethod.Vertical;
        fill.FillAmount = 0f;
        // Children are placed from the bar's centre, hence the minus 0.5: an offer at 0.5 would
        // put the mark at 0, and one at 1 at the top edge, y 55.
        var markY = Size.Y * (PlayerManger.OfferExertion - 0.5f);
        var mark = UiKit.Node(world, "OfferMark", bar, new Vector2(Size.X + 8, 3), new Vector2(0, markY));
        UiKit.Panel(mark, Color.White, corner: 1f, shadow: false, catches: false);
        // The sign's centre is at y 83 and its lower edge at 63; at the pulse's full 1.25 scale
        // that edge drops to 58, still above the bar's top at 55.
        var warning = UiKit.Node(world, "Warning", bar, new Vector2(40, 40), new Vector2(0, Size.Y / 2f + 28));
        UiKit.Panel(warning, UiKit.Berry, corner: 20f, shadow: false, accent: Color.White, catches: false).Shape = Shape.Circle;
        UiKit.Number(world, "Mark", warning, new Vector2(40, 40), Vector2.Zero, 32).Content = "!";
        // Loops without end, so showing the sign needs only SetActive.
        warning.Transform.ScaleTo(1.25f, 0.3f).SetLoops(-1, LoopKind.Yoyo);
        warning.SetActive(false);
        bar.SetActive(false);
        gauge.Bar = bar;
        gauge.Fill = fill;
        gauge.Warning = warning;
    }
}
