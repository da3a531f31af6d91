/*
 * Checks that a UiRect placed while BuildScene is still running ends up at the right spot on the
 * canvas, though its anchor depends on parent sizes that must be worked out first.
 */
using System.Numerics;
using Pellmoor.Platform.UI;

namespace Pellmoor.Platform.Tests.UI;

public class UiLayoutTests
{
    [Theory]
    [InlineData(0.5f, 0f, 190f, 360f, 190f)]
    [InlineData(0.5f, 1f, -70f, 360f, 1210f)]
    [InlineData(0f, 0.5f, 40f, 40f, 640f)]
    public void Elements_anchored_while_the_scene_is_built_sit_where_their_anchor_says(float ax, float ay, float offset, float x, float y)
    {
        using var host = Kit.Host();
        UiRect? placed = null;
        host.World.BuildScene(() =>
        {
            // The canvas's own hooks run only after the whole tree exists.
            var canvas = host.World.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var fill = host.World.CreateObject("Fill", canvas);
            fill.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
            var anchor = new Vector2(ax, ay);
            // The offset runs away from the anchored edge: vertical for bottom or top anchors,
            // horizontal otherwise. On this 720 by 1280 canvas, a top anchor with -70 puts the
            // centre at 1280 - 70 = 1210.
            var position = ay is 0f or 1f ? new Vector2(0, offset) : new Vector2(offset, 0);
            placed = host.World.CreateObject("Button", fill).AddComponent<UiRect>().Place(anchor, anchor, new Vector2(0.5f), new Vector2(80, 80), position);
        });
        var (min, size) = placed!.CanvasRect;
        Assert.Equal(new Vector2(x, y), min + size / 2f);
    }
}
